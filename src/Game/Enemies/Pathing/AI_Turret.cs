using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>Stands still, follows its target with its head, and fires balls that rebound from the walls.</summary>
public sealed class AI_Turret : PathingEnemy
{
    public Node TurretHead = null!;
    public Node ProjectileSpawnPoint = null!;
    public BounceProjectile Projectile = null!;

    protected override Node Aimer => TurretHead;

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Projectile.Copy(ProjectileSpawnPoint.Position, TurretHead.Rotation).SetProjectileParameters(Damage, SpawnID);
    }

    protected override void Approach(IDamagable target)
    {
    }
}
