using Gloamreach.Assets.Effects;
using Gloamreach.Assets.Sound;
using Gloamreach.Assets.UI;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Widgets;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Hud;

/// <summary>From the revive to the summary, and the fade in and out of a run.</summary>
public static class EndScreens
{
    /// <param name="offer">The card offer, which is faded away with the display.</param>
    public static Canvas Build(HudScreen hud, Widget offer, GameplayResultsTracker results)
    {
        var summary = new SummaryScreen { gameTimeCount = hud.Time, killCountUI = hud.Kills, resultsTracker = results };
        var end = new UIGameOverScene
        {
            interfaceCanvas = hud.Interface, levelUpCanvas = offer, summaryScreen = summary,
            victorySFX = Sfx.Run.Victory, defeatSFX = Sfx.Run.Defeat,
        };
        var screens = Stack(
            Revive(out end.SecondWindModal),
            Stack(
                    Scrim(0.72f),
                    Verdict("VICTORY", "The gloam falls back.", "laurel-crown", Theme.Gold, end, won: true)
                        .As(out end.VictoryAnimation),
                    Verdict("DEFEAT", "The gloam claims another.", "broken-skull", Theme.Bad, end, won: false)
                        .As(out end.DefeatAnimation))
                .Enters().As(out end.Content),
            RewardScreens.Build(summary, out end.rewardReveal),
            Summary(summary));
        return Screen("Run End", Order.Reward, screens.With(end));
    }

    public static Canvas Fade()
    {
        var fades = new StateMachine()
            .State("Black", Clip.Loop(1))
            .Triggered(
                "ToClear", Clip.Once(0.5f, Shade(1, 0), (0.5f, nameof(InGameFadeToBlack.AnimationEventEndFadeClear))), blend: 0)
            .Triggered(
                "ToBlack", Clip.Once(0.4f, Shade(0, 1), (0.4f, nameof(InGameFadeToBlack.AnimationEventEndFadeBlack))), blend: 0);
        return Screen("Fade", Order.Fader, Sheet(Theme.Ink), Spinner().At(Anchor.BottomRight, 60, 60).Enters(delay: 0.9f))
            .With(new Animator(fades), new InGameFadeToBlack());

        static Motion Shade(float from, float to) =>
            new Motion().Set<Widget>("", (widget, alpha) => widget.Alpha = alpha, (0, from), (1, to));
    }

    /// <summary>The panel of an offer that an ad pays for.</summary>
    internal static Widget Offer(TimedOffer offer, string title, Widget picture, string text, Button no, Button yes) => Panel(
            Title(title),
            picture.Height(230),
            Body(text),
            Bar(Theme.Gold, out offer.exitTimerBar, 22),
            Row(no.Height(92).Key(Key.Escape).Grow(), yes.Key(Key.Enter).Grow(1.2f)).Gap(24))
        .Pad(new Edges(48, 32, 48, 46)).Gap(24).Width(860).At(Anchor.Centre).Pops();

    static Widget Revive(out OnDeathOffer offer)
    {
        offer = new OnDeathOffer { countdownJingle = Sfx.Run.Countdown, reviveVFX = Fx.Blessing(Theme.Gold, 2.2f) };
        offer.reviveVFX.With(new SoundOnEnable { clips = [Sfx.Run.Revive] });
        var picture = Stack(Rays(Theme.Good.WithAlpha(0.35f), 380), Icon("heart-wings", 200).Tint(Theme.Good).Pulses(0.9f));
        return Stack(
                Scrim(),
                Spinner(),
                Offer(offer, "Second Wind", picture, "Watch an ad to rise again at full life, with the arena swept clear.",
                    SecondaryButton("GIVE UP").As(out offer.reviveNegativeBtn),
                    PrimaryButton("REVIVE", "film-strip").As(out offer.revivePostiveBtn)).As(out offer.cGroup))
            .Named("Second Wind").Enters().With(offer);
    }

    static Widget Verdict(string word, string line, string icon, Color color, UIGameOverScene end, bool won)
    {
        var slam =
            new Motion().Scale("Emblem", (0, 0f), (0.55f, 1.15f), (1, 1f)).Scale("Word", (0, 2.4f), (0.45f, 0.94f), (1, 1f));
        var intro = new RiggedAnimationControler
        {
            timeToActivate = 0.8f,
            skGraphic = new Animator(new StateMachine()
                .State("intro", Clip.Once(0.55f, slam), then: "idle")
                .State("idle", Clip.Loop(3, new Motion().Bob("Emblem", new(0, 8, 0))))),
        };
        var emblem = Stack(
            Glow(color.WithAlpha(0.4f), 900),
            won ? Rays(color.WithAlpha(0.45f), 860) : null,
            won ? Burst(color, 1500) : null,
            Icon(icon, 300).Tint(color));

        return Stack(
                Motes(color.WithAlpha(0.6f), 30),
                emblem.Named("Emblem").Size(300).At(Anchor.Centre, 0, 210),
                Banner(word).FontSize(170).Tint(color).Named("Word").At(Anchor.Centre, 0, -50),
                Body(line).FontSize(34).Tint(Theme.QuietText).At(Anchor.Centre, 0, -172),
                PrimaryButton("CONTINUE").Width(420).Key(Key.Enter).At(Anchor.Centre, 0, -330).OnClick(end.ContinueToCounter)
                    .Pops().Hidden().As(out intro.continueButton))
            .Named(word).With(intro.skGraphic, intro);
    }

    static Widget Summary(SummaryScreen summary)
    {
        var row = summary.rowTemplate = new SummaryStat();
        StatLine(Body().FontSize(31).As(out row.title), Heading().FontSize(40).Tint(Theme.Gold).As(out row.info))
            .Height(72).Pad(28, 0).Enters().With(row);
        return Panel(
                Title("Run Summary"),
                Divider(),
                Column().Gap(10).As(out summary.content),
                PrimaryButton("RETURN HOME", "castle").Key(Key.Enter).Margin(0, 12, 0, 0).With(new ExitToMainButton()))
            .Named("Summary").Pad(new Edges(48, 32, 48, 46)).Gap(22).Width(820).At(Anchor.Centre).Pops().With(summary);
    }
}
