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

    /// <summary>
    /// Accounts made on connect that have done nothing worth keeping yet. None of their rows is saved: idle connections cost
    /// no disk. One that does something is saved whole with the next save; one whose last connection ends is forgotten.
    /// </summary>
    readonly HashSet<Identity> unkept = [];

    /// <summary>Accounts that have become worth keeping, and those forgotten, since the last save.</summary>
    readonly HashSet<Identity> kept = [], forgotten = [];

    /// <summary>The accounts that each group being saved saves whole: if it fails, the next has to.</summary>
    readonly Dictionary<Task, HashSet<Identity>> keeping = [];

    /// <summary>The greeting of a new account in this transaction, whose use of the id counters need not be saved.</summary>
    bool greetingNewcomer;

    /// <summary>Whether the id counters changed since the last save for more than new accounts, and whether the saved ones lag.</summary>
    bool idsNeeded, idsBehind;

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
    /// <param name="keeps">Whether the accounts that it changes are worth saving from now on.</param>
    public void Transact(Action work, bool keeps = true)
    {
        if (inTransaction)
            work();
        else
            Publish(Commit(work, keeps), except: null);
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
                var (changes, whole) = Saved(journal.NetChanges(since: start));
                var saved = writer.Commit(changes);
                keeping[saved] = whole;
                unsaved.Enqueue((saved, journal.Mark - start, outbox));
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
            keeping.Remove(oldest.Saved);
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
        foreach (var whole in keeping.Values)
            kept.UnionWith(whole);

        keeping.Clear();
        while (unsaved.TryDequeue(out var group))
        {
            group.Letters.Unsaved();
            Deliver(group.Letters);
        }

        writer.Resume();
        World.Options.OnFault(fault);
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
        if (grouping)
            outbox.Close(session, error);
        else
            session.Transport.Close(error);
        if (!online.TryGetValue(session.Identity, out var sessions) || !sessions.Remove(session) || sessions.Count > 0)
            return;

        online.Remove(session.Identity);
        if (unkept.Remove(session.Identity))
        {
            forgotten.Add(session.Identity);
            foreach (var table in World.Tables.All)
                table.Forget(session.Identity);
        }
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
                unkept.Add(login.Identity);
                forgotten.Remove(login.Identity);
                greetingNewcomer = true;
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
        Send(session, new IdentityToken(login.Identity, login.Token, session.Id));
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
            // Any call but a ping makes an account worth keeping, even one that changes nothing of it.
            var keeps = reducer is not Reducer.Ping;
            var changes = Commit(() =>
            {
                new ReducerCall(player, session.Staff!).Run(reducer);
                if (keeps)
                    Keep(player.Identity);
            }, keeps);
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
                Transact(() => player.Tell(type, reason), keeps: false);

            Send(session, reply with { Status = UpdateStatus.Failed, Error = reason });
        }
    }

    /// <returns>The call's own changes. In a group they are saved with the group's; otherwise before this returns.</returns>
    List<RowChange> Commit(Action work, bool keeps)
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
            if (keeps)
                Keep(changes);

            idsNeeded |= !greetingNewcomer && changes.Any(change => change.Table == World.Tables.WorldState.Table);

            if (!grouping)
            {
                var (saving, whole) = Saved(changes);
                try
                {
                    save.Commit(saving);
                }
                catch
                {
                    kept.UnionWith(whole);
                    throw;
                }

                journal.Forget();
            }

            mark = journal.Mark;
            return changes;
        }
        finally
        {
            journal.RollBackTo(mark);
            (inTransaction, greetingNewcomer) = (false, false);
        }
    }

    /// <summary>An unkept account that these changes touch is worth keeping from now on.</summary>
    void Keep(List<RowChange> changes)
    {
        foreach (var change in changes)
            Keep(change.Owner);
    }

    void Keep(Identity owner)
    {
        if (unkept.Remove(owner))
            kept.Add(owner);
    }

    /// <summary>
    /// What to save of these changes: none of an unkept account's, and every row of one kept since the last save, which is
    /// told apart.
    /// </summary>
    (List<RowChange> Changes, HashSet<Identity> Whole) Saved(List<RowChange> changes)
    {
        if (unkept.Count + kept.Count + forgotten.Count == 0 && !idsBehind)
        {
            idsNeeded = false;
            return (changes, []);
        }

        var counters = World.Tables.WorldState.Table;
        List<RowChange> saved =
        [
            .. changes.Where(change => !unkept.Contains(change.Owner) && !forgotten.Contains(change.Owner)
                && (change.Table != counters || idsNeeded)),
            .. kept.SelectMany(owner => World.Tables.All.SelectMany(table => table.Snapshot(owner))),
        ];

        // The counters as they stand go with anything else that is saved, so that no saved row has an id they could give again.
        idsBehind |= !idsNeeded && changes.Any(change => change.Table == counters);
        if (idsBehind && saved.Count > 0)
        {
            saved.AddRange(counters.Snapshot(Table.Shared));
            idsBehind = false;
        }

        HashSet<Identity> whole = [.. kept];
        kept.Clear();
        forgotten.Clear();
        idsNeeded = false;
        return (saved, whole);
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
