namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Spins its node, in degrees a second about its own axes.</summary>
public sealed class Effect_Rotate : Behaviour
{
    public float xRotation, yRotation, zRotation;
    public bool isPausable = true;

    public void SetRotator(float x, float y, float z) => (xRotation, yRotation, zRotation) = (x, y, z);

    protected override void EachStep()
    {
        var step = isPausable ? Unpaused.Delta : Clock.Delta;
        Node.Rotate(xRotation * step, yRotation * step, zRotation * step);
    }
}

/// <summary>Turns its node about the vertical, in degrees a second.</summary>
public sealed class Rotate_Woble : Behaviour
{
    public float rotation;

    protected override void EachStep() => Node.Rotate(0, rotation * Unpaused.Delta, 0);
}

/// <summary>Sways its node from side to side, through <see cref="rotationRadious"/> degrees in all.</summary>
public sealed class LightRotator : Behaviour
{
    public float rotationSpeed, rotationRadious;

    float newAngle;

    protected override void EachStep()
    {
        newAngle = Maths.Wrap(newAngle + rotationSpeed * Clock.Delta, 360);
        Node.LocalRotation = Quaternion.FromHeading(rotationRadious * MathF.Sin(newAngle * Maths.ToRadians) / 2);
    }
}
