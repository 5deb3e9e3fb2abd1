using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.App;

/// <summary>A banner that shows its text for a while, fades and destroys itself.</summary>
public sealed class MessageCanvas : Behaviour
{
    public UI_Closer message = null!;
    public Label textMessage = null!;
    public float messageDuration = 3, closerDuration = 0.4f;

    bool sent;

    public static void SendText(string text) => AnnouncementReciever.SendAnnouncement(text);

    /// <summary>A banner keeps the first text it is given.</summary>
    public void SetMessageCustom(string text)
    {
        if (!sent)
            (textMessage.Text, sent) = (text, true);
    }

    public void SetMessageToServerMaintenance() => textMessage.Text =
        "Game servers will soon shut down for a scheduled maintenance. \nPlease log out until maintenance is complete.";

    protected override void WhenStarted()
    {
        RunAfter(messageDuration, message.DisableUIElement);
        Node.Destroy(messageDuration + closerDuration);
    }
}
