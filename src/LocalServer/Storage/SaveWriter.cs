using System.Collections.Concurrent;
using System.Diagnostics;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Commits to the save on a thread of its own, so that the server goes on with the next calls while the disk works. What
/// has queued up meanwhile goes into one transaction. After a failure everything queued fails too, until told to resume:
/// a later change must never reach the save without the earlier ones it was built on.
/// </summary>
sealed class SaveWriter : IDisposable
{
    readonly SaveFile save;
    readonly Action saved;
    readonly ConcurrentQueue<(IReadOnlyList<RowChange> Changes, ICommitWaiter Done, long[]? Stamps)> queue = [];

    // The writer is woken only when it sleeps: handing it each commit under a lock made the server's thread wait on the
    // writer's, and the writer's on the server's.
    readonly ManualResetEventSlim more = new(false, spinCount: 0);

    // Set after each commit, for whoever waits for one: a task's own wait handle is made anew for each task.
    readonly AutoResetEvent committedOne = new(false);
    readonly Thread thread;
    int sleeping;
    volatile bool stopping;
    volatile bool broken;

    /// <param name="saved">Called on the writer's thread after each commit, or failure.</param>
    public SaveWriter(SaveFile save, Action saved)
    {
        (this.save, this.saved) = (save, saved);
        thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>Tells <paramref name="done"/> once the changes are committed, after every change queued before them.</summary>
    /// <param name="stamps">While calls are traced, where to note when the writer took the changes (1) and committed them (2), on the machine's monotonic clock.</param>
    public void Commit(IReadOnlyList<RowChange> changes, ICommitWaiter done, long[]? stamps = null)
    {
        queue.Enqueue((changes, done, stamps));
        if (Volatile.Read(ref sleeping) == 1)
            more.Set();
    }

    /// <summary>Returns once the commit is done, whether it succeeded or not.</summary>
    public void WaitFor(ICommitWaiter commit)
    {
        while (!commit.IsCommitted)
            committedOne.WaitOne(CheckEvery);
    }

    // A wait that began just as the event was taken for an earlier commit looks again this soon.
    static readonly TimeSpan CheckEvery = TimeSpan.FromMilliseconds(20);

    /// <summary>Takes new commits again, once everything queued before the failure has failed.</summary>
    public void Resume() => broken = false;

    public void Dispose()
    {
        stopping = true;
        more.Set();
        thread.Join();
        more.Dispose();
        committedOne.Dispose();
    }

    void Run()
    {
        var batch = new List<(IReadOnlyList<RowChange> Changes, ICommitWaiter Done, long[]? Stamps)>();
        var parts = new List<IReadOnlyList<RowChange>>();
        while (Take(batch))
        {
            var taken = Stopwatch.GetTimestamp();
            Exception? failure = broken ? new SaveException("An earlier change could not be saved.") : null;
            if (failure is null)
            {
                foreach (var (changes, _, _) in batch)
                    parts.Add(changes);
                try
                {
                    save.Commit(parts);
                }
                catch (Exception fault)
                {
                    (failure, broken) = (fault, true);
                }
            }

            var committed = Stopwatch.GetTimestamp();
            foreach (var (_, done, stamps) in batch)
            {
                if (stamps is not null)
                    (stamps[1], stamps[2]) = (taken, committed);
                done.Committed(failure);
            }

            batch.Clear();
            parts.Clear();
            committedOne.Set();
            saved();
        }
    }

    bool Take(List<(IReadOnlyList<RowChange>, ICommitWaiter, long[]?)> batch)
    {
        while (true)
        {
            while (queue.TryDequeue(out var next))
                batch.Add(next);
            if (batch.Count > 0 || stopping)
                return batch.Count > 0;

            // Asleep before looking again, so that a commit queued meanwhile either is seen or wakes the writer.
            Interlocked.Exchange(ref sleeping, 1);
            if (queue.IsEmpty && !stopping)
                more.Wait();

            more.Reset();
            Volatile.Write(ref sleeping, 0);
        }
    }
}

/// <summary>What waits for a commit: a task made for each would be garbage at every group of calls.</summary>
interface ICommitWaiter
{
    bool IsCommitted { get; }

    /// <summary>Called on the writer's thread once the commit is done, with what went wrong if it failed.</summary>
    void Committed(Exception? failure);
}
