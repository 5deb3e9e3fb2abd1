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
    readonly Queue<(IReadOnlyList<RowChange> Changes, TaskCompletionSource Done)> queue = [];
    readonly object gate = new();
    readonly Thread thread;
    bool stopping;
    volatile bool broken;

    /// <param name="saved">Called on the writer's thread after each commit, or failure.</param>
    public SaveWriter(SaveFile save, Action saved)
    {
        (this.save, this.saved) = (save, saved);
        thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>Completes once the changes are committed, after every change queued before them.</summary>
    public Task Commit(IReadOnlyList<RowChange> changes)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            queue.Enqueue((changes, done));
            Monitor.Pulse(gate);
        }

        return done.Task;
    }

    /// <summary>Takes new commits again, once everything queued before the failure has failed.</summary>
    public void Resume() => broken = false;

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.Pulse(gate);
        }

        thread.Join();
    }

    void Run()
    {
        var batch = new List<(IReadOnlyList<RowChange> Changes, TaskCompletionSource Done)>();
        while (Take(batch))
        {
            Exception? failure = broken ? new SaveException("An earlier change could not be saved.") : null;
            if (failure is null)
            {
                try
                {
                    save.Commit(batch.Select(each => each.Changes));
                }
                catch (Exception fault)
                {
                    (failure, broken) = (fault, true);
                }
            }

            foreach (var (_, done) in batch)
            {
                if (failure is null)
                    done.SetResult();
                else
                    done.SetException(failure);
            }

            batch.Clear();
            saved();
        }
    }

    bool Take(List<(IReadOnlyList<RowChange>, TaskCompletionSource)> batch)
    {
        lock (gate)
        {
            while (queue.Count == 0 && !stopping)
                Monitor.Wait(gate);

            while (queue.TryDequeue(out var next))
                batch.Add(next);
            return batch.Count > 0 || !stopping;
        }
    }
}
