using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Calls taken together share one commit on the writer's thread, and nothing they say is sent before it.</summary>
sealed partial class ModuleHost
{
    /// <summary>Groups handed to the writer, oldest first, with what each will say once it is saved.</summary>
    readonly Queue<(Task Saved, int Writes, Outbox Letters, List<RowChange> Changes)> unsaved = [];

    Outbox outbox = Outbox.Take();

    /// <summary>The net changes of each call in the open group, in order: a row that two calls change appears twice.</summary>
    List<RowChange> grouped = [];

    // The lists of groups that are saved, filled again by later groups: a list new to each group grew as its calls came.
    readonly Stack<List<RowChange>> spareGroups = [];
    const int MostSpareGroups = 8, LongestSpareGroup = 16 * 1024;

    /// <summary>The accounts that each group being saved saves whole: if it fails, the next has to.</summary>
    readonly Dictionary<Task, HashSet<Identity>> keeping = [];

    /// <summary>The letters of saved groups are packed and sent off this thread, one group after another.</summary>
    Task delivered = Task.CompletedTask;

    bool grouping;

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
                var (changes, whole) = Saved(grouped);
                if (ReferenceEquals(changes, grouped))
                    grouped = spareGroups.TryPop(out var spare) ? spare : [];
                else
                    grouped.Clear();
                if (outbox.Trace is { } trace)
                    trace.Stamps[0] = CallTrace.Now;
                var saved = writer.Commit(changes, outbox.Trace?.Stamps);
                keeping[saved] = whole;
                unsaved.Enqueue((saved, journal.Mark - start, outbox, changes));
                DeliverOnceSaved(saved, outbox, outbox.PackAhead());
                outbox = Outbox.Take();
            }

            return attended;
        }
        finally
        {
            grouping = false;
        }
    }

    /// <summary>Lets go of the groups that are saved by now, oldest first, or undoes the first that failed.</summary>
    public void Settle()
    {
        World.Tables.CollectSpares();
        while (unsaved.TryPeek(out var oldest) && oldest.Saved.IsCompleted)
        {
            if (oldest.Saved.IsFaulted)
            {
                Undo(oldest.Saved.Exception.InnerException!);
                return;
            }

            unsaved.Dequeue();
            keeping.Remove(oldest.Saved);

            // The writer is done with the group's list once it is saved.
            if (spareGroups.Count < MostSpareGroups && oldest.Changes.Capacity <= LongestSpareGroup)
            {
                oldest.Changes.Clear();
                spareGroups.Push(oldest.Changes);
            }

            // The letters show the rows that these writes replaced, so those rows' lists wait until they are sent.
            World.Tables.ReadSparesUntil(delivered);
            World.Tables.Journal.ForgetFirst(oldest.Writes);
        }
    }

    /// <summary>Waits for every group to be saved and for what they said to be sent.</summary>
    public void Flush()
    {
        foreach (var (saved, _, _, _) in unsaved)
            writer.WaitFor(saved);
        Settle();
        delivered.Wait();
    }

    // Sent as soon as the writer has saved it, after the groups before it, without waiting for this thread to notice: on a
    // busy machine every thread that has to wake on the way adds its wait to the answer's. Packed meanwhile, so that groups
    // are packed side by side and only their sending is in turn. A group that fails is left to Undo, which tells its calls so.
    // The letters carry their save, so that the continuation is made once rather than a closure for every group.
    void DeliverOnceSaved(Task saved, Outbox letters, Task packed)
    {
        letters.Saved = saved;
        delivered = Task.WhenAll(delivered, saved, packed).ContinueWith(
            postIfSaved ??= PostIfSaved, letters, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    Action<Task, object?>? postIfSaved;

    void PostIfSaved(Task _, object? state)
    {
        var letters = (Outbox)state!;
        if (letters.Saved!.IsCompletedSuccessfully)
            Post(letters);
    }

    void Deliver(Outbox letters) => delivered = delivered.ContinueWith(
        _ => Post(letters), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    void Post(Outbox letters)
    {
        try
        {
            if (letters.Trace is { } trace)
                trace.Stamps[3] = CallTrace.Now;
            letters.Deliver();
            if (letters.Trace is { } done)
            {
                done.Stamps[4] = CallTrace.Now;
                CallTrace.Finish(done);
            }
        }
        catch (Exception fault)
        {
            World.Options.OnFault(fault);
        }
    }

    // Every group after the one that failed was built on it, so none of them happened either.
    void Undo(Exception fault)
    {
        foreach (var (saved, _, _, _) in unsaved)
            writer.WaitFor(saved);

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

    /// <summary>Sends a frame that shows the changes as far as the connection may see them, worked out off this thread in a group.</summary>
    void Send(Session session, ServerFrame frame, IReadOnlyList<RowChange> changes)
    {
        if (grouping)
            outbox.Add(session, frame, changes);
        else
            session.Transport.Send(session.Pack(frame, changes, session.Subscribed));
    }

    void Send(Session session, ServerFrame frame)
    {
        if (grouping)
            outbox.Add(session, frame);
        else
            session.Send(frame);
    }
}
