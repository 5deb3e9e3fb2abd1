namespace Gloamreach.Game.App;

/// <summary>A placeholder of the boot's screens, for a start button that does nothing yet.</summary>
public sealed class StartNewGame : Behaviour
{
    public void StartGame() { }
}
