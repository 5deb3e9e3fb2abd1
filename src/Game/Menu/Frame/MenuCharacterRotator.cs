/*
 * Nudges go into a small ring of velocities, whose mean EachFrame adds to the angle before it
 * turns the stand. A change of character stats puts the angle back to rest.
 */
namespace Gloamreach.Game.Menu.Frame;

/// <summary>Turns the podium. Each nudge is spread over three frames, which smooths a jerky drag.</summary>
public sealed class MenuCharacterRotator : Behaviour
{
    public const float RestingAngle = 180, StandOffset = 61.55f;

    public Node podiumStand = null!;
    public float rotationSpeed;

    readonly float[] velocities = new float[3];
    int velIndex;
    float angleDeg = RestingAngle;

    public void RotateLeft() => velocities[GetVelIndex()] = rotationSpeed * Clock.Delta;

    public void RotateRight() => velocities[GetVelIndex()] = -rotationSpeed * Clock.Delta;

    /// <summary>
    /// Steps to the oldest slot and empties it. A nudge of 6 thus adds 6 / 3 = 2 degrees in each
    /// update until the ring comes round and clears it.
    /// </summary>
    public int GetVelIndex()
    {
        velIndex = (velIndex + 1) % velocities.Length;
        velocities[velIndex] = 0;
        return velIndex;
    }

    public float VelocitySum() => (velocities[0] + velocities[1] + velocities[2]) / velocities.Length;

    public void CalculateAngularVelocity() => angleDeg += VelocitySum();

    protected override void WhenCreated() => Listen(Hub.Menu.OnCharacterStatsChanged, ResetAngle);

    protected override void EachFrame()
    {
        GetVelIndex();
        CalculateAngularVelocity();
        podiumStand.Heading = angleDeg - StandOffset;
    }

    void ResetAngle(PlayerCharacterData _) => angleDeg = RestingAngle;
}
