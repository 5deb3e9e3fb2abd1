using System.Diagnostics;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>What a group of calls says, held in order until the group is saved.</summary>
sealed class Outbox : ICommitWaiter, IThreadPoolWorkItem
{
    // Below this many, handing the packing to other threads costs more than it saves.
    const int WorthSharing = 16;

    readonly List<Letter> letters = [];

    /// <summary>The frames of the calls that the letters answer, whose arguments they repeat until they are packed.</summary>
    readonly List<(ITransport From, byte[] Frame)> read = [];

    /// <summary>Each letter's bytes, once packed; null until then, and again once the letters change.</summary>
    byte[][]? packed;

    // What the letters wait for before they may be sent, their save and their packing, and whom to tell once nothing is left.
    int waiting;
    Action? ready;

    // The sending of the letters and the settling of the group, each of which lets go of the outbox once done with it.
    int holders;
    volatile bool committed;
    Exception? saveFailure;

    // What the letters are packed into, kept with the outbox as it is used again.
    byte[][] room = [];
    Action<int>? packOne;

    /// <param name="Frame">Null to close the connection.</param>
    /// <param name="Changes">Changes that the frame shows as far as the connection may see them, once it is packed.</param>
    /// <param name="Subscribed">The connection's subscription when the changes were made.</param>
    readonly record struct Letter(
        Session Session, ServerFrame? Frame, Exception? Error = null, IReadOnlyList<RowChange>? Changes = null,
        IReadOnlySet<Table>? Subscribed = null);

    // Every group that says anything needs one, and the game's own server has a group at nearly every frame: one that is
    // sent, and traces nothing, is used again with the room its lists grew to.
    const int MostSpares = 64;
    static readonly Stack<Outbox> spares = [];

    public static Outbox Take()
    {
        lock (spares)
            return spares.TryPop(out var spare) ? spare : new();
    }

    public int Count => letters.Count;

    // The answers to the group's calls, filled again by a later group's calls once these are sent.
    readonly List<TransactionUpdate> answers = [];
    int answersTaken;

    // The net changes of the group's calls, which its letters show, filled again by a later group's once they are sent.
    readonly List<List<RowChange>> changes = [];
    int changesTaken;

    // Room for the changes of a fight's report of deaths: each list is the next call's of its place in some group, so a list
    // that grew only as a larger call came its way would go on growing now and then for as long as the server runs.
    const int CallChanges = 32;

    /// <summary>An empty list for a call's net changes, which the letters may show until they are sent.</summary>
    public List<RowChange> TakeChanges()
    {
        if (changesTaken == changes.Count)
            changes.Add(new(CallChanges));
        return changes[changesTaken++];
    }

    /// <summary>For a group that says nothing: what its calls changed is read by no letter.</summary>
    public void ForgetChanges()
    {
        if (letters.Count > 0)
            return;

        for (var i = 0; i < changesTaken; i++)
            changes[i].Clear();
        changesTaken = 0;
    }

    /// <summary>A message to fill in as the answer to one of the group's calls, and to put in one of its letters.</summary>
    public TransactionUpdate TakeAnswer()
    {
        if (answersTaken == answers.Count)
            answers.Add(new TransactionUpdate());
        return answers[answersTaken++];
    }

    /// <summary>The letters wait for their save and their packing, and <paramref name="whenReady"/> is called once both are done.</summary>
    public void AwaitSaveAndPacking(Action whenReady) =>
        (ready, waiting, committed, saveFailure, holders) = (whenReady, 2, false, null, 2);

    public bool IsCommitted => committed;

    /// <summary>Why the save failed, once it is done; null if it succeeded.</summary>
    public Exception? SaveFailure => committed ? saveFailure : null;

    public bool IsReady => Volatile.Read(ref waiting) == 0;

    public void Committed(Exception? failure)
    {
        saveFailure = failure;
        committed = true;
        Done();
    }

    // Read before the count falls: once it is 0 another thread may send the letters, which lets go of the call, and use the
    // outbox again.
    void Done()
    {
        var whenReady = ready!;
        if (Interlocked.Decrement(ref waiting) == 0)
            whenReady();
    }

