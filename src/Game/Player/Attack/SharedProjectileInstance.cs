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
