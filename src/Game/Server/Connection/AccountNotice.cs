namespace Gloamreach.Game.Server;

/// <summary>
/// Stops the game in front of the player when their account is at stake, says why and what they can do. It stays until
/// the link is sound again, whatever the scene.
/// </summary>
public sealed class AccountNotice : Behaviour
{
    public Label heading = null!, message = null!;
    public Button retry = null!, afresh = null!;

    public bool IsShown => Node.Active;

    /// <param name="startAfresh">Offered beside trying again, when there is nothing left to try.</param>
    public void Show(string title, string text, Action tryAgain, Action? startAfresh = null)
    {
        (heading.Text, message.Text) = (title, text);
        retry.Clicked = tryAgain;
        afresh.Clicked = startAfresh;
        afresh.Shown = startAfresh is not null;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;
}
