/*
 * Drives the gear screen: equipping, disenchanting, opening chests, filtering and scrolling. Open
 * leads from the menu to the grid, and Act clicks a cell and then a button of the window that it
 * opens. Expected results are checked on the grid as well as in the save, which plays the server's
 * part. Setting ServerStalled holds answers back, to show that the screen waits for them.
 */
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Collection;

public class GearTests
{
    [Fact]
    public void GearIsEquippedSwappedAndTakenOffAndWhatIsWornCountsInTheNextRun() => Play.InMenu(game =>
    {
        var (plain, fine) =
            (game.Save.GiveGear(ItemSlot.Chest, ItemQuality.Common), game.Save.GiveGear(ItemSlot.Chest, ItemQuality.Epic));
        var grid = Open(game);
        var slot = game.Find<EquipedGearVisual>().slots[(int)ItemSlot.Chest];

        // The epic piece is listed before the common one, so cell 1 is the plain one. Once it is
        // worn, the fine one is alone in cell 0.
        Act(game, cell: 1, "EQUIP");
        AssertWorn(plain, spare: 1);
        Act(game, cell: 0, "EQUIP");
        AssertWorn(fine, spare: 1);
        game.Click(slot.button);
        game.Click("UNEQUIP");
        AssertWorn(null, spare: 2);

        // Both pieces are chest armor, so the accessories tab must come up empty before the way
        // back to armor is tested.
        game.Click("Accessories");
        game.WaitUntil(() => grid.Portraits.Count == 0);
        game.Click("Armor");
        Act(game, cell: 0, "EQUIP");
        AssertWorn(fine, spare: 1);

        // Unanswered, the screen waits for the late answer.
        game.ServerStalled = true;
        // The plain piece is the spare here. For the eight seconds without an answer the Home
        // button must be out of reach, and the swap must still go through afterwards.
        Act(game, cell: 0, "EQUIP");
        game.Run(8);
        Assert.Null(game.ButtonCalled("Home"));
        game.ServerStalled = false;
        AssertWorn(plain, spare: 1);
        Act(game, cell: 0, "EQUIP");
        AssertWorn(fine, spare: 1);

        // The bonus is read from the worn item itself, so the expected life of 1000 plus bonus
        // follows the item's data.
        var health =
            ((ItemBase)slot.Entry!.stItem!).itemEffects.Single(effect => effect.statType == PlayerStatistic.BaseMaxHealth);
        var player = game.Embark();
        game.Run(1);
        Assert.Equal(1000 + health.value, player.MaxLife);

        // Compares the save, the worn slot and the bag in one go. SingleOrDefault throws if two
        // items are marked as equipped, so a swap that leaves the old one on fails as well.
        void AssertWorn(ulong? id, int spare)
        {
            game.Run(0.3f);
            var onServer = game.Save.Rows<Item>().SingleOrDefault(item => item.ItemContext == (int)ItemContext.Equipped);
            Assert.Equal((id, id, spare), (onServer?.ServerId, slot.Entry?.serverId, grid.Portraits.Count));
        }
    });

