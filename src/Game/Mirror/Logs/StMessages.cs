using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>What the server says to this player. Each listener picks out the types that it knows.</summary>
public sealed class StMessages : TableMirror<ClientMessage, StMessage>
{
    public IReadOnlyCollection<StMessage> All => Held;

    public override bool HasResolver => false;

    // A run's loot sends one at every few kills as the server prunes the oldest; each listener reads it as it hears.
    protected override bool ReusesWrappers => true;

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
