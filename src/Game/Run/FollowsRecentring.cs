namespace Gloamreach.Game.Run;

/// <summary>Keeps an object that stands loose in the arena in its place when the endless floor moves the world.</summary>
public sealed class FollowsRecentring : Behaviour
{
    protected override void WhenEnabled() => ListenWhileEnabled(Hub.Gameplay.OnInfiniteGlobalReposition, Shift);

    void Shift(Vector2 offset) => Node.Teleport(Node.Position + offset.OnGround);
}
