using System.Text.RegularExpressions;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Runs the world for its connections: each change is saved first and told afterwards. One thread at a time.</summary>
sealed partial class ModuleHost
{
    readonly SaveFile save;
    readonly Dictionary<Identity, List<Session>> online = [];
    readonly Action<Identity> accountCreated;

    /// <summary>
    /// Accounts made on connect that have done nothing worth keeping yet, with their changes so far. Those are saved when the
    /// account first does something, and dropped when its last connection ends, so idle connections cost no disk.
    /// </summary>
    readonly Dictionary<Identity, List<RowChange>> unsaved = [];

    /// <summary>The account being made in this transaction, whose changes to shared rows (its ids) wait with its own.</summary>
    Identity? newcomer;

    bool inTransaction;

    public ModuleHost(ServerOptions options, SaveFile save, Action<Identity> accountCreated)
    {
        (this.save, this.accountCreated) = (save, accountCreated);
        World = new World(options) { IsOnline = online.ContainsKey };
        save.LoadInto(World.Tables.ByName);
        Transact(World.KeepUp);
    }

    public World World { get; }

    /// <summary>Does the work as one transaction, or as part of the one that is open.</summary>
    /// <param name="keeps">Whether the accounts that it changes are worth saving from now on.</param>
    public void Transact(Action work, bool keeps = true)
    {
        if (inTransaction)
            work();
        else
            Publish(Commit(work, keeps), except: null);
    }

    /// <summary>Deals with one thing that a connection has waiting: its arrival, a frame or its end.</summary>
    /// <returns>Whether it may have more waiting.</returns>
    public bool Attend(Session session)
    {
        if (session.HasEnded)
            return false;

        try
        {
            if (session.Staff is null)
            {
                Greet(session);
            }
            else if (session.Held is { } held)
            {
                if (!held.Work.IsCompleted)
                    return false;

                session.Held = null;
                Answer(session, held.Frame);
            }
            else if (!MayRead(session))
            {
                return false;
            }
            else if (session.Transport.TryReceive(out var frame))
            {
                var message = ClientFrame.Decode(frame);
                if (Preparation(session, message) is { } work)
                {
                    var running = Task.Run(work);
                    session.Held = (message, running);
                    running.ContinueWith(_ => session.Wake(), TaskScheduler.Default);
                    return false;
                }

                Answer(session, message);
            }
            else
            {
                session.Rate?.Refund();
                if (!session.Transport.IsClosed)
                    return false;
            }

            if (!session.Transport.IsClosed)
                return true;

            End(session);
        }
        catch (Exception fault)
        {
            End(session, fault);
            if (fault is not (ProtocolException or ConnectionRefusedException))
                World.Options.OnFault(fault);
        }

        return false;
    }

    /// <summary>A connection that has used up its rate is woken again once it has more.</summary>
    static bool MayRead(Session session)
    {
        if (session.Rate?.Take() is not { Ticks: > 0 } rest)
            return true;

        if (Interlocked.Exchange(ref session.Resting, 1) == 0)
        {
            Task.Delay(rest).ContinueWith(_ =>
            {
                Volatile.Write(ref session.Resting, 0);
                session.Wake();
            }, TaskScheduler.Default);
        }

        return false;
    }

    public void EndAll(Exception? error)
    {
        foreach (var session in online.Values.SelectMany(sessions => sessions).ToList())
            End(session, error);
    }

    public void End(Session session, Exception? error = null)
    {
        session.HasEnded = true;
        session.Transport.Close(error);
        if (!online.TryGetValue(session.Identity, out var sessions) || !sessions.Remove(session) || sessions.Count > 0)
            return;

        online.Remove(session.Identity);
        if (unsaved.Remove(session.Identity))
        {
            foreach (var table in World.Tables.All)
                table.Forget(session.Identity);
        }
    }

    void Greet(Session session)
    {
        Login login = null!;
        Transact(World.KeepUp);
        Transact(() =>
        {
            login = session.Identify(World) ?? throw new ConnectionRefusedException(ConnectionRefusedException.BadToken);
            var player = new Player(World, login.Identity);
            if (!player.HasAccount)
            {
                (unsaved[login.Identity], newcomer) = ([], login.Identity);
                player.CreateAccount();
                accountCreated(login.Identity);
            }

            player.KeepUp();
            if (!online.ContainsKey(login.Identity))
                player.Tidy();
        }, keeps: false);

        (session.Identity, session.Staff) = (login.Identity, new StaffSession(session.Address));
        online.TryAdd(login.Identity, []);
        online[login.Identity].Add(session);
        session.Send(new IdentityToken(login.Identity, login.Token, session.Id));
    }

    /// <summary>Slow work that a call needs before it runs, such as stretching a password.</summary>
    Action? Preparation(Session session, ClientFrame frame) =>
        frame is CallReducer call && Read(call).Reducer is { } reducer ? session.Staff!.StretchingFor(World, reducer) : null;

