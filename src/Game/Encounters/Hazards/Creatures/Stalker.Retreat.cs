/*
 * Runs the stalker's flight from the champion. BeginRetreat starts the clock and may fire the
 * evasion that ForgetEvasions picked at Init; TickRetreat then moves it step by step until it is
 * cornered, far enough away or out of time, and returns it to Menace. CalculateBestEvadeDirection
 * aims the evasion and also steers the flight near the arena's edge.
 */
namespace Gloamreach.Game.Encounters.Hazards.Creatures;

public sealed partial class Stalker
{
    const int EscapeDirections = 12;
    const float Cornered = 0.85f;

    public List<EvasionAbility> evasions = [];
    public float retreatSpeedMultiplier = 2, retreatSecondsToMaxSpeed = 5, maxRetreatDuration = 8, safeRetreatDistance = 15;
    public float retreatTransitionCooldown = 15, evasionCooldown = 8, retreatWeaveFrequency = 3, retreatWeaveAmplitude = 0.5f;

    EvasionAbility? selectedEvasion;
    float retreatStartTime, nextAllowedEvasionTime;

    void ForgetEvasions() => (selectedEvasion, nextAllowedEvasionTime) = (evasions.Count > 0 ? Dice.Pick(evasions) : null, 0);

    void BeginRetreat()
    {
        (retreatStartTime, nextAllowedRetreatTime) = (Now, Now + retreatTransitionCooldown);
        ExecuteEvasion();
    }

    void ExecuteEvasion()
    {
        if (selectedEvasion is null || Now < nextAllowedEvasionTime)
            return;

        nextAllowedEvasionTime = Now + evasionCooldown;
        StalkerAbilityExecutor.Execute(
            selectedEvasion.evasion, this, CalculateBestEvadeDirection(selectedEvasion.furthestTargetDistance));
    }

    void TickRetreat()
    {
        var (elapsed, proximity) = (Now - retreatStartTime, ArenaEdge.GetBoundsProximityRatio(Node.Position));
        // Sways the course to either side: at the default 0.5 against a length of 1 for Away, by
        // up to about 27 degrees.
        var weave = Away.Turned(90) * (retreatWeaveAmplitude * MathF.Sin(elapsed * retreatWeaveFrequency));
        // By default the haste is 1.5 after 2.5 seconds and stays at 2 from 5 seconds on.
        var haste = float.Lerp(1, retreatSpeedMultiplier, Maths.Clamp01(elapsed / retreatSecondsToMaxSpeed));
        MoveAndRotate(proximity > NearEdge ? CalculateBestEvadeDirection(safeRetreatDistance) : Away + weave, moveSpeed * haste);

        // The one-second minimum keeps a retreat that starts in a corner from ending there on its
        // first step.
        if ((proximity > Cornered && elapsed > 1) || Offset.Length() >= safeRetreatDistance || elapsed >= maxRetreatDuration)
        {
            // Set again, so that the wait counts from the end of the retreat and not from its
            // start.
            nextAllowedRetreatTime = Now + retreatTransitionCooldown;
            ChangeState(State.Menace);
        }
    }

    // The way that ends furthest from the champion without running into the arena's edge.
    Vector3 CalculateBestEvadeDirection(float distance)
    {
        var (best, bestScore) = (-Node.Forward, float.MinValue);
        for (var i = 0; i < EscapeDirections; i++)
        {
            var direction = Vector3.FromHeading(360f / EscapeDirections * i);
            var end = ArenaEdge.ClampToValidBounds(Node.Position + direction * distance);
            // The end is clamped first, so a way that runs into the edge scores less for the
            // distance travelled; distance from the champion counts double.
            var score = 2 * Vector3.Distance(end, Champion.Node.Position) + Vector3.Distance(end, Node.Position);
            if (score > bestScore)
                (best, bestScore) = (direction, score);
        }

        return best;
    }

    /// <param name="evasion">The Address of a champion's skill.</param>
    public sealed record EvasionAbility(int evasion, float furthestTargetDistance = 5);
}
