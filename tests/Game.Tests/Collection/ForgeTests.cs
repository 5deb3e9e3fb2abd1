/*
 * Crafts and fuses in the forge and compares what the screen shows with shards and possessions in
 * the save. Outcomes are random, so both theories repeat the attempt until a success and a failure
 * have been seen. Attempt holds the button and reports the outcome, and Owned supplies the count
 * compared before and after. Each theory ends with a stalled server, where the page must stay
 * blocked until the answer arrives.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu;
using Gloamreach.Game.Menu.Crafting;
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Collection;

public class ForgeTests
{
    [Theory]
    [InlineData("Equipment", Currency.EquipmentShards, 100, 15)]
    [InlineData("Champion", Currency.ChampionShards, 120, 18)]
    public void CraftingShowsWhatItMadeOrWhatItLost(string choice, Currency shards, int cost, int returned) => Play.InMenu(game =>
    {
        game.Save.Give(shards, 10_000);
        game.Click("Forge");
        game.Click(choice);
        var craft = game.Find<CraftingController>();
        // Released before the standard charge is full, so no shards may be spent.
        game.Hold(craft.craftBtn, 2.5f);
        game.Run(1);
        Assert.Equal(10_000, game.Save.Balance(shards));

        // Shorter than the 0.7 seconds for which Attempt holds the button, so each attempt goes
        // through.
        craft.craftChargeTime = 0.2f;
        // The set can hold just true and false, so two entries mean that both outcomes have
        // occurred.
        for (var outcomes = new HashSet<bool>(); outcomes.Count < 2;)
        {
            var before = (Shards: game.Save.Balance(shards), Owned: Owned(game));
            var made = Attempt(game, craft.craftBtn);
            outcomes.Add(made);
            Assert.Equal((before.Shards - cost + (made ? 0 : returned), before.Owned + (made ? 1 : 0)),
                (game.Save.Balance(shards), Owned(game)));
            // Both choices give back 15 percent, 15 of 100 and 18 of 120, so the same text is
            // expected for both while the net loss shown is -85 or -102.
            Assert.True(made || (game.Sees($"-{cost - returned}") && game.Sees("Returned: 15")));
            game.Click(made ? "COLLECT" : "CLOSE");
        }

        // Unanswered, the forge waits for as long as that takes, and then shows the outcome.
        game.ServerStalled = true;
        game.Hold(craft.craftBtn, 0.5f);
        game.Run(8);
        Assert.True(game.Find<ForgePage>().UIBlocker.Shown);
        game.ServerStalled = false;
        game.WaitUntil(() => game.ButtonCalled("COLLECT") is not null || game.ButtonCalled("CLOSE") is not null);
    });

    /// <summary>
    /// Each attempt costs 300 shards, and a failure costs 255 because 45 come back. A success uses
    /// up three and adds one, hence two fewer owned; a failure leaves all three in their slots.
    /// </summary>
    [Theory]
    [InlineData(false, Currency.EquipmentShards)]
    [InlineData(true, Currency.ChampionShards)]
    public void FusingTurnsThreeIntoABetterOneAndAFailureKeepsThem(bool champions, Currency shards) => Play.InMenu(game =>
    {
        game.Save.Give(shards, 30_000);
        // An item that does not match the armor, so the grid has something to filter out once the
        // first piece is placed.
        game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Common);
        game.Click("Forge");
        game.Click("Fuse");
        game.Click(champions ? "Fuse Champions" : "Gear");
        var fuse = game.Find<FuseController>();
        fuse.fuseChargeTime = 0.2f;

        for (var outcomes = new HashSet<bool>(); outcomes.Count < 2;)
        {
            // A failure leaves the slots full, so new copies are needed only at the start and
            // after a success.
            if (fuse.State != FuseController.FuseStates.Full)
                Fill();
            Assert.Equal("30%", fuse.fuseSuccessRate.Text);
            var before = (Shards: game.Save.Balance(shards), Owned: Owned(game));
            var made = Attempt(game, fuse.chargeBtn);
            outcomes.Add(made);
            Assert.Equal(
                (before.Shards - (made ? 300 : 255), before.Owned - (made ? 2 : 0)), (game.Save.Balance(shards), Owned(game)));
            Assert.Equal(made ? 0 : 3, fuse.fusingSlots.Count(slot => slot.Entry is not null));
            Assert.True(game.Sees(made ? "Epic" : "-255"));
            game.Click(made ? "COLLECT" : "CLOSE");
        }

        if (fuse.State != FuseController.FuseStates.Full)
            Fill();
        game.ServerStalled = true;
        game.Hold(fuse.chargeBtn, 0.7f);
        game.Run(8);
        Assert.True(game.Find<ForgePage>().UIBlocker.Shown);
        game.ServerStalled = false;
        game.WaitUntil(() => game.ButtonCalled("COLLECT") is not null || game.ButtonCalled("CLOSE") is not null);

        // Gives three equal copies, places the first and then clicks all three. The waits let the
        // grid take in each change before it is read again.
        void Fill()
        {
            for (var copy = 0; copy < 3; copy++)
                _ = champions ? game.Save.GiveChampion("Gravik", ItemQuality.Rare) : game.Save.GiveItem("Steel Armor");
            game.Run(0.3f);
            game.Click(Cells().First(cell => cell.Quality == ItemQuality.Rare).Button);
            game.Run(0.3f);
            // With one placed, the grid must have narrowed to the three copies.
            Assert.Equal(3, Cells().Count());

            // The first is clicked again, which must not place it twice.
            for (var index = 0; index < 3; index++)
            {
                game.Click(Cells().ElementAt(index).Button);
                game.Run(0.3f);
            }

            // Three different server ids show that no copy fills two slots.
            Assert.Equal(3, fuse.fusingSlots.Select(slot => slot.Entry!.serverId).Distinct().Count());
        }

        // Evaluated anew at each call, so it reflects the grid as it stands then. It gives
        // champions and gear one shape, so Fill can treat them alike.
        IEnumerable<(Button Button, ItemQuality Quality)> Cells() => champions
            ? game.Find<CharacterSelectionGrid>().Portraits.Select(cell => (cell.button, cell.Champion!.Rarity))
            : game.Find<InventoryGrid>().Portraits.Select(cell => (cell.button, cell.ItemBaseReference!.itemQuality));
    });

    /// <summary>
    /// Items outside the inventory context, such as worn ones, are left out.
    /// </summary>
    static int Owned(Playthrough game) =>
        game.Save.Rows<Champion>().Count + game.Save.Rows<Item>().Count(item => item.ItemContext == (int)ItemContext.Inventory);

    /// <summary>
    /// Returns true for a success. The half second after the first sign of an outcome lets the
    /// screen and the save settle before the caller compares them.
    /// </summary>
    static bool Attempt(Playthrough game, Button button)
    {
        game.Hold(button, 0.7f);
        game.WaitUntil(() => game.Sees("COLLECT") || game.Sees("Attempt Failed"));
        game.Run(0.5f);
        return game.Sees("COLLECT");
    }
}
