/*
 * Assembles the forge from the crafting and fusing pages, one controller each, and supplies the
 * parts that both pages draw with. Build creates the controllers, lets each page fill its own, and
 * then gives both the same result screen, failure dialog and request blocker. Crucible, HoldButton
 * and the two ring sprites are called from the pages, so a change to them shows on both. The
 * selector holds the tabs and the two page widgets, of which the fusing one starts hidden.
 */
using Gloamreach.Assets.Screens.Inventory;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Crafting;
using Gloamreach.Game.Menu.Navigation;
using SkiaSharp;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Forge;

/// <summary>The forge: its two pages, and the result, failure dialog and hold button that they share.</summary>
static class ForgeScreen
{
    /// <summary>Thick and white, to be tinted and filled: a whole circle, and one that is open at the top.</summary>
    public static readonly Sprite Ring = Arc(gap: 0), Gauge = Arc(gap: 72);

    public static Widget Build()
    {
        var selector = new CraftFuseSelectorUI();
        // Each controller has a looping sound of its own, which is attached to its page together
        // with the controller.
        var crafting = new CraftingController { chargeLoop = new() { clip = Sfx.Ui.ForgeLoop, loop = true } };
        var fusing = new FuseController { chargeLoop = new() { clip = Sfx.Ui.FuseLoop, loop = true } };
        var page = Page("Forge",
            CraftPage.Build(crafting).Grow().With(crafting, crafting.chargeLoop).As(out selector.craftScrene),
            FusePage.Build(fusing).Grow().With(fusing, fusing.chargeLoop).Hidden().As(out selector.fuseScreen),
            Result(out var result),
            FailDialog(out var failure),
            Blocker().As(out RequestBlocker blocker));

        // This has to follow the page, whose construction produces result, failure and blocker.
        // Both controllers get the same instances, so whatever one of them leaves set on these is
        // there for the other.
        foreach (var work in (ForgePage[])[crafting, fusing])
            (work.result, work.failModal, work.UIBlocker, work.sfx_fail) = (result, failure, blocker, Sfx.Ui.Fail);

        var tabs = Tabs(Tab("Craft", "anvil-impact").As(out selector.craft), Tab("Fuse", "triple-yin").As(out selector.fuse));
        return page.Holding(tabs.Width(440).At(Anchor.TopLeft, 340, 24)).With(selector);
    }

    public static BetterButton HoldButton(string text) =>
        TextButton(new BetterButton { repeatWhileheld = false }, Theme.Primary, text).Size(480, 104);

    /// <summary>A dark disc inside a track, over which a ring can fill.</summary>
    public static Widget Crucible(float size, Image track, params IEnumerable<Widget?> children) => Stack(
        [
            Surface(Theme.Well with { Disc = true }).Cover(6),
            track.Tint(Theme.Rim.WithAlpha(0.7f)),
            .. children,
        ]).Size(size);

    /// <summary>
    /// Skia measures angles clockwise from three o'clock, so -90 is the top and the gap is centred
    /// there. A gap of 72 starts the arc at -54 and sweeps 288 degrees; a gap of 0 sweeps the full
    /// 360.
    /// </summary>
    static Sprite Arc(float gap) => new Drawing((canvas, rect) =>
    {
        // The stroke is centred on its path, so the rectangle is drawn in by half the width to
        // keep the ring inside it: 440 across gives a stroke of 20 and an inset of 10.
        var width = rect.Width / 22;
        using var paint = Skia.Stroke(Color.White, width);
        // Flat ends keep the gap at its full angle; other caps would reach into it.
        paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(SKRect.Inflate(rect, -width / 2, -width / 2), gap / 2 - 90, 360 - gap, useCenter: false, paint);
    }) { Aspect = 1 };

    static Widget Result(out ForgeResult result)
    {
        result = new ForgeResult { sfx_success = Sfx.Ui.Success, sfx_result = Sfx.Ui.Reward };
        // Both runes lie in one stack, and shaderAnimations takes their lights with gear first and
        // champion second.
        var runes =
            Stack(Rune("anvil-impact", Theme.Experience, out var gear), Rune("visored-helm", Theme.Amber, out var champion));
        result.shaderAnimations = [gear, champion];
        return Screen("Forge Result", Order.Reward,
                Scrim(0.8f),
                runes.As(out result.resultTimeline),
                Stack(
                        Rays(Theme.Gold, 1400).As(out result.rays),
                        Burst(Theme.Gold, 1700).As(out result.glowParticles),
                        Column(
                                Ribbon("SUCCESS", Theme.Violet, 76),
                                Panel(GearWidgets.Inspection(200, out result.itemResultPresentation),
                                    ChampionWidgets.ChampionResult(out result.champResultPresentation)).Pad(34),
                                PrimaryButton("COLLECT").Key(Key.Escape).Width(420).As(out result.close))
                            .Gap(26).Width(580).At(Anchor.Centre).Pops())
                    .As(out result.mainResultContainer))
            .Enters().Hidden().With(result);
    }

    /// <summary>
    /// The icon is drawn twice, dim below and bright above. Only the bright copy fills from the
    /// bottom and is handed out, so raising its fill lights the rune.
    /// </summary>
    static Widget Rune(string icon, Color colour, out Image light) => Stack(
            Glow(colour.WithAlpha(0.45f), 1000),
            Surface(Ring).Tint(colour).Cover(-110),
            Icon(icon, 320).Tint(Theme.Rim),
            Icon(icon, 320).Tint(colour.Lighter(0.5f)).Set(rune => rune.FillStyle = FillStyle.FromBottom).As(out light))
        .Size(320).Pops();

    static Widget FailDialog(out CraftingFailModal dialog)
    {
        // The title is left blank because its label is handed over as failMessage.
        dialog = new CraftingFailModal();
        return Modal("", 820,
                Stack(
                    Glow(Theme.Bad.WithAlpha(0.35f), 420), Icon("broken-shield", 150).Tint(Theme.Bad),
                    Burst(Theme.Bad, 800).As(out dialog.failVFX)).Height(170),
                Row(Icon(64).As(out dialog.currencyIcon), Title().Tint(Theme.Bad).As(out dialog.costAmount)).Pack(),
                SecondaryButton("CLOSE").Key(Key.Escape).Width(360).Dismisses())
            .Named("Forge Failure").LabelAs(out dialog.failMessage).With(dialog);
    }
}
