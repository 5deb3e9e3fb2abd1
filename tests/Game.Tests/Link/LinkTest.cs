/*
 * Gives derived tests a host and a server in one process, advanced in turns by RunUntil, on which
 * the other waits are built. The fixture is itself the connector of the server target, so each
 * link passes through a Tap that notes outgoing reducer calls in Sent and forwards the frames
 * unchanged. A test signs in, acts, and runs until the effect shows; Dispose then takes everything
 * down and judges the log.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.Game.App;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Link;

/// <summary>The connection service and the real server, with no screens. A logged error fails the test unless it is expected.</summary>
public abstract class LinkTest : IConnector, IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly List<LogLine> log = [];
    readonly List<string> expectedErrors = [];
    readonly Host host;

    protected LinkTest()
    {
        host = new Host(dataFolder: folder.FullName);
        // The server reads the game's clock and has a fixed seed, so both sides agree on the time
        // and random choices repeat. Its faults go to the log, where they fail the test like other
        // errors.
        Server = new GameServer(new ServerOptions { Clock = () => Clock.UtcNow, Seed = 1, OnFault = fault => Log.Exception(fault) });
        Log.Written += log.Add;
        ContentLibrary.Register();
        AssetStore.Register(ServerTarget.Location, () => new ServerTarget { Connector = this });
        // Scenes are defined with nothing in them, so that the service can change scenes without
        // screens.
        foreach (var scene in new[] { SceneIndex.Boot, SceneIndex.SignIn, SceneIndex.Menu, SceneIndex.Arena })
            Scenes.Define(scene, $"Scene {scene}", _ => { });
        Scenes.Add(new Node("Link").With(new SpacetimeService { shell = App }).With(new PlayerGearInventory()));
        Enter(SceneIndex.SignIn);
    }

    protected GameServer Server { get; }

    protected StandInShell App { get; } = new();

    protected PlayerSave Save => Server.Player(SpacetimeService.LocalIdentity);

    protected string TokenFolder => Path.Combine(folder.FullName, "tokens");

    /// <summary>Every reducer call that left the client, and when.</summary>
    protected List<(SpacetimeDB.Types.Reducer Call, float Time)> Sent { get; } = [];

    protected static bool IsConnected => SpacetimeService.Connectivity == ConnectionState.Connected;

    ITransport IConnector.Connect(ConnectRequest request) => new Tap(Server.Connect(request), this);

    public void Dispose()
    {
        // Log lines are still collected while the service, host and server shut down, and the
        // folder goes only after them. The assertions come last, so that a failure leaves nothing
        // undone.
        SpacetimeService.ResetAll();
        host.Dispose();
        Server.Dispose();
        Log.Written -= log.Add;
        folder.Delete(recursive: true);
        Assert.DoesNotContain(log, line => line.Level == LogLevel.Error && !expectedErrors.Exists(line.Text.Contains));
        Assert.DoesNotContain(log, line => App.CloudTokens.Values.Any(line.Text.Contains));
    }

    protected void ExpectError(string text) => expectedErrors.Add(text);

    protected void SignIn(string player = "first")
    {
        App.SignIn(player);
        RunUntil(() => IsConnected);
        Run();
    }

    protected void Enter(int scene)
    {
        Scenes.Load(scene);
        RunUntil(() => Scenes.Current == scene);
    }

    /// <summary>Drops the link, and lets the client notice.</summary>
    protected void DropLink()
    {
        Server.DropLinks();
        RunUntil(() => !IsConnected);
    }

    /// <summary>
    /// Dispose will dispose the host a second time after this, so the host has to bear that.
    /// </summary>
    protected void Quit()
    {
        host.Dispose();
        Server.Step();
    }

    protected void Run(float seconds = 0.3f)
    {
        var end = Clock.Time + seconds;
        // The patience is one second longer than the wait, so an ordinary run can't time out: 0.3
        // seconds get 1.3.
        RunUntil(() => Clock.Time >= end, seconds + 1);
    }

    protected void RunUntil(Func<bool> done, float patience = 30)
    {
        // The condition is tested before the first tick, so one that already holds costs no frame.
        // Each round ticks the client first and then steps the server, which can thus read what
        // was just sent.
        for (var deadline = Clock.Time + patience; !done(); Server.Step())
        {
            Assert.True(Clock.Time < deadline, string.Join('\n', log.TakeLast(10).Select(line => line.Text)));
            host.Tick();
        }
    }

    sealed class Tap(ITransport link, LinkTest test) : ITransport
    {
        public bool IsClosed => link.IsClosed;

        public Exception? Error => link.Error;

        public void Send(byte[] frame)
        {
            // Noted before it is forwarded, with the game time of the sending; frames other than
            // reducer calls are not recorded.
            if (ClientFrame.Decode(frame) is CallReducer call)
                test.Sent.Add((SpacetimeDB.Types.Reducer.Decode(call.Name, call.Arguments)!, Clock.Time));
            link.Send(frame);
        }

        public bool TryReceive(out byte[] frame) => link.TryReceive(out frame!);

        public void Close(Exception? error = null) => link.Close(error);
    }
}
