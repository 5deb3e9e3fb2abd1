using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>What the server says to this player. Each listener picks out the types that it knows.</summary>
public sealed class StMessages : TableMirror<ClientMessage, StMessage>
{
    public IReadOnlyCollection<StMessage> All => Held;

    public override bool HasResolver => false;

    // A run's loot sends one at every few kills as the server prunes the oldest; each listener reads it as it hears.
    protected override bool ReusesWrappers => true;

    // The server keeps each player's newest few: until there are that many, each that comes is a new row, so what it takes is
    // made now, under the fade of connecting, rather than at every few kills of a fight.
    public override void MakeReady()
    {
        var more = ClientMessage.MostKept - Held.Count;
        if (more <= 0 || SpacetimeService.Conn is not { } connection)
            return;

        MakeReady(more);
        connection.Db.Of<ClientMessage>().Reserve(ClientMessage.MostKept);
        RetiredRows<ClientMessage>.Stock(more, static () => new ClientMessage());
    }

    public bool TryGetMessage(ulong serverId, [NotNullWhen(true)] out StMessage? message) => TryGet(serverId, out message);

    protected override bool Accepts(ClientMessage row) => row.Recipient == SpacetimeService.LocalIdentity;

    protected override void WhenRemoved(StMessage message) => SpacetimeService.Instance?.CancelBurn(message);
}

/// <summary>One message. It stays until its consumer burns it or the server prunes it.</summary>
public sealed class StMessage : RowWrapper<ClientMessage, StMessage>
{
    public MessageType Type => (MessageType)Data.MessageType;

    public override void Burn() => SpacetimeMirror.BurnMessage(ServerId);
}
