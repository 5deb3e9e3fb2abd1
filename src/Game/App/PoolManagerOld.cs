namespace Gloamreach.Game.App;

/// <summary>The older pool: it places and activates what it hands out, and takes objects back only when asked.</summary>
public sealed class PoolManagerOld : SceneSingleton<PoolManagerOld>
{
    public float timeToClear = 120;

    readonly Dictionary<Node, PooledObjectInfo> objectPools = [];

    /// <summary>A reused object keeps the parent it has.</summary>
    public static Node SpawnObject(Node template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var pools = (Instance ?? throw new InvalidOperationException("The scene has no PoolManagerOld.")).objectPools;
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new PooledObjectInfo();
        pool.IdleTime = 0;
        pool.InactiveObjects.RemoveAll(static free => free.IsDestroyed);

        if (pool.InactiveObjects is not [var reused, ..])
        {
            var copy = template.Copy(position, rotation, parent);
            copy.GetOrAdd<PoolReturnable>().Home = pool;
            return copy;
        }

        pool.InactiveObjects.RemoveAt(0);
        reused.Teleport(position);
        reused.Rotation = rotation;
        reused.Active = true;
        return reused;
    }

    public static void ReturnObjectToPool(Node obj)
    {
        if (obj.IsDestroyed)
            return;
        if (obj.Get<PoolReturnable>()?.Home is not { } pool)
        {
            Log.Warning("Trying to remove object not pooled " + obj.Name);
            return;
        }

        obj.Active = false;
        if (!pool.InactiveObjects.Contains(obj))
            pool.InactiveObjects.Add(obj);
    }

    public static void ReturnToPoolWithTimer(Node obj, float timeInSeconds) =>
        Instance?.RunAfter(timeInSeconds, () => ReturnObjectToPool(obj));

    protected override void EachStep()
    {
        foreach (var pool in objectPools.Values)
            if ((pool.IdleTime += Unpaused.Delta) > timeToClear && pool.IdleTime - Unpaused.Delta <= timeToClear)
                ClearPool(pool);
    }

    static void ClearPool(PooledObjectInfo pool)
    {
        pool.InactiveObjects.ForEach(free => free.Destroy());
        pool.InactiveObjects.Clear();
    }
}

/// <summary>The free objects of one template.</summary>
sealed class PooledObjectInfo
{
    public List<Node> InactiveObjects { get; } = [];

    /// <summary>Unpaused seconds since the pool last handed an object out.</summary>
    public float IdleTime { get; set; }
}

/// <summary>Marks an object of the older pool with the pool it came from.</summary>
public sealed class PoolReturnable : Behaviour
{
    internal PooledObjectInfo? Home { get; set; }
}
