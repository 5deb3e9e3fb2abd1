using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Enemies.Waves;

/// <summary>Where a run's spawning stands.</summary>
public struct SpawnerState
{
    public WaveCache Wave;

    /// <summary>Survivor: seconds since the last spawn step. Infinite: seconds into the current wave.</summary>
    public float Timer;
    public float InfSpawnTimer;
    public float BossTimer;

    /// <summary>Waves completed.</summary>
    public int WaveCount;
    public int WaveIndex;
    public int BossIndex;
    public int InfBossCounter;
    public int BossesActive;
    public int SpawnedThisWave;
    public int SecondarySpawnCounter;

    /// <summary>Spawns since the last Survivor elite.</summary>
    public int EnemiesSpawnedInSegment;
    public int TotalEnemiesSpawned;
    public int EnemiesValidated;
    public int EnemiesKilledValidated;
    public int EnemiesKilledUnvalidated;
}

/// <summary>A wave with its enemies and music loaded.</summary>
public readonly record struct WaveCache(
    EnemyParameters? PrimaryEnemyParams,
    EnemyParameters? SecondaryEnemyParams,
    int SpawnRate,
    float DelayPerEntity,
    int GroupingAmount,
    int WaveAmount,
    int TotalWavesInTable,
    MusicPack Music)
{
    public bool PrimaryIsBoss => PrimaryEnemyParams is { isBoss: true };

    /// <summary>
    /// Loads the row that <paramref name="pickRow"/> chooses from the table's count; nothing for a missing or empty table.
    /// </summary>
    public static async Task<WaveCache?> Load(CampaignAsset campaign, SurvivorEnemyTable? table, Func<int, int> pickRow)
    {
        if (table?.Waves is not { Count: > 0 } waves)
            return null;

        var row = waves[pickRow(waves.Count)];
        var music = new MusicPack(await campaign._MusicBoss, await campaign._MusicElite);
        return new WaveCache(
            await row.EnemyParameters, await row.SecondaryParameters,
            row.spawnRate, row.delayPerEntity, row.withGrouping, row.amount, waves.Count, music);
    }
}

/// <summary>What takes over as the main theme when a boss or an elite appears.</summary>
public readonly record struct MusicPack(SampleLoopClip? BossClip, SampleLoopClip? EliteClip);
