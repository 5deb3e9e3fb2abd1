/*
 * Builds the equipment page and links its parts: the worn slots, the bag, the inspection panel,
 * the disenchant dialog and the effects. Build creates the tap catcher and the item menu first,
 * and the page's arguments, evaluated from left to right, then fill their fields. One request
 * blocker is shared by the menu, the grid, the dialog and the chest reveal, which is handed out
 * separately for the caller to place.
 */
using Gloamreach.Assets.Screens.Decks;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Inventory;

/// <summary>The equipment page: the champion among its slots, the gear that it could wear, and its stats.</summary>
static class InventoryScreen
{
    // The inspection lies over the champion, between its slots, so that the stats stay in view to preview the item.
    const float SlotSide = 128, InspectionWidth = 390;

    /// <summary>
    /// The inspection panel is offset by SlotSide + 6 = 134 from the left, just past the 128 wide
    /// slots, and with its width of 390 it reaches to 524. Changing SlotSide moves it along.
    /// </summary>
    public static Widget Build(out Widget chestReveal)
    {
        var catcher = new ContextOverlayHandler();
        // The menu is incomplete at this point: inspectionUI, buttonContainer and disenchantUI are
        // filled only as the page is laid out.
        var menu = new ItemContextMenu
        {
            handler = catcher, UIBlocker = Blocker(),
            mainEntryTemplate = Entry(PrimaryButton("")), entryTemplate = Entry(SecondaryButton("")),
            sfx_equip = Sfx.Ui.Equip, sfx_unequip = Sfx.Ui.Unequip, sfx_genericClick = Sfx.Ui.Click,
        };
        // The grid comes before the links below, since the catcher needs the selection outline
        // that FilteredGrid creates.
        var bag = GearWidgets.FilteredGrid(4, out var grid);
        (grid.UIBlocker, catcher.selectionOutline) = (menu.UIBlocker, grid.selectionOutline.Node);
        // Built ahead of the page because the DECKS button captures it, and the same widget is
        // then placed near the top of the page.
        var decks = DeckScreen.Build();
        chestReveal = ChestReveal.Build(menu.UIBlocker);

        // The catcher lies behind the grid and the slots, so that the grid still scrolls while an item is being inspected.
        return Page("Equipment",
                ItemWidgets.TapCatcher(catcher),
                Champion(out var slots).Height(Theme.PageHeight).Grow(),
                Panel(bag).Width(680),
                ChampionWidgets.StatPanel(SecondaryButton("DECKS", "card-draw").OnClick(() => decks.Shown = true)),
                Panel(GearWidgets.Inspection(132, out menu.inspectionUI).Grow(), Column().Gap(14).As(out menu.buttonContainer))
                    .Named("Inspection").Surface(Theme.Panel with { Rim = Theme.Violet }).Size(InspectionWidth, Theme.PageHeight)
                    .Pad(20).At(Anchor.Left, SlotSide + 6).Enters().As(out catcher.inspect),
                Spark(slots),
                DisenchantDialog(menu.UIBlocker, out menu.disenchantUI).As(out catcher.disenchant),
                DisenchantBurst(),
                decks,
                menu.UIBlocker)
            .With(menu);
    }

    /// <summary>
    /// Returns the controller for use as a template. LabelAs binds entry.message to the button's
    /// own label, so the caption can be changed through the entry.
    /// </summary>
    static ContextEntryBox Entry(Button button)
    {
        var entry = new ContextEntryBox();
        button.Named("Entry").LabelAs(out entry.message).With(entry);
        return entry;
    }

