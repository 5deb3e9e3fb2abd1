/*
 * Relays messages of the Loot type from the mirrored message table to OnQuestClaimed as parsed
 * LootMessage values, from TryInitialized until Deinitialized.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

/// <summary>Turns the server's loot messages into a typed signal.</summary>
public static class ToastListeners
{
    public static Signal<LootMessage> OnQuestClaimed = new();

    public static void TryInitialized()
    {
        // Leaving first makes a repeated call replace the registration instead of adding another.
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
        if (message.Type == MessageType.Loot)
            OnQuestClaimed.Invoke(new LootMessage(message.Data.PayloadJson));
    }
}
