/*
 * Builds what a run ends with, and the black sheet that fades between scenes. Build makes one
 * controller for the end of the run and one for the summary, then stacks the revive offer, the two
 * verdicts, the reward reveal and the summary on a single canvas, filling the controllers' fields
 * on the way. Fade stands apart, with its own canvas and animator. Offer is the shared layout for
 * a timed choice, and Revive fills it with its own text and buttons.
 */
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Widgets;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run.Loot;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Hud;

/// <summary>From the revive to the summary, and the fade in and out of a run.</summary>
public static class EndScreens
{
    /// <param name="offer">The card offer, which is faded away with the display.</param>
    public static Canvas Build(HudScreen hud, Widget offer, GameplayResultsTracker results)
    {
        // The summary is given the HUD's own time and kill counters, not copies, so the HUD must
        // have been built before this.
        var summary = new SummaryScreen { gameTimeCount = hud.Time, killCountUI = hud.Kills, resultsTracker = results };
        var end = new UIGameOverScene
        {
            interfaceCanvas = hud.Interface, levelUpCanvas = offer, summaryScreen = summary,
            victorySFX = Sfx.Run.Victory, defeatSFX = Sfx.Run.Defeat,
        };
        // Later children lie over earlier ones, so the summary covers the rewards, which cover the
        // verdicts and the revive.
        var screens = Stack(
            Revive(out end.SecondWindModal),
            Stack(
                    Scrim(0.72f),
                    Surface(Art.Vignette).Tint(Theme.Ink),
                    Verdict(end, won: true).As(out end.VictoryAnimation),
                    Verdict(end, won: false).As(out end.DefeatAnimation))
                .Enters().As(out end.Content),
            RewardScreens.Build(summary, out end.rewardReveal),
            Summary(summary));
        return Screen("Run End", Order.Reward, screens.With(end));
    }

    public static Canvas Fade()
    {
        // Events are set in seconds and each falls on the last moment of its clip, 0.5 and 0.4, so
        // a new clip length needs a new event time as well. The method names come from nameof,
        // which keeps them right through a rename. The spinner enters only after 0.9 seconds,
        // longer than either fade.
        var fades = new StateMachine()
            .State("Black", Clip.Loop(1))
            .Triggered(
                "ToClear", Clip.Once(0.5f, Shade(1, 0), (0.5f, nameof(InGameFadeToBlack.AnimationEventEndFadeClear))), blend: 0)
            .Triggered(
                "ToBlack", Clip.Once(0.4f, Shade(0, 1), (0.4f, nameof(InGameFadeToBlack.AnimationEventEndFadeBlack))), blend: 0);
        return Screen("Fade", Order.Fader, Sheet(Theme.Ink), Spinner().At(Anchor.BottomRight, 60, 60).Enters(delay: 0.9f))
            .With(new Animator(fades), new InGameFadeToBlack());

        // The empty name aims the motion at the animated widget itself, and the keys run from 0 to
        // 1 over the clip, whatever its length.
        static Motion Shade(float from, float to) =>
            new Motion().Set<Widget>("", (widget, alpha) => widget.Alpha = alpha, (0, from), (1, to));
    }

    /// <summary>The panel of an offer that an ad pays for.</summary>
    internal static Widget Offer(TimedOffer offer, string title, Color color, Widget emblem, string text,
        Button no, Button yes) =>
        Panel(
                Stack(Rays(color.WithAlpha(0.4f), 620), Medallion(color, 270, emblem)).Size(270).At(Anchor.Top, 0, -150),
                Title(title).FontSize(68),
                Body(text).FontSize(31).Margin(60, 0, 60, 0),
                Row(Icon("stopwatch", 40).Tint(Theme.Gold), Bar(Theme.Gold, out offer.exitTimerBar, 22).Grow()),
                Row(no.Height(92).Key(Key.Escape).Grow(), yes.Key(Key.Enter).Grow(1.2f)).Gap(24))
            .Surface(Theme.Panel with { Rim = color.Darker(0.25f), RimWidth = 3.5f })
            .Pad(new Edges(48, 144, 48, 46)).Gap(24).Width(860).At(Anchor.Centre, 0, -70).Pops();

