/*
 * Builds the home page in two parts: Figure gives the champion's podium with its camera moves, and
 * Build gives the champion plate, the caller's tiles and the arena card with the embark button.
 * The caller supplies the ArenaSelectionManager, whose fields are filled partly by ArenaCard and
 * partly by Embark, so both have to run for it to be complete.
 */
using Gloamreach.Game.Menu.Arena;
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Roster;
using Gloamreach.Game.Menu.Widgets;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>Home: the selected champion on its podium, and the arena that it is to embark on.</summary>
static class HomePage
{
    /// <summary>The champion, apart from the rest so that it can stay while the interface is hidden.</summary>
    public static Widget Figure()
    {
        var podium = ChampionWidgets.Podium();
        // Far is Near with its ends swapped, so each glide starts where the other one stops.
        var camera = new StateMachine()
            .State("Rest", Clip.Once(0.1f))
            .Triggered("Near", Glide(from: 0, to: 1))
            .Triggered("Far", Glide(from: 1, to: 0));
        // The podium takes the width from 17% to 63% of its parent, and its lower margin keeps it
        // 30 above the navigation bar's height.
        return podium.Named("Home Figure").Span(0.17f, 0, 0.63f, 1).Margin(0, 110, 0, Theme.NavBar + 30)
            .Enters().With(new Animator(camera), new MainMenuCameraMan());

        // The ends are shares of the near position: 0 is no offset at scale 1, and 1 is an offset
        // of (192, -20) at scale 1.19. Glide(0, 1) therefore moves there while growing by 19%.
        static Clip Glide(float from, float to) => Clip.Once(0.45f,
            new Motion().Move("", new(192, -20, 0), (0, from), (1, to)).Scale("", (0, 1 + 0.19f * from), (1, 1 + 0.19f * to)));
    }

    public static Widget Build(ArenaSelectionManager arenas, Button champions, params Widget[] tiles) => Stack(
            Plate(champions).At(Anchor.TopLeft, Theme.PageMargin, 22),
            Column(tiles).Gap(22).At(Anchor.TopLeft, Theme.PageMargin, 170),
            Column(ArenaCard(arenas), Embark(arenas)).Gap(24).Width(620).At(Anchor.Right, 60, 16))
        .Named("Home Page").Enters();

    /// <summary>
    /// The plate clones the given champions button, so it needs no knowledge of what that button
    /// does.
    /// </summary>
    static Widget Plate(Button champions)
    {
        var plate = new ChampionPlate();
        return Tappable(
                Surface(null, Surface(null).Margin(3).As(out plate.portrait)).Size(84).As(out plate.frame),
                Column(Heading().Left().As(out plate.characterName), Quiet().Left().As(out plate.standing)).Gap(0).Pack().Grow())
            .Named("Champion Plate").Surface(Theme.Panel).Across().Pad(12).Size(430, 108)
            .With(plate, new ButtonClone { buttonToClone = champions });
    }

    static Widget ArenaCard(ArenaSelectionManager arenas)
    {
        var pager = new ArenaPager { selection = arenas };
        // A swipe to the left leads to the next arena, as when pages are pushed aside. It is
        // judged only after release, with a threshold of 50.
        var swipe = new SwipeDetector
        {
            detectSwipeAfterRelease = true, SWIPE_THRESHOLD = 50, onSwipeLeft = arenas.NextArena,
            onSwipeRight = arenas.PreviousArena,
        };
        arenas.sfx_locked = Sfx.Ui.Locked;
        // The order sets what covers what: the rim lies over the clipped arena view, the lock dims
        // both, and the arrows come last so that a locked arena does not cover them.
        var preview = Stack(
            Stack().Set(view => view.Clips = true).Margin(3).As(out arenas.Canvas3D),
            Surface(new Plate(Color.Clear) { Radius = 6, Rim = Theme.Rim, RimWidth = 4 }),
            Surface(new Plate(Theme.Ink.WithAlpha(0.66f)) { Radius = 6 }, Icon("padlock", 120).Tint(Theme.QuietText))
                .Margin(3).Hidden().As(out arenas.lockObject),
            Arrow("ui-left", Key.Left).At(Anchor.Left, -14).As(out arenas.previousArena),
            Arrow("ui-right", Key.Right).At(Anchor.Right, -14).As(out arenas.nextArena));

        return Panel(
                Tabs(Tab("Survivor", "crossed-swords").As(out arenas.selectSurvivor),
                    Tab("Infinite", "infinity").As(out arenas.selectInfinite)),
                Column(
                    Quiet().Height(34).As(out arenas.chapterNumber),
                    Title().FontSize(48).As(out arenas.arenaName)).Gap(0),
                preview.Height(340).With(swipe))
            .Named("Arena Card").Gap(14).With(pager);
    }

    static Button Arrow(string icon, Key key) => IconButton(icon, 66).Key(key).With(new UIHookable());

    /// <summary>
    /// LabelAs assigns the label before Set is reached, so the lambda can enlarge the text of this
    /// one button.
    /// </summary>
    static Widget Embark(ArenaSelectionManager arenas) => Stack(
            PrimaryButton("EMBARK").Height(120).Key(Key.Enter).As(out arenas.embarkButton).LabelAs(out var label)
                .Set(_ => label.FontSize = 70).With(new ButtonClick { clickSound = Sfx.Ui.Embark }))
        .Size(520, 120);
}