    /// <summary>Arguments that do not decode fail the call, not the connection: the frame itself was sound.</summary>
    static (Reducer? Reducer, bool Unreadable) Read(CallReducer call)
    {
        try
        {
            return (Reducer.Decode(call.Name, call.Arguments), false);
        }
        catch (ProtocolException)
        {
            return (null, true);
        }
    }

    void Answer(Session session, ClientFrame frame)
    {
        if (frame is CallReducer call)
            Call(session, call);
        else
            Subscribe(session, (SubscribeMulti)frame);
    }

    void Subscribe(Session session, SubscribeMulti request)
    {
        var tables = new HashSet<Table>();
        foreach (var query in request.Queries)
        {
            var name = WholeTable.Match(query).Groups[1].Value;
            if (World.Tables.ByName.GetValueOrDefault(name) is not { Audience: not Audience.Nobody } table)
            {
                session.Send(
                    new SubscriptionError(0, request.RequestId, request.QueryId, null, $"Not a whole public table: {query}"));
                return;
            }

            tables.Add(table);
        }

        session.Subscribed.UnionWith(tables);
        session.Send(new SubscribeMultiApplied(request.RequestId, 0, request.QueryId,
        [
            .. tables.OrderBy(table => table.Id)
                .Select(table => TableUpdate.Of(table.Id, table.Name, [], table.VisibleTo(session.Identity).Cast<IBsatn>())),
        ]));
    }

    void Call(Session session, CallReducer call)
    {
        var player = new Player(World, session.Identity);
        var (reducer, unreadable) = Read(call);

        // Apart from the call, so that a refusal does not take the new day back.
        Transact(() =>
        {
            World.KeepUp();
            if (player.HasAccount)
            {
                player.KeepUp();
                player.CountDayPlayed();
            }
        }, keeps: false);

        var reply = new TransactionUpdate
        {
            Timestamp = World.Timestamp, Caller = session.Identity, CallerConnection = session.Id, RequestId = call.RequestId,
            ReducerName = call.Name,
            Arguments = StaffSession.WithoutSecrets(reducer) is { } safe ? Bsatn.Encode(safe) : call.Arguments,
        };
        try
        {
            Refusal.Unless(!unreadable, "The arguments of that call could not be read.");
            Refusal.Unless(reducer is not null, "There is no such reducer.");
            Refusal.Unless(player.HasAccount, "This account has been deleted.");
            var changes = Commit(() => new ReducerCall(player, session.Staff!).Run(reducer), keeps: reducer is not Reducer.Ping);
            var wantsReply = call.Flags == default;
            if (wantsReply)
                session.Send(reply with { Tables = session.ViewOf(changes) });

            Publish(changes, except: wantsReply ? session : null);
        }
        catch (Exception error)
        {
            if (error is not Refusal)
                World.Options.OnFault(error);

            var reason = error is Refusal ? error.Message : "The server could not do that.";
            var type = reducer is Reducer.StaffFunction or Reducer.CreateStaffAccount
                ? MessageType.StaffResponse
                : MessageType.Server;
            if (player.HasAccount)
                Transact(() => player.Tell(type, reason), keeps: false);

            session.Send(reply with { Status = UpdateStatus.Failed, Error = reason });
        }
    }

    List<RowChange> Commit(Action work, bool keeps)
    {
        var journal = World.Tables.Journal;
        World.Now = World.Options.Clock();
        inTransaction = true;
        try
        {
            work();
            var changes = journal.NetChanges();
            save.Commit(Kept(changes, keeps));
            journal.Forget();
            return changes;
        }
        finally
        {
            journal.RollBackTo(0);
            (inTransaction, newcomer) = (false, null);
        }
    }

    /// <summary>The changes to save now: those of an unsaved account wait, unless this makes it worth keeping.</summary>
    List<RowChange> Kept(List<RowChange> changes, bool keeps)
    {
        if (unsaved.Count == 0)
            return changes;

        var kept = new List<RowChange>();
        foreach (var change in changes)
        {
            var owner = change.Owner == Table.Shared && newcomer is { } joining ? joining : change.Owner;
            if (!unsaved.TryGetValue(owner, out var held))
            {
                kept.Add(change);
            }
            else if (!keeps)
            {
                held.Add(change);
            }
            else
            {
                // As the rows stand now: a shared one may have changed again since.
                kept.AddRange(held.Select(row => row with { After = row.Table.Find(row.Owner, row.Key) }));
                kept.Add(change);
                unsaved.Remove(owner);
            }
        }

        return kept;
    }

    void Publish(List<RowChange> changes, Session? except)
    {
        var audience = changes.Any(change => change.Table.Audience == Audience.Everyone)
            ? online.Keys
            : changes.Select(change => change.Owner).Distinct();

        foreach (var session in audience.SelectMany(player => online.GetValueOrDefault(player) ?? []))
        {
            if (session != except && session.ViewOf(changes) is { Count: > 0 } view)
                session.Send(new TransactionUpdateLight(0, view));
        }
    }

    [GeneratedRegex(@"^\s*SELECT\s+\*\s+FROM\s+(\w+)\s*;?\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex WholeTable { get; }
}
