namespace Gloamreach.Game.Enemies.Behaviours;

/// <summary>A mob that hurries to its target and sweeps it with a short beam.</summary>
public sealed class AI_Survivor_Ray : SteeredEnemy
{
    public float meleeAttackRange = 1.5f;
    public Node ray = null!;
    public ContactDamage rayDamageZone = null!;

    /// <summary>The zones are armed once per object, with the stats of that moment, and keep them in every later life.</summary>
    protected override void WhenCreated()
    {
        base.WhenCreated();
        damageZone.SetDamage(Damage, SpawnID);
        rayDamageZone.SetDamage(Damage / 3, SpawnID);
        ray.Active = false;
    }

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        ray.Active = true;
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        ray.Active = false;
        Resume();
    }

    public override void Death()
    {
        DeathSurvivor();
        ray.Active = false;
        damageZone.ClearDamageZone();
        SinkAway(lying: 0.7f, sinking: 0.8f);
    }

    protected override void Act()
    {
        if (CurrentTarget is not { } target)
            return;

        var offset = OffsetTo(target);
        Steer(offset.Normalized, TurnSpeed * (isInAbility ? 0.2f : 1));
        Node.Position += ForceKnockback();
        if (isInAbility)
            return;

        Walk(smoothMoveDirection + offset.Normalized);
        if (AITimerTick && CanAttack && offset.Length() < meleeAttackRange)
        {
            isInAbility = true;
            Perform("Attack");
        }
    }
}
