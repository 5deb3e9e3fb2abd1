using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Run.Rooms;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>An enemy of the generated rooms: a small state machine that finds its way to the champion over the grid.</summary>
public abstract class PathingEnemy : EnemyEntity
{
    const float AimShare = 0.1f;
    const float WanderRadius = 6;

    /// <summary>The squared distance within which a waypoint is reached.</summary>
    public float distanceToNode = 0.3f;

    public Node? DeathEffectObject;
    public Node[] WindUpEffects = [];

    protected readonly List<Vector3> foundPath = [];
    protected Vector3 smoothMoveDirection;

    /// <summary>What turns to face the target.</summary>
    protected virtual Node Aimer => Node;

    /// <summary>The event at which one that was placed in the level starts to act.</summary>
    protected virtual Signal WakeUp => Hub.Gameplay.OnEnableEnemyAI;

    // The rooms' enemies start on their own: they neither join the pause nor enter the registry of targets, which their
    // spawner does for them.
    protected override bool JoinsPause => false;

    public override void EnableAI()
    {
        // A summon that wakes at the end of its arrival would otherwise take that clip for an attack still playing.
        (IsInAbilityAnimation, IsInAttackAnimation, speedModifier) = (false, false, 1);
        (AIEnabled, MotionCollider.Enabled, CurrentState, smoothMoveDirection) = (true, true, AI_State.idle, Aimer.Forward);
        Node.Get<DamagableHealthBar>()?.Rebind();
        DeathEffectObject?.Active = false;
        ClearPathToTarget();
        BreakOffAttack();
        Restart("Idle");
    }

    public void SetNewAIState(AI_State newState)
    {
        if (newState == CurrentState || !AllowStateChange)
            return;

        CurrentState = newState;
        ResetStateChangeTimer();
        ClearPathToTarget();
        Restart(newState switch
        {
            AI_State.idle => "Idle",
            AI_State.attack => "Attack",
            AI_State.ability1 => "Ability1",
            AI_State.ability2 => "Ability2",
            _ => "Run",
        });
    }

    public virtual void FindPathToTarget(Vector3 target) => Pathfinder.CalculatePath(Node.Position, target, foundPath);

    public void ClearPathToTarget() => foundPath.Clear();

    public void PlayerKilled() => CurrentTarget = null;

    public override void Death()
    {
        BreakOffAttack();
        DeathSurvivor();
        DelayDisable();
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Restart("Idle");
    }

    public override void DeathAnimationEventCallback() => DeathEffectObject?.Active = true;

    // With these two a clip holds the behaviour while it plays, as when a summoned enemy rises.
    public override void AnimationEventSpecial1() => AIEnabled = false;

    public override void AnimationEventSpecial2() => EnableAI();

    protected override void WhenCreated()
    {
        base.WhenCreated();
        CurrentTarget = PlayerEntity.PlayerEntityExternalRef;
        BreakOffAttack();
        ListenWhileRunning(WakeUp, WakeIfAlive);
        ListenWhileRunning(Hub.Gameplay.OnPlayerDeath, PlayerKilled);
    }

    protected sealed override void EachStep()
    {
        if (IsPaused || !AIEnabled)
            return;

        base.EachStep();
        EvaluateAIState(CurrentState);
    }

    protected virtual void EvaluateAIState(AI_State state)
    {
        if (CurrentTarget is not { } target)
            return;

        switch (state)
        {
            case AI_State.idle:
                SetNewAIState(AI_State.chase);
                break;
            case AI_State.chase:
                EnactAIChaseState(target);
                break;
            case AI_State.attack:
                EnactAIAttackState(target);
                break;
            case AI_State.fallBack:
                EnactAIFallbackState(target);
                break;
        }
    }

    protected virtual void EnactAIChaseState(IDamagable target)
    {
        if (AITimerTick && CanReach(target))
            SetNewAIState(AI_State.attack);
        else
            Approach(target);
    }

    protected virtual void EnactAIAttackState(IDamagable target)
    {
        Aim(target);
        if (!AITimerTick)
            return;

        if (DistanceToTarget(target) >= AttackRangeSquared)
            SetNewAIState(AI_State.chase);
        else if (CanAttack)
            AttackAgain();
    }

    protected virtual void EnactAIFallbackState(IDamagable target)
    {
    }

    protected virtual bool CanReach(IDamagable target) => DistanceToTarget(target) <= AttackRangeSquared;

    protected virtual void AttackAgain() => Trigger("Attack");

    /// <summary>Puts away whatever an attack shows or has armed.</summary>
    protected virtual void BreakOffAttack() => ShowWindUp(false);

    protected virtual void DelayDisable() => SinkAway(lying: 1, sinking: 0.5f);

    /// <summary>Squared.</summary>
    protected float DistanceToTarget(IDamagable target) => OffsetTo(target).LengthSquared();

    /// <summary>Follows the path to the target, which is planned afresh at every decision.</summary>
    protected virtual void Approach(IDamagable target)
    {
        if (AITimerTick || foundPath.Count == 0)
            FindPathToTarget(target.TransformRef.Position);
        FollowPath();
    }

    /// <summary>Walks from one random spot to the next.</summary>
    protected void Wander()
    {
        if (foundPath.Count == 0)
            FindPathToTarget(Grid.Built?.RandomWalkablePoint() ?? Node.Position + Dice.InDisc() * WanderRadius);
        FollowPath();
    }

    protected void Aim(IDamagable target) => Turn(OffsetTo(target).Normalized, AimShare);

    protected void Turn(Vector3 direction, float share)
    {
        smoothMoveDirection = smoothMoveDirection.BlendedTo(direction, share);
        if (smoothMoveDirection != Vector3.Zero)
            Aimer.Heading = smoothMoveDirection.Heading;
    }

    protected void ShowWindUp(bool shown)
    {
        foreach (var effect in WindUpEffects)
            effect.Active = shown;
    }

    /// <summary>A blow at whatever stands straight ahead.</summary>
    protected void Strike(float reach, LayerMask targets, Node? hitEffect)
    {
        if (Physics.Raycast(Node.Position + Vector3.Up / 2, Node.Forward, reach, targets, out var hit)
            && hit.Node.Get<IDamagable>() is { } struck)
        {
            struck.Hit(Damage, SpawnID);
            Flashes.Show(hitEffect, hit.Point);
        }
    }

    void FollowPath()
    {
        if (foundPath is not [var waypoint, ..])
            return;

        var direction = (waypoint - Node.Position).Flat.Normalized;
        Turn(direction, TurnSpeed);
        Node.Position += direction * MoveSpeed * Clock.StepSeconds;
        if ((waypoint - Node.Position).Flat.LengthSquared() <= distanceToNode)
            foundPath.RemoveAt(0);
    }

    void WakeIfAlive()
    {
        if (CurrentLife > 0)
            EnableAI();
    }
}
