namespace Gloamreach.Game.App;

/// <summary>The endless floor now and then moves the whole world back towards the origin.</summary>
public static class Recentring
{
    /// <summary>Follows such a move, without being seen to.</summary>
    public static void ShiftBy(this Node node, Vector2 offset) => node.Teleport(node.Position + offset.OnGround);
}

/// <summary>Keeps something that has no other reason to listen in its place on the endless floor.</summary>
public sealed class FollowsRecentring : Behaviour
{
    Action<Vector2>? heardRecentring;

    // Joined once, as what follows is mostly pooled; a copy made ahead has its handler before the fight.
    protected override void WhenCopied()
    {
        heardRecentring = Node.ShiftBy;
        ExpectListening(1);
    }

    protected override void WhenCreated() =>
        ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, heardRecentring ??= Node.ShiftBy);
}
