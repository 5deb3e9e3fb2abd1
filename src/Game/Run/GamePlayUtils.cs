namespace Gloamreach.Game.Run;

/// <summary>Small chores that everything in the arena shares.</summary>
public static class GamePlayUtils
{
    /// <summary>The wait runs on the hub, so it goes on when the caller is switched off.</summary>
    public static void DisableAfterDelay(Node node, float seconds) =>
        GameplayEventSystem.Instance?.RunAfter(seconds, () => node.Active = false);

    /// <summary>Follows a recentring of the endless floor.</summary>
    public static void ShiftBy(this Node node, Vector2 offset) => node.Teleport(node.Position + offset.OnGround);
}
