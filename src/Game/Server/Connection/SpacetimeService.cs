using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

public enum ConnectionState { Disconnected, Connecting, InitializingClient, Connected }

/// <summary>Keeps the one connection to the game server alive from sign-in to sign-out, and pumps it every frame.</summary>
public sealed partial class SpacetimeService : PersistentSingleton<SpacetimeService>
{
    const float PingInterval = 240;

    /// <summary>
    /// Holds the arena's scene index from the start of a run until its disembark call, so that a crash leaves a trace.
    /// </summary>
    const string OpenRunSetting = "BuildIndex";

    public IApplicationShell shell = null!;
    public ReconnectUI? noticeTemplate;
    public float silentRetryCD = 2;
    public int messageAttemptFailurePoint = 3;
    public bool generateDebugLog = true;
    public bool generateDebugToast;
    public Bootstrapper.BurnPolicy defaultPolicy = new();

    /// <summary>Carried for the window's sake; losing focus never ends the connection.</summary>
    public bool disconnectOnLostFocus;

    readonly BurnSchedule burns = new();
    ReconnectUI? reconnectUI;
    bool serverIsLocal;
    bool wasReachable;
    float sincePing;
    float pingSentAt;

    // From sign-in until the link is given up on purpose: only then is a lost link renewed.
    bool wanted;

    /// <summary>Whether the last subscription was applied: kept for whoever looks, and decided on by nothing.</summary>
    public bool isSubscribed;

    public static Signal<string> OnPingUpdated = new();

    public static Signal<SpacetimeService> OnBeforeStateChange = new();

    public static Signal<SpacetimeService> OnAfterStateChange = new();

    public static DbConnection? Conn { get; private set; }

    public static Identity LocalIdentity { get; private set; }

    public static ConnectionState Connectivity { get; private set; }

    public static string Ping { get; private set; } = "";

    public static ServerTarget.Environment Environment => ServerTarget.Current.targetEnvironment;

    public static string SERVER_URL => ServerTarget.Current.ServerUrl;

    public static string MODULE_NAME => ServerTarget.Current.GetModule();

    bool IsReachable => serverIsLocal || shell.IsNetworkReachable;

    public static bool IsConnected() => Conn is { IsActive: true };

    public static void Disconnect() => Conn?.Disconnect();

    /// <summary>Ends the connection and makes no new one until the next sign-in.</summary>
    public static void BypassDisconnectPath()
    {
        if (Instance is not { } service)
            return;

        service.wanted = false;
        service.StopConnecting();
        Disconnect();
        service.ChangeState(ConnectionState.Disconnected);
    }

    /// <summary>Forgets everything about the signed-in player and starts the application over.</summary>
    public static void ResetAll()
    {
        SpacetimeDebug.Log("[SpacetimeService]Listening For Player Sign In");
        BypassDisconnectPath();
        Scenes.Unloaded -= ForgetPlayer;
        Scenes.Unloaded += ForgetPlayer;
        Scenes.Load(SceneIndex.Boot);
    }

    public void ScheduleBurn(IServerObject row, Bootstrapper.BurnPolicy? policy = null) => burns.Add(row, policy ?? defaultPolicy);

    public void CancelBurn(IServerObject row) => burns.Cancel(row);

    public void SendPing()
    {
        if (!IsConnected())
            return;
        pingSentAt = Clock.RealTime;
        Conn!.Reducers.Ping();
    }

    internal static void CloseRun() => Settings.Set(OpenRunSetting, 0);

    protected override void WhenFirstCreated()
    {
        serverIsLocal = ServerTarget.Current.IsOnThisComputer;
        wasReachable = IsReachable;
        SpacetimeDebug.DebugEnabled = generateDebugLog && Environment != ServerTarget.Environment.Production;
        SpacetimeCollection.Resolve(false);
        reconnectUI = noticeTemplate?.Copy(shell.NoticeCanvas);
        CreateAccountNotice();
        Listen(shell.PlayerSignedIn, OnPlayerSignedIn);
    }

    protected override void WhenDestroyed()
    {
        if (Instance != this)
            return;

        wanted = false;
        Disconnect();
        (Conn, Connectivity) = (null, ConnectionState.Disconnected);
    }

    protected override void WhenSceneLoaded()
    {
        if (Scenes.Current == SceneIndex.Arena)
            Settings.Set(OpenRunSetting, SceneIndex.Arena);

        // The sign-in's wait is spent making a connection's row caches once, unopened: its types are then ready when the
        // player's own connection is made, and nothing is sent before sign-in has said who that is.
        if (Scenes.Current == SceneIndex.SignIn && Conn is null)
            Task.Run(() => new DbConnection()).Forget();
    }

    protected override void WhenQuitting()
    {
        if (Connectivity != ConnectionState.Connected || !IsConnected())
            return;

        SpacetimeOps.Drain();
        if (Scenes.Current == SceneIndex.Arena)
            DisembarkAtOnce(quitting: true);
        BypassDisconnectPath();
    }

    protected override void EachFrame()
    {
        burns.Run();
        if (wasReachable != IsReachable)
        {
            wasReachable = !wasReachable;
            Trace($"Network changed. Reachable: {wasReachable}");
            ForceResetConnection();
        }
        else if (Connectivity != ConnectionState.Connected)
            BeginReconnecting();
        else if (!IsConnected())
            ChangeState(ConnectionState.Disconnected);
        else
        {
            SpacetimeOps.FlushAll(false);
            shell.Poll();
            KeepAlive();
        }
    }

    void ChangeState(ConnectionState next)
    {
        if (next == Connectivity)
            return;

        OnBeforeStateChange.Invoke(this);
        Connectivity = next;
        if (!wanted)
            return;

        if (next == ConnectionState.Connected)
            shell.Connected();
        OnAfterStateChange.Invoke(this);
        Trace($"State: {next}");
    }

    void KeepAlive()
    {
        if ((sincePing += Clock.Delta) <= PingInterval)
            return;

        sincePing = 0;
        SendPing();
        (SpacetimeDebug.DebugEnabled, SpacetimeDebug.DebugToast) = (generateDebugLog, generateDebugToast);
    }

    void OnPingReceived(EventContext context, PingTable before, PingTable after)
    {
        Ping = $"Ping: {(int)((Clock.RealTime - pingSentAt) * 1000)}ms";
        OnPingUpdated.Invoke(Ping);
    }


    // Only once the scene is gone: its objects read the mirror until the end of the frame, and as they are destroyed.
    static void ForgetPlayer(int scene)
    {
        Scenes.Unloaded -= ForgetPlayer;
        SpacetimeFactory.Deinitialization();
        Instance?.shell.SigningOut();
        Instance?.burns.Clear();
        Instance?.ReleaseForPlayer();
        SpacetimeCallbacks.UnregisterSpacetimeDBEventHandlers();
        SpacetimeOps.Purge();
        SpacetimeQuery.Purge();
        SpacetimeMirror.Purge();
        BootstrapperConfig.DiconnectHandler();
        PlayerGearInventory.Purge();
    }

    static void DisembarkAtOnce(bool quitting)
    {
        Conn?.Reducers.HandleDisembark([SpacetimeMirror.RunSummary(quitting)]);
        CloseRun();
    }

    internal static void Trace(string text) => SpacetimeDebug.Log($"[SpacetimeService] {text}");

    internal static void Warn(string text) => SpacetimeDebug.LogWarning($"[SpacetimeService] {text}");

    internal static void Fail(string text) => SpacetimeDebug.LogError($"[SpacetimeService] {text}");
}
