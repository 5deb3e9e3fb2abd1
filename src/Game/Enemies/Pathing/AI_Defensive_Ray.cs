/*
 * Runs a beam made of four effect nodes, created once and then only switched on and off. The chase
 * state brings the enemy into the band from minRange to maxRange and turns it until it faces the
 * target, and the attack clip's events light the beam and put it out. While rayEffect is active,
 * each step that the AI runs casts the beam and deals damage at intervals, so that node's Active
 * flag is also the beam's state.
 */
namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>Keeps its target within a band of distances, lines up, and holds a beam on it.</summary>
public sealed class AI_Defensive_Ray : RetreatingEnemy
{
    const float AimTolerance = 1;

    public Node ProjectileWindUpEffect = null!, ProjectileRayEffect = null!;
    public Node ProjectileGroundEffect = null!, ProjectileHitEffect = null!;
    public float RayTickInterval = 0.3f;
    public float RayDistance = 8;
    public float minRange, maxRange;
    public LayerMask FloorMask = Masks.Floor, playerLayerMask = Masks.Player;

    readonly RayHit[] hits = new RayHit[8];
    Node rayWindUp = null!, rayEffect = null!, rayHit = null!, rayGround = null!;
    float rayTimer;

    bool rayIsActive => rayEffect.Active;

    public override void AttackAnimationWindUpEventCallback() => rayWindUp.Active = true;

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        (rayEffect.Active, rayGround.Active, rayTimer) = (true, true, 0);
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        BreakOffAttack();
        // Distances here are squared, hence the squared limits: a minRange of 3 is compared as 9.
        // Inside the band the state stays attack, and the next decision can fire again.
        if (CurrentTarget is not { } target)
            SetNewAIState(AI_State.idle);
        else if (DistanceToTarget(target) >= maxRange * maxRange)
            SetNewAIState(AI_State.chase);
        else if (DistanceToTarget(target) <= minRange * minRange)
            FallBack();
    }

    public override void PauseEffects(bool state)
    {
        foreach (var sparks in rayEffect.GetAllInChildren<Particles>())
            sparks.SetPaused(state);
    }

    protected override void WhenCreated()
    {
        // Must precede the base call, which reaches BreakOffAttack and would find the four effect
        // nodes still null.
        CreateAttackRay();
        base.WhenCreated();
    }

    protected override void EvaluateAIState(AI_State state)
    {
        base.EvaluateAIState(state);
        if (rayIsActive)
            CastAttackRay();
    }

    protected override void EnactAIChaseState(IDamagable target)
    {
        var offset = OffsetTo(target);
        var distance = offset.Length();
        if (AITimerTick && distance < minRange)
            FallBack();
        else if (distance < minRange || distance > maxRange)
            Approach(target);
        else if (Node.Forward.AngleTo(offset) <= AimTolerance)
            SetNewAIState(AI_State.attack);
        else
            Turn(offset.Normalized, TurnSpeed);
    }

    protected override void EnactAIAttackState(IDamagable target)
    {
        // Aiming stops while the clip plays, so the beam does not follow a target that moves out
        // of it.
        if (!IsInAttackAnimation)
            Aim(target);
        if (AITimerTick && CanAttack)
            AttackAgain();
    }

    /// <summary>
    /// Asks for slightly more than minRange, so a retreat does not end right where the chase would
    /// start another: for 3, 9.5 squared, or about 3.08 units.
    /// </summary>
    protected override bool IsClearOf(IDamagable target) => DistanceToTarget(target) >= minRange * minRange + 0.5f;

    protected override void BreakOffAttack() => rayWindUp.Active = rayEffect.Active = rayHit.Active = rayGround.Active = false;

    // The beam leaves along the muzzle's up axis, and effects point forwards.
    void CreateAttackRay()
    {
        (rayWindUp, rayEffect) = (
            ProjectileWindUpEffect.Copy(ProjectileSpawnPoint), ProjectileRayEffect.Copy(ProjectileSpawnPoint));
        (rayHit, rayGround) = (ProjectileHitEffect.Copy(Node), ProjectileGroundEffect.Copy(Node));
        rayWindUp.LocalRotation = rayEffect.LocalRotation = Quaternion.FromDegrees(-90, 0, 0);
    }

    void CastAttackRay()
    {
        var muzzle = ProjectileSpawnPoint;
        var isOnTarget = false;
        // Only the filled part of the reused buffer is read, as later slots may hold hits from
        // earlier casts.
        foreach (var hit in hits.AsSpan(
            0, Physics.RaycastAll(muzzle.Position, muzzle.Up, RayDistance, FloorMask | playerLayerMask, hits)))
        {
            if (FloorMask.Contains(hit.Node.Layer))
                rayGround.Position = hit.Point;
            else if (hit.Node == CurrentTarget?.TransformRef)
                (isOnTarget, rayHit.Position) = (true, hit.Point);
        }

        rayHit.Active = isOnTarget;
        if (isOnTarget && rayTimer <= 0)
        {
            rayTimer = RayTickInterval;
            CurrentTarget!.Hit(Damage, SpawnID);
        }

        // Runs down off target too. The timer starts at 0, so first contact hurts at once; at 0.3
        // and steps of 0.02 seconds, the next hit comes about 15 steps later.
        rayTimer -= Clock.StepSeconds;
    }
}
