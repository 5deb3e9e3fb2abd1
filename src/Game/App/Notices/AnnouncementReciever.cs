using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>Shows the server's announcements, and every other banner, in any scene.</summary>
public sealed class AnnouncementReciever : PersistentSingleton<AnnouncementReciever>
{
    public MessageCanvas messageCanvasTemplate = null!;
    public Widget banners = null!;

    /// <summary>Called for each connection; safe to repeat.</summary>
    public static void Init()
    {
        SpacetimeMirror.Message.LeaveInsertListener(HandleMessageListening);
        SpacetimeMirror.Message.JoinInsertListener(HandleMessageListening);
    }

    public static void SendAnnouncement(string text) =>
        Instance?.messageCanvasTemplate.CopyInto(Instance.banners).SetMessageCustom(text);

    static void HandleMessageListening(StMessage message)
    {
        if (message.Type == MessageType.Announcement)
            SendAnnouncement(message.Data.PayloadJson);
    }
}
