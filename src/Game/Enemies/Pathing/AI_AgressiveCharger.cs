/*
 * Walks to a random walkable point around its target, then attacks through animation events. The
 * fire event fixes a direction and switches contact damage on, the attack state moves the node
 * along that line step by step, and the wind-up-end event ends both and asks for the chase again.
 * The flag isChargning ties the events to the stepping.
 */
using Gloamreach.Game.Run.Rooms;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>Closes in on a spot beside its target, then charges in a straight line that a sidestep avoids.</summary>
public sealed class AI_AgressiveCharger : PathingEnemy
{
    public Node? AttackSpawnPoint, AttackEffect;
    public ContactDamage contactDamage = null!;

    /// <summary>A multiple of the move speed.</summary>
    public float chargeSpeed = 2;

    bool isChargning;
    Vector3 chargindDirection;

    public override void FindPathToTarget(Vector3 target) =>
        base.FindPathToTarget(Grid.Built?.RandomWalkablePointAroundTarget(target, AttackRange) ?? target);

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        ShowWindUp(true);
        Flashes.Show(AttackEffect, AttackSpawnPoint ?? Node);
        chargindDirection = CurrentTarget is { } target ? OffsetTo(target).Normalized : Node.Forward;
        isChargning = contactDamage.Node.Active = true;
    }

    public override void AttackAnimationWindUpEndEventCallback()
    {
        BreakOffAttack();
        SetNewAIState(AI_State.chase);
    }

    // Armed once, with what it has when made.
    protected override void WhenCreated()
    {
        base.WhenCreated();
        contactDamage.SetDamage(Damage, SpawnID);
    }

    protected override void EnactAIAttackState(IDamagable target)
    {
        // During a charge the early return skips aiming and the decision to chase. With
        // chargeSpeed 2 and MoveSpeed 3 it covers 6 units a second.
        if (isChargning)
        {
            Node.Position += chargindDirection * chargeSpeed * MoveSpeed * Clock.StepSeconds;
            return;
        }

        Aim(target);
        if (AITimerTick)
            SetNewAIState(AI_State.chase);
    }

    /// <summary>
    /// PathingEnemy also calls this on creation, waking and death, so contactDamage must be
    /// assigned before WhenCreated runs.
    /// </summary>
    protected override void BreakOffAttack()
    {
        base.BreakOffAttack();
        isChargning = contactDamage.Node.Active = false;
    }
}
