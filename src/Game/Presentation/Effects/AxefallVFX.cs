namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Leaves an axe where its node is switched on, for a second.</summary>
public sealed class AxefallVFX : Behaviour
{
    public Node axe = null!;

    protected override void WhenEnabled() => axe.Copy(Node.Position, Node.Rotation).Destroy(1);
}
