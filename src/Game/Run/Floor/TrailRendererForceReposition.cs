namespace Gloamreach.Game.Run.Floor;

/// <summary>Moves what the trails under its node have already drawn when the endless floor recentres the world.</summary>
public sealed class TrailRendererForceReposition : Behaviour
{
    List<Trail>? trails;
    Action<Vector2>? heardRecentring;

    // Loot that a pool copied ahead starts in the middle of a fight, so it finds its trails as it is copied.
    protected override void WhenCopied()
    {
        trails = Node.GetAllInChildren<Trail>(includeInactive: true);
        heardRecentring = Shift;
        ExpectListening(1);
    }

    protected override void WhenCreated()
    {
        trails ??= Node.GetAllInChildren<Trail>(includeInactive: true);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, heardRecentring ??= Shift);
    }

    void Shift(Vector2 offset)
    {
        foreach (var trail in trails!)
            trail.Shift(offset.OnGround);
    }
}
