namespace Gloamreach.Game.Menu.Options;

/// <summary>What the quit button does.</summary>
public static class GameCloser
{
    public static void CloseGame() => Shell.Quit();
}