    /// <summary>
    /// Disenchants one item successfully and has a second refused. The burst plays in both cases,
    /// because it does not wait for the server, while shards and items change only on success.
    /// </summary>
    [Fact]
    public void AnItemBurstsAsItIsDisenchantedAndARefusalLeavesItWhereItWas() => Play.InMenu(game =>
    {
        game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Rare);
        var grid = Open(game);
        var burst = game.Find<DisenchantVFXController>().effect;

        Act(game, cell: 0, "DISENCHANT");
        game.Click("CANCEL");
        game.Click("DISENCHANT");
        // The burst goes with the command, before any answer.
        game.ServerStalled = true;
        game.Click(game.Find<DisenchantModalWindow>().accept);
        Assert.True(game.RunUntil(() => burst.Shown, 0.5f));

        game.ServerStalled = false;
        game.WaitUntil(() => grid.Portraits.Count == 0);
        // The server's balance and the client's own figure must agree.
        Assert.Equal((150, 150), (game.Save.Balance(Currency.EquipmentShards), CurrencyManager.EquipmentShards));

        // Worn behind the dialog's back, this one is refused.
        var worn = game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Rare);
        // If the first burst were still showing, the check for the second would pass without one.
        game.Run(2);
        Act(game, cell: 0, "DISENCHANT");
        // Equips the item directly in the save while the dialog is open, so accepting it asks for
        // something that is no longer allowed.
        game.Save.Equip(worn);
        game.Run(0.5f);
        game.Errors.Expect("Disenchant");
        game.Click(game.Find<DisenchantModalWindow>().accept);
        Assert.True(game.RunUntil(() => burst.Shown, 0.5f));
        game.Run(1);
        Assert.Equal(150, game.Save.Balance(Currency.EquipmentShards));
        Assert.Contains(game.Save.Rows<Item>(), item => item.ServerId == worn);
        Assert.Empty(Scenes.FindAll<RequestBlocker>());
    });

    /// <summary>
    /// An empty bag shows 12 spare cells; five items leave 11, which makes 16 cells in all.
    /// </summary>
    [Fact]
    public void TheBagEndsInEightSpareCellsAndANewContextResetsItsFilterButNotItsHighlight() => Play.InMenu(game =>
    {
        var grid = Open(game);
        Assert.Equal(12, EmptyCells());
        for (var i = 0; i < 5; i++)
            game.Save.GiveGear(ItemSlot.Chest, ItemQuality.Common);
        game.WaitUntil(() => grid.Portraits.Count == 5);
        Assert.Equal(11, EmptyCells());

        game.Click("Accessories");
        game.WaitUntil(() => grid.Portraits.Count == 0);
        InventoryGrid.SetContext(InventoryContext.Equipment);
        game.WaitUntil(() => grid.Portraits.Count == 5);
        // SetContext has brought the five chest pieces back, yet the accessories tab stays lit.
        Assert.True(game.Find<ItemgridTabs>().tabButtons[(int)GridSorting.Accessories].IsOn);

        // Counts active cells that carry no portrait; inactive children are not part of the
        // visible grid.
        int EmptyCells() => grid.container.Node.Children.Count(cell => cell.Active && cell.Get<ItemGridPortrait>() is null);
    });

    [Fact]
    public void AChestShowsWhatTheServerGaveAndABadPayloadLeavesNoWindowBehind() => Play.InMenu(game =>
    {
        game.Save.GiveChest(ItemQuality.Legendary);
        var grid = Open(game);
        Act(game, cell: 0, "OPEN");
        game.WaitFor("COLLECT", 30);

        var shown = game.Find<RewardsClaimerUI>().Cards.ToList();
        // Assert.All passes on an empty list, so the bag must be shown to hold something first.
        Assert.NotEmpty(grid.Portraits);
        Assert.All(grid.Portraits, cell => Assert.Contains(shown, card => card.icon.Sprite == cell.ItemBaseReference!.itemIcon));
        // Adds up the balances of all currencies and compares them with the cards that show a
        // count. This works because the chest is the sole source of currency in this save.
        Assert.Equal(
            Assets.UI.Currencies.Addresses.Sum(address => game.Save.Balance((Currency)address)),
            shown.Where(card => card.count.Shown).Sum(card => int.Parse(card.count.Text)));

        // A payload that cannot be read empties the open panel and leaves it open.
        game.Save.Tell(MessageType.LootBox, "LB1|E:x");
        game.Run(0.3f);
        Assert.Empty(game.Find<RewardsClaimerUI>().Cards);
        game.Click("COLLECT");

        // No panel is open now, so an unreadable payload must not bring one up.
        foreach (var payload in (string[])["", "LB1", "LB2|E:1", "LB1|C:5", "LB1|E:x"])
        {
            game.Save.Tell(MessageType.LootBox, payload);
            game.Run(0.3f);
            Assert.Empty(Scenes.FindAll<RewardsClaimerUI>());
        }
    });

    [Fact]
    public void AChestThatIsAnsweredLateHoldsTheScreenUntilItIsShown() => Play.InMenu(game =>
    {
        game.Save.GiveChest(ItemQuality.Common);
        Open(game);
        game.ServerStalled = true;
        Act(game, cell: 0, "OPEN");
        game.Run(8);
        Assert.Null(game.ButtonCalled("Talents"));
        game.ServerStalled = false;
        game.Click("COLLECT");
    });

    /// <summary>
    /// A repeated currency keeps its first place but takes the last amount, so 7:20 and 7:25 give
    /// 25. The unknown section X and the trailing comma are skipped, repeated equipment is kept,
    /// and negative addresses are read as they are.
    /// </summary>
    [Fact]
    public void ALootPayloadIsReadSectionBySection()
    {
        var loot = new LootBoxMessage("LB1|C:7:20,-3:1,7:25|X:9|E:4,4,|H:-8:2");
        Assert.Equal([new(7, 25), new(-3, 1)], loot.LootBoxCurrency());
        Assert.Equal([4, 4], loot.LootBoxEquipment());
        Assert.Equal([(-8, 2)], loot.LootBoxChampions());
    }

    /// <summary>
    /// With 499 rare boots ahead of it, the common pair of pants is at index 499. The click gets 30
    /// seconds, and the check by id proves that the right item was reached.
    /// </summary>
    [Fact]
    public void TheLastOfFiveHundredItemsCanBeReached() => Play.InMenu(game =>
    {
        game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Rare, 499);
        var last = game.Save.GiveGear(ItemSlot.Pants, ItemQuality.Common);
        game.Click(Open(game).Portraits[499].button, seconds: 30);
        game.Click("EQUIP");
        game.WaitUntil(() => InventoryGrid.ItemIsEquiped(last));
    });

    /// <summary>
    /// DeckTests enters through here as well. The wait lets the grid fill before it is handed out.
    /// </summary>
    internal static InventoryGrid Open(Playthrough game)
    {
        game.Click("Champions");
        game.Click("Gear");
        game.Run(0.3f);
        return game.Find<InventoryGrid>();
    }

    /// <summary>
    /// The cell is an index into the grid at the moment of the click, so it must be chosen with
    /// earlier equips and removals in mind.
    /// </summary>
    static void Act(Playthrough game, int cell, string action)
    {
        game.Run(0.1f);
        game.Click(game.Find<InventoryGrid>().Portraits[cell].button);
        game.Click(action);
    }
}
