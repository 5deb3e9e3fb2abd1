/*
 * Follows the spawn manager through whole runs: how fast waves fill, when bosses come, how mobs
 * made ahead start up, and which kills the server credits. The tests read its static counters,
 * imported by the static using, and compare them with the kills in the save. Each holds the
 * champion's fire, so that deaths come from Slay, PurgeMobs or OnKillEverything. Where credit
 * matters, run.Settle comes before the counts are read.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Encounters.Bosses;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run;
using static Gloamreach.Game.Enemies.Waves.EnemySpawnManager;

namespace Gloamreach.Game.Tests.Enemies;

public class WaveTests
{
    [Fact]
    public void AChapterFillsFastThenAtItsOwnPaceUpToTheCap() => Play.InMenu(game =>
    {
        new Sandbox(game, waves: true).HoldFire();

        // Seconds per mob: 40 arrivals may take 6.4 to 7.24 s here, while the 50 on the next line
        // need at least 20 s. The two calls must stay in this order, because the crowd only grows.
        Assert.InRange(SecondsToGrow(from: 10, to: 50) / 40, 0.16f, 0.181f);
        Assert.InRange(SecondsToGrow(from: 60, to: 110) / 50, 0.4f, 0.421f);
        game.Run(40);
        Assert.Equal((MAXIMUM_ACTIVE_SPAWNS, 0), (EnemiesCount, WaveCount));

        // The field is full and the wave count still 0; after the kill it must reach 1 within 15
        // s, with 200 spawned in all by then.
        Hub.Gameplay.OnKillEverything.Invoke();
        game.WaitUntil(() => WaveCount == 1, 15);
        Assert.Equal(200, TotalEnemiesSpawned);

        float SecondsToGrow(int from, int to)
        {
            game.WaitUntil(() => EnemiesCount >= from, 60);
            // In the clock's double: two float times are each a few millionths off, which puts a pace of exactly 0.4 s
            // either side of the bound.
            var start = Clock.Now;
            game.WaitUntil(() => EnemiesCount >= to, 60);
            return (float)(Clock.Now - start);
        }
    });

    [Fact]
    public void AMobCopiedAheadDrawsNoChanceUntilItsSpawnAndThenWhatANewCopyDraws() => Play.InMenu(game =>
    {
        const string Elite = "Tomb/Elite Crawler";
        var run = new Sandbox(game);
        run.HoldFire();
        var kind = SpacetimeCollection.Get<EnemyParameters>(Bestiary.Row(Elite).address)!;

        // The first of its kind in this run is a new copy, and its start-up draws from the rules' dice.
        Dice.Seed(5);
        var made = run.Spawn(Elite);
        var drawnByNew = Dice.Value;

        Dice.Seed(6);
        // What an undisturbed stream yields first after seed 6. If PrepareCrowd drew anything, the
        // same seed would give another value after it.
        var expected = Dice.Value;
        Dice.Seed(6);
        PrepareCrowd([(kind, 1)], living: 1);
        Assert.Equal(expected, Dice.Value);

        // With the first still alive, the second is one made ahead, which starts up now as a new one would have.
        Dice.Seed(5);
        var ahead = run.Spawn(Elite);
        // Both spawns began from seed 5, so the next value agrees if the start-up took the same
        // draws from the dice.
        Assert.Equal(drawnByNew, Dice.Value);
        game.Run(0.5f);
        Assert.NotSame(made, ahead);
        Assert.True(ahead.IsRunning && ahead.elementalVFXHolder is { Active: true });
    });

    [Fact]
    public void AChapterWhoseWavesCannotBeLoadedSaysSoOnceAndSpawnsNothing() => Play.InMenu(game =>
    {
        new Sandbox(game, waves: true).HoldFire();
        game.Errors.Expect("[RefreshCache]");
        PurgeMobs();
        var campaign = GameStateController.CurrentCampaign!;
        campaign.SurvivorEnemyWaves = 1;
        // Not awaited, so a failure shows only in the log and the counters, and the 5 s that
        // follow give it time to happen.
        SetData(campaign.Address).Forget();
        game.Run(5);

        Assert.Equal((0, 0), (WaveCount, EnemiesCount));
        Assert.Single(game.Errors.Recent, line => line.Text.Contains("[RefreshCache]"));
    });

    [Fact]
    public void TheServerCountsEachCreditedKillOnceWhetherItCameBeforeOrAfterValidation() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        // Four rows of five: i = 7 stands at x = 2 × 2 - 4 = 0 and z = 5 + 1 = 6, by integer
        // division.
        List<EnemyEntity> Crowd() =>
            [.. Enumerable.Range(0, 20).Select(i => run.Spawn("Tomb/01 Surv_Crawler 01", i % 5 * 2 - 4, 5 + i / 5))];

        var validated = Crowd();
        run.Settle();
        // A UniqueID of 0 marks an enemy that is not validated yet, so this proves that the first
        // crowd dies after validation.
        Assert.DoesNotContain(validated, enemy => enemy.UniqueID == 0);
        validated.ForEach(run.Slay);
        game.Run(2);

        // These reuse the same bodies, and the same slots on the server.
        var early = Crowd();
        game.Run(1);
        early[..15].ForEach(run.Slay);
        // Slain a second time on purpose: a repeated death must not be counted again.
        early[..15].ForEach(run.Slay);
        PurgeMobs();
        run.Settle();

        // 20 kills from the first crowd and 15 from the second. The five that were purged are
        // validated, which makes 40, but earn no kill.
        Assert.Equal((35, 40, 0), (game.Save.RunKills, EnemiesValidated, EnemiesKilledUnvalidated));
    });

    [Fact]
    public void AfterTheFinalDeathKillsConfirmedLateAreSentHalfASecondAfterTheLastConfirmation() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        // While the server is stalled no confirmation can arrive, so all five mobs and the
        // champion die first.
        game.ServerStalled = true;
        var slain = Enumerable.Range(0, 5).Select(i => run.Spawn("Tomb/01 Surv_Crawler 01", i * 2 - 4)).ToList();
        slain.ForEach(run.Slay);
        Hub.Gameplay.OnPlayerDeath.Invoke();
        game.ServerStalled = false;

        var (confirmed, lastConfirmed) = (EnemiesValidated, 0f);
        game.Ticked += () =>
        {
            if (EnemiesValidated != confirmed)
                (confirmed, lastConfirmed) = (EnemiesValidated, Clock.Time);
        };
        // Waits for the unsettled state first; otherwise the next wait could end at once, before
        // any confirmation has come.
        game.WaitUntil(() => !ValidationIsSettled, 5);
        game.WaitUntil(() => ValidationIsSettled, 5);
        Assert.Equal(0.5f, Clock.Time - lastConfirmed, 0.03f);
        run.Settle();
        Assert.Equal((5, 5), (EnemiesValidated, game.Save.RunKills));
    });

    [Fact]
    public void NeitherAnImpossiblyQuickKillNorOneAfterTheBossHasComeIsCredited() => Play.InMenu(game =>
    {
        const string Mob = "Tomb/01 Surv_Crawler 01";
        var run = new Sandbox(game);
        run.HoldFire();
        var (giant, mob) = (run.Spawn(Mob, z: 6), run.Spawn(Mob, x: 3, z: 6));
        run.Settle();
        // Raised only after the giant was validated, so its death straight afterwards implies a
        // million damage in no time. The ordinary mob beside it is the one kill credited.
        giant.InitializeEnemyStats(new() { maxLife = 1_000_000 });
        run.Slay(giant);
        run.Slay(mob);
        run.Settle();
        Assert.Equal(1, game.Save.RunKills);

        SpawnEntity(Params("Tomb/Surv_VoidBrute"));
        for (var i = 0; i < 5; i++)
            SpawnEntity(Params(Mob));
        run.Settle();
        GetMobs().ToList().ForEach(run.Slay);
        run.Settle();
        // Three validated fits the giant, the first mob and the boss, with none of the five that
        // came after it. Slaying them leaves the credited kills at 1.
        Assert.Equal((1, 3), (game.Save.RunKills, EnemiesValidated));

        static EnemyParameters Params(string path) => SpacetimeCollection.Get<EnemyParameters>(Bestiary.Row(path).address)!;
    });

    [Theory, InlineData("Fields of Despair"), InlineData("Corridor of Terror")]
    public void AnEndlessRunFieldsMobsAndBringsItsBossesOnTimeAndWaitsForEach(string arena) => Play.InMenu(game =>
    {
        var run = new Sandbox(game, arena, waves: true);
        run.HoldFire();

        // The arena's own table holds only a boss wave, which is passed over: taken alone it would field nobody.
        var start = TotalTime;
        game.Run(30);
        Assert.True(EnemiesCount > 20, $"{EnemiesCount} mobs after 30 s");

        // Clears the mobs every 500 frames, so that the crowd does not build up over the minutes
        // of waiting.
        game.Ticked += () =>
        {
            if (Clock.FrameCount % 500 == 0)
                PurgeMobs();
        };

        List<string> met = [];
        // The iterator resets start after the boss is slain, so the second interval of about 180 s
        // runs from that death and not from the boss's arrival. The first one includes the 30 s
        // already played.
        for (var i = 0; i < 2; i++, start = TotalTime)
        {
            game.WaitUntil(() => BossesActive > 0, 185);
            Assert.InRange(TotalTime - start, 177, 181);

            var (boss, spawned) = (Assert.Single(GetAllEnemies().OfType<BossEntity>()), TotalEnemiesSpawned);
            game.Run(5);
            // No mob may join while the boss lives, so the total is the same 5 s after it was met.
            Assert.Equal(spawned, TotalEnemiesSpawned);
            met.Add(boss.EnemyName);
            run.Slay(boss);
        }

        Assert.Equal("Oryctes Oryctes", string.Join(' ', met));
    });
}
