/*
 * Builds the talent page of the menu and registers the talents it can unlock. Build makes one
 * TalentInfoWindow and passes it, or its fields, to the tree, the info overlay, the reset button
 * and dialog and the blocker, which fill it through out arguments; the finished window is then
 * attached to the page itself. One slider is shared in the same way by the scroller and the zoom
 * bar. Register must have run before AddUnlocks, which copies the template that it stores.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Talents;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Talents;

/// <summary>The talent page: the tree in a window that is dragged and zoomed, its info box, and the reset dialog.</summary>
public static class TalentScreen
{
    const string UnlocksTemplate = "Bootstrapper";

    /// <summary>
    /// The talents are read inside the function that is handed over, so they must be loaded by the
    /// time ContentLibrary runs it. AssetOf also makes the assets of the tree's nodes, so both
    /// sides give a talent the same AssetName.
    /// </summary>
    public static void Register() => ContentLibrary.Template(UnlocksTemplate, () => new Node("Unlocked Talents")
        .With(new TalentUnlocks { talentAssets = ContentLibrary.GetAll<TalentInfo>().ConvertAll(TalentTreeView.AssetOf) }));

    /// <summary>Keeps track of the learned talents for the whole menu, whichever page is open.</summary>
    public static void AddUnlocks(Node services) => ContentLibrary.FindTemplate(UnlocksTemplate)!.Copy(services);

    public static Widget Build()
    {
        var window = new TalentInfoWindow
        {
            statTemplate = ItemWidgets.StatBox(),
            dummyStat = StatLine(Body()).Named("Filler").Alpha(0.45f),
            activate_SFX = Sfx.Ui.Upgrade,
            btnEnabled = Theme.Good,
            btnDisabled = Theme.Bad,
            nodeSize = 200,
        };
        // The tree comes before the page because the scroller, the zoom bar and TalentNodeTree
        // need a finished reference to it, and it also yields the selection ring for the window.
        var tree = TalentTreeView.Build(out window.Selection);
        var zoom = SliderBar().Set(slider => slider.SetQuietly(0.3f));

        // Arguments run from left to right and With comes last, so the window has its overlay,
        // buttons, dialog and blocker by the time it is attached. The overlay shares the clipped
        // view with the tree, while the counters, zoom bar and reset button are added after that
        // view and so lie over it.
        return Page("Talents",
                Surface(Theme.Panel,
                    Stack(tree, InfoOverlay(window)).Cover(4).Set(view => view.Solid = view.Clips = true)
                        .With(new TalentTreeViewScroller { tree = tree, zoomSlider = zoom }),
                    Counters().At(Anchor.TopLeft, 24, 24),
                    Surface(Theme.Panel with { Radius = Plate.Round }, Icon("magnifying-glass", 36), zoom.Grow())
                        .Across().Gap(4).Pad(20, 0).Size(380, 66)
                        .At(Anchor.BottomLeft, 24, 24).With(new TalentTreeZoomSlide { zoomSlider = zoom, treeTransform = tree }),
                    Surface(Theme.Pill, Quiet("Start at the star and learn outwards. Drag to look around.").Wrapping(false))
                        .Across().Pad(26, 0).Height(52).At(Anchor.Bottom, 0, 30),
                    SecondaryButton("RESET", "anticlockwise-rotation")
                        .At(Anchor.BottomRight, 24, 24).As(out window.resetButton)).Grow(),
                ResetDialog().As(out window.resetModal),
                Blocker().As(out window.UIBlocker))
            .With(window, new TalentNodeTree { container = tree.Node }, new TalentTreeUIClose());
    }

    static Widget Counters()
    {
        var counters = new TalentPointUI();
        return Column(
                Pill(Currencies.TalentShard).Width(220).LabelAs(out counters.points).Tip("Talent Shards", Anchor.Right),
                Pill(new Sprite("skills") { Tint = Theme.Gold }).Width(220).LabelAs(out counters.nodes)
                    .Tip("Talents learned", Anchor.Right))
            .Gap(10).With(counters);
    }

    /// <summary>
    /// The solid catcher fills the stack behind the panel, so a tap beside the panel lands on it
    /// and goes to TalentOverlayHandler, which knows the window. The catcher must stay first, or it
    /// would cover the LEARN button. The whole overlay starts hidden.
    /// </summary>
    static Widget InfoOverlay(TalentInfoWindow window) => Stack(
            Stack().Named("Catcher").Set(catcher => catcher.Solid = true).With(new TalentOverlayHandler { window = window }),
            Panel(
                    Cell(Theme.Violet, "skills").Size(132).IconAs(out window.TalentIcon),
                    Heading().FontSize(40).As(out window.TalentName),
                    Column().Gap(8).As(out window.statContainer),
                    PrimaryButton("LEARN").Holding(Icon(Currencies.TalentShard, 48), Heading().Outlined().As(out window.buyCost))
                        .As(out window.buyButton),
                    Caption().FontSize(30).Height(64).As(out window.lockedReason))
                .Surface(Theme.Panel with { Rim = Theme.Violet }).Width(460).At(Anchor.Centre).As(out window.TalentWindow))
        .Named("Talent Info").Enters().Hidden().As(out window.TalentOverlay);

    static Widget ResetDialog()
    {
        var dialog = new TalentResetModal
        {
            canResetColor = Theme.Good, cannotResetColor = Theme.Bad, sfx_cancel = Sfx.Ui.Cancel, sfx_reset = Sfx.Ui.Reset,
        };
        // The cost and the missing resources start as empty labels that the modal receives through
        // its fields. Escape is bound to LATER, so the key can't trigger the reset.
        return Modal("Reset talents?", 820,
                Body("You forget every talent and get back the shards that you paid. "
                    + "Each reset doubles the price, up to a limit."),
                Row(Icon(Currencies.Ruby, 64), Title().As(out dialog.cost)).Pack(),
                Caption().Tint(Theme.Bad).Height(36).As(out dialog.missingResources),
                Row(SecondaryButton("LATER").Key(Key.Escape).Grow().As(out dialog.later),
                    DangerButton("RESET").Grow().As(out dialog.reset)))
            .With(dialog);
    }
}
