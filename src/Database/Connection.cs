using System.Runtime.ExceptionServices;
using Gloamreach.Database.Wire;

namespace Gloamreach.Database;

/// <summary>
/// A client's link to one module. The cache changes, and callbacks run, only inside <see cref="FrameTick"/>
/// (and <see cref="Disconnect"/>, which reports itself at once).
/// </summary>
public abstract class Connection<TContext>
{
    readonly Dictionary<uint, (Action Applied, Action<Exception> Failed)> subscriptions = [];
    ITransport transport = null!;
    ConnectionCallbacks callbacks = null!;
    uint nextQueryId;
    bool ended;
    ExceptionDispatchInfo? unreported;

    // Made once, as a method group is a new delegate each time it is passed.
    readonly Action<TContext> raiseReducerEvent;

    // Lent to the message being handled; one heard meanwhile, from inside a handler, is read into new parts.
    MessageParts? idleParts = new();

    protected Connection() => raiseReducerEvent = RaiseReducerEvent;

    /// <summary>Known once the server has accepted the connection.</summary>
    public Identity? Identity { get; private set; }

    public ConnectionId ConnectionId { get; private set; }

    public bool IsActive => Identity is not null && !ended && !transport.IsClosed;

    protected abstract RowCache<TContext> Cache { get; }

    /// <summary>Takes in every message that has arrived.</summary>
    public void FrameTick()
    {
        while (!ended && transport.TryReceive(out var frame, out var length))
        {
            var parts = idleParts;
            idleParts = null;
            try
            {
                Handle(ServerFrame.Decode(frame, length, parts));

                // Its rows are read, and its events raised, by now: the link may fill the frame with a later message.
                transport.GiveBack(frame);
            }
            catch (ProtocolException fault)
            {
                End(fault);
            }
            finally
            {
                idleParts ??= parts;
            }
        }

        if (!ended && transport.IsClosed)
            End(transport.Error ?? (Identity is null ? new IOException("The server closed the connection.") : null));
        ThrowUnreported();
    }

    /// <summary>Ends the connection, after delivering the calls already made.</summary>
    public void Disconnect()
    {
        if (!ended)
            End(null);
        ThrowUnreported();
    }

    /// <summary>
    /// Frames made ahead for calls of up to that many bytes, a doubling apart, as any call finds a spare at most twice its
    /// length: for calls that only a long stretch of play makes, such as a cooldown's worth of reports.
    /// </summary>
    public void ReserveCalls(int longest)
    {
        for (var length = 4096; length <= longest; length *= 2)
            transport.Reserve(length);
    }

    public void Call(IReducerArgs reducer, CallReducerFlags flags = default) =>
        Send(CallReducer.Encode(reducer.ReducerName, reducer, flags: flags, link: transport));

    protected void Subscribe(IReadOnlyList<string> queries, Action applied, Action<Exception> failed)
    {
        subscriptions[nextQueryId] = (applied, failed);
        Send(new SubscribeMulti(queries, RequestId: 0, nextQueryId++));
    }

    /// <summary>Makes what row handlers receive. The call is null for a snapshot or a light update.</summary>
    protected abstract TContext CreateContext(TransactionUpdate? call);

    /// <summary>Runs after the row events of a reducer call, committed or not.</summary>
    protected abstract void RaiseReducerEvent(TContext context);

    internal void Open(ITransport link, ConnectionCallbacks listeners) => (transport, callbacks) = (link, listeners);

    void Send(ClientFrame message) => Send(message.Encode());

    void Send(byte[] frame)
    {
        if (ended)
            throw new InvalidOperationException("The connection has ended.");
        transport.Send(frame);
    }

    void Handle(ServerFrame message)
    {
        if (message is IdentityToken != Identity is null)
            throw new ProtocolException("The identity must come first, and only once.");

        switch (message)
        {
            case IdentityToken welcome:
                Welcome(welcome);
                break;
            case TransactionUpdate call:
                var context = CreateContext(call);
                Apply(call.Tables, context);
                Notify(context, raiseReducerEvent);
                break;
            case TransactionUpdateLight light:
                Apply(light.Tables, CreateContext(null));
                break;
            case SubscribeMultiApplied snapshot:
                Apply(snapshot.Tables, CreateContext(null));
                if (!ended && subscriptions.TryGetValue(snapshot.QueryId, out var subscription))
                    Notify(subscription.Applied);
                break;
            case SubscriptionError failure:
                Refused(failure);
                break;
        }
    }

    // Apart from the messages of every frame, as a closure's captures are made as soon as their scope is entered.
    void Welcome(IdentityToken welcome)
    {
        (Identity, ConnectionId) = (welcome.Identity, welcome.ConnectionId);
        Notify(() => callbacks.Connected(welcome.Identity, welcome.Token));
    }

    void Refused(SubscriptionError failure)
    {
        foreach (var id in subscriptions.Keys.Where(id => id == (failure.QueryId ?? id)).ToList())
        {
            subscriptions.Remove(id, out var lost);
            Notify(() => lost.Failed(new InvalidOperationException(failure.Error)));
        }
    }

    void Apply(IReadOnlyList<TableUpdate> tables, TContext context)
    {
        var changes = Cache.Apply(tables);
        foreach (var change in changes)
            Notify((change, context), static each => each.change.Raise(each.context));
        Cache.Release(changes);
    }

    void End(Exception? error)
    {
        ended = true;
        transport.Close(error);
        if (Identity is not null)
            Notify(() => callbacks.Disconnected(error));
        else if (error is not null)
            Notify(() => callbacks.ConnectFailed(error));
    }

    // One handler that throws must not cost the others their events.
    void Notify(Action callback) => Notify(callback, static callback => callback());

    // With its state passed in, a handler of every row change is no new closure.
    void Notify<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception fault)
        {
            if (callbacks.CallbackFailed is { } report)
                report(fault);
            else
                unreported ??= ExceptionDispatchInfo.Capture(fault);
        }
    }

    void ThrowUnreported() => Interlocked.Exchange(ref unreported, null)?.Throw();
}
