using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>What a group of calls says, held in order until the group is saved.</summary>
sealed class Outbox
{
    // Below this many, handing the packing to other threads costs more than it saves.
    const int WorthSharing = 16;

    readonly List<Letter> letters = [];

    /// <summary>The frames of the calls that the letters answer, whose arguments they repeat until they are packed.</summary>
    readonly List<(ITransport From, byte[] Frame)> read = [];

    /// <summary>Each letter's bytes, once packed; null until then, and again once the letters change.</summary>
    byte[][]? packed;
    Task? packing;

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

    /// <summary>A message to fill in as the answer to one of the group's calls, and to put in one of its letters.</summary>
    public TransactionUpdate TakeAnswer()
    {
        if (answersTaken == answers.Count)
            answers.Add(new TransactionUpdate());
        return answers[answersTaken++];
    }

    /// <summary>The save of the group that these letters answer, once it is handed to the writer.</summary>
    public Task? Saved { get; set; }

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
    /// shown rows that no longer exist starts over.
    /// </summary>
    public void Unsaved()
    {
        // What was packed ahead says what the group did, which never happened.
        if (packing is not null)
            ((IAsyncResult)packing).AsyncWaitHandle.WaitOne();
        (packed, packing) = (null, null);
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
    /// <returns>Completes once every letter is packed.</returns>
    public Task PackAhead() => packing = Task.Run(packAll ??= Pack);

    // Made once, as an outbox is used again.
    Action? packAll;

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
        (packed, packing, Saved) = (null, null, null);
        letters.Clear();
        // Without the frames whose arguments they repeat, which their senders fill again.
        for (var i = 0; i < answersTaken; i++)
            answers[i].Answering(default, default, default, 0, "", default);
        answersTaken = 0;
        foreach (var (from, frame) in read)
            from.GiveBack(frame);
        read.Clear();
        if (Trace is not null)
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