    public CallTrace.Group? Trace { get; } = CallTrace.On ? new() : null;

    public void Add(Session session, ServerFrame frame) => letters.Add(new(session, frame));

    /// <summary>A frame that carries what the connection may see of the changes. That is worked out as it is packed.</summary>
    public void Add(Session session, ServerFrame frame, IReadOnlyList<RowChange> changes) =>
        letters.Add(new(session, frame, Changes: changes, Subscribed: session.Subscribed));

    public void Close(Session session, Exception? error) => letters.Add(new(session, null, error));

    /// <summary>Gives a call's frame back to its sender once every letter is packed and sent.</summary>
    public void GiveBackOnceSent(ITransport from, byte[] frame) => read.Add((from, frame));

    /// <summary>
    /// The group's changes were undone: answers say that their calls failed, updates are never heard of, and whoever was
    /// shown rows that no longer exist starts over. Only once the save and the packing are done with the outbox
    /// (<see cref="IsReady"/>): until then either may still count itself off, into a later group's use of it.
    /// </summary>
    public void Unsaved()
    {
        Debug.Assert(IsReady);
        // What was packed ahead says what the group did, which never happened.
        packed = null;
        var lost = new IOException("The server could not save its changes.");
        for (var i = 0; i < letters.Count; i++)
        {
            var (session, frame, _, _, _) = letters[i];
            letters[i] = frame switch
            {
                null or TransactionUpdate { Status: UpdateStatus.Failed } => letters[i],
                TransactionUpdate answer => new(session, answer with
                {
                    Status = UpdateStatus.Failed, Error = "The server could not do that.", Tables = [],
                }),
                TransactionUpdateLight => default,
                _ => new(session, null, lost),
            };
        }
    }

    /// <summary>
    /// Starts packing every letter on other threads, so that it is done while the group is being saved: packing needs only
    /// what the group did, and only sending has to wait for the save.
    /// </summary>
    public void PackAhead()
    {
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Pack();
        }
        catch
        {
            // Packed again as the letters are sent, where the fault is told.
            packed = null;
        }

        Done();
    }

    /// <summary>Sends every letter in order, packing them first unless that was done ahead.</summary>
    public void Deliver()
    {
        if (packed is null)
            Pack();

        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i] is { Session: { } session } letter)
            {
                if (letter.Frame is null)
                    session.Transport.Close(letter.Error);
                else
                    session.Transport.Send(packed![i]);
            }
        }

        Array.Clear(room, 0, letters.Count);
        (packed, ready) = (null, null);
        letters.Clear();
        // Without the frames whose arguments they repeat, which their senders fill again.
        for (var i = 0; i < answersTaken; i++)
            answers[i].Answering(default, default, default, 0, "", default);
        answersTaken = 0;
        for (var i = 0; i < changesTaken; i++)
            changes[i].Clear();
        changesTaken = 0;
        foreach (var (from, frame) in read)
            from.GiveBack(frame);
        read.Clear();
        Release();
    }

    /// <summary>
    /// Lets go of the outbox for one of the two that hold it, the sending of its letters and the settling of its group, which
    /// reads whether it was saved: once both have, it is used again.
    /// </summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref holders) > 0 || Trace is not null)
            return;

        lock (spares)
        {
            if (spares.Count < MostSpares)
                spares.Push(this);
        }
    }

    /// <summary>Packs every letter, on as many threads as there are letters to share.</summary>
    void Pack()
    {
        if (room.Length < letters.Count)
            room = new byte[Math.Max(letters.Count, room.Length * 2)][];

        if (letters.Count >= WorthSharing)
            Parallel.For(0, letters.Count, packOne ??= PackOne);
        else
        {
            for (var i = 0; i < letters.Count; i++)
                PackOne(i);
        }

        packed = room;
    }

    void PackOne(int i)
    {
        var (session, frame, _, changes, subscribed) = letters[i];
        if (frame is not null)
            room[i] = changes is null ? session.Pack(frame) : session.Pack(frame, changes, subscribed!);
    }
}
