using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Game.Tests.Enemies;

[Collection(nameof(InThisProcess))]
public class ScalingTests
{
    [Theory]
    [InlineData(GameMode.Survivor, 1, false, 260, 26, 5, 3)]
    [InlineData(GameMode.Survivor, 3, false, 1600, 160, 5, 3)]
    [InlineData(GameMode.Survivor, 4, false, 2000, 230, 5, 3)]
    [InlineData(GameMode.Survivor, 4, true, 2000, 200, 5, 3)]
    [InlineData(GameMode.Survivor, 13, false, 4400, 640, 5, 3)]
    [InlineData(GameMode.Survivor, 13, true, 4400, 440, 5, 3)]
    [InlineData(GameMode.Infinite, 0, false, 100, 10, 8, 3.06f)]
    [InlineData(GameMode.Infinite, 9, false, 3981, 177, 37, 3.6f)]
    [InlineData(GameMode.Infinite, 29, true, 23088, 499, 102, 4.8f)]
    public void StatsGrowWithTheIndex(GameMode mode, int index, bool boss, int life, int damage, int experience, float speed)
    {
        var blueprint = new EnemyParameters { Life = 100, Damage = 10, ExperienceReward = 5, MoveSpeed = 3, isBoss = boss };

        var init = new EnemySpawnManager.EnemyInit(blueprint, index, mode, new EnemySpawnConfig());

        Assert.Equal((life, damage, experience), (init.maxLife, init.damage, init.xpReward));
        Assert.Equal(speed, init.moveSpeed, 0.001f);
    }

    [Theory]
    [InlineData(11, 600, 250)]
    [InlineData(13, 640, 250)]
    public void TheCrowdThatComesWithABossHitsOnItsOwnSteps(int index, int crowd, int escort)
    {
        var (blueprint, config) = (new EnemyParameters { Life = 100, Damage = 10 }, new EnemySpawnConfig());

        var (alone, escorting) = (new EnemySpawnManager.EnemyInit(blueprint, index, GameMode.Survivor, config),
            new EnemySpawnManager.EnemyInit(blueprint, index, GameMode.Survivor, config, escort: true));

        Assert.Equal((crowd, escort), (alone.damage, escorting.damage));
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

        var init = new EnemySpawnManager.EnemyInit(new() { Damage = 7, OverrideParams = borrowing }, 0, GameMode.Survivor, new());

        Assert.Equal((200, 7, 5), (init.maxLife, init.damage, init.xpReward));
    }
}
