namespace Gloamreach.Game.Player.Attack;

/// <summary>The shots of one volley, and what they have struck: each enemy takes one of them at most.</summary>
public sealed class SharedProjectileInstance(int instanceId)
{
    readonly List<BaseProjectile> projectiles = [];
    readonly List<Node> hitTargets = [];

    public int instanceId { get; } = instanceId;

    public bool isActive { get; private set; }

    public bool IsEmpty => projectiles.Count == 0;

    /// <summary>The first shot to ask about a target claims it.</summary>
    public bool HasAlreadyHitTarget(Node target)
    {
        if (hitTargets.Contains(target))
            return true;

        hitTargets.Add(target);
        return false;
    }

    public void AddProjectile(BaseProjectile projectile) => projectiles.Add(projectile);

    public bool RemoveProjectile(BaseProjectile projectile) => projectiles.Remove(projectile);

    public void ClearProjectiles()
    {
        projectiles.Clear();
        hitTargets.Clear();
    }

    public void SetActive(bool state)
    {
        isActive = state;
        ClearProjectiles();
    }
}

/// <summary>Lends out volley records, so that attacking allocates none.</summary>
public static class SharedProjectileUtil
{
    static readonly List<SharedProjectileInstance> sharedInstances = [];
    static int counter;

    public static SharedProjectileInstance GetOrCreateSharedInstance()
    {
        var free = sharedInstances.Find(volley => !volley.isActive);
        if (free is null)
            AddSharedInstance(free = new SharedProjectileInstance(counter++));
        return free;
    }

    public static SharedProjectileInstance? GetSharedInstance(int id) => sharedInstances.Find(volley => volley.instanceId == id);

    public static void ActivateSharedInstance(int id) => GetSharedInstance(id)?.SetActive(true);

    public static void DeactivateSharedInstance(int id) => GetSharedInstance(id)?.SetActive(false);

    public static void AddSharedInstance(SharedProjectileInstance volley) => sharedInstances.Add(volley);

    public static void RemoveSharedInstance(SharedProjectileInstance volley) => sharedInstances.Remove(volley);
}
