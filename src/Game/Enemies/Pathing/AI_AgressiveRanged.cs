/*
 * Adds a line-of-sight test to the range check, and launches its projectile from the attack clip's
 * fire event, along the spawn point's rotation at that moment.
 */
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>Chases until it sees its target within range, and shoots.</summary>
public sealed class AI_AgressiveRanged : RetreatingEnemy
{
    const float RetreatChance = 0.3f;

    public BaseProjectile Projectile = null!;
    public Node? ProjectileSpawnEffect;

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Flashes.Show(ProjectileSpawnEffect, ProjectileSpawnPoint);
        var shot = new ProjectileParameters(Damage, ProjectileSpeed, ProjectileLife);
        Projectile.Launch(shot, SpawnID, ProjectileSpawnPoint.Position, ProjectileSpawnPoint.Rotation);
    }

    /// <summary>
    /// The range check comes first and spares the ray. The ray's first hit must be the target's own
    /// node, so anything else in LOSMask standing between them refuses the attack.
    /// </summary>
    protected override bool CanReach(IDamagable target) =>
        base.CanReach(target)
        && Physics.Raycast(Node.Position + Vector3.Up, OffsetTo(target).Normalized, AttackRange, LOSMask, out var seen)
        && seen.Node == target.TransformRef;

    protected override void AttackAgain()
    {
        if (Dice.Chance(RetreatChance))
            FallBack();
        else
            base.AttackAgain();
    }
}
