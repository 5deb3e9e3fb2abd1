namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Keeps its node where it was switched on while a parent moves.</summary>
public sealed class PositionIndipendent : Behaviour
{
    public Node dependancy = null!;

    Vector3 differencial, rest;

    protected override void WhenCreated() => rest = Node.LocalPosition;

    protected override void WhenEnabled()
    {
        (Node.LocalPosition, differencial) = (rest, dependancy.Position);

        // A recentring is the one move of the parent's that it must share.
        ListenWhileEnabled(Hub.Gameplay.OnInfiniteGlobalReposition, offset => differencial += offset.OnGround);
    }

    protected override void EachStep()
    {
        Node.Position -= dependancy.Position - differencial;
        differencial = dependancy.Position;
    }
}
