/*
 * Finds or makes the pool for a template, and passes pulls and resizes on to it. The static
 * methods go through the scene's one instance, and only log an error when there is none. Frames
 * add up on a timer, and once per interval the pools left unused for long enough are shrunk, and
 * later dropped if empty.
 */
namespace VellocLib;

/// <summary>A scene's pools, one per template, trimmed when they stand idle.</summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    /// <summary>
    /// With 10 free instances waiting, 0.51 leaves 4.9, rounded up to 5.
    /// </summary>
    const float ShrinkShare = 0.51f;

    public float shrinkThreshold = 300, deleteThreshold = 600, poolCleanupInterval = 60;

    readonly Dictionary<(Behaviour Template, Node? Parent), Pool> pools = [];
    readonly Dictionary<string, Node> parents = [];
    float poolCleanupTimer;

    static PoolManager? Required
    {
        get
        {
            if (Instance is null)
                Log.Error("No PoolManager found in the scene!");
            return Instance;
        }
    }

    /// <summary>
    /// Gives null when the scene has no manager. The cast holds because a pool returns the
    /// behaviour that sits at the template's own index in the copied node.
    /// </summary>
    public static T Pull<T>(T template, string parentName) where T : Behaviour =>
        (T)Required?.PoolOf(template, parentName).Pull()!;

    public static T Pull<T>(T template, Node? parent) where T : Behaviour => (T)Required?.PoolOf(template, parent).Pull()!;

    /// <summary>Fills or trims the template's pool to that many waiting instances.</summary>
    public static void SetPopulation(Behaviour template, int amount, string parentName = "") =>
        Required?.PoolOf(template, parentName).Resize(amount);

    /// <summary>Destroys the template's waiting instances.</summary>
    public static void Erase(Behaviour template) => SetPopulation(template, 0);

    /// <summary>The grouping object of that name, at the origin.</summary>
    public Node GetParent(string parentName)
    {
        if (!parents.TryGetValue(parentName, out var parent) || parent.IsDestroyed)
            parents[parentName] = parent = Scenes.Add(new Node(parentName));
        return parent;
    }

    protected override void EachFrame()
    {
        poolCleanupTimer += Unpaused.Delta;
        if (poolCleanupTimer < poolCleanupInterval)
            return;

        poolCleanupTimer = 0;
        foreach (var (key, pool) in pools)
        {
            var idle = Clock.Now - pool.LastUsedTime;
            if (idle > shrinkThreshold)
                pool.Shrink(ShrinkShare);
            // Dictionary allows removal while it is being enumerated, but not adding.
            if (idle > deleteThreshold && pool.Size == 0)
                pools.Remove(key);
        }
    }

    /// <summary>
    /// The key leaves the name out, so the name given when the pool is made decides its holder, and
    /// a different one given later has no effect.
    /// </summary>
    Pool PoolOf(Behaviour template, string parentName) => pools.TryGetValue((template, null), out var pool)
        ? pool
        : pools[(template, null)] = new Pool(template, parentName == "" ? null : GetParent(parentName));

    Pool PoolOf(Behaviour template, Node? parent) =>
        pools.TryGetValue((template, parent), out var pool) ? pool : pools[(template, parent)] = new Pool(template, parent);
}