    static Widget Champion(out EquipmentSlot[] slots)
    {
        // The slot kinds index this array, with Currency's value as its length. A kind added below
        // Currency needs its own Slot call, or its element stays null and Spark throws on it. The
        // local copy is there because a local function cannot capture an out parameter.
        var worn = slots = new EquipmentSlot[(int)ItemSlot.Currency];
        return Stack(
                ChampionWidgets.Podium().Height(680).Margin(0, -20, 0, 130),
                Column(Slot(ItemSlot.Chest, "chest-armor"), Slot(ItemSlot.Pants, "armored-pants"),
                    Slot(ItemSlot.Boots, "leg-armor"))
                    .Gap(40).At(Anchor.Left, 0, 50),
                Column(Slot(ItemSlot.Shoulder, "pauldrons"), Slot(ItemSlot.Bracers, "bracers"), Slot(ItemSlot.Accessory, "ring"))
                    .Gap(40).At(Anchor.Right, 0, 50),
                Slot(ItemSlot.Augment, "rune-stone").Size(104).At(Anchor.Bottom, 0, 24))
            .With(new EquipedGearVisual { slots = worn });

        // Stores the slot under its kind before building the button, whose parts fill the slot's
        // fields. The size set here is only the usual one: the augment is set to 104 afterwards.
        Button Slot(ItemSlot kind, string outline)
        {
            var slot = worn[(int)kind] = new EquipmentSlot
            {
                isAugment = kind == ItemSlot.Augment,
                emptyFrame = Theme.Well with { Radius = 18, Rim = Theme.Rim, RimWidth = 3 },
                emptyIcon = new Sprite(outline) { Tint = Theme.Rim.WithAlpha(0.8f) },
            };
            return Tappable(Surface(null).As(out slot.frame), CellIcon().As(out slot.icon))
                .Named($"{kind} Slot").Size(SlotSide).As(out slot.button).With(slot);
        }
    }

    /// <summary>
    /// Has to run after Champion, which fills the array and every slot's button. The positions keep
    /// the array's order, so position i belongs to the slot kind with value i.
    /// </summary>
    static Widget Spark(EquipmentSlot[] slots)
    {
        var flight = new EquipVFXManager { equipPosition = [.. slots.Select(slot => slot.button)] };
        // The spark is a 10 unit point that the glows and the burst share. The burst does not play
        // on being shown, so it has to be started separately.
        return Stack(
                Stack(
                        Glow(Theme.Gold, 170), Glow(Color.White, 80),
                        Burst(Theme.Gold, 420).Set(burst => burst.PlaysWhenShown = false).As(out flight.arrival))
                    .Size(10).At(Anchor.Centre).As(out flight.spark))
            .Named("Equip Spark").Cover().With(flight);
    }

    static Widget DisenchantDialog(RequestBlocker blocker, out DisenchantModalWindow dialog)
    {
        // Created before the modal, since the As calls inside the modal's arguments write into its
        // fields.
        dialog = new DisenchantModalWindow
        {
            UIBlocker = blocker, sfx_disenchant = Sfx.Ui.Disenchant, sfx_cancel = Sfx.Ui.Cancel,
        };
        var modal = Modal("Disenchant?", 820,
            Row(
                Cell(Theme.Violet).Size(150).As(out dialog.rarityIcon).IconAs(out dialog.itemIcon),
                Icon("ui-right", 56).Tint(Theme.QuietText),
                Well(Icon(84).As(out dialog.convertIcon), Title().As(out dialog.convertAmount))
                    .Across().Pad(30, 0).Height(150)).Gap(28).Pack(),
            Column(Heading().As(out dialog.itemName), Caption().As(out dialog.itemQuality)).Gap(2),
            Quiet("The item is destroyed, and you get equipment shards for it."),
            Row(
                SecondaryButton("CANCEL").Key(Key.Escape).Grow().As(out dialog.cancel),
                DangerButton("DISENCHANT").Grow().As(out dialog.accept)));
        // The closer belongs to the modal's node, so it can be looked up only once Modal has built
        // it.
        dialog.uiCloser = modal.Node.Require<UI_Closer>();
        return modal.With(dialog);
    }

    static Widget DisenchantBurst()
    {
        // This closer goes on the inner stack alone, with the glow and the item's cell. The
        // explosion is a sibling of that stack, so closing the item leaves it untouched.
        var burst = new DisenchantVFXController { closer = new UI_Closer { duration = 0.7f } };
        return Stack(
                Stack(
                        Stack(
                                Glow(Theme.Experience.WithAlpha(0.6f), 620),
                                Cell(Theme.Violet).Size(200).As(out burst.rarityIcon).IconAs(out burst.itemIcon))
                            .With(burst.closer),
                        Burst(Theme.Experience, 900).As(out burst.explodeVFX))
                    .As(out burst.effect))
            .Named("Disenchant Burst").Cover().With(burst);
    }
}
