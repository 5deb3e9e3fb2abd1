using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>Turns the server's loot messages into a typed signal.</summary>
public static class ToastListeners
{
    public static Signal<LootMessage> OnQuestClaimed = new();

    public static void TryInitialized()
    {
        Deinitialized();
        SpacetimeMirror.Message.JoinInsertListener(OnMessage);
    }

    public static void Deinitialized()
    {
        if (SpacetimeMirror.Initialized())
            SpacetimeMirror.Message.LeaveInsertListener(OnMessage);
    }

    static void OnMessage(StMessage message)
    {
        if (message.Type != MessageType.Loot)
            return;

        OnQuestClaimed.Invoke(new LootMessage(message.Data.PayloadJson));

        // Heard once and done with, so burnt: otherwise a fight's loot fills the messages that the server keeps, and every
        // one of them is heard again at the next connection.
        SpacetimeService.Instance?.ScheduleBurn(message);
    }
}
