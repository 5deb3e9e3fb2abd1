/*
 * Lays out the fusing page and fills the controller it is given. Build places three slots on a
 * ring around the crucible, with the terms and the hold button beneath, and puts the pickers at
 * the side. Slot creates each slot object together with its button, and Pickers has its own toggle
 * to hold the two grids.
 */
using Gloamreach.Assets.Screens.Inventory;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Crafting;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Forge;

/// <summary>Fusing: three slots around the crucible, beside the gear or the champions that can go into them.</summary>
static class FusePage
{
    const float Radius = 215;

    public static Widget Build(FuseController fuse)
    {
        (fuse.affordable, fuse.unaffordable) = (Theme.Good, Theme.Bad);
        (fuse.sfx_select, fuse.sfx_slotRemove) = (Sfx.Ui.Select, Sfx.Ui.Unequip);
        // The slots come before the crucible, which takes their buttons from this array.
        fuse.fusingSlots = [Slot(0), Slot(1), Slot(2)];
        // These two lights are also children of the crucible, and the second doubles as
        // fuseReadytoHold, so a tint set through this array shows there too.
        fuse.tinted = [Glow(Theme.Violet.WithAlpha(0.45f), 560), Rays(Theme.Violet.WithAlpha(0.5f), 820)];

        var crucible = ForgeScreen.Crucible(2 * Radius + 20, Surface(ForgeScreen.Ring),
            [
                fuse.tinted[0],
                fuse.tinted[1].Enters().As(out fuse.fuseReadytoHold),
                Surface(ForgeScreen.Ring).Tint(Theme.Gold).Set(ring => ring.FillStyle = FillStyle.Clockwise)
                    .As(out fuse.fuseHoldAnimation),
                Icon("triple-yin", 170).Tint(Theme.Text.WithAlpha(0.8f)).Spins(24),
                .. fuse.fusingSlots.Select(slot => slot.button),
                Stack(Glow(Color.White.WithAlpha(0.7f), 520).Pops(), Burst(Theme.Gold, 1000)).As(out fuse.fuseAnimation),
            ]);
        // The hint and the row of figures share one place, and the fixed height given to the stack
        // below keeps the hold button still whichever of them shows.
        var terms = Stack(
            Body("Choose three of the same kind and quality.").As(out fuse.fuseMessageIdle),
            Row(
                    StatLine(Quiet("Success"), Heading().As(out fuse.fuseSuccessRate)).Size(300, 64),
                    StatLine(Quiet("Cost"), Icon(42).As(out fuse.fuseCostIcon), Heading().As(out fuse.fuseCostItem))
                        .Size(300, 64))
                .Pack().As(out fuse.fuseMessage));

        return Row(
                Column(crucible.Margin(0, 70, 0, 0), terms.Height(64),
                    ForgeScreen.HoldButton("HOLD TO FUSE").As(out fuse.chargeBtn))
                    .Gap(26).Pack().Grow(),
                Pickers().Width(820))
            .Named("Fuse Page");
    }

    static FusingSlot Slot(int index)
    {
        var slot = new FusingSlot { Index = index };
        // SinCos returns the sine first, so x is the sine and y the cosine, and index 0 lands
        // straight along y. With a radius of 215 the centres are (0, 215), about (-186, -108) and
        // about (186, -108), a third of a turn apart.
        var (x, y) = MathF.SinCos(-index * MathF.Tau / 3);
        Tappable(
                Icon("ui-plus", 56).Tint(Theme.Rim),
                Cell(Theme.Violet).Pops().Hidden().As(out slot.frame).IconAs(out slot.slotImage))
            .Named($"Fusing Slot {index + 1}").Surface(Theme.Panel with { Radius = 18 })
            .Size(156).At(Anchor.Centre, x * Radius, y * Radius)
            .As(out slot.button).With(slot);
        return slot;
    }

    /// <summary>
    /// The gear grid shows first and the champion grid starts hidden, in step with the order of the
    /// tabs.
    /// </summary>
    static Widget Pickers()
    {
        var toggle = new FusionTargetToggle();
        return Panel(
                Tabs(
                    Tab("Gear", "chest-armor").As(out toggle.btnItem),
                    Tab("Champions", "visored-helm").Named("Fuse Champions").As(out toggle.btnChamp)),
                GearWidgets.FilteredGrid(5, out _).As(out toggle.inventoryGrid),
                ChampionWidgets.ChampionGrid(5, out _).Hidden().As(out toggle.championGrid))
            .With(toggle);
    }
}
