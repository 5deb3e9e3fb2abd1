using System.Runtime.InteropServices;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Enemies;

/// <summary>
/// The registry of living enemies, where attacks and skills find their targets. Only what is on screen is offered.
/// </summary>
public sealed class EnemyManager : SceneSingleton<EnemyManager>
{
    static readonly Collider[] _enemyHits = new Collider[30];

    public LayerMask EnemyLayer = LayerMask.Of(Layers.Enemy);

    /// <summary>How far past the edge of the view a target still counts as visible, as a share of the view.</summary>
    public float _frustrumBufferWidth = 0.1f, _frustrumBufferHeight = 0.1f;

    List<EnemyEntity> allEnemies = [];
    readonly List<EnemyEntity> picking = [];
    bool allEnemiesDead;
    int spawnGemEvery;
    int spawnGemEnemyCount;

    /// <summary>The server has confirmed an enemy that was already dead.</summary>
    public static Signal OnValidEnemyDeath = new();

    public int AllEnemiesCount => allEnemies.Count;

    public bool ExitIsActive { get; set; }

    public int ArenaIndex { get; private set; }

    static GameMode Mode => GameStateController.CurrentMode;

    Vector2 ViewMargin => new(_frustrumBufferWidth, _frustrumBufferHeight);

    public static bool IsOutOfBounds(EnemyEntity entity, float buffer)
    {
        if (Mode == GameMode.Infinite || GameStateController.CurrentCampaign is not { } campaign)
            return false;

        var position = entity.Node.Position;
        return campaign.isSquare
            ? MathF.Abs(position.X) > campaign.ArenaBounds.X + buffer || MathF.Abs(position.Z) > campaign.ArenaBounds.Y + buffer
            : position.Length() > campaign.ArenaRadious + buffer;
    }

    public void AddToEnemyData(EnemyEntity entity)
    {
        // A summon is added by its own AI and again by its summoner, but leaves only once.
        if (!entity.excludeFromEnemyRegister && PlaceOf(entity) < 0)
            allEnemies.Add(entity);
    }

    public void RemoveEnemy(EnemyEntity ee)
    {
        if (PlaceOf(ee) is var place and >= 0)
            allEnemies.RemoveAt(place);
        if (Mode == GameMode.Infinite || ee.XPReward <= 0 || ++spawnGemEnemyCount < spawnGemEvery)
            return;

        spawnGemEnemyCount = 0;
        Hub.Gameplay.OnRubyGemDropped.Invoke(ee);
    }

    // A list's own search asks each enemy in turn whether it equals the one sought, which fetches every enemy of a large
    // crowd from memory at each spawn and death; comparing references reads only the list.
    int PlaceOf(EnemyEntity entity)
    {
        var enemies = CollectionsMarshal.AsSpan(allEnemies);
        for (var i = 0; i < enemies.Length; i++)
        {
            if (ReferenceEquals(enemies[i], entity))
                return i;
        }

        return -1;
    }

    /// <summary>Strictly within the range; of two equally near, the one registered first.</summary>
    public EnemyEntity? NearestEnemy(Vector3 position, float range, EnemyEntity? excluding = null)
    {
        EnemyEntity? nearest = null;
        var best = range * range;
        for (var i = 0; i < allEnemies.Count; i++)
        {
            // Each enemy, and then its node, is on its way some visits before it is measured.
            if (i + 8 < allEnemies.Count)
                Prefetch.Line(allEnemies[i + 8]);
            if (i + 4 < allEnemies.Count)
                Prefetch.Fields(allEnemies[i + 4].Node);
            var enemy = allEnemies[i];
            var distance = Vector3.DistanceSquared(enemy.Node.Position, position);
            if (distance < best && enemy != excluding && IsTargetable(enemy))
                (nearest, best) = (enemy, distance);
        }

        return nearest;
    }

    /// <summary>At most 30, the nearest first.</summary>
    public List<EnemyEntity> EnemiesInArea(Vector3 center, float range) => FindInArea(center, range, []);

    public EnemyEntity? RandomInRange(Vector3 center, float range, EnemyEntity? excluding = null)
    {
        // One pick needs no list of its own, and some abilities pick at every throw.
        var found = FindInArea(center, range, picking);
        if (excluding is not null)
            found.Remove(excluding);
        var picked = AnyOf(found);
        found.Clear();
        return picked;
    }

