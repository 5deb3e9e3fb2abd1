/*
 * Describes one wave by the Addresses of its enemies and the numbers that go with them. The
 * properties look the enemies up in SpacetimeCollection at each read, so a changed Address shows
 * at the next one.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>One wave: a number of one enemy, joined by a second kind after every <see cref="spawnRate"/> of them.</summary>
public sealed class SurvivorEnemyWave : SpacetimePOCO
{
    [SpacetimeSerialize, SerializeCollection(typeof(EnemyParameters))] public int enemyParameters;
    [SpacetimeSerialize] public int amount;
    [SpacetimeSerialize] public float delayPerEntity;
    [SpacetimeSerialize] public int withGrouping;
    [SpacetimeSerialize, SerializeCollection(typeof(EnemyParameters))] public int secondaryParameters;
    [SpacetimeSerialize] public int spawnRate;
    /// <summary>
    /// SurvivorEnemyTable.UpdateWave copies this pair over the two serialized Addresses, so a pair
    /// left at 0 clears both enemies.
    /// </summary>
    public int t_enemyParameters;
    public int t_secondaryParameters;
    public float WaveTime;
    public int xpReward;

    public Task<EnemyParameters?> EnemyParameters => SpacetimeCollection.GetAsync<EnemyParameters>(enemyParameters);

    public Task<EnemyParameters?> SecondaryParameters => SpacetimeCollection.GetAsync<EnemyParameters>(secondaryParameters);

    public EnemyParameters? _EnemyParameters => Enemy(enemyParameters);

    public EnemyParameters? _SecondaryParameters => Enemy(secondaryParameters);

    public override string GetName() =>
        $"{nameof(SurvivorEnemyWave)} | {(_EnemyParameters ?? _SecondaryParameters)?.Name} | {WaveTime} | {amount}";

    /// <summary>
    /// Address 0 stands for no enemy and skips the lookup, which lets GetName fall back to the
    /// second kind.
    /// </summary>
    static EnemyParameters? Enemy(int address) => address == 0 ? null : SpacetimeCollection.Get<EnemyParameters>(address);
}
