using System.Security.Cryptography;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>One connection, through either door.</summary>
sealed class Session(Compression compression, string? address = null)
{
    const int WorthCompressing = 1024;

    public ITransport Transport { get; set; } = null!;

    /// <summary>Asks the server to attend to this connection again.</summary>
    public Action Wake { get; set; } = () => { };

    /// <summary>Where the connection comes from, if it crossed a network.</summary>
    public string? Address => address;

    /// <summary>Only connections through the network are held to a rate: the game's own is trusted.</summary>
    public FrameRate? Rate { get; } = address is null ? null : new();

    /// <summary>Set while the connection is in the server's queue, so that it is there once however often it is woken.</summary>
    public int Queued;

    /// <summary>Set while a wake is due after the connection has used up its rate.</summary>
    public int Resting;

    /// <summary>A call that waits for work done off the server's thread, and that work.</summary>
    (Arrival Arrival, Task Work)? held;

    /// <summary>
    /// Holds the call if it needs work done off the server's thread first, which a staff password's stretching does, and
    /// wakes the connection once that is done.
    /// </summary>
    /// <returns>Whether it holds it.</returns>
    public bool Holds(World world, Arrival arrival)
    {
        if (Staff!.StretchingFor(world, arrival.Reducer) is not { } work)
            return false;

        var running = Task.Run(work);
        held = (arrival, running);
        // Handed the session, as a closure over it would be made at every frame attended to.
        running.ContinueWith(static (_, session) => ((Session)session!).Wake(), this, TaskScheduler.Default);
        return true;
    }

    /// <summary>Whether a call is held; once its work is done, it is let go as <paramref name="ready"/>.</summary>
    public bool IsHolding(out Arrival? ready)
    {
        ready = null;
        if (held is not { } call)
            return false;

        if (call.Work.IsCompleted)
            (ready, held) = (call.Arrival, null);
        return true;
    }

    /// <summary>
    /// Frames decoded on the thread that received them, oldest first, so that the server's thread only answers them. Bounded,
    /// so that a flood still waits in the transport and, past that, in the socket.
    /// </summary>
    readonly Queue<Arrival> ahead = new();
    readonly Lock reading = new();
    const int ReadAheadLimit = 16;

    /// <summary>True once the link has ended and every frame that came before the end has been taken.</summary>
    public bool IsClosed
    {
        get
        {
            lock (reading)
                return ahead.Count == 0 && Transport.IsClosed;
        }
    }

    /// <summary>Decodes what has arrived, up to the limit. Called by the transport on its receiving thread.</summary>
    public void ReadAhead()
    {
        lock (reading)
        {
            while (ahead.Count < ReadAheadLimit && Transport is { } transport && transport.TryReceive(out var frame, out var length))
            {
                var received = CallTrace.Now;
                ahead.Enqueue(Arrival.Of(frame, length) with { Received = received, Decoded = CallTrace.Now });
            }
        }
    }

    /// <summary>The next frame, decoded ahead or now, in the order in which they came.</summary>
    public bool TryReceive(out Arrival arrival)
    {
        lock (reading)
        {
            if (ahead.TryDequeue(out arrival))
                return true;

            var received = Transport.TryReceive(out var frame, out var length);
            arrival = received ? Arrival.Of(frame!, length) : default;
            return received;
        }
    }

    /// <summary>Decides who this is when the server first attends to it. Null turns the connection away.</summary>
    public required Func<World, Login?> Identify { get; init; }

    public Identity Identity { get; set; }

    public ConnectionId Id { get; } = new(BitConverter.ToUInt128(RandomNumberGenerator.GetBytes(16)));

    /// <summary>Null until the connection has been greeted.</summary>
    public StaffSession? Staff { get; set; }

    /// <summary>Who calls through this connection, and the routing of their calls, made at its first call.</summary>
    public Player? Player { get; set; }

    public ReducerCall? Rules { get; set; }

    public bool HasEnded { get; set; }

    /// <summary>Replaced whole, never changed, so that a view worked out on another thread sees one subscription.</summary>
    public IReadOnlySet<Table> Subscribed { get; private set; } = new HashSet<Table>();

