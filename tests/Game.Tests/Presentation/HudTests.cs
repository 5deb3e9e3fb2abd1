/*
 * Plays runs to check the parts of the screen around the fight: pausing, the wave bar, the marker
 * for distant threats and the pause key. Most tests start through Begin, then raise the gameplay
 * hub's signals or move nodes by hand, so that they needn't wait for the waves to bring about the
 * state they want.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Spawning;

namespace Gloamreach.Game.Tests.Presentation;

public class HudTests
{
    [Fact]
    public void MinimisingOrSwitchingAwayPausesARunButLeavesAnOfferAlone() => Play.InMenu(game =>
    {
        game.Embark();
        game.WaitUntil(() => game.Offer is not null);
        // With an offer open, coming back must not put the pause screen over it.
        Minimise();
        Assert.False(game.Sees("RESUME"));

        game.TakeCard();
        // Suspending and losing focus are separate ways of leaving, and each must pause the run by
        // itself. Both take true for being back, hence the negation for SetSuspended.
        foreach (var away in new Action<bool>[] { up => game.Host.SetSuspended(!up), up => game.Host.SetFocused(up) })
        {
            game.Run(1);
            away(false);
            game.Run(1);
            away(true);
            Assert.True(Hub.Gameplay.IsPaused);
            game.Click("RESUME");
            Assert.False(Hub.Gameplay.IsPaused);
        }

        void Minimise()
        {
            game.Run(1);
            game.Host.SetSuspended(true);
            game.Run(1);
            game.Host.SetSuspended(false);
        }
    });

    [Fact]
    public void TheWaveBarTakesItsModeFromEachRunAndHoldsWhileAnEliteLives() => Play.InMenu(game =>
    {
        // Even an endless run starts with the elite's icon.
        var bar = Begin(game, "Fields of Despair");
        Assert.Equal((true, false), (bar.eliteIcon.Active, bar.bossIcon.Active));
        // In an endless run the bar is the boss timer's share of its full interval, which is still
        // small this early.
        Assert.Equal(EnemySpawnManager.BossTimer / EnemySpawnManager.INFINITE_BOSS_CD, bar.progressBar.Fill, 0.001f);
        Assert.InRange(bar.progressBar.Fill, 0.005f, 0.1f);
        // Leaves the endless run, so that the next one has to set the bar's mode anew.
        game.Press(Key.Escape);
        game.Click("LEAVE RUN");
        game.ToMenu();

        bar = Begin(game, "The Hive");
        var hub = Hub.Gameplay;
        hub.OnWaveProgressUpdate.Invoke(new WaveProgressInfo(3, 30, 0));
        // 12 of the 30 announced above fill 0.4 of the bar.
        hub.OnWaveSegmentUpdate.Invoke(12);
        Assert.Equal((0.4f, false), (bar.progressBar.Fill, bar.bossIcon.Active));
        for (var elite = 1; elite <= 3; elite++)
        {
            hub.OnSurvivorEliteSpawned.Invoke();
            // Sent while the elite lives, this would drop the bar to 3 / 30 = 0.1 if it were
            // heeded, but the bar stays full. The boss's icon appears only with the third elite's
            // death.
            hub.OnWaveSegmentUpdate.Invoke(3);
            hub.OnSurvivorEliteDeath.Invoke();
            Assert.Equal((1, elite == 3), (bar.progressBar.Fill, bar.bossIcon.Active));
        }
    });

    [Fact]
    public void AThreatIsMarkedAtTheEdgeOnlyWhileItIsOutOfSight() => Play.InMenu(game =>
    {
        Begin(game, "The Hive");
        var threat = Scenes.Add(new Node().With(new DangerOffScreen { template = Assets.Screens.Hud.HudScreen.DangerMarker }));
        game.Run(0.5f);
        var (marker, sparks) = (game.Find<OffScreenIndicator>().indicator, game.Find<OffScreenIndicator>().vfx!);
        Assert.Equal(0, marker.Alpha);
        Assert.Equal(OffScreenIndicator.Parked, sparks.ScreenPosition);

        // Far enough to the right to leave the view. The marker then stands 50 canvas units inside
        // the right edge, with the sparks on it.
        threat.Position = new(40, 0, 0);
        game.Run(0.5f);
        Assert.Equal(1, marker.Alpha);
        Assert.Equal(Display.Size.X - 50 * Canvas.PixelsPerUnit, marker.ScreenPosition.X, 0.1f);
        Assert.InRange(Vector2.Distance(marker.ScreenPosition, sparks.ScreenPosition), 0, 0.1f);
        Assert.True(sparks.Shown);
        // A threat that is switched off takes its marker along, even while out of sight.
        threat.Active = false;
        Assert.False(marker.Shown);
    });

    [Fact]
    public void ThePauseButtonAnswersOnlyOnceACastHasGivenTheControlsBack() => Play.InMenu(game =>
    {
        var free = true;
        Begin(game, "The Hive");
        // Follows the signal that takes and returns the controls. The cast sets it to false, and
        // Escape is ignored until it is true again.
        Hub.Gameplay.OnInteractableUI += state => free = state;
        game.Press(Key.E);
        Assert.False(free);
        game.Press(Key.Escape);
        Assert.False(Hub.Gameplay.IsPaused);
        game.WaitUntil(() => free);
        game.Press(Key.Escape);
        Assert.True(Hub.Gameplay.IsPaused);
        game.Click("RESUME");
    });

    /// <summary>
    /// Starts a run, takes the first card so that the offer is out of the way, and lets five
    /// seconds pass before handing over the wave bar.
    /// </summary>
    static UIWaveProgression Begin(Playthrough game, string arena)
    {
        game.Embark(arena);
        game.TakeCard();
        game.Loiter(5);
        return game.Find<UIWaveProgression>();
    }
}
