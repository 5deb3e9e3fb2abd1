namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>
/// A test with a hand-stepped server, its clock and a throw-away folder. A fault inside the server fails the test.
/// </summary>
public abstract class ServerTest : IDisposable
{
    protected const string BypassCode = "open sesame";

    readonly List<Exception> faults = [];

    /// <summary>A Wednesday.</summary>
    protected DateTimeOffset Now { get; set; } = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("gloamreach-");

    protected GameServer Server
    {
        get => field ??= NewServer();
        set;
    }

    /// <param name="finishLogAtOnce">Finish the save's log whenever it holds anything, rather than once it is long.</param>
    /// <param name="holdToTheEnd">Once commits are held, keep holding them until the server stops, and write the holding log afresh whenever it has grown.</param>
    protected GameServer NewServer(
        string? folder = null, ServerEnvironment environment = default, bool finishLogAtOnce = false,
        bool holdToTheEnd = false) =>
        new(new ServerOptions
        {
            DataDirectory = folder,
            LongLogPages = finishLogAtOnce ? 0 : ServerOptions.LongLog,
            TakesInHeld = !holdToTheEnd,
            LongHolding = holdToTheEnd ? 0 : 16 << 20,
            Environment = environment,
            Clock = () => Now,
            Seed = 7,
            StaffBypassCode = BypassCode,
            OnFault = faults.Add,
            OnDoubt = Doubts.Add,
        });

    /// <summary>What the server cut or turned away.</summary>
    protected List<string> Doubts { get; } = [];

    /// <summary>Faults so far. A test that caused one on purpose takes it out.</summary>
    protected List<Exception> Faults => faults;

    protected TestClient Join(string? token = null) => new(Server, token);

    public void Dispose()
    {
        Server.Dispose();
        Folder.Delete(recursive: true);
        Assert.Empty(faults);
    }
}
