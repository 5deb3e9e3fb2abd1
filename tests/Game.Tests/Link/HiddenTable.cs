/*
 * Wraps a connector so that each link it opens filters the frames received, while sent frames,
 * errors and closing go straight through to the inner link.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using Gloamreach.Database.Wire;

namespace Gloamreach.Game.Tests.Link;

/// <summary>Stands between the client and the real server and, while <see cref="Hiding"/>, keeps one table's rows back.</summary>
sealed class HiddenTable(IConnector server, string table) : IConnector
{
    public bool Hiding { get; set; } = true;

    public ITransport Connect(ConnectRequest request) => new Link(server.Connect(request), this);

    /// <summary>
    /// Only the answer to a subscription and the light updates are filtered; a frame of another
    /// type passes whole.
    /// </summary>
    ServerFrame Filter(ServerFrame message) => message switch
    {
        SubscribeMultiApplied snapshot => snapshot with { Tables = Without(snapshot.Tables) },
        TransactionUpdateLight light => light with { Tables = Without(light.Tables) },
        _ => message,
    };

    List<TableUpdate> Without(IReadOnlyList<TableUpdate> tables) => [.. tables.Where(update => update.TableName != table)];

    sealed class Link(ITransport inner, HiddenTable rule) : ITransport
    {
        public bool IsClosed => inner.IsClosed;

        public Exception? Error => inner.Error;

        public void Send(byte[] frame) => inner.Send(frame);

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
        {
            if (!inner.TryReceive(out frame))
                return false;
            // Read for each frame, so turning Hiding off also affects links already open. Rows
            // held back earlier are not sent later: the client sees them only if the server sends
            // them again, as it does for a new subscription.
            if (rule.Hiding)
                frame = rule.Filter(ServerFrame.Decode(frame)).Encode();
            return true;
        }

        public void Close(Exception? error = null) => inner.Close(error);
    }
}
