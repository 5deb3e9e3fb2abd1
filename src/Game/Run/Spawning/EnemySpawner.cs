/*
 * Holds the arena bounds, the champion and the rosters that spawning reads, and ties the spawner
 * to the game's events. OnPlayerSet leads to ValidateInitialization, which stores the champion,
 * sets the bounds and then waits for the rosters, while OnGameStateInitialized starts the geometry
 * scan separately. EachFrame moves the walkers and runs the two watches once there is a champion
 * and no scene change is under way. The bounds are centred on the origin, and isSquareArena tells
 * whether the radius or the rectangle applies.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Spawning;

/// <summary>
/// Learns the arena's shape, and answers where the next enemy should appear: out of view, and somewhere it can stand.
/// </summary>
public sealed partial class EnemySpawner : SceneSingleton<EnemySpawner>
{
    public enum ArenaType { Unknown, Open, Corridor, Enclosed }

    /// <summary>Kept clear inside a square arena's bounds.</summary>
    public float safetyBuffer = 0.5f;

    PlayerEntity? playerRef;

    // The bounds outlive the scene, and an Infinite run sets none.
    public static float survivorSpawnArenaRadius { get; private set; } = 17;

    public static Vector2 spawnBounds { get; private set; }

    public static bool isSquareArena { get; private set; }

    /// <summary>
    /// While this is Unknown, GetValidSpawnLocation has no sampler of its own and returns the
    /// walker location.
    /// </summary>
    public ArenaType arenaType { get; private set; }

    public SurvivorEnemyTable? EnemyRosterTable { get; private set; }

    public SurvivorEnemyTable? BossRosterTable { get; private set; }

    static float survivorSpawnDistance => GlobalParams.globalEnemySpawnDistance;

    static bool IsSurvivorRun => GameStateController.CurrentCampaign?.GameMode == GameMode.Survivor;

    /// <summary>
    /// Flattened to the ground. Without a champion it is the origin, so distances are then taken
    /// from the middle of the arena.
    /// </summary>
    Vector3 ChampionPosition => playerRef?.Node.Position.Flat ?? Vector3.Zero;

    public static void SetArenaSize(float radius) => (survivorSpawnArenaRadius, isSquareArena) = (radius, false);

    /// <summary>
    /// The stored values are half-extents, as WithinBounds clamps from minus to plus. Bounds of 20
    /// by 15 become 19.5 by 14.5 with the default buffer.
    /// </summary>
    public void SetArenaBounds(Vector2 bounds) => (spawnBounds, isSquareArena) = (bounds - new Vector2(safetyBuffer), true);

    /// <summary>
    /// A champion given here before OnPlayerSet makes ValidateInitialization return early, so the
    /// campaign's bounds are then not applied by it.
    /// </summary>
    public void SetSpawnerAssets(SurvivorEnemyTable? waves, PlayerEntity champion, SurvivorEnemyTable? bosses) =>
        (EnemyRosterTable, playerRef, BossRosterTable) = (waves, champion, bosses);

    protected override void WhenFirstCreated()
    {
        Listen(GameStateController.OnGameStateInitialized, BeginGeometryScan);
        Listen(Hub.Gameplay.OnRequestSpawnerReset, ResetWalkerAngle);
        Listen(Hub.Gameplay.OnRepositionRequested, RepositionEntity);
        Listen(Hub.Gameplay.OnPlayerSet, champion => ValidateInitialization(champion).Forget());
    }

    /// <summary>
    /// The flag is static and would otherwise stay false for the next scene's spawner after
    /// StopSpawner.
    /// </summary>
    protected override void WhenDestroyed() => canSpawn = true;

    protected override void EachFrame()
    {
        if (playerRef is null || SpacetimeMirror.TransitioningScenes)
            return;

        MoveWalkers();
        WatchCorridor();
        WatchClassification();
    }

    /// <summary>The nearest point of the arena's bounds; the point itself when it is inside them.</summary>
    static Vector3 WithinBounds(Vector3 point) =>
        isSquareArena ? Vector2.Clamp(point.XZ, -spawnBounds, spawnBounds).OnGround : point.LimitedTo(survivorSpawnArenaRadius);

    static void Note(string text) => SpacetimeDebug.Log($"[EnemySpawner] {text}");

    async Task ValidateInitialization(PlayerEntity champion)
    {
        if (playerRef is not null || GameStateController.CurrentCampaign is not { } campaign)
            return;

        Note("Initializing campaign data.");
        // Set before the first await, so that a second OnPlayerSet during loading is turned away
        // by the check above.
        playerRef = champion;
        if (campaign.GameMode != GameMode.Infinite)
            SetBounds(campaign);
        // Both tables are awaited before the call, so they are assigned together and stay as they
        // were until the slower one is ready.
        SetSpawnerAssets(await campaign.SurvEnemyWaves, champion, await campaign.InfBossTable);
    }

    void SetBounds(CampaignAsset campaign)
    {
        if (campaign.isSquare)
            SetArenaBounds(campaign.ArenaBounds);
        else
            SetArenaSize(campaign.ArenaRadious);
        Note(campaign.isSquare ? $"Square bounds set: {campaign.ArenaBounds}" : $"Circular radius set: {campaign.ArenaRadious}");
    }
}
