using Gloamreach.Game.Presentation.Cameras;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Enemies.Waves;

/// <summary>
/// The main loop of the enemy side of a run: plays the campaign's waves from the end of the camera's intro until the champion or
/// the chapter's boss dies. The run's state is static, since the HUD, the hazards and the server link all read it.
/// </summary>
public sealed partial class EnemySpawnManager : SceneSingleton<EnemySpawnManager>
{
    public EnemySpawnConfig _config = new();

    static SpawnerState _state;
    static int _campaignAddress;

    bool hasStarted;
    bool spawnerIsActive;
    WaveCache _nextWaveCache;

    // Loaded apart from the next wave, so that the boss is at hand on whichever frame it falls due.
    WaveCache _nextBossCache;

    /// <summary>With the new wave count.</summary>
    public static Signal<int> OnNewWaveStarted = new();

    public static CampaignAsset? Campaign => _campaignAddress == 0 ? null : GameStateController.CurrentCampaign;

    public static int LastCampaignAddress { get; private set; }

    public static EnemySpawnConfig Config => Instance?._config ?? new();

    public static SpawnerState State => _state;

    /// <summary>Unpaused seconds of spawning: the length of the run.</summary>
    public static float TotalTime { get; private set; }

    public static int WaveCount => _state.WaveCount;

    public static int BossesActive => _state.BossesActive;

    public static float BossTimer => _state.BossTimer;

    public static int TotalEnemiesSpawned => _state.TotalEnemiesSpawned;

    public static MusicPack CurrentMusic => _state.Wave.Music;

    static bool IsInfinite => Campaign?.GameMode == GameMode.Infinite;

    public static async Task SetData(int address)
    {
        (TotalTime, survivorBossSpawned, _campaignAddress) = (0, false, address);
        ResetState();
        await RefreshCache();
        PrepareFirstWave(_state.Wave);

        // The first wave's kinds are compiled on other threads while the run fades in, rather than on the main thread where
        // the fight first runs them; the arena's code was compiled before the run was set up.
        Occasions.FightWarming.Compile([], KindsOf(_state.Wave)).Forget();
        Occasions.FightWarming.RehearseAside().Forget();
        Instance?.PreloadNextWave(isBossWave: false).Forget();
        if (IsInfinite)
            Instance?.PreloadNextWave(isBossWave: true).Forget();
        LastCampaignAddress = GameStateController.CurrentCampaign?.Address ?? 0;
    }

    public static void ResetState() => _state = default;

    static EnemyParameters?[] KindsOf(WaveCache wave) => [wave.PrimaryEnemyParams, wave.SecondaryEnemyParams];

    // The first wave's crowd at its height, in the shares of its kinds; found ready when it was got ready ahead.
    static void PrepareFirstWave(WaveCache wave)
    {
        if (wave is not { PrimaryEnemyParams: { isBoss: false } primary })
            return;

        var secondary = wave.SecondaryEnemyParams is null ? 0 : 1f / (Math.Max(wave.SpawnRate, 0) + 1);
        (EnemyParameters, float)[] kinds = wave.SecondaryEnemyParams is { } other
            ? [(primary, 1 - secondary), (other, secondary)]
            : [(primary, 1)];
        PrepareCrowd(kinds, MAXIMUM_ACTIVE_SPAWNS);
    }

    /// <summary>Loads the wave at the current index, and makes it current.</summary>
    public static async Task RefreshCache()
    {
        if (Campaign is not { } campaign)
            return;

        if (await WaveCache.Load(
            campaign, await RegularTable(campaign), count => Math.Min(_state.WaveIndex, count - 1)) is { } wave)
            _state.Wave = wave;
        else
            Log.Error("[RefreshCache] Failed to load SurvivorEnemyTable.");
    }

    public static bool IsBossWave(int wave) => IsInfinite ? _state.BossIndex == wave : WaveCount == SurvivorBossWave;

    public static void TestPauseSpawner() => Instance?.StopSpawner();

    public async Task PreloadNextWave(bool isBossWave)
    {
        if (Campaign is not { } campaign)
            return;

        if (isBossWave && IsInfinite)
        {
            var table = await campaign.InfBossTable;
            _nextBossCache = await WaveCache.Load(campaign, table, count => _state.BossIndex % count) ?? _nextBossCache;
        }
        else
        {
            _nextWaveCache = await WaveCache.Load(campaign, await RegularTable(campaign), NextRow) ?? _nextWaveCache;
        }

        // A kind new to the run would otherwise be compiled on the main thread as the wave begins.
        Occasions.FightWarming.Compile([], KindsOf(isBossWave && IsInfinite ? _nextBossCache : _nextWaveCache)).Forget();

        static int NextRow(int count) => IsInfinite ? Dice.Range(0, count) : (_state.WaveIndex + 1) % count;
    }

    /// <summary>Makes the preloaded wave of that kind current, and starts loading the one after it.</summary>
    public void ConsumeNextWave(bool isBossWave)
    {
        _state.Wave = isBossWave ? _nextBossCache : _nextWaveCache;
        if (isBossWave)
        {
            SpacetimeDebug.Log("Should cache Boss Wave");
            _state.BossIndex = (_state.BossIndex + 1) % Math.Max(_state.Wave.TotalWavesInTable, 1);
        }

        PreloadNextWave(isBossWave).Forget();
    }

    public void StartSpawner()
    {
        if (hasStarted)
            return;

        (hasStarted, spawnerIsActive) = (true, true);
        Hub.Gameplay.FirstEnemySpawned.Invoke();
        if (Campaign?.GameMode == GameMode.Survivor)
            UIWaveProgression.CalculateEnemyAmountToNextBoss(0);
    }

    /// <summary>Nothing starts it again in this run.</summary>
    public void StopSpawner() => (hasStarted, spawnerIsActive) = (true, false);

    protected override void WhenFirstCreated()
    {
        (TotalTime, _campaignAddress) = (0, 0);
        StopWatchDog.SetActive(true);
        if (SpacetimeMirror.Bestiary?.myTable is { } table)
            Listen(table.onEnemyInserted, HandleValidation);
        Listen(CameraController.onIntroFinished, StartSpawner);
        Listen(Hub.Gameplay.OnPlayerDeath, StopSpawner);
        Listen(Hub.Gameplay.OnSurvivorBossDeath, StopSpawner);
        Listen(Hub.Gameplay.OnKillEverything, PurgeMobs);
    }

    protected override void WhenDestroyed()
    {
        StopWatchDog.SetActive(false);
        _validationCache.Clear();
        _activeEnemies.Clear();
        bySpawnId.Clear();
        ValidationIsSettled = true;
        SpacetimeCollection.UnloadAll<EnemyEntity>();
    }

    protected override void WhenDisabled() => _settleRourtine.Clear();

    protected override void EachFrame()
    {
        Settle();
        // Without a table every frame would end an empty wave.
        if (spawnerIsActive && !Hub.Gameplay.IsPaused && _state.Wave.TotalWavesInTable > 0)
            Tick(Clock.Delta);
    }

    static Task<SurvivorEnemyTable?> RegularTable(CampaignAsset campaign) =>
        campaign.GameMode == GameMode.Infinite ? campaign.InfEnemyTable : campaign.SurvEnemyWaves;
}
