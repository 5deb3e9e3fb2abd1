namespace Gloamreach.Game.Run;

/// <summary>Small chores that everything in the arena shares.</summary>
public static class GamePlayUtils
{
    /// <summary>The wait runs on the hub, so it goes on when the caller is switched off.</summary>
    public static void DisableAfterDelay(Node node, float seconds) =>
        GameplayEventSystem.Instance?.RunAfter(seconds, () => node.Active = false);
}
