using Gloamreach.Game.Encounters.Hazards;

namespace Gloamreach.Game.Enemies.Waves;

// When enemies come, in each of the two modes.
public sealed partial class EnemySpawnManager
{
    public const int MAXIMUM_ACTIVE_SPAWNS = 150;
    public const int ENEMY_BOOST_THRESHOLD = 50;
    public const float MIN_SPAWN_DELAY = 0.16f;
    public const float INFINITE_BOSS_CD = 180;
    public const float INFINITE_WAVE_CD = 45;

    const int SurvivorBossWave = 22;

    static float SpawnDelay => AdjustedDelay(_state.Wave.DelayPerEntity, EnemiesCount);

    /// <summary>A thin crowd is refilled as fast as can be; a full one follows the wave's own pace.</summary>
    public static float AdjustedDelay(float baseDelay, int livingCount) => livingCount > ENEMY_BOOST_THRESHOLD
        ? baseDelay
        : MathF.Max(baseDelay * (livingCount / ENEMY_BOOST_THRESHOLD), MIN_SPAWN_DELAY);

    public void Tick(float deltaTime)
    {
        if (Campaign?.GameMode == GameMode.Survivor)
            TickSurvivor(deltaTime);
        else if (IsInfinite)
            TickInfinite(deltaTime);
    }

    /// <summary>Says whether a wave ended.</summary>
    public bool TickSurvivor(float deltaTime)
    {
        _state.Timer += deltaTime;
        TotalTime += deltaTime;
        if (EnemiesCount >= MAXIMUM_ACTIVE_SPAWNS)
            return false;

        var wave = _state.Wave;
        if (_state.Timer >= SpawnDelay && _state.SpawnedThisWave < wave.WaveAmount)
        {
            for (var left = Math.Max(wave.GroupingAmount, 1); left > 0; left--, _state.SpawnedThisWave++)
                SpawnEntity(wave.PrimaryEnemyParams);
            _state.Timer = 0;
            if (wave.SpawnRate >= 1 && _state.SpawnedThisWave % wave.SpawnRate == 0)
                SpawnEntity(wave.SecondaryEnemyParams);
        }

        if (_state.SpawnedThisWave < wave.WaveAmount)
            return false;

        _state.SpawnedThisWave = 0;
        _state.WaveIndex = (_state.WaveIndex + 1) % Math.Max(wave.TotalWavesInTable, 1);
        EndWave(reportedAs: WaveCount);
        HazardManager.ForceHazard(HazardTriggers.WaveChange, null);
        return true;
    }

    /// <summary>Says whether a wave ended or a boss came.</summary>
    public bool TickInfinite(float deltaTime)
    {
        TotalTime += deltaTime;
        if (BossesActive > 0)
            return false;

        if (_state.Wave.PrimaryIsBoss)
        {
            (_state.SecondarySpawnCounter, _state.Timer, _state.InfSpawnTimer) = (0, 0, 0);
            ConsumeNextWave(isBossWave: false);
            return false;
        }

        _state.Timer += deltaTime;
        _state.InfSpawnTimer += deltaTime;
        _state.BossTimer += deltaTime;
        if (BossTimer >= INFINITE_BOSS_CD && _nextBossCache.PrimaryEnemyParams is not null)
        {
            SpawnInfiniteBoss();
            return true;
        }

        if (_state.InfSpawnTimer >= SpawnDelay)
            SpawnInfiniteMobs(_state.Wave);
        if (_state.Timer < INFINITE_WAVE_CD)
            return false;

        _state.Timer = 0;
        EndWave(reportedAs: WaveCount + 1);
        return true;
    }

    static void SpawnInfiniteMobs(WaveCache wave)
    {
        SpawnEntity(wave.PrimaryEnemyParams);
        _state.InfSpawnTimer = 0;
        if (++_state.SecondarySpawnCounter < wave.SpawnRate || wave.SecondaryEnemyParams is null)
            return;

        SpawnEntity(wave.SecondaryEnemyParams);
        _state.SecondarySpawnCounter = 0;
    }

    void SpawnInfiniteBoss()
    {
        ConsumeNextWave(isBossWave: true);
        SpacetimeDebug.Log("Should Spawn boss");
        SpawnEntity(_state.Wave.PrimaryEnemyParams);
        SpawnEntity(_state.Wave.SecondaryEnemyParams);
        (_state.InfSpawnTimer, _state.BossTimer, _state.SecondarySpawnCounter) = (0, 0, 0);
    }

    void EndWave(int reportedAs)
    {
        GameAnalyticsService.Enqueue(new AnalyticEvent.WaveCompleted(Campaign!.CampaignName, reportedAs, (int)TotalTime));
        _state.WaveCount++;
        ConsumeNextWave(isBossWave: false);
        OnNewWaveStarted.Invoke(WaveCount);
    }
}
