namespace Gloamreach.Game.App;

/// <summary>The game's four scenes.</summary>
public static class SceneIndex
{
    public const int Boot = 0, SignIn = 1, Menu = 2, Arena = 3;
}
