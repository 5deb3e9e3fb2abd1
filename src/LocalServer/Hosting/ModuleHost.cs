using System.Text.RegularExpressions;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Runs the world for its connections: each change is saved first and told afterwards. One thread at a time.</summary>
sealed partial class ModuleHost
{
    readonly SaveFile save;
    readonly SaveWriter writer;
    readonly Dictionary<Identity, List<Session>> online = [];
    readonly Action<Identity> accountCreated;

    /// <summary>Groups handed to the writer, oldest first, with what each will say once it is saved.</summary>
    readonly Queue<(Task Saved, int Writes, Outbox Letters)> unsaved = [];

    Outbox outbox = new();

    /// <summary>The letters of saved groups are packed and sent off this thread, one group after another.</summary>
    Task delivered = Task.CompletedTask;

    bool inTransaction;
    bool grouping;

    public ModuleHost(ServerOptions options, SaveFile save, SaveWriter writer, Action<Identity> accountCreated)
    {
        (this.save, this.writer, this.accountCreated) = (save, writer, accountCreated);
        World = new World(options) { IsOnline = online.ContainsKey };
        save.LoadInto(World.Tables.ByName);
        Transact(World.KeepUp);
    }

    public World World { get; }

    /// <summary>Does the work as one transaction, or as part of the one that is open.</summary>
    public void Transact(Action work)
    {
        if (inTransaction)
            work();
        else
            Publish(Commit(work), except: null);
    }

    /// <summary>
    /// Attends to everything that <paramref name="attend"/> takes in as one save: the changes of all its calls are committed
    /// together, and nobody hears of any of them before that.
    /// </summary>
    /// <returns>What <paramref name="attend"/> returned.</returns>
    public bool Group(Func<bool> attend)
    {
        if (grouping)
            return attend();

        Settle();
        var journal = World.Tables.Journal;
        var start = journal.Mark;
        grouping = true;
        try
        {
            var attended = attend();
            if (journal.Mark > start || outbox.Count > 0)
            {
                unsaved.Enqueue((writer.Commit(journal.NetChanges(since: start)), journal.Mark - start, outbox));
                outbox = new();
            }

            return attended;
        }
        finally
        {
            grouping = false;
        }
    }

    /// <summary>Tells what the groups that are saved by now have said, oldest first.</summary>
    public void Settle()
    {
        while (unsaved.TryPeek(out var oldest) && oldest.Saved.IsCompleted)
        {
            if (oldest.Saved.IsFaulted)
            {
                Undo(oldest.Saved.Exception.InnerException!);
                return;
            }

            unsaved.Dequeue();
            World.Tables.Journal.ForgetFirst(oldest.Writes);
            Deliver(oldest.Letters);
        }
    }

    /// <summary>Waits for every group to be saved and for what they said to be sent.</summary>
    public void Flush()
    {
        foreach (var (saved, _, _) in unsaved)
            ((IAsyncResult)saved).AsyncWaitHandle.WaitOne();
        Settle();
        delivered.Wait();
    }

    void Deliver(Outbox letters) => delivered = delivered.ContinueWith(
        _ =>
        {
            try
            {
                letters.Deliver();
            }
            catch (Exception fault)
            {
                World.Options.OnFault(fault);
            }
        },
        CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    // Every group after the one that failed was built on it, so none of them happened either.
    void Undo(Exception fault)
    {
        foreach (var (saved, _, _) in unsaved)
            ((IAsyncResult)saved).AsyncWaitHandle.WaitOne();

        World.Tables.Journal.RollBackTo(0);
        while (unsaved.TryDequeue(out var group))
        {
            group.Letters.Unsaved();
            Deliver(group.Letters);
        }

        writer.Resume();
        World.Options.OnFault(fault);
    }

    /// <summary>Deals with one thing that a connection has waiting: its arrival, a frame or its end.</summary>
    public void Attend(Session session)
    {
        if (session.HasEnded)
            return;

        try
        {
            if (session.Staff is null)
                Greet(session);
            else if (session.Transport.TryReceive(out var frame))
                Answer(session, ClientFrame.Decode(frame));

            if (session.Transport.IsClosed)
                End(session);
        }
        catch (Exception fault)
        {
            End(session, fault);
            if (fault is not (ProtocolException or ConnectionRefusedException))
                World.Options.OnFault(fault);
        }
    }

    public void EndAll(Exception? error)
    {
        foreach (var session in online.Values.SelectMany(sessions => sessions).ToList())
            End(session, error);
    }

    public void End(Session session, Exception? error = null)
    {
        session.HasEnded = true;
        if (grouping)
            outbox.Close(session, error);
        else
            session.Transport.Close(error);
        if (online.TryGetValue(session.Identity, out var sessions) && sessions.Remove(session) && sessions.Count == 0)
            online.Remove(session.Identity);
    }

    void Greet(Session session)
    {
        Login login = null!;
        Transact(() =>
        {
            login = session.Identify(World) ?? throw new ConnectionRefusedException(ConnectionRefusedException.BadToken);
            var player = new Player(World, login.Identity);
            World.KeepUp();
            if (!player.HasAccount)
            {
                player.CreateAccount();
                accountCreated(login.Identity);
            }

            player.KeepUp();
            if (!online.ContainsKey(login.Identity))
                player.Tidy();
        });

        (session.Identity, session.Staff) = (login.Identity, new StaffSession());
        online.TryAdd(login.Identity, []);
        online[login.Identity].Add(session);
        Send(session, new IdentityToken(login.Identity, login.Token, session.Id));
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
                Send(session,
                    new SubscriptionError(0, request.RequestId, request.QueryId, null, $"Not a whole public table: {query}"));
                return;
            }

            tables.Add(table);
        }

