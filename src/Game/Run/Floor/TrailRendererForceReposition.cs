namespace Gloamreach.Game.Run.Floor;

/// <summary>Moves what the trails under its node have already drawn when the endless floor recentres the world.</summary>
public sealed class TrailRendererForceReposition : Behaviour
{
    List<Trail> trails = [];

    protected override void WhenCreated()
    {
        trails = Node.GetAllInChildren<Trail>(includeInactive: true);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, Shift);
    }

    void Shift(Vector2 offset)
    {
        foreach (var trail in trails)
            trail.Shift(offset.OnGround);
    }
}
