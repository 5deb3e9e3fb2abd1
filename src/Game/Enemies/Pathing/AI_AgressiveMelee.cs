/*
 * Leaves chasing and aiming to PathingEnemy and fills in the attack clip's events: the fire event
 * casts one ray straight ahead, AttackRange long, so a target that has left that line by then is
 * missed.
 */
namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>Chases its target and strikes at what is in front of it.</summary>
public sealed class AI_AgressiveMelee : PathingEnemy
{
    public Node? AttackSpawnPoint, AttackEffect, ProjectileHitEffect;
    public LayerMask playerLayerMask = Masks.Player;

    public override void AttackAnimationWindUpEventCallback() => ShowWindUp(true);

    public override void AttackAnimationWindUpEndEventCallback() => ShowWindUp(false);

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Flashes.Show(AttackEffect, AttackSpawnPoint ?? Node);
        Strike(AttackRange, playerLayerMask, ProjectileHitEffect);
    }
}
