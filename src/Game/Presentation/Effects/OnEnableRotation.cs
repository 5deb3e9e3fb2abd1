namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Turns its node as another is turned, whenever it is switched on.</summary>
public sealed class OnEnableRotation : Behaviour
{
    public Node copyRotation = null!;

    protected override void WhenEnabled() => Node.Rotation = copyRotation.Rotation;
}
