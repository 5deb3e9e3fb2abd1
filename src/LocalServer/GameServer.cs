using System.Collections.Concurrent;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Hosting;

namespace Gloamreach.LocalServer;

/// <summary>
/// The game's server and its in-process door. Either <see cref="Start"/> it on a thread of its own, or call <see cref="Step"/>
/// whenever it should answer. Every member may be used from any thread.
/// </summary>
public sealed class GameServer : IConnector, IDisposable
{
    /// <summary>How often an idle server looks at the calendar.</summary>
    static readonly TimeSpan IdleWait = TimeSpan.FromSeconds(10);

    const int GroupLimit = 256;

    readonly Lock gate = new();
    readonly ConcurrentQueue<Session> waiting = new();
    readonly AutoResetEvent work = new(false);
    readonly SaveFile save;
    readonly SaveWriter writer;
    readonly TokenKey key;
    ModuleHost host;
    Thread? thread;
    Func<bool>? attendSome;
    volatile bool disposed;

    /// <exception cref="SaveException">The save is in use, damaged or from a newer version.</exception>
    public GameServer(ServerOptions options)
    {
        Options = options;
        save = new SaveFile(options.DataDirectory, options.LongLogPages, options.TakesInHeld, options.LongHolding);
        writer = new SaveWriter(save, () => work.Set());
        try
        {
            key = TokenKey.Open(options.DataDirectory);
            host = Load();
        }
        catch
        {
            writer.Dispose();
            save.Dispose();
            throw;
        }
    }

    public ServerOptions Options { get; }

    /// <summary>Every account, oldest first.</summary>
    public IReadOnlyList<PlayerSave> Players =>
        Read(world =>
            world.Players.OrderBy(player => player.Account.AccountId).Select(player => Player(player.Identity)).ToList());

    /// <summary>While set, clients show their maintenance notice and no run can start.</summary>
    public bool Maintenance
    {
        get => Read(world => world.Globals.ServerClosed);
        set => Change(world => world.Globals = world.Globals with { ServerClosed = value });
    }

    /// <summary>How far from the champion enemies appear, which is also how far one may stray before it is brought back.</summary>
    public float EnemySpawnDistance
    {
        get => Read(world => world.Globals.GlobalEnemySpawnDistance);
        set => Change(world => world.Globals = world.Globals with { GlobalEnemySpawnDistance = value });
    }

    public PlayerSave Player(Identity identity) => new(this, identity);

    /// <summary>Starts the server's dice again from that seed; a restart goes back to the options' seed.</summary>
    public void Reseed(int seed)
    {
        lock (gate)
            host.World.Reseed(seed);
    }

    public GameServer Start()
    {
        thread = new Thread(Serve) { Name = "Game server", IsBackground = true };
        thread.Start();
        return this;
    }

    /// <summary>Answers everything that has arrived, once it is saved.</summary>
    public void Step()
    {
        Pump();
        lock (gate)
            host.Flush();
    }

    public ITransport Connect(ConnectRequest request)
    {
        var session = new Session(Compression.None)
        {
            // A player who has removed a damaged save still holds its token. It opens a new account, and the old one again if
            // that save is put back.
            Identify = world => request.Module != Options.Module
                ? throw new ConnectionRefusedException(ConnectionRefusedException.UnknownModule)
                : request.Token is { } token ? world.LoginOf(token) ?? world.Adopt(token) : world.NewLogin(),
        };
        session.Wake = () => Wake(session);
        (var client, session.Transport) = InProcessTransport.Pair(session.Wake);
        if (disposed)
            session.Transport.Close(new IOException("The server has stopped."));

        Wake(session);
        return client;
    }

    /// <summary>Cuts every connection as a network fault would: calls not yet answered are lost.</summary>
    public void DropLinks()
    {
        lock (gate)
            host.EndAll(new IOException("The link to the server was lost."));
    }

    /// <summary>Cuts every connection and forgets all that is not in the save.</summary>
    public void Restart()
    {
        lock (gate)
        {
            host.Flush();
            DropLinks();
            host.World.Guesses.TellRefused(Options.Clock(), Options.OnDoubt, all: true);
            host = Load();
        }
    }

    /// <summary>Answers the calls already made, then closes the save.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        work.Set();
        thread?.Join();
        lock (gate)
        {
            host.Flush();
            host.Group(AttendAllLeft);
            host.Flush();
            host.EndAll(null);
            host.World.Guesses.TellRefused(Options.Clock(), Options.OnDoubt, all: true);
            writer.Dispose();
            save.Dispose();
        }
    }

    /// <summary>
    /// Takes in a connection whose transport may wake the server as soon as it exists. Its frames are decoded on the thread
    /// that receives them, before the server is woken.
    /// </summary>
    internal T Attach<T>(Session session, Func<Action, T> open) where T : ITransport
    {
        lock (gate)
        {
            session.Wake = () => Wake(session);
            Wake(session);
            var transport = open(() =>
            {
                session.ReadAhead();
                Wake(session);
            });
            session.Transport = transport;
            return transport;
        }
    }

    internal T Read<T>(Func<World, T> read)
    {
        lock (gate)
            return read(host.World);
    }

    internal void Change(Action<World> change)
    {
        lock (gate)
            host.Transact(() => change(host.World));
    }

    ModuleHost Load() => new(Options, save, writer, key, identity => Options.PrepareAccount?.Invoke(Player(identity)));

    void Wake(Session session)
    {
        Queue(session);
        work.Set();
    }

    /// <summary>A connection is queued once, and goes to the back after each frame, so that each is served in turn.</summary>
    void Queue(Session session)
    {
        if (Interlocked.Exchange(ref session.Queued, 1) == 0)
            waiting.Enqueue(session);
    }

    // While one group is being saved the next is worked out, and what was saved meanwhile is told.
    void Pump()
    {
        while (AttendGroup())
        {
        }

        lock (gate)
        {
            host.Settle();
            host.World.Guesses.TellRefused(Options.Clock(), Options.OnDoubt);
            if (!disposed && host.World.State.Day < Calendar.DayOf(Options.Clock().ToUnixTimeSeconds()))
                host.Transact(host.World.KeepUp);
        }
    }

    // What arrived together is saved together, which costs a call far less than a save of its own. A bounded group keeps
    // the first of them from waiting long for the last.
    bool AttendGroup()
    {
        lock (gate)
            return host.Group(attendSome ??= AttendSome);
    }

    bool AttendSome()
    {
        var attended = 0;
        while (attended < GroupLimit && AttendNext())
            attended++;
        return attended > 0;
    }

    bool AttendAllLeft()
    {
        while (waiting.TryDequeue(out var session))
        {
            while (host.Attend(session))
            {
            }
        }

        return true;
    }

    bool AttendNext()
    {
        lock (gate)
        {
            if (disposed || !waiting.TryDequeue(out var session))
                return false;

            Volatile.Write(ref session.Queued, 0);
            // The server's own loop takes it up again, so nothing needs waking.
            if (host.Attend(session))
                Queue(session);

            return true;
        }
    }

    void Serve()
    {
        while (!disposed)
        {
            try
            {
                Pump();
            }
            catch (Exception fault)
            {
                Options.OnFault(fault);
            }

            work.WaitOne(IdleWait);
        }
    }
}
