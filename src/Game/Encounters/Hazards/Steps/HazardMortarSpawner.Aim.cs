/*
 * Picks where the barrage's shells come down. GetTargetPoint serves the aimed shells and
 * GetDecoTargetPoint the distant ones; both read the champion's position at the moment of the
 * call, and the caller flattens the result.
 */
namespace Gloamreach.Game.Encounters.Hazards.Steps;

public sealed partial class HazardMortarSpawner
{
    public TargetingMode targetingMode = TargetingMode.PredictMovement;
    public float scatterRadius = 4, leadTime = 0.6f, directHitChance = 0.25f, directHitRadius = 2.5f;
    public Node? randomAreaCenter;
    public float randomAreaRadius = 12;

    public float decorationMinRadius = 8, decorationMaxRadius = 20, cameraFrustumBias = 0.65f, cameraFrustumAngle = 65;
    public float decoVelocityShiftScale = 1.75f, decoVelocityBiasMaxSpeed = 8;

    // Mixed aim alternates between leading the champion and a wide shot at it.
    bool aimsAhead;

    public enum TargetingMode { NearPlayer, PredictMovement, RandomArea, Mixed }

    public static Vector3 RandomScatter(float radius) => Dice.InDisc() * radius;

    public Vector3 RandomScatter() => RandomScatter(scatterRadius);

    public void SetRandomAreaSpot(Node spot)
    {
        randomAreaCenter = spot;
        SpacetimeDebug.Log($"[{Label}] Random area centre -> {spot.Position}");
    }

    /// <summary>
    /// At 5 units a second and a leadTime of 0.6 this lies 3 units ahead.
    /// </summary>
    public Vector3 PredictedPlayerPosition() => Champion.Node.Position + Champion.Rb.Velocity * leadTime;

    public Vector3 GetTargetPoint()
    {
        var here = Champion.Node.Position;
        if (Dice.Chance(directHitChance))
            return here + RandomScatter(directHitRadius);

        // Flipped in any mode, but not by a direct hit, which has returned already. The first
        // Mixed shot past that roll therefore leads the champion, and the next scatters over 1.5 *
        // 4 = 6 units.
        aimsAhead = !aimsAhead;
        var (centre, spread) = targetingMode switch
        {
            TargetingMode.NearPlayer => (here, scatterRadius),
            TargetingMode.RandomArea => (randomAreaCenter?.Position ?? here, randomAreaRadius),
            TargetingMode.Mixed when !aimsAhead => (here, 1.5f * scatterRadius),
            _ => (PredictedPlayerPosition(), scatterRadius),
        };
        return centre + RandomScatter(spread);
    }

    /// <summary>Somewhere that will be seen: ahead of a running champion, or else in front of the camera.</summary>
    public Vector3 GetDecoTargetPoint()
    {
        var velocity = Champion.Rb.Velocity.Flat;
        var bias = Maths.Clamp01(velocity.Length() / decoVelocityBiasMaxSpeed);
        var (heading, spread) = (0f, 180f);
        // Speed sets both the chance and the narrowness. At 4 of 8 units a second bias is 0.5, so
        // half the shells take the running direction, within 77.5 degrees to either side. If
        // neither branch is taken, the full circle remains.
        if (bias > 0.05f && Dice.Chance(bias))
            (heading, spread) = (velocity.Heading, float.Lerp(90, cameraFrustumAngle, bias));
        else if (Camera.Main is { } camera && Dice.Chance(cameraFrustumBias))
            (heading, spread) = (camera.Node.Forward.Heading, cameraFrustumAngle);

        // The shift forward is capped at 0.8 * 20 = 16 units, however fast the champion moves.
        var centre = Champion.Node.Position + (velocity * decoVelocityShiftScale).LimitedTo(0.8f * decorationMaxRadius);
        var direction = Vector3.FromHeading(heading + Dice.Range(-spread, spread));
        return centre + direction * Dice.Range(decorationMinRadius, decorationMaxRadius);
    }
}