    public void Subscribe(IEnumerable<Table> tables)
    {
        var more = new HashSet<Table>(Subscribed);
        more.UnionWith(tables);
        Subscribed = more;
    }

    public void Send(ServerFrame message) => Transport.Send(Pack(message));

    /// <summary>The message as this connection takes it. Safe on any thread.</summary>
    public byte[] Pack(ServerFrame message) => message.Encode(compression, packsFrom: WorthCompressing);

    /// <summary>Whether this connection may see any of the changes.</summary>
    public bool Sees(IReadOnlyList<RowChange> changes)
    {
        var subscribed = Subscribed;
        for (var i = 0; i < changes.Count; i++)
        {
            if (Sees(changes[i], subscribed))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The frame with what this connection may see of a transaction in it, written straight from the rows. Safe on any thread.
    /// </summary>
    /// <param name="subscribed">The subscription as it stood when the transaction happened.</param>
    public byte[] Pack(ServerFrame frame, IReadOnlyList<RowChange> changes, IReadOnlySet<Table> subscribed)
    {
        var view = (this, changes, subscribed);
        return frame switch
        {
            TransactionUpdate answer => ServerFrame.Encode(compression, WorthCompressing, (answer, view),
                static (writer, each) => each.answer.Write(writer, each.view, WriteView), Transport),
            TransactionUpdateLight update => ServerFrame.Encode(compression, WorthCompressing, (update, view),
                static (writer, each) => each.update.Write(writer, each.view, WriteView), Transport),
            _ => Pack(frame),
        };
    }

    static void WriteView(
        BsatnWriter writer, (Session Session, IReadOnlyList<RowChange> Changes, IReadOnlySet<Table> Subscribed) view) =>
        view.Session.WriteViewOf(writer, view.Changes, view.Subscribed);

    /// <summary>What this connection may see of a transaction, table by table in the order that the client relies on.</summary>
    void WriteViewOf(BsatnWriter writer, IReadOnlyList<RowChange> changes, IReadOnlySet<Table> subscribed)
    {
        // By table, currencies first, and otherwise as they came. Every call's answer goes through here, so the lists that
        // only sort and gather are kept, and shared by the threads that pack: a pool thread new to packing would grow its own.
        var lists = ViewLists.Take();
        var (seen, deletes, inserts) = (lists.Seen, lists.Deletes, lists.Inserts);
        for (var i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            if (Sees(change, subscribed))
                seen.Add((change.Table.Id, change.After is not Item { ItemContext: (int)ItemContext.Currency }, i));
        }

        seen.Sort();
        var tables = 0;
        for (var i = 0; i < seen.Count; i++)
            tables += i == 0 || seen[i].Table != seen[i - 1].Table ? 1 : 0;

        writer.WriteInt32(tables);
        for (var start = 0; start < seen.Count;)
        {
            var table = changes[seen[start].Index].Table;
            for (; start < seen.Count && seen[start].Table == table.Id; start++)
            {
                var change = changes[seen[start].Index];
                if (change.Before is IBsatn before)
                    deletes.Add(before);
                if (change.After is IBsatn after)
                    inserts.Add(after);
            }

            TableUpdate.Write(writer, table.Id, table.Name, deletes, inserts);
            deletes.Clear();
            inserts.Clear();
        }

        seen.Clear();
        ViewLists.Give(lists);
    }

    sealed class ViewLists
    {
        public readonly List<(uint Table, bool NotCurrency, int Index)> Seen = [];
        public readonly List<IBsatn> Deletes = [], Inserts = [];

        static readonly Stack<ViewLists> idle = [];

        public static ViewLists Take()
        {
            lock (idle)
                return idle.TryPop(out var lists) ? lists : new();
        }

        /// <summary>Only once they are empty again; one that a fault left unfinished is left to the collector.</summary>
        public static void Give(ViewLists lists)
        {
            lock (idle)
                idle.Push(lists);
        }
    }

    bool Sees(RowChange change, IReadOnlySet<Table> subscribed) =>
        subscribed.Contains(change.Table) && (change.Table.Audience == Audience.Everyone || change.Owner == Identity);
}
