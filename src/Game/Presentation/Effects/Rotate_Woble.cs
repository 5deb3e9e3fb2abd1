namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Turns its node about the vertical, in degrees a second.</summary>
public sealed class Rotate_Woble : Behaviour
{
    public float rotation;

    protected override void EachStep() => Node.Rotate(0, rotation * Unpaused.Delta, 0);
}
