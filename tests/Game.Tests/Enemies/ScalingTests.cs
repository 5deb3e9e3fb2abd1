/*
 * Pins the figures that EnemyInit computes from an enemy's parameters, an index, a game mode and a
 * spawn config. One test walks the table under both the default config and the loaded content's,
 * and another reads the same growth off enemies and crystals in a running chapter. The last two
 * build EnemyInit directly to cover Infinite indices at or below zero and stats borrowed from
 * another enemy.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Encounters.Bosses.Castle;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using EnemyInit = Gloamreach.Game.Enemies.Waves.EnemySpawnManager.EnemyInit;

namespace Gloamreach.Game.Tests.Enemies;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. Two tests here work
/// without Play.InMenu.
/// </summary>
[Collection(nameof(InThisProcess))]
public class ScalingTests
{
    // One enemy of life 100, damage 10, experience 5 and speed 3 at each index, in single precision and truncated. Infinite
    // indices are the spawner's, so j is one more. The content's growth differs from the defaults in Survivor runs only,
    // so an Infinite row gives no content column of its own.
    // 0.65 is not exact in floats, so 100 × (1 + 0.65 × 3) is just under 295 and at 11 just under 815.
    static readonly (GameMode Mode, int Index, bool Boss, (int, int, int, float) Default, (int, int, int, float)? Content)[]
        Table =
        [
            (GameMode.Survivor, 0, false, (100, 10, 5, 3), (100, 10, 5, 3)),
            (GameMode.Survivor, 1, false, (165, 16, 5, 3), (250, 25, 5, 3)),
            (GameMode.Survivor, 3, false, (294, 29, 5, 3), (550, 55, 5, 3)),
            (GameMode.Survivor, 3, true, (294, 29, 5, 3), (550, 55, 5, 3)),
            (GameMode.Survivor, 11, false, (814, 81, 5, 3), (1750, 175, 5, 3)),
            (GameMode.Infinite, 0, false, (100, 10, 8, 3.06f), null),
            (GameMode.Infinite, 1, false, (303, 23, 11, 3.12f), null),
            (GameMode.Infinite, 1, true, (303, 22, 11, 3.12f), null),
            (GameMode.Infinite, 9, false, (3981, 177, 37, 3.6f), null),
            (GameMode.Infinite, 9, true, (3981, 141, 37, 3.6f), null),
            (GameMode.Infinite, 29, false, (23088, 702, 102, 4.8f), null),
            (GameMode.Infinite, 29, true, (23088, 499, 102, 4.8f), null),
        ];

    [Fact]
    public void StatsGrowWithTheIndexByTheDefaultsAndByTheContentsOwnLines() => Play.InMenu(game =>
    {
        _ = new Sandbox(game, "The Howling Hollow");
        var content = EnemySpawnManager.Config;

        // The Infinite rows fit powers of j: life 1.6, damage 1.25, or 1.15 for a boss. At index
        // 9, j is 10, so life 100 × 39.81 gives 3981, and damage 10 gives 177, or 141 for a boss.
        // Experience adds 0.65 and speed 0.02 of the base per j.
        Assert.All(Table, row =>
        {
            var blueprint =
                new EnemyParameters { Life = 100, Damage = 10, ExperienceReward = 5, MoveSpeed = 3, isBoss = row.Boss };
            Assert.Equal(row.Default, Stats(new EnemyInit(blueprint, row.Index, row.Mode, new EnemySpawnConfig())));
            Assert.Equal(row.Content ?? row.Default, Stats(new EnemyInit(blueprint, row.Index, row.Mode, content)));
        });

        // The bestiary's own rows, at the fourth chapter's index.
        Assert.Equal((88, 147), LifeAndDamage("Tomb/01 Surv_Crawler 01", new EnemySpawnConfig()));
        Assert.Equal(47_199, LifeAndDamage("Grove/Surv_Timberthane", new EnemySpawnConfig()).Life);
        // The content adds 1.5 per index where the default adds 0.65. At index 3 the factor is
        // 5.5, so life 30 gives 165 and damage 50 gives 275; the default's 2.95 gives 88 and 147,
        // truncated.
        Assert.Equal((165, 275), LifeAndDamage("Tomb/01 Surv_Crawler 01", content));

        static (int, int, int, float) Stats(EnemyInit init) =>
            (init.maxLife, init.damage, init.xpReward, MathF.Round(init.moveSpeed, 3));

        static (int Life, int Damage) LifeAndDamage(string path, EnemySpawnConfig config)
        {
            var init = new EnemyInit(Bestiary.Parameters(path), 3, GameMode.Survivor, config);
            return (init.maxLife, init.damage);
        }
    });

    [Fact]
    public void AChaptersEnemiesAndTheThronesCrystalsGrowByTheSpawnersLine() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Decay's End");
        run.HoldFire();
        var crawler = run.Spawn("Tomb/01 Surv_Crawler 01", z: 12);
        run.Spawn("Castle/Gravik Nocthar");
        game.Run(4);

        // Life 30 and damage 50, and the crystals' damage 250, on the content's line at the last chapter's index.
        Assert.Equal((525, 875), (crawler.MaxLife, crawler.Damage));
        var crystals = Scenes.FindAll<GravikCrystal>();
        // Assert.All passes on an empty list, so this makes sure there are crystals to check.
        // Their 4375 is 250 × 17.5, the factor at index 11, as the crawler's 525 is 30 × 17.5.
        Assert.NotEmpty(crystals);
        Assert.All(crystals, crystal => Assert.Equal(4375, crystal.Damage));
    });

    /// <summary>
    /// With the offset at 0, j is the index itself. Experience is then 5 × (1 + 0.65 × j): 5 at 0,
    /// and 5 × 0.35 = 1.75, truncated to 1, at -1.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-1, 1)]
    public void AnInfiniteIndexOfZeroOrLessLeavesNoLifeOrDamageButExperienceStillFollowsTheLine(int index, int experience)
    {
        var init = new EnemyInit(
            new EnemyParameters { Life = 100, Damage = 10, ExperienceReward = 5 }, index, GameMode.Infinite,
            new EnemySpawnConfig { infiniteScaleFactorOffset = 0 });

        Assert.Equal((0, 0, experience), (init.maxLife, init.damage, init.xpReward));
    }

    [Fact]
    public void OnlyTheFlaggedStatsAreBorrowed()
    {
        var borrowing = new OverrideParams
        {
            overrideBase = new EnemyParameters { Life = 400, Damage = 99, ExperienceReward = 10 },
            enemyParamOverride = EnemyParamOverride.Life | EnemyParamOverride.XpReward,
            overridePercent = 0.5f,
        };

        // Index 0 in Survivor multiplies by 1, so the result shows the borrowing alone: life is
        // half of 400 and experience half of 10, while damage is not flagged and stays the enemy's
        // own 7 rather than 99.
        var init = new EnemyInit(new() { Damage = 7, OverrideParams = borrowing }, 0, GameMode.Survivor, new());

        Assert.Equal((200, 7, 5), (init.maxLife, init.damage, init.xpReward));
    }
}
