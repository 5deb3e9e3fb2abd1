/*
 * Plays runs to their end through the game's own screens and holds what those screens promise
 * against what the server's save records. Each test gets a playthrough that stands in the menu,
 * and those that fight enter an arena through Begin and kill with Slay where kills or loot matter.
 * Deaths are caused by calling Death on the champion. Events come through the shared Hub.Gameplay,
 * so handlers are attached before the step that raises them.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Presentation.Results;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using Gloamreach.LocalServer;
using Gloamreach.Services.Local;

namespace Gloamreach.Game.Tests.Presentation;

public class RunEndTests
{
    [Theory, InlineData("button"), InlineData("time-out"), InlineData("failed ad")]
    public void EveryWayOfDecliningTheReviveEndsTheRunOnceAndLeadsHome(string way) => Play.InMenu(game =>
    {
        // Counts the death event over the whole test and is compared only after the end screens
        // are left, so a second report on the way home would fail too.
        var deaths = 0;
        var champion = Begin(game);
        Hub.Gameplay.OnPlayerDeath += () => deaths++;
        champion.Death();
        game.WaitFor("Second Wind");
        // The fault has to be in place before REVIVE is clicked. With the ad failing, that click
        // must end in the same defeat as GIVE UP.
        if (way == "failed ad")
            BreakAds(game);
        // On a time-out nothing is clicked. The offer has to lapse by itself, and the 12 seconds
        // allowed for DEFEAT include that lapse.
        if (way != "time-out")
            game.Click(way == "button" ? "GIVE UP" : "REVIVE");

        game.WaitFor("DEFEAT", seconds: 12);
        game.LeaveByEndScreens();
        Assert.Equal(1, deaths);
    });

    [Fact]
    public void ARunFadesInFromTheFrameInWhichItIsSetUp() => Play.InMenu(game =>
    {
        int? setUp = null;
        // Keeps the frame of the first call only; a later call finds setUp filled and leaves it.
        GameStateController.OnGameStateInitialized += () => setUp ??= Clock.FrameCount;
        game.Embark();
        game.WaitUntil(() => setUp is not null);

        var fade = game.Find<InGameFadeToBlack>();
        // After one tick the animator must already be in its clearing state, and half a second
        // later the overlay must have switched its node off.
        game.Tick();
        Assert.Equal("ToClear", fade.Node.Require<Animator>().StateName);
        game.Run(0.5f);
        Assert.False(fade.Node.Active);
    });

    [Fact]
    public void ARunGoesOnAfterOneReviveAndItsDoubledRewardsAreWhatTheServerPays() => Play.InMenu(game =>
    {
        var champion = Begin(game);
        Slay(game, seconds: 40);
        game.Loiter(3);
        champion.Death();
        // Taken at the moment of death to compare with the count after the revive. A tracker that
        // began again at zero would give a negative difference, which the range below refuses.
        var dealt = game.Find<GameplayResultsTracker>().DamageDealt;
        game.Click("REVIVE");
        game.WaitUntil(() => !Hub.Gameplay.IsPaused);
        Assert.InRange(game.Find<GameplayResultsTracker>().DamageDealt - dealt, 0, 1000);
        game.Loiter(1);
        Assert.Equal(champion.MaxLife, champion.CurrentLife);

        Slay(game, seconds: 5);
        champion.Death();
        game.WaitFor("DEFEAT");
        game.Click("CONTINUE");
        // The number of reward pages depends on what the run earned, so the pages are turned until
        // the overview exists.
        while (Scenes.Find<ResourcesOverView_UI>() is null)
            game.Click("Next Reward");
        var rubies = game.Find<ResourcesOverView_UI>().elements[0].amount;
        // Parsing needs plain digits, so an abbreviated amount would throw here.
        var earned = int.Parse(rubies.Text);
        // The whole balance equals this run's earnings, which holds only if the account came into
        // the run without rubies.
        Assert.Equal(earned, game.Save.Balance(Currency.Rubies));

        game.Click("CONTINUE");
        game.Click("DOUBLE");
        // If 300 were earned, the awaited text is the abbreviated form of 600. Waiting for it
        // ensures that the doubling has gone through before the screens are left.
        game.WaitUntil(() => rubies.Text == NumberAbbreviator.Abbreviate(2 * earned, 1));
        game.LeaveByEndScreens();
        Assert.Equal(2 * earned, game.Save.Balance(Currency.Rubies));
    });

    [Fact]
    public void LeavingFromThePauseMenuPaysKillsThatTheServerHadNotYetConfirmed() => Play.InMenu(game =>
    {
        Begin(game);
        Slay(game, seconds: 3);
        // The first three seconds of kills can still be answered by the server, while those of the
        // next two seconds find it stalled and stay unconfirmed.
        game.ServerStalled = true;
        Slay(game, seconds: 2);
        game.Press(Key.Escape);
        var (kills, clock) = (game.Find<SurvivorKillCountUI>().PublicKillCount, game.Find<SurvivorTimeCount>().Hour);
        // Two seconds pass with the pause menu open, and the run's clock must not move in them.
        game.Run(2);
        Assert.Equal(clock, game.Find<SurvivorTimeCount>().Hour);

        game.Click("LEAVE RUN");
        // The server stays stalled for a while after the click, so leaving starts with
        // confirmations still outstanding. Ending the stall before the click would no longer test
        // that.
        game.Run(0.8f);
        game.ServerStalled = false;
        game.ToMenu();
        // At least five kills are demanded so that the equality below cannot be met by zero on
        // both sides.
        Assert.InRange(kills, 5, 500);
        Assert.Equal(kills, game.Save.RunKills);
    });

    [Fact]
    public void KillsAfterTheFinalDeathArePaidBeforeTheRewardsAreShown() => Play.InMenu(game =>
    {
        // Past the first cooldown of the spawns' confirmations, so that most of the crowd is confirmed.
        var champion = Begin(game);
        for (var second = 0; second < 45; second++)
        {
            game.Loiter(1);
            // Raised once a second with 100 to keep the champion on its feet through 45 seconds
            // among a crowd that nobody clears.
            Hub.Gameplay.OnHealthOrbPicked.Invoke(100);
        }

        champion.Death();
        game.Click("GIVE UP");
        game.Run(0.5f);

        // As shots already in flight land once the champion has fallen and the reveal has sent what was queued.
        var late = Scenes.FindAll<EnemyEntity>().Where(enemy => enemy.CurrentLife > 0 && enemy.UniqueID != 0).ToList();
        // The enemies were put in a list beforehand, so those that die in this loop do not disturb
        // the enumeration.
        foreach (var enemy in late)
            enemy.TakeDamage(100_000, false, ProjectileEffectType.Normal, Mirror.SpacetimeMirror.Entities.MyEntityID, null);

        game.WaitFor("DEFEAT");
        game.Click("CONTINUE");
        while (Scenes.Find<ResourcesOverView_UI>() is null)
            game.Click("Next Reward");
        // A dozen late kills or fewer would prove too little, so the test demands 13 before it
        // trusts the two equalities that follow.
        Assert.InRange(late.Count, 13, 1000);
        Assert.Equal(EnemySpawnManager.EnemiesKilledValidated, game.Save.RunKills);
        Assert.Equal(int.Parse(game.Find<ResourcesOverView_UI>().elements[0].amount.Text), game.Save.Balance(Currency.Rubies));
    });

    [Fact]
    public void OnlyEarnedCurrenciesGetAPageAndAnInfiniteRunGetsARankingScore() => Play.InMenu(game =>
    {
        BreakAds(game);
        Begin(game, "Fields of Despair").Death();
        game.Click("GIVE UP");
        game.WaitFor("DEFEAT");
        // The bundle is overwritten after the verdict and before CONTINUE opens the reward pages.
        // It then holds seven talent shards alone, so one click on Next Reward must be enough to
        // reach the end of the pages.
        LocalRewardsBundle.SetBundle(0);
        LocalRewardsBundle.OnTalentShard(7);
        game.Click("CONTINUE");
        game.WaitFor("Talent Points");
        game.Click("Next Reward");
        game.Click("CONTINUE");
        // Ads are broken in this test, so the click on DOUBLE fails, and the ranking score must
        // still follow.
        game.Click("DOUBLE");
        game.WaitFor("Ranking Score");
    });

    /// <summary>
    /// Enters the arena, takes the card offered at the start and lets two seconds pass, so that the
    /// caller gets a champion in a moving run.
    /// </summary>
    static PlayerEntity Begin(Playthrough game, string arena = "The Hive")
    {
        var champion = game.Embark(arena);
        game.TakeCard();
        game.Loiter(2);
        return champion;
    }

    static void BreakAds(Playthrough game)
    {
        // Nothing here takes the fault out again, so it also holds for later ads in the same
        // playthrough. The error it causes is announced to the playthrough beforehand.
        game.Services.Faults.Failing.Add(Service.AdShow);
        game.Errors.Expect("ad presentation failure");
    }

    /// <summary>Kills whatever is on the field, again and again.</summary>
    static void Slay(Playthrough game, float seconds)
    {
        // The time is measured on the game's clock and the loop's step lets 0.2 seconds pass.
        // Three seconds thus give about 15 sweeps, each catching what has spawned since the last.
        for (var end = Clock.Time + seconds; Clock.Time < end; game.Loiter(0.2f))
        {
            // Enemies without life left are passed over, so a body still on the field is not
            // struck again.
            foreach (var enemy in Scenes.FindAll<EnemyEntity>().Where(enemy => enemy.CurrentLife > 0))
                enemy.TakeDamage(100_000, false, ProjectileEffectType.Normal, Mirror.SpacetimeMirror.Entities.MyEntityID, null);
        }

        // The field may not be the front screen after the last kill, so the caller gets control
        // back only once the Pause button can be found.
        game.WaitUntil(() => game.ButtonCalled("Pause") is not null);
    }
}
