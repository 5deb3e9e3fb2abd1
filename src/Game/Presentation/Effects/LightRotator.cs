namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Sways its node from side to side, through <see cref="rotationRadious"/> degrees in all.</summary>
public sealed class LightRotator : Behaviour
{
    public float rotationSpeed, rotationRadious;

    float newAngle;

    protected override void EachStep()
    {
        // Past a full turn it starts again from 0, not from the excess.
        newAngle += rotationSpeed * Clock.Delta;
        newAngle = newAngle > 360 ? 0 : newAngle < 0 ? 360 : newAngle;
        Node.LocalRotation = Quaternion.FromHeading(rotationRadious * MathF.Sin(newAngle * Maths.ToRadians) / 2);
    }
}
