namespace Gloamreach.Game.App;

/// <summary>The current scene's event hubs. In a scene without one, this gives a hub that nobody else hears.</summary>
public static class Hub
{
    public static GameplayEventSystem Gameplay => GameplayEventSystem.Instance ?? new();

    public static MainMenuEventSystem Menu => MainMenuEventSystem.Instance ?? new();
}