    static Widget Revive(out OnDeathOffer offer)
    {
        // The offer is assigned first because the tree below writes its buttons, timer bar and
        // panel into it. Only the panel becomes cGroup, so the scrim and the spinner behind it are
        // not part of that group.
        offer = new OnDeathOffer { countdownJingle = Sfx.Run.Countdown, reviveVFX = Fx.Blessing(Theme.Gold, 2.2f) };
        offer.reviveVFX.With(new SoundOnEnable { clips = [Sfx.Run.Revive] });
        var picture = Icon("heart-wings", 0).Tint(Theme.Good).Pulses(0.9f);
        return Stack(
                Scrim(),
                Spinner(),
                Offer(offer, "Second Wind", Theme.Good, picture,
                    "Watch an ad to rise again at full life, with the arena swept clear.",
                    SecondaryButton("GIVE UP").As(out offer.reviveNegativeBtn),
                    PrimaryButton("REVIVE", "film-strip").As(out offer.revivePostiveBtn)).As(out offer.cGroup))
            .Named("Second Wind").Enters().With(offer);
    }

    static Widget Verdict(UIGameOverScene end, bool won)
    {
        // The two outcomes differ by this row of values and by the rays and burst, which a defeat
        // leaves out.
        var (word, line, icon, color, cloth) = won
            ? ("VICTORY", "The gloam falls back.", "laurel-crown", Theme.Gold, Color.Hex(0xffb62e))
            : ("DEFEAT", "The gloam claims another.", "broken-skull", Theme.Bad, Color.Hex(0xc92a4c));
        // The motions find their targets by name, so renaming the emblem below would leave it
        // still. Over the 0.55 second intro the emblem grows from nothing, overshoots to 1.15
        // after about 0.3 seconds and settles at 1, while the ribbon drops in from 2.4 times its
        // size.
        var slam =
            new Motion().Scale("Emblem", (0, 0f), (0.55f, 1.15f), (1, 1f)).Scale("Ribbon", (0, 2.4f), (0.45f, 0.94f), (1, 1f));
        // The time to activate, 0.8, outlasts the 0.55 second intro, and the continue button
        // handed to this controller starts hidden.
        var intro = new RiggedAnimationControler
        {
            timeToActivate = 0.8f,
            skGraphic = new Animator(new StateMachine()
                .State("intro", Clip.Once(0.55f, slam), then: "idle")
                .State("idle", Clip.Loop(3, new Motion().Bob("Emblem", new(0, 8, 0))))),
        };
        // The null entries stand for layers that a defeat does not have.
        var emblem = Stack(
            Glow(color.WithAlpha(0.35f), 1300),
            won ? Rays(color.WithAlpha(0.45f), 1200) : null,
            won ? Burst(color, 1700) : null,
            Medallion(color, 360, Icon(icon, 0).Tint(color)));

        return Stack(
                Motes(color.WithAlpha(0.6f), 40),
                emblem.Named("Emblem").Size(360).At(Anchor.Centre, 0, 240),
                Ribbon(word, cloth, 136).At(Anchor.Centre, 0, -20),
                Body(line).FontSize(32).Tint(Theme.QuietText).At(Anchor.Centre, 0, -244),
                PrimaryButton("CONTINUE").Width(420).Key(Key.Enter).At(Anchor.Centre, 0, -380).OnClick(end.ContinueToCounter)
                    .Pops().Hidden().As(out intro.continueButton))
            .Named(word).With(intro.skGraphic, intro);
    }

    static Widget Summary(SummaryScreen summary)
    {
        // This row is a template and is not placed in the summary itself. Its labels are written
        // into the SummaryStat, which With then attaches to it, so the summary can reach the whole
        // row through rowTemplate.
        var row = summary.rowTemplate = new SummaryStat();
        Well(
                Body().FontSize(32).Left().Wrapping(false).Grow().As(out row.title),
                Title().FontSize(46).Tint(Theme.Gold).As(out row.info))
            .Across().Gap(20).Pad(24, 0).Height(Length.Fill()).Enters().With(row);

        // The column starts empty and is handed over as content, the place for the rows.
        var figures = Panel(Column().Gap(10).Grow().As(out summary.content));
        return Column(
                Ribbon("Run Summary", Theme.Violet, 76).Width(820),
                Row(ChampionWidgets.Podium().Width(560), figures.Width(760)).Gap(40).Height(640),
                PrimaryButton("RETURN HOME", "castle").Width(520).Key(Key.Enter).With(new ExitToMainButton()))
            .Named("Summary").Gap(36).At(Anchor.Centre).Pops().With(summary);
    }
}
