using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Health;

namespace Gloamreach.Game.Enemies.Behaviours;

/// <summary>An enemy that needs no path: it eases its heading towards its target, and hurts whatever its body touches.</summary>
public abstract class SteeredEnemy : EnemyEntity
{
    public ContactDamage damageZone = null!;

    Action? heardPlayerDeath;

    /// <summary>The speed of its death clip.</summary>
    public float overrideAnimationsSpeed = 1;

    protected Vector3 smoothMoveDirection;

    /// <summary>An attack or an ability has the enemy's attention.</summary>
    protected bool isInAbility;

    /// <summary>Off, the heading shortens while it swings round, and with it the stride.</summary>
    protected virtual bool KeepsUnitHeading => true;

    protected ProjectileParameters Shot => new(Damage, ProjectileSpeed, ProjectileLife);

    public override void EnableAI()
    {
        base.EnableAI();
        (AIEnabled, MotionCollider.Enabled, damageZone.Node.Active, isInAbility) = (true, true, true, false);
        smoothMoveDirection = Node.Forward;
        Node.Get<DamagableHealthBar>()?.Rebind();
    }

    public override void ApplyRepositioning(Vector3 pos, Vector3 dir)
    {
        Node.Forward = smoothMoveDirection = dir;
        Node.Teleport(pos);
    }

    public override void DeathSurvivor()
    {
        base.DeathSurvivor();
        AnimatorRef?.Speed = overrideAnimationsSpeed;
    }

    public virtual void PlayerKilled()
    {
        CurrentTarget = null;
        AnimatorRef?.ResetTrigger("Run");
        Trigger("Idle");
    }

    /// <summary>One physics step of a living, unpaused enemy.</summary>
    protected abstract void Act();

    protected override void PrepareToListen()
    {
        base.PrepareToListen();
        heardPlayerDeath = PlayerKilled;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        CurrentState = AI_State.chase;
        damageZone ??= Node.Require<ContactDamage>();
        ListenWhileRunning(Hub.Gameplay.OnPlayerDeath, heardPlayerDeath!);
    }

    protected sealed override void EachStep()
    {
        if (!AIEnabled || IsPaused)
            return;

        base.EachStep();
        Act();
    }

    /// <summary>Closes that share of the gap between the heading and a direction.</summary>
    protected void Steer(Vector3 direction, float share)
    {
        smoothMoveDirection = smoothMoveDirection.BlendedTo(direction, share);
        if (KeepsUnitHeading)
            smoothMoveDirection = smoothMoveDirection.Normalized;
        if (smoothMoveDirection != Vector3.Zero)
            Node.Rotation = Quaternion.FromHeadingOf(smoothMoveDirection);
    }

    protected void Walk(Vector3 direction) => Node.Position += direction * MoveSpeed * Clock.StepSeconds;

    /// <summary>Starts an attack or ability's clip.</summary>
    protected void Perform(string trigger)
    {
        AnimatorRef?.ResetTrigger("Run");
        Trigger(trigger);
    }

    /// <summary>Goes back to the chase, or stands when there is nobody left to chase.</summary>
    protected void Resume()
    {
        isInAbility = false;
        Trigger(CurrentTarget is null ? "Idle" : "Run");
    }
}
