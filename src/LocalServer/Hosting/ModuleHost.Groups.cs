using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Calls taken together share one commit on the writer's thread, and nothing they say is sent before it.</summary>
sealed partial class ModuleHost
{
    /// <summary>Groups handed to the writer, oldest first, with what each will say once it is saved.</summary>
    readonly Queue<(int Writes, Outbox Letters, List<RowChange> Changes)> unsaved = [];

    Outbox outbox = Outbox.Take();

    /// <summary>The net changes of each call in the open group, in order: a row that two calls change appears twice.</summary>
    List<RowChange> grouped = [];

    // The lists of groups that are saved, filled again by later groups: a list new to each group grew as its calls came.
    readonly Stack<List<RowChange>> spareGroups = [];
    const int MostSpareGroups = 8, LongestSpareGroup = 16 * 1024;

    /// <summary>The accounts that each group being saved saves whole: if it fails, the next has to.</summary>
    readonly Dictionary<Outbox, HashSet<Identity>> keeping = [];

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
                keeping[outbox] = whole;
                unsaved.Enqueue((journal.Mark - start, outbox, changes));
                DeliverOnceSaved(outbox, changes);
                outbox = Outbox.Take();
            }
            else
                outbox.ForgetChanges();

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
        World.Tables.CollectSpares(Posted);
        while (unsaved.TryPeek(out var oldest) && oldest.Letters.IsCommitted)
        {
            if (oldest.Letters.SaveFailure is { } failure)
            {
                Undo(failure);
                return;
            }

            unsaved.Dequeue();
            keeping.Remove(oldest.Letters);
            oldest.Letters.Release();

            // The writer is done with the group's list once it is saved.
            if (spareGroups.Count < MostSpareGroups && oldest.Changes.Capacity <= LongestSpareGroup)
            {
                oldest.Changes.Clear();
                spareGroups.Push(oldest.Changes);
            }

            // The letters show the rows that these writes replaced, so those rows' lists wait until they are sent.
            World.Tables.ReadSparesUntil(handed);
            World.Tables.Journal.ForgetFirst(oldest.Writes);
        }
    }

    /// <summary>Waits for every group to be saved and for what they said to be sent.</summary>
    public void Flush()
    {
        foreach (var (_, letters, _) in unsaved)
            writer.WaitFor(letters);
        Settle();
        lock (posts)
        {
            while (posted < handed)
                Monitor.Wait(posts);
        }
    }

    // Sent as soon as the writer has saved it, after the groups before it, without waiting for this thread to notice: on a
    // busy machine every thread that has to wake on the way adds its wait to the answer's. Packed meanwhile, so that groups
    // are packed side by side and only their sending is in turn. A group that fails is left to Undo, which tells its calls so.
    // The letters wait in a queue and tell it when they are ready, so that no task is made for any group.
    readonly Queue<(Outbox Letters, bool Unsaved)> posts = [];

    // How many letters were handed to the queue, and how many of them it has sent or passed over, in turn.
    long handed, posted;
    bool posting;

    // Made on this thread before any other thread can need them.
    Action? postReady;
    PostsOffThisThread? postsOffThisThread;

    long Posted => Interlocked.Read(ref posted);

    void DeliverOnceSaved(Outbox letters, List<RowChange> changes)
    {
        postsOffThisThread ??= new(this);
        letters.AwaitSaveAndPacking(postReady ??= PostReadyOffTheWriter);
        Queue(letters, unsaved: false);
        writer.Commit(changes, letters, letters.Trace?.Stamps);
        letters.PackAhead();
    }

    void Queue(Outbox letters, bool unsaved)
    {
        lock (posts)
        {
            posts.Enqueue((letters, unsaved));
            handed++;
        }
    }

    // The writer's thread goes back to the save, and a pool thread that packed the last of them sends them as before.
    void PostReadyOffTheWriter()
    {
        if (Thread.CurrentThread.IsThreadPoolThread)
            PostReady();
        else
            ThreadPool.UnsafeQueueUserWorkItem(postsOffThisThread!, preferLocal: false);
    }

    sealed class PostsOffThisThread(ModuleHost host) : IThreadPoolWorkItem
    {
        public void Execute() => host.PostReady();
    }

    /// <summary>Sends the letters at the head of the queue that are ready, on one thread at a time, so that they go in turn.</summary>
    void PostReady()
    {
        lock (posts)
        {
            // The thread that posts looks at the queue again after each letter, and finds these.
            if (posting)
                return;
            posting = true;
        }

        while (true)
        {
            (Outbox Letters, bool Unsaved) next;
            lock (posts)
            {
                if (!posts.TryPeek(out next) || !(next.Unsaved || next.Letters.IsReady))
                {
                    posting = false;
                    return;
                }

                posts.Dequeue();
            }

            // The letters of a group whose save failed come again, marked unsaved, once Undo has told them.
            if (next.Unsaved || next.Letters.SaveFailure is null)
                Post(next.Letters);

            lock (posts)
            {
                posted++;
                Monitor.PulseAll(posts);
            }
        }
    }

    void Deliver(Outbox letters)
    {
        Queue(letters, unsaved: true);
        ThreadPool.UnsafeQueueUserWorkItem(postsOffThisThread ??= new(this), preferLocal: false);
    }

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
        foreach (var (_, letters, _) in unsaved)
        {
            writer.WaitFor(letters);
            SpinWait.SpinUntil(() => letters.IsReady);
        }

        World.Tables.Journal.RollBackTo(0);
        foreach (var whole in keeping.Values)
            kept.UnionWith(whole);

        keeping.Clear();
        while (unsaved.TryDequeue(out var group))
        {
            group.Letters.Unsaved();
            Deliver(group.Letters);
            group.Letters.Release();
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
