namespace Gloamreach.Game.Presentation.Effects;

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
