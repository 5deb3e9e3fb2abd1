namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// Sends the letters of each group in the order the groups were made, as soon as the writer has saved it and its letters are
/// packed, without waiting for the server's thread to notice: on a busy machine every thread that has to wake on the way
/// adds its wait to the answer's. Groups are packed side by side, and only their sending is in turn. A group whose save
/// failed is passed over, and sent later as told by <see cref="Unsaved"/>. The letters tell the queue when they are ready,
/// so that no task is made for any group. Letters are handed on the server's thread, and sent on the pool's.
/// </summary>
sealed class Delivery(Action<Exception> onFault) : IThreadPoolWorkItem
{
    readonly Queue<(Outbox Letters, bool Unsaved)> posts = [];

    // How many letters were handed to the queue, and how many of them it has sent or passed over, in turn.
    long handed, posted;
    bool posting;

    // Made on the server's thread before any other thread can need it.
    Action? postReady;

    /// <summary>How many letters were handed so far.</summary>
    public long Handed => handed;

    /// <summary>How many of them were sent or passed over.</summary>
    public long Posted => Interlocked.Read(ref posted);

    /// <summary>Sends the letters in turn once they are saved and packed.</summary>
    public void OnceReady(Outbox letters)
    {
        letters.AwaitSaveAndPacking(postReady ??= PostReadyOffTheWriter);
        Queue(letters, unsaved: false);
    }

    /// <summary>Sends, in turn, the letters of a group whose save failed, once they say so.</summary>
    public void Unsaved(Outbox letters)
    {
        Queue(letters, unsaved: true);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every letter handed so far is sent.</summary>
    public void WaitForAll()
    {
        lock (posts)
        {
            while (posted < handed)
                Monitor.Wait(posts);
        }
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
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute() => PostReady();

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

            // The letters of a group whose save failed come again, marked unsaved, once they are told so.
            if (next.Unsaved || next.Letters.SaveFailure is null)
                Post(next.Letters);

            lock (posts)
            {
                posted++;
                Monitor.PulseAll(posts);
            }
        }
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
            onFault(fault);
        }
    }
}
