using Gloamreach.Assets;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Tools;

/// <summary>
/// The engine, the game's content and a hand-stepped testing server, without any scene. A logged error fails the test.
/// </summary>
[Collection(nameof(InThisProcess))]
public abstract class ToolTest : IDisposable
{
    protected const string BypassCode = "open sesame";

    readonly Host host = new();

    protected ToolTest()
    {
        Log.Written += Logged.Add;
        GameAssets.Register();
        Server = new(new ServerOptions
        {
            Environment = ServerEnvironment.Testing,
            StaffBypassCode = BypassCode,
            Seed = 1,
            OnFault = fault => Log.Exception(fault),
            Clock = () => DateTimeOffset.UtcNow + skipped,
        });
    }

    protected List<LogLine> Logged { get; } = [];

    protected GameServer Server { get; }

    TimeSpan skipped;

    /// <summary>Moves the server's clock on without waiting.</summary>
    protected void Skip(TimeSpan time) => skipped += time;

    protected void Run(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; host.Tick())
            Server.Step();
    }

    /// <summary>Takes the expected errors off the log.</summary>
    protected int TakeErrors(string containing) =>
        Logged.RemoveAll(line => line.Level == LogLevel.Error && line.Text.Contains(containing));

    public void Dispose()
    {
        host.Dispose();
        Server.Dispose();
        Log.Written -= Logged.Add;
        Assert.DoesNotContain(Logged, line => line.Level == LogLevel.Error);
    }
}