        session.Subscribed.UnionWith(tables);
        Send(session, new SubscribeMultiApplied(request.RequestId, 0, request.QueryId,
        [
            .. tables.OrderBy(table => table.Id)
                .Select(table => TableUpdate.Of(table.Id, table.Name, [], table.VisibleTo(session.Identity).Cast<IBsatn>())),
        ]));
    }

    void Call(Session session, CallReducer call)
    {
        var player = new Player(World, session.Identity);
        var reducer = Reducer.Decode(call.Name, call.Arguments);

        // Apart from the call, so that a refusal does not take the new day back.
        Transact(() =>
        {
            World.KeepUp();
            if (player.HasAccount)
            {
                player.KeepUp();
                player.CountDayPlayed();
            }
        });

        var reply = new TransactionUpdate
        {
            Timestamp = World.Timestamp, Caller = session.Identity, CallerConnection = session.Id, RequestId = call.RequestId,
            ReducerName = call.Name,
            Arguments = StaffSession.WithoutSecrets(reducer) is { } safe ? Bsatn.Encode(safe) : call.Arguments,
        };
        try
        {
            Refusal.Unless(reducer is not null, "There is no such reducer.");
            Refusal.Unless(player.HasAccount, "This account has been deleted.");
            var changes = Commit(() => new ReducerCall(player, session.Staff!).Run(reducer));
            var wantsReply = call.Flags == default;
            if (wantsReply)
                Send(session, reply with { Tables = session.ViewOf(changes) });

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
                Transact(() => player.Tell(type, reason));

            Send(session, reply with { Status = UpdateStatus.Failed, Error = reason });
        }
    }

    /// <returns>The call's own changes. In a group they are saved with the group's; otherwise before this returns.</returns>
    List<RowChange> Commit(Action work)
    {
        if (!grouping)
            Flush();

        var journal = World.Tables.Journal;
        var mark = journal.Mark;
        World.Now = World.Options.Clock();
        inTransaction = true;
        try
        {
            work();
            var changes = journal.NetChanges(since: mark);
            if (!grouping)
            {
                save.Commit(changes);
                journal.Forget();
            }

            mark = journal.Mark;
            return changes;
        }
        finally
        {
            journal.RollBackTo(mark);
            inTransaction = false;
        }
    }

    void Publish(List<RowChange> changes, Session? except)
    {
        var audience = changes.Any(change => change.Table.Audience == Audience.Everyone)
            ? online.Keys
            : changes.Select(change => change.Owner).Distinct();

        foreach (var session in audience.SelectMany(player => online.GetValueOrDefault(player) ?? []))
        {
            if (session != except && session.ViewOf(changes) is { Count: > 0 } view)
                Send(session, new TransactionUpdateLight(0, view));
        }
    }

    void Send(Session session, ServerFrame frame)
    {
        if (grouping)
            outbox.Add(session, frame);
        else
            session.Send(frame);
    }

    [GeneratedRegex(@"^\s*SELECT\s+\*\s+FROM\s+(\w+)\s*;?\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex WholeTable { get; }
}
