using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Cameras;
using Gloamreach.Game.Run.Floor;
using Gloamreach.Game.Run.Wildcards;
using SpacetimeDB.Types;
using VellocLib;

namespace Gloamreach.Game.Run;

/// <summary>
/// Binds the arena scene to the run that the server opened: waits for its rows, places the champion, builds the map and starts
/// the level. It also keeps the run's mode, campaign and pause flag for everything else to read.
/// </summary>
public sealed partial class GameStateController : Behaviour
{
    const float SurvivorStartDelay = 0.3f;
    const float InfiniteStartDelay = 0.2f;
    const float MusicDelay = 3;
    const float ObstructorSeconds = 5;

    static readonly Vector3 OutOfSight = new(400.5f, -1000, 0.5f);

    public PlayerMotionControl playerMotionControl = null!;
    public Vector3 playerSpawnPosition;
    public Node? playerPref;

    WildcardManager? wildcardManager;
    InfiniteTileSpawner? infiniteTileSpawner;

    /// <summary>Raised once a run, when its mode and campaign are known and the map has begun to be built.</summary>
    public static Signal OnGameStateInitialized = new();

    /// <summary>Until the game state is initialised, this and the campaign are still the previous run's.</summary>
    public static GameMode CurrentMode { get; private set; }

    public static CampaignAsset? CurrentCampaign { get; private set; }

    public static bool PauseState => Hub.Gameplay.IsPaused;

    public void MainPauseGameButton()
    {
        if (!PauseState)
            Hub.Gameplay.OnGamePaused.Invoke(true);
    }

    public void UnpauseeGame()
    {
        if (PauseState)
            Hub.Gameplay.OnGamePaused.Invoke(false);
    }

    public void DelayLevelStart() => Hub.Gameplay.OnLevelStart.Invoke();

    public void ShowPlayer() => playerPref?.LocalPosition = playerSpawnPosition;

    public void HidePlayer() => playerPref?.LocalPosition = OutOfSight;

    protected override void WhenCreated()
    {
        Physics.Matrix = Layers.Matrix();
        SceneAssetScope.OnSceneMade();
        Shell.Desktop.KeepScreenOn();
        SpacetimeMirror.FinishedTransition();
        wildcardManager = Scenes.Find<WildcardManager>(includeInactive: true);
        infiniteTileSpawner = Scenes.Find<InfiniteTileSpawner>(includeInactive: true);
        Listen(SpacetimeFactory.onEmbarkScene, InitializeMap);
        Listen(SpacetimeFactory.onPlayerJoined, GetThePlayer);
    }

    protected override void WhenStarted() => SetupTimingAsync().Forget();

    protected override void WhenDestroyed() => SceneAssetScope.OnSceneDestroyedAsync().Forget();

    void BeginRun(CampaignAsset campaign, StInstance run, PlayerEntity champion)
    {
        InitializeMap(campaign);
        InitializeCards(campaign, champion).Forget();
        EnemySpawnManager.SetData(run.Data.InstanceAddresser).Forget();

        var mode = Bootstrapper.gameMode.ToString();
        GameAnalyticsService.Enqueue(new AnalyticEvent.ArenaSelected(campaign.CampaignName));
        GameAnalyticsService.Enqueue(new AnalyticEvent.ModeSelected(mode, campaign.CampaignName));
        GameAnalyticsService.Enqueue(new AnalyticEvent.BattleStart(mode));
    }

    /// <summary>Places the local player's champion; none when its rows or its template are wanting.</summary>
    PlayerEntity? InjectEntity(StEntity? entity)
    {
        if (entity is null)
            return Missing("[God Script] Failed to initialize a entity.");
        if (SpacetimeMirror.Find<StInstance>(entity.Data.InstanceId) is null)
            return Missing("[God Script] No instance found.");
        if (SpacetimeMirror.Find<StChampion>(entity.Data.SourceId) is not { } row)
            return Missing("[God Script] No champion matching found.");

        var isOurs = entity.Data.EntityState == (int)EntityState.Player && entity.Data.Owner == SpacetimeService.LocalIdentity;
        if (!isOurs || TemplateOf(row) is not { } template)
            return null;

        var champion = PoolUtil.Pull(template, "Player Holder");
        champion.Node.Teleport(playerSpawnPosition);
        champion.Node.Active = true;
        champion.Setup(entity);
        playerMotionControl.SetPlayerEntity(champion);
        SetupCameraController(champion);
        ValidateMode(champion);
        Hub.Gameplay.OnPlayerSet.Invoke(champion);
        return champion;

        static PlayerEntity? Missing(string warning)
        {
            SpacetimeDebug.LogWarning(warning);
            return null;
        }
    }

    void SetupCameraController(PlayerEntity champion)
    {
        CameraController.Instance?.SetPlayerGraphic(champion.Node);
        CameraController.Instance?.SetCameraOffsetToPlayer(playerSpawnPosition, survivorMode: true);
    }

    void ValidateMode(PlayerEntity champion)
    {
        if (CurrentMode == GameMode.Infinite)
            infiniteTileSpawner?.SetPlayerEntity(champion);
    }

    void InitializeMap(CampaignAsset campaign)
    {
        var building = CurrentMode == GameMode.Infinite ? InitializeInfiniteScene(campaign) : InitializeSurvivorScene(campaign);
        building.Forget();
        OnGameStateInitialized.Invoke();
    }

    async Task InitializeSurvivorScene(CampaignAsset campaign)
    {
        (await campaign.MapInfo)?.Object?.Copy();
        infiniteTileSpawner?.Node.Active = false;
        StartLevel(SurvivorStartDelay, campaign);
    }

    async Task InitializeInfiniteScene(CampaignAsset campaign)
    {
        var tiles = await campaign.InfTileSet ?? throw new InvalidOperationException($"{campaign.CampaignName} has no floor.");
        tiles.IntroCameraObstructor?.Copy().Destroy(ObstructorSeconds);
        tiles.DirectionalLight?.Copy();
        infiniteTileSpawner?.SetTileSpawner(tiles);
        StartLevel(InfiniteStartDelay, campaign);
    }

    void StartLevel(float delay, CampaignAsset campaign)
    {
        RunAfter(delay, DelayLevelStart);
        RunAfter(MusicDelay, () => SetupMusic(campaign).Forget());
    }

    static async Task SetupMusic(CampaignAsset campaign)
    {
        if (await campaign._MusicMain is { } theme)
            Hub.Gameplay.Music_PlayAsMainTheme.Invoke(theme);
        if (await campaign._MusicAmbience is { } ambience)
            Hub.Gameplay.Music_PlayAmbience.Invoke(ambience);
    }

    async Task InitializeCards(CampaignAsset campaign, PlayerEntity champion)
    {
        if (await campaign._Abilities is { } abilities && await campaign._Utilities is { } utilities)
            wildcardManager?.SetupDeck(abilities, utilities, champion.data.cardDeck);
    }
}
