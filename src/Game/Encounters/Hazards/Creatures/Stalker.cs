/*
 * Drives a creature that menaces, attacks and retreats from the champion. Think runs one step of
 * the current state, unless it must first bring the creature back into the arena, and ChangeState
 * runs a new state's entry code between two signals. TickMenace circles and decides when to
 * attack, while repeated hits or a champion too close bring on a retreat. Aggression falls with
 * hits, shortens cooldowns and can trigger an attack. EachFrame separately counts down the stalk
 * time and removes the creature after the outro.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Hazards.Creatures;

/// <summary>Hunts the champion for a time: it circles, waits for a moment of weakness, and strikes from behind.</summary>
public sealed partial class Stalker : HazardCreature
{
    const float NearEdge = 0.6f, CrowdRadius = 3, Bloodlust = 0.8f;

    public Signal<State> BeforeStateChange = new(), AfterStateChange = new();
    public StalkerAnimatorControler animator = null!;

    public float stalkerStalkTime = 45, outroDelay = 1;
    public float startingAggression, aggressionReductionOnHit = 0.1f;
    public bool increaseAggressionOverTime;
    public float roamingMinRange = 7, roamingMaxRange = 13, menaceBufferPercent = 0.3f;
    public int takenHitsBeforeRetreat = 3, enemiesDistractedThreshold = 4;

    float nextAllowedRetreatTime, stalkLeft;
    float? outroEnd;
    /// <summary>
    /// Set by a dash and kept until an attack starts, so a dash during a cooldown still counts.
    /// </summary>
    bool playerEvaded;

    public Stalker() => (moveSpeed, rotationSpeed) = (6, 10);

    public enum State { Init, Menace, Attack, Retreat }

    public State CurrentState { get; private set; }

    public float Aggression { get; set => field = Maths.Clamp01(value); }

    public float GetCooldownMultiplier() => 1 - 0.5f * Aggression;

    public void HandlePlayerEvaded() => playerEvaded = true;

    public override void Init()
    {
        base.Init();
        (Aggression, nextAllowedRetreatTime, playerEvaded, CurrentState) = (startingAggression, 0, false, State.Init);
        (stalkLeft, outroEnd) = (stalkerStalkTime, null);
        ForgetAttacks();
        ForgetEvasions();
        ListenWhileEnabled(Hub.Gameplay.OnDashActivated, HandlePlayerEvaded);
        // CurrentState was put to Init above, or this call would be dropped for a reused creature
        // that had ended in Menace.
        ChangeState(State.Menace);
    }

    public override void TakeHit()
    {
        base.TakeHit();
        Aggression -= aggressionReductionOnHit;
        // Hits go on counting while a retreat is not yet allowed, so the first hit after the wait
        // can set it off.
        if (HitCount >= takenHitsBeforeRetreat && Now >= nextAllowedRetreatTime)
            ChangeState(State.Retreat);
    }

    /// <summary>
    /// Listeners get the old state before the entry code and the new one after it. A call for the
    /// current state does nothing, so a running attack is not begun again.
    /// </summary>
    public void ChangeState(State next)
    {
        if (next == CurrentState)
            return;

        BeforeStateChange.Invoke(CurrentState);
        CurrentState = next;
        switch (next)
        {
            case State.Attack: BeginAttack(); break;
            case State.Retreat: BeginRetreat(); animator.AnimateRun(); break;
            case State.Menace: HitCount = 0; animator.AnimateRun(); break;
        }

        AfterStateChange.Invoke(next);
    }

    // Its stalk time stands still in a pause; the outro after it is game time, and it keeps hunting through that.
    protected override void EachFrame()
    {
        if (outroEnd is { } end)
        {
            if (Now >= end)
                Vanish();
            return;
        }

        if (Hub.Gameplay.IsPaused)
            return;

        stalkLeft -= Clock.Delta;
        // The test for a positive stalk time also avoids a division by zero; over the whole of it
        // aggression gains 1, less what hits take away.
        if (increaseAggressionOverTime && stalkerStalkTime > 0)
            Aggression += Clock.Delta / stalkerStalkTime;
        if (stalkLeft <= 0)
            outroEnd = Now + outroDelay;
    }

    /// <summary>
    /// By default it flees when nearer than 7 * (1 - 0.3) = 4.9; from there to 7, or while a
    /// retreat is not allowed, TickMenace pushes it outward instead.
    /// </summary>
    protected override void Think()
    {
        if (ArenaEdge.IsOutOfBounds(Node.Position))
            RecoverToBounds();
        else if (CurrentState == State.Attack)
            TickAttack();
        else if (CurrentState == State.Retreat)
            TickRetreat();
        else if (Offset.Length() < roamingMinRange * (1 - menaceBufferPercent) && Now >= nextAllowedRetreatTime)
            ChangeState(State.Retreat);
        else
            TickMenace();
    }

    void TickMenace()
    {
        var direction = (Tangent + Radial()).Normalized;
        var proximity = ArenaEdge.GetBoundsProximityRatio(Node.Position);
        if (proximity > NearEdge)
        {
            // Grows from 0 at proximity 0.6 to 1 at 0.76, from where the course points straight at
            // the centre.
            var urge = 2.5f * (proximity - NearEdge) / (1 - NearEdge);
            direction = Vector3.FromHeading(Maths.LerpAngle(direction.Heading, (-Node.Position).Heading, Maths.Clamp01(urge)));
            RoamsClockwise ^= proximity > 0.8f && Vector3.Dot(Away, direction) < 0;
        }

        MoveAndRotate(direction, moveSpeed);
        if (MayAttack && (playerEvaded || Aggression >= Bloodlust || IsChampionDistracted()))
        {
            playerEvaded = false;
            ChangeState(State.Attack);
        }
    }

    // Holds it within its ring, and there sweeps it in and out.
    Vector3 Radial()
    {
        var distance = Offset.Length();
        // Backs off from where the champion will be in half a second at the present velocity.
        if (distance < roamingMinRange)
            return 2 * (Offset - Champion.Rb.Velocity.Flat * 0.5f).Normalized;
        if (distance > roamingMaxRange)
            return -1.5f * Away;

        var sweep = float.Lerp(roamingMinRange, roamingMaxRange, (MathF.Sin(0.5f * Now) + 1) / 2);
        return -Away * Math.Clamp((sweep - distance) * 0.5f, -0.8f, 0.8f);
    }

    // Mostly toward the centre, partly away from the champion.
    void RecoverToBounds()
    {
        var inward = (-Node.Position).Normalized * 0.7f + (Node.Position - Champion.Node.Position).Normalized * 0.3f;
        MoveAndRotate(inward.Normalized, moveSpeed);
    }

    /// <summary>
    /// Without a manager the comparison with null is false, so the champion counts as not
    /// distracted.
    /// </summary>
    bool IsChampionDistracted() =>
        EnemyManager.Instance?.EnemiesInArea(Champion.Node.Position, CrowdRadius).Count >= enemiesDistractedThreshold;

    void MoveAndRotate(Vector3 direction, float speed)
    {
        ExecuteMovement(direction, speed);
        animator.AnimateSpeed(speed * Clock.Delta);
    }
}