    List<EnemyEntity> FindInArea(Vector3 center, float range, List<EnemyEntity> found)
    {
        var hits = _enemyHits.AsSpan(0, Physics.OverlapSphere(center, range, EnemyLayer, _enemyHits));
        foreach (var collider in hits)
        {
            if (IsColliderVisible(collider) && collider.Node.Get<EnemyEntity>() is { } enemy)
                found.Add(enemy);
        }

        hits.Clear();
        return found;
    }

    public List<EnemyEntity> RandomEnemiesInRange(Vector3 center, float range, int amount)
    {
        var found = EnemiesInArea(center, range);
        if (amount >= found.Count)
            return found;

        Dice.Shuffle(found);
        return found[..Math.Max(amount, 0)];
    }

    public EnemyEntity? RandomEnemy() => AnyOf(allEnemies.FindAll(enemy => IsRendererVisible(enemy.rendRef)));

    /// <summary>The enemies nearest to one, nearest first.</summary>
    public List<EnemyEntity> SeriesOfClosestEnemies(EnemyEntity initialTarget, int amount) =>
    [
        .. allEnemies
            .Where(enemy => enemy != initialTarget)
            .OrderBy(enemy => Vector3.DistanceSquared(enemy.Node.Position, initialTarget.Node.Position))
            .Take(amount),
    ];

    public bool IsRendererVisible(Renderer? renderer) => renderer is null || Sees(renderer.Bounds);

    public bool IsColliderVisible(Collider? collider) =>
        collider is null || Sees(new(collider.WorldCenter, collider.WorldExtent));

    public bool IsWithinViewFrustum(Vector3 targetPosition) => Sees(new Bounds(targetPosition, Vector3.Zero));

    public void ForceRepositionEnemys(Vector2 offset)
    {
        foreach (var enemy in allEnemies)
            enemy.ForceRepositioning(offset);
    }

    public void EndLevel()
    {
        if (Mode != GameMode.Survivor)
            return;

        Hub.Gameplay.OnSurvivorLevelOver.Invoke();
        Hub.Gameplay.OnPlayerSetControl.Invoke(false, "All enemies Dead");
    }

    public void KillAllEnemies() => EnemySpawnManager.PurgeMobs();

    public void InitSurvivorData() => SetEnemyData([]);

    public void InitInfiniteData() =>
        (allEnemies, allEnemiesDead, ArenaIndex) = ([], false, BootstrapperConfig.InfiniteArenaSelectionIndex);

    public void SetEnemyData(List<EnemyEntity> enemies) =>
        (allEnemies, allEnemiesDead, ArenaIndex) = (enemies, false, BootstrapperConfig.SurvivorArenaSelectionIndex);

    public void SetSpawnerRubyGemInfo(int totalEnemies, int totalGems) =>
        (spawnGemEnemyCount, spawnGemEvery) = (0, totalEnemies / Math.Max(totalGems, 1));

    public void NoMoreEnemies()
    {
        if (!ExitIsActive || allEnemiesDead)
            return;

        (allEnemiesDead, ExitIsActive) = (true, false);
        RunAfter(0.5f, () => Hub.Gameplay.OnAllEnemiesDead.Invoke());
    }

    protected override void WhenFirstCreated()
    {
        Listen(Hub.Gameplay.OnEnemyDeath, RemoveEnemy);
        Listen(GameStateController.OnGameStateInitialized, SetCurrentMode);
    }

    /// <summary>Follows the endless floor, or ends the level with the boss, as the run's mode asks.</summary>
    public void SetCurrentMode()
    {
        if (Mode == GameMode.Infinite)
            Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceRepositionEnemys);
        else if (Mode == GameMode.Survivor)
            Listen(Hub.Gameplay.OnSurvivorBossDeath, EndLevel);
    }

    static EnemyEntity? AnyOf(List<EnemyEntity> enemies) => enemies.Count > 0 ? Dice.Pick(enemies) : null;

    bool IsTargetable(EnemyEntity enemy) =>
        enemy is { IsNotTargetable: false, CurrentLife: > 0, Node.ActiveInTree: true } && IsRendererVisible(enemy.rendRef);

    bool Sees(in Bounds box) => Camera.Main?.Sees(box, ViewMargin) ?? true;
}
