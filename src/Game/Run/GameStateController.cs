/*
 * Waits for the run's rows, then brings the arena up step by step. WhenStarted launches
 * SetupTimingAsync, which polls until the player, the instance and the run are known and then
 * awaits BeginRun. BeginRun readies the assets, publishes the campaign, places the champion
 * through InjectEntity, and then has InitializeMap set the mode, start one of two scene builders
 * and raise OnGameStateInitialized. The builders run unawaited and schedule the level start and
 * the music by timers. The mode, campaign and pause flag are static, so they outlive this
 * controller.
 */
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

    /// <summary>
    /// Far below the floor: hiding moves the node here and leaves it active.
    /// </summary>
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

    /// <summary>
    /// Static, so a pause left over from an earlier arena would persist if WhenCreated did not
    /// clear it.
    /// </summary>
    static bool gameIsPaused;

    public static bool PauseState => gameIsPaused;

    /// <summary>
    /// Only raises the signal; the flag itself changes when PauseGameState hears it. The guard
    /// keeps a second press from announcing the pause again.
    /// </summary>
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

    /// <summary>
    /// Follows each OnGamePaused, whoever raises it. Calling it directly would change the flag
    /// without telling the signal's other listeners.
    /// </summary>
    public void PauseGameState(bool paused) => gameIsPaused = paused;

    /// <summary>The losing itself is the cheats' own, through the champion's death.</summary>
    public void CheatLoseGame()
    {
    }

    /// <summary>
    /// Starts the level at once; the delay comes from the scene builders, which hand this to
    /// RunAfter.
    /// </summary>
    public void DelayLevelStart() => Hub.Gameplay.OnLevelStart.Invoke();

    public void ShowPlayer() => playerPref?.LocalPosition = playerSpawnPosition;

    public void HidePlayer() => playerPref?.LocalPosition = OutOfSight;

    protected override void WhenCreated()
    {
        Physics.Matrix = Layers.Matrix();
        SceneAssetScope.OnSceneMade();
        Shell.Desktop.KeepScreenOn();
        SpacetimeMirror.FinishedTransition();
        // Inactive nodes are searched too, since either manager may be switched off in the scene.
        wildcardManager = Scenes.Find<WildcardManager>(includeInactive: true);
        infiniteTileSpawner = Scenes.Find<InfiniteTileSpawner>(includeInactive: true);
        gameIsPaused = false;
        // These two listeners fill in the ids that IsKnown waits for; an id that no signal brings
        // is taken from the mirror by the polling.
        Listen(SpacetimeFactory.onEmbarkScene, InitializeMap);
        Listen(SpacetimeFactory.onPlayerJoined, GetThePlayer);
        Listen(Hub.Gameplay.OnGamePaused, PauseGameState);
    }

    protected override void WhenStarted() => SetupTimingAsync().Forget();

    protected override void WhenDestroyed() => SceneAssetScope.OnSceneDestroyedAsync().Forget();

    /// <summary>Step 3a: everything that the run's rows and campaign make possible, in the order that its listeners expect.</summary>
    async Task BeginRun(CampaignAsset campaign, StInstance opened)
    {
        // The arena may be destroyed during this wait, so nothing of the run is published or
        // placed until the check after it.
        await GetReady(campaign);
        if (IsDestroyed)
            return;

        // Set before InjectEntity, so listeners of OnPlayerSet already read the new campaign, and
        // InitializeMap depends on it. CurrentMode is still the previous run's until
        // InitializeMap.
        CurrentCampaign = campaign;
        var entity = SpacetimeMirror.Find<StEntity>(player);
        if (!InjectEntity(entity))
            return;

        InitializeMap();
        // InjectEntity lets a missing entity pass, so the map is built and the level starts even
        // then, but the cards, the enemy data and the analytics, which come after this, are
        // skipped.
        if (entity is null)
            return;

        // Neither task is awaited, so the deck and the enemy data may become ready in any order,
        // after the analytics are queued.
        InitializeCards(opened, SpacetimeMirror.Find<StChampion>(entity.Data.SourceId)!).Forget();
        EnemySpawnManager.SetData(opened.Data.InstanceAddresser).Forget();

        var mode = Bootstrapper.gameMode.ToString();
        GameAnalyticsService.Enqueue(new AnalyticEvent.ArenaSelected(campaign.CampaignName));
        GameAnalyticsService.Enqueue(new AnalyticEvent.ModeSelected(mode, campaign.CampaignName));
        GameAnalyticsService.Enqueue(new AnalyticEvent.BattleStart(mode));
    }

    /// <summary>Places the local player's champion. False only when its champion row is missing, which ends the set-up.</summary>
    bool InjectEntity(StEntity? entity)
    {
        // A missing entity or instance is logged but returns true, so the map still gets built.
        if (entity is null)
            return Warn("[God Script] Failed to initialize a entity.");
        if (SpacetimeMirror.Find<StInstance>(entity.Data.InstanceId) is null)
            return Warn("[God Script] No instance found.");

        // An entity that is not a player's, or belongs to another identity, is left unplaced
        // without stopping the set-up.
        var isOurs = entity.Data.EntityState == (int)EntityState.Player && entity.Data.Owner == SpacetimeService.LocalIdentity;
        if (!isOurs)
            return true;
        // The one case that returns false: BeginRun then stops before InitializeMap, so no map is
        // built and OnGameStateInitialized is not raised.
        if (SpacetimeMirror.Find<StChampion>(entity.Data.SourceId) is not { } row)
        {
            SpacetimeDebug.Log("[God Script] No champion matching found.");
            return false;
        }

        if (TemplateOf(row) is not { } template)
            return true;

        // The order matters: the champion is moved to its spawn point before it is switched on,
        // and set up before the controls, camera and floor receive it. OnPlayerSet comes last, so
        // its listeners find all of that done.
        var champion = PoolUtil.Pull(template, "Player Holder");
        champion.Node.Teleport(playerSpawnPosition);
        champion.Node.Active = true;
        champion.Setup(entity);
        playerMotionControl.SetPlayerEntity(champion);
        SetupCameraController(champion);
        ValidateMode(champion);
        Hub.Gameplay.OnPlayerSet.Invoke(champion);
        return true;

        // Returns true so that a caller can log and carry on in one statement.
        static bool Warn(string warning)
        {
            SpacetimeDebug.LogWarning(warning);
            return true;
        }
    }

    void SetupCameraController(PlayerEntity champion)
    {
        CameraController.Instance?.SetPlayerGraphic(champion.Node);
        CameraController.Instance?.SetCameraOffsetToPlayer(playerSpawnPosition, survivorMode: true);
    }

    void ValidateMode(PlayerEntity champion)
    {
        // Reads the mode from the instance's blueprint because CurrentMode is not yet this run's:
        // InjectEntity runs before InitializeMap.
        if (SpacetimeMirror.Gateway.CurrentInstance is not { } current)
            SpacetimeDebug.LogWarning("Instance is null");
        else if (current.Blueprint?.GameMode == (int)GameMode.Infinite)
            infiniteTileSpawner?.SetPlayerEntity(champion);
    }

    void InitializeMap()
    {
        var campaign = CurrentCampaign!;
        CurrentMode = campaign.GameMode;
        // The builder runs up to its first unfinished await and is then left to itself, so
        // listeners of OnGameStateInitialized can't count on the map's copies being there.
        var building = CurrentMode == GameMode.Infinite ? InitializeInfiniteScene(campaign) : InitializeSurvivorScene(campaign);
        building.Forget();
        OnGameStateInitialized.Invoke();
    }

    async Task InitializeSurvivorScene(CampaignAsset campaign)
    {
        (await campaign.MapInfo)?.Object?.Copy();
        StartRoutine(VisualEffectsPreloader());
        // This mode has a fixed map, so the endless floor's spawner is switched off.
        infiniteTileSpawner?.Node.Active = false;
        RunAfter(SurvivorStartDelay, DelayLevelStart);
        StartRoutine(SpawnFirstFloor(campaign));
    }

    async Task InitializeInfiniteScene(CampaignAsset campaign)
    {
        // Without a tile set the builder fails here, before the level start is scheduled, so
        // OnLevelStart is not raised from here.
        var tiles = await campaign.InfTileSet ?? throw new InvalidOperationException($"{campaign.CampaignName} has no floor.");
        StartRoutine(VisualEffectsPreloader());
        // The obstructor's copy is removed after five seconds, while the light's copy stays.
        tiles.IntroCameraObstructor?.Copy().Destroy(ObstructorSeconds);
        tiles.DirectionalLight?.Copy();
        infiniteTileSpawner?.SetTileSpawner(tiles);
        RunAfter(InfiniteStartDelay, DelayLevelStart);
        StartRoutine(SpawnFirstFloor(campaign));
    }

    /// <summary>Waits one frame and ends: the effects are made when first used.</summary>
    static IEnumerator<Wait> VisualEffectsPreloader()
    {
        yield return Wait.Frame;
    }

    static IEnumerator<Wait> SpawnFirstFloor(CampaignAsset campaign)
    {
        // Counted from about the same moment as the level start, so the music follows that by
        // roughly 2.7 seconds in a survivor run (3 - 0.3) and 2.8 in an infinite one (3 - 0.2).
        yield return Wait.Seconds(MusicDelay);
        SetupMusic(campaign).Forget();
    }

    static async Task SetupMusic(CampaignAsset campaign)
    {
        // Each track is optional, and the ambience is fetched only after the theme has been
        // handled.
        if (await campaign._MusicMain is { } theme)
            Hub.Gameplay.Music_PlayAsMainTheme.Invoke(theme);
        if (await campaign._MusicAmbience is { } ambience)
            Hub.Gameplay.Music_PlayAmbience.Invoke(ambience);
    }

    async Task InitializeCards(StInstance opened, StChampion champion)
    {
        // Can't be null on this path: SetupTimingAsync has already obtained the same run's
        // campaign before calling BeginRun.
        var campaign = (await opened.GetClientDataAsync())!;
        // Both card sets are needed; if the abilities are missing, the utilities are not even
        // fetched and no deck is set up.
        if (await campaign._Abilities is { } abilities && await campaign._Utilities is { } utilities)
            wildcardManager?.SetupDeck(abilities, utilities, champion.ClientData!.cardDeck);
    }
}
