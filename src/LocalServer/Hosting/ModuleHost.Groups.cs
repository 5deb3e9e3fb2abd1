using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Calls taken together share one commit on the writer's thread, and nothing they say is sent before it.</summary>
sealed partial class ModuleHost
{
    /// <summary>Groups handed to the writer, oldest first, with what each will say once it is saved.</summary>
    readonly Queue<(int Writes, Outbox Letters, List<RowChange> Changes)> unsaved = [];

    /// <summary>The open group's letters, handed on with its changes when it closes.</summary>
    Outbox outbox = Outbox.Take();

    /// <summary>The net changes of each call in the open group, in order: a row that two calls change appears twice.</summary>
    List<RowChange> grouped = [];

    // The lists of groups that are saved, filled again by later groups: a list new to each group grew as its calls came.
    readonly Stack<List<RowChange>> spareGroups = [];
    const int MostSpareGroups = 8, LongestSpareGroup = 16 * 1024;

    /// <summary>How many times groups were undone, as a transaction made outside a group has to tell.</summary>
    int undone;

    /// <summary>
    /// Attends to everything that <paramref name="attend"/> takes in as one save: the changes of all its calls are committed
    /// together, and nobody hears of any of them before that.
    /// </summary>
    /// <returns>What <paramref name="attend"/> returned.</returns>
    public bool Group(Func<bool> attend)
    {
        Settle();
        var start = World.Tables.Journal.Mark;
        var attended = attend();
        Close(start);
        return attended;
    }

    /// <summary>What <paramref name="act"/> does outside a group is a group of its own, saved and sent by its return.</summary>
    void Alone(Action act)
    {
        Settle();
        var start = World.Tables.Journal.Mark;
        act();
        Close(start);
        Flush();
    }

    /// <summary>Hands on the group from at the journal's <paramref name="start"/> if it did or said anything.</summary>
    void Close(int start)
    {
        var journal = World.Tables.Journal;
        if (journal.Mark == start && outbox.Count == 0)
        {
            outbox.ForgetChanges();
            return;
        }

        var changes = keeping.Saved(grouped, outbox);
        if (ReferenceEquals(changes, grouped))
            grouped = spareGroups.TryPop(out var spare) ? spare : [];
        else
            grouped.Clear();
        if (outbox.Trace is { } trace)
            trace.Stamps[0] = CallTrace.Now;
        unsaved.Enqueue((journal.Mark - start, outbox, changes));
        delivery.OnceReady(outbox);
        writer.Commit(changes, outbox, outbox.Trace?.Stamps);
        outbox.PackAhead();
        outbox = Outbox.Take();
    }

    /// <summary>Lets go of the groups that are saved by now, oldest first, or undoes the first that failed.</summary>
    public void Settle()
    {
        World.Tables.CollectSpares(delivery.Posted);
        while (unsaved.TryPeek(out var oldest) && oldest.Letters.IsCommitted)
        {
            if (oldest.Letters.SaveFailure is { } failure)
            {
                Undo(failure);
                return;
            }

            unsaved.Dequeue();
            keeping.Done(oldest.Letters);
            oldest.Letters.Release();

            // The writer is done with the group's list once it is saved.
            if (spareGroups.Count < MostSpareGroups && oldest.Changes.Capacity <= LongestSpareGroup)
            {
                oldest.Changes.Clear();
                spareGroups.Push(oldest.Changes);
            }

            // The letters show the rows that these writes replaced, so those rows' lists wait until they are sent.
            World.Tables.ReadSparesUntil(delivery.Handed);
            World.Tables.Journal.ForgetFirst(oldest.Writes);
        }
    }

    /// <summary>Waits for every group to be saved and for what they said to be sent.</summary>
    public void Flush()
    {
        foreach (var (_, letters, _) in unsaved)
            writer.WaitFor(letters);
        Settle();
        delivery.WaitForAll();
    }

    // Every group after the one that failed was built on it, so none of them happened either.
    void Undo(Exception fault)
    {
        foreach (var (_, letters, _) in unsaved)
        {
            writer.WaitFor(letters);
            SpinWait.SpinUntil(() => letters.IsReady);
        }

        World.Tables.Journal.RollBackTo(0);
        keeping.Undone();
        while (unsaved.TryDequeue(out var group))
        {
            group.Letters.Unsaved();
            delivery.Unsaved(group.Letters);
            group.Letters.Release();
        }

        undone++;
        writer.Resume();
        World.Options.OnFault(fault);
    }

    /// <summary>Sends a frame that shows the changes as far as the connection may see them, worked out off this thread.</summary>
    void Send(Session session, ServerFrame frame, IReadOnlyList<RowChange> changes) => outbox.Add(session, frame, changes);

    void Send(Session session, ServerFrame frame) => outbox.Add(session, frame);
}
