/*
 * Runs the thief as a small state machine. Init starts it in Menace, and Think then runs the tick
 * of the current state: Menace picks an orb, Steal runs to it and banks its value, and Retreat
 * backs off until Menace resumes. Hits and touches lower AggressionLevel and, at hitsBeforeFlee,
 * switch to Flee from whichever state is current. No tick leads out of Flee, which sheds part of
 * StoredExp before the thief vanishes.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Encounters.Hazards.Creatures;

/// <summary>
/// Circles the champion and snatches experience from the floor. Hit often enough, it flees and drops most of it.
/// </summary>
public sealed class Thief : HazardCreature, IContactListener
{
    const float RingTolerance = 1.5f, GrabDistance = 0.8f, RetreatHaste = 1.1f;
    const int DropsPerFlight = 5, SmallestDrop = 10;

    public LootMotion expShardPrefab = null!;

    public int hitsBeforeFlee = 3;
    public float fleeSpeedMultiplier = 1.8f, safeFleeDistance = 15, dropPercentageOnFlee = 0.7f, dropInterval = 0.3f;
    public float menacePreferredDistance = 10, retreatDuration = 2, retreatDistanceMultiplier = 1.3f;
    public float playerDistanceWeight = 2, thiefDistanceWeight = 1, gemValueWeight = 1.5f;
    public float baseStealCooldown = 4, minStealCooldown = 1, aggressionPerSteal = 0.25f, aggressionHitPenalty = 0.5f;

    LootMotion? target;
    float nextAllowedStealTime, retreatEnd, lastDropTime;
    int leftToDrop, dropSize;

    public Thief() => (moveSpeed, rotationSpeed) = (6.5f, 12);

    public enum State { Init, Menace, Steal, Retreat, Flee }

    public State CurrentState { get; private set; }

    public int StoredExp { get; private set; }

    /// <summary>
    /// Clamped on each write: from 0, four steals of 0.25 reach 1, and one hit then brings it down
    /// to 0.5.
    /// </summary>
    public float AggressionLevel { get; private set => field = Maths.Clamp01(value); }

    // The champion never aims at it, so catching it by hand counts as well as any stray shot.
    LayerMask IContactListener.ContactLayers => Masks.Player;

    public override void Init()
    {
        base.Init();
        (CurrentState, StoredExp, AggressionLevel, nextAllowedStealTime) = (State.Menace, 0, 0, 0);
        RoamsClockwise = Dice.Chance(0.5f);
    }

    public override void TakeHit()
    {
        base.TakeHit();
        AggressionLevel -= aggressionHitPenalty;
        if (HitCount >= hitsBeforeFlee)
            ChangeState(State.Flee);
    }

    public void ChangeState(State next)
    {
        // Hits during flight stop here; otherwise BeginFlight would refill leftToDrop from
        // StoredExp.
        if (next == CurrentState)
            return;

        CurrentState = next;
        if (next == State.Retreat)
            (retreatEnd, RoamsClockwise) = (Now + retreatDuration, Dice.Chance(0.5f));
        else if (next == State.Flee)
            BeginFlight();
    }

    void IContactListener.ContactBegan(in Contact contact) => TakeHit();

    void IContactListener.ContactEnded(in Contact contact) { }

    protected override void Think()
    {
        switch (CurrentState)
        {
            case State.Menace: TickMenace(); break;
            case State.Steal: TickSteal(); break;
            case State.Retreat: TickRetreat(); break;
            case State.Flee: TickFlee(); break;
        }
    }

    void TickMenace()
    {
        // At distance 13 the sign is +1 and the move is Tangent - Away, spiralling inwards; at 7
        // it is Tangent + Away, outwards. Between 8.5 and 11.5 it only circles.
        var beyondRing = Offset.Length() - menacePreferredDistance;
        var drift = MathF.Abs(beyondRing) > RingTolerance ? Away * MathF.Sign(beyondRing) : Vector3.Zero;
        ExecuteMovement(Tangent - drift, moveSpeed);
        if (Now >= nextAllowedStealTime && (target = GetBestExpTarget()) is not null)
            ChangeState(State.Steal);
    }

    // It likes orbs that are rich, near itself and far from the champion.
    LootMotion? GetBestExpTarget()
    {
        var (orbs, best, bestScore) = (LootSpawner.Instance!.ExpOnGround, (LootMotion?)null, float.MinValue);
        for (var i = 0; i < orbs.Count; i++)
        {
            if (!orbs[i].Exists() || !orbs[i].CanBeMerged)
                continue;

            // An orb worth 5, 10 from the champion and 4 from the thief, scores 20 - 4 + 7.5 =
            // 23.5. One worth 10 at distances 3 and 2 scores 6 - 2 + 15 = 19 and loses. On a tie
            // the earlier orb stays.
            var place = orbs[i].Node.Position;
            var score = Vector3.Distance(place, Champion.Node.Position) * playerDistanceWeight
                - Vector3.Distance(place, Node.Position) * thiefDistanceWeight + orbs[i].xpValue * gemValueWeight;
            if (score > bestScore)
                (best, bestScore) = (orbs[i], score);
        }

        return best;
    }

    void TickSteal()
    {
        // Checked at each tick, as the orb can go before the thief arrives. The cooldown is left
        // alone, so Menace may pick another orb at once.
        if (!target.Exists() || !target.CanBeMerged)
        {
            ChangeState(State.Menace);
            return;
        }

        var toOrb = (target.Node.Position - Node.Position).Flat;
        if (toOrb.Length() > GrabDistance)
        {
            ExecuteMovement(toOrb, moveSpeed, staysInside: false);
            return;
        }

        StoredExp += target.xpValue;
        target.DespawnLoot();
        // Raised before the cooldown is worked out, so a steal shortens its own wait: the first
        // gives 0.25, hence 4 - 0.25 * 3 = 3.25 seconds, which already run during the retreat.
        AggressionLevel += aggressionPerSteal;
        nextAllowedStealTime = Now + float.Lerp(baseStealCooldown, minStealCooldown, AggressionLevel);
        ChangeState(State.Retreat);
    }

    void TickRetreat()
    {
        ExecuteMovement(Tangent + Away * retreatDistanceMultiplier, moveSpeed * RetreatHaste);
        if (Now >= retreatEnd)
            ChangeState(State.Menace);
    }

    void BeginFlight()
    {
        // With 100 stored, 70 drop in pieces of 70 / 5 = 14. With 20 stored, 14 drop, and the
        // minimum piece makes that 10 and then 4. The first drop waits one dropInterval, as
        // lastDropTime starts at Now.
        leftToDrop = (int)MathF.Round(dropPercentageOnFlee * StoredExp);
        (dropSize, lastDropTime) = (Math.Max(leftToDrop / DropsPerFlight, SmallestDrop), Now);
    }

    // Once it has dropped its share and got far enough, it leaves, pause or not.
    protected override void WhilePaused()
    {
        if (CurrentState == State.Flee)
            LeaveIfClear();
    }

    void LeaveIfClear()
    {
        if (leftToDrop == 0 && Vector3.Distance(Node.Position, Champion.Node.Position) >= safeFleeDistance)
            Vanish();
    }

    void TickFlee()
    {
        // Leaving requires leftToDrop to be 0, so no drop can follow it further down.
        LeaveIfClear();
        var weave = Away.Turned(90) * (0.5f * MathF.Sin(5 * Now));
        ExecuteMovement(Away + weave, moveSpeed * fleeSpeedMultiplier, staysInside: false);
        if (leftToDrop == 0 || Now < lastDropTime + dropInterval)
            return;

        // It runs through the arena's wall, but what it drops must stay within reach.
        var amount = Math.Min(leftToDrop, dropSize);
        LootSpawner.Instance!.SpawnTestLoot(expShardPrefab, ArenaEdge.ClampToValidBounds(Node.Position, padding: 2), amount);
        (leftToDrop, lastDropTime) = (leftToDrop - amount, Now);
    }
}
