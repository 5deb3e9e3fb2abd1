/*
 * Drives the collection menus like a player, clicking by label or by a control found in the scene,
 * and takes pictures on the way. Items and shards are put straight into the save, so nothing has
 * to be earned first. Each public visit starts where its menu button can be clicked and ends by
 * going home; the decks are visited from within the gear visit. Crafting and fusing can fail by
 * chance, so Work and FuseUntilItFails repeat until the wanted outcomes have been seen.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Crafting;
using Gloamreach.Game.Menu.Decks;
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Tour;

/// <summary>What the player collects between runs: gear, decks, the forge's work and talents.</summary>
static class CollectionStops
{
    /// <summary>
    /// Expects a save without gear: the first picture shows the empty page, and later clicks go by
    /// place in the grid.
    /// </summary>
    public static void VisitGear(Playthrough game)
    {
        game.Click("Champions");
        game.Click("Gear");
        game.Shot("gear-empty");

        game.Save.GiveChest(ItemQuality.Legendary);
        // Seven slots and five qualities share no factor, so pairs repeat only after 35 pieces and
        // these 18 all differ. Piece 8, for example, gets slot 1 and quality 3.
        for (var piece = 0; piece < 18; piece++)
            game.Save.GiveGear((ItemSlot)(piece % 7), (ItemQuality)(piece % 5));
        ClickItem(game, 0);
        game.Shot("gear-chest");
        game.Click("OPEN");
        game.Shot("gear-chest-opening", settle: 0.55f);
        game.WaitFor("COLLECT", 30);
        game.Shot("gear-chest-rewards");
        game.Click("COLLECT");

        for (var piece = 0; piece < 6; piece++)
        {
            ClickItem(game, piece);
            game.Click("EQUIP");
        }

        game.Shot("gear-equipped", settle: 0.5f);
        game.Click(game.Find<EquipmentSlot>(slot => slot.Entry is not null).button);
        game.Shot("gear-unequip");
        game.Click("UNEQUIP");
        ClickItem(game, 1);
        game.Shot("gear-inspect");
        game.Click("DISENCHANT");
        game.Shot("gear-disenchant");
        // The first click raised the question just pictured; this one confirms it.
        game.Click("DISENCHANT");
        game.Shot("gear-disenchanted", settle: 0.3f);
        // Called before going home, because DECKS is clicked from the page this visit is on.
        VisitDecks(game);
        game.Click("Home");
    }

    public static void VisitForge(Playthrough game)
    {
        // Both kinds of shards are given before the forge opens, to pay for however many tries
        // follow.
        game.Save.Give(Currency.EquipmentShards, 4000);
        game.Save.Give(Currency.ChampionShards, 9000);
        game.Click("Forge");
        game.Shot("forge");
        game.Click("Equipment");
        var craft = game.Find<CraftingController>();
        // The picture is taken by the callback during the hold, with no settling time, so that it
        // catches the charge under way.
        game.Hold(craft.craftBtn, 2, () => game.Shot("forge-charging", settle: 0));
        Work(game, "forge-gear", craft.craftBtn, untilFailure: true);
        game.Click("Champion");
        Work(game, "forge-champion", craft.craftBtn);

        game.Save.GiveItem("Steel Armor", 4);
        for (var copy = 0; copy < 3; copy++)
            game.Save.GiveChampion("Gravik", ItemQuality.Rare);
        game.Click("Fuse");
        game.Shot("fuse-gear");
        var fuse = game.Find<FuseController>();
        FuseUntilItFails(game, fuse);
        game.Click("Fuse Champions");
        for (var copy = 0; copy < 3; copy++)
        {
            // Lets the grid catch up with the last click before its portraits are looked up again.
            game.Run(0.3f);
            // Takes the first, second and third match in turn, so portraits already chosen must
            // still be in the grid and match.
            game.Click(game.Find<CharacterSelectionGrid>().Portraits
                .Where(portrait => portrait.Champion is { Data.Quality: 1, ClientData.characterName: "Gravik" })
                .ElementAt(copy).button);
        }

        game.Hold(fuse.chargeBtn, 2.7f, () => game.Shot("fuse-charging", settle: 0));
        Work(game, "fuse-champion", fuse.chargeBtn);
        game.Click("Craft");
        game.Click("Home");
    }

    public static void VisitTalents(Playthrough game)
    {
        game.Save.Give(Currency.TalentShards, 5000);
        game.Click("Talents");
        game.Shot("talents");
        // PointOn keeps to nodes with a point that can be hit, as a click on a covered or
        // scrolled-off node would not land.
        game.Click(game.Find<TalentNode>(node => !node.HasActivatedPrerequisit() && HitTest.PointOn(node.Button) is not null).Button);
        game.Shot("talents-out-of-reach");
        // Clicks the overlay near its edge, clear of the window itself, to dismiss it.
        game.ClickAt(game.Find<TalentInfoWindow>().TalentOverlay.ScreenArea.At(new(0.5f, 0.02f)));
        for (var learned = 0; learned < 7; learned++)
        {
            // Searched anew each time, since learning one talent can put others within reach.
            game.Click(game.Find<TalentNode>(node => !node.CheckActivated() && node.HasActivatedPrerequisit() && HitTest.PointOn(node.Button) is not null).Button);
            if (learned == 6)
                game.Shot("talents-info");
            game.Click("LEARN");
            game.Run(0.5f);
        }

        game.Shot("talents-learned");
        var zoom = game.Find<TalentTreeViewScroller>().zoomSlider;
        game.Drag(zoom.ScreenPosition, zoom.ScreenArea.Min);
        game.Shot("talents-whole");
        game.Click("RESET");
        game.Shot("talents-reset");
        // Declines the reset, so the learned talents stay.
        game.Click("LATER");
        game.Click("Home");
    }

    static void VisitDecks(Playthrough game)
    {
        game.Click("DECKS");
        game.Shot("decks");
        game.Click("COPY");
        // Changes the copied deck, so that closing the editor brings up the question about unsaved
        // work.
        game.Click(game.Find<DeckBuilderUI>().activeDeckListParent.Node.GetInChildren<CardSlotUI>()!.actionButton);
        game.Shot("decks-editor");
        game.Click("Close");
        game.Shot("decks-unsaved");
        game.Click("Save & Continue");
        game.Shot("decks-own");
        game.Click("Close");
    }

    /// <summary>
    /// Goes by place in the grid, not by item, so callers depend on the grid's current order; an
    /// index beyond its end throws.
    /// </summary>
    static void ClickItem(Playthrough game, int index)
    {
        game.Run(0.3f);
        game.Click(game.Find<InventoryGrid>().Portraits[index].button);
    }

    static void FuseUntilItFails(Playthrough game, FuseController fuse)
    {
        do
        {
            // Supplied on every pass, so that neither shards nor boots run out however long chance
            // takes to bring a failure.
            game.Save.Give(Currency.EquipmentShards, 2700);
            game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Legendary, 3);
            game.Run(0.3f);
            // The base piece is chosen by what it is, but the three copies below by place, relying
            // on what the grid shows after this click.
            game.Click(game.Find<InventoryGrid>().Portraits.First(IsLegendaryBoots).button);
            for (var copy = 0; copy < 3; copy++)
                ClickItem(game, copy);
            game.Hold(fuse.chargeBtn, 3.6f);
            game.Run(0.4f);
            // Only a success is cleared away here. After a failure its result stays on screen for
            // the picture and the CLOSE that follow the loop.
            if (game.Sees("COLLECT"))
                game.Click("COLLECT");
        }
        while (fuse.State != FuseController.FuseStates.Full);

        game.Shot("fuse-failed", settle: 0);
        game.Click("CLOSE");
        game.Shot("fuse-gear-placed");

        static bool IsLegendaryBoots(ItemGridPortrait cell) =>
            cell.ItemBaseReference is { itemSlot: ItemSlot.Boots, itemQuality: ItemQuality.Legendary };
    }

    /// <summary>Tries until it has seen a success, and if asked, a failure too.</summary>
    static void Work(Playthrough game, string name, Button button, bool untilFailure = false)
    {
        // Without untilFailure, failed starts out true and the first success ends the loop. With
        // it, the outcomes made, made, failed take three tries and give two pictures.
        for (var (succeeded, failed) = (false, !untilFailure); !succeeded || !failed;)
        {
            game.Hold(button, 3.6f);
            game.Run(2);
            var made = game.Sees("SUCCESS") && game.Sees("COLLECT");
            // Pictures an outcome only the first time it is still wanted, so repeats do not
            // overwrite it.
            if (made ? !succeeded : !failed)
                game.Shot(name + (made ? "-made" : "-failed"), settle: 0);
            (succeeded, failed) = (succeeded || made, failed || !made);
            // Either result must be dismissed before the button can be held again.
            game.Click(made ? "COLLECT" : "CLOSE");
        }
    }
}
