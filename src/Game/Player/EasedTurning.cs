namespace Gloamreach.Game.Player;

/// <summary>
/// Lets a model swing round after its parent, which turns at once. Only the eye is told; aim and movement are not.
/// </summary>
public sealed class EasedTurning : Behaviour
{
    const float Briskness = 22;

    float? heading;

    protected override void AfterFrame()
    {
        if (!Display.IsDrawn || Node.Parent is not { } parent)
            return;

        var drawn = Vector3.TransformNormal(Vector3.UnitZ, parent.DrawnMatrix).Heading;
        heading = Maths.LerpAngle(heading ?? drawn, drawn, 1 - MathF.Exp(-Briskness * Clock.Delta));
        Node.LocalRotation = Quaternion.FromHeading(heading.Value - drawn);
    }
}
