using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

// One attempt to connect. A step that fails drops the connection, and that ends the attempt.
public sealed partial class SpacetimeService
{
    const float AnswerSeconds = 5;
    const float PatienceSeconds = 10;

    /// <summary>Set when the attempt's connection was refused or has closed, so that no step waits for it in vain.</summary>
    bool attemptEnded;

    /// <summary>Set when the attempt ended with nothing to undo.</summary>
    bool abandoned;

    /// <summary>The attempt's subscription, once asked for.</summary>
    Subscription? subscription;

    sealed class Subscription
    {
        public bool IsApplied;
    }

    // A run that the game left without settling it is settled as soon as the server greets the player, before anything else.
    static bool RunLeftOpen => Settings.GetInt(OpenRunSetting) == SceneIndex.Arena && Scenes.Current != SceneIndex.Arena;

    /// <summary>Tells the server what to call the player. It does nothing between two accounts.</summary>
    public void SendAccountName()
    {
        if (wanted && IsConnected())
            Conn!.Reducers.SetAccountName($"{shell.PlayerId}||{shell.UserName}");
    }

    /// <summary>Waits for a condition, or for that many seconds of game time or, when asked, of real time.</summary>
    internal static Wait AtMost(float seconds, Func<bool> done, bool realTime = false)
    {
        var deadline = (realTime ? Clock.RealNow : Clock.Now) + seconds;
        return Wait.Until(() => done() || (realTime ? Clock.HasReachedReal(deadline) : Clock.HasReached(deadline)));
    }

    IEnumerator<Wait> BeginConnectionFlow()
    {
        if (!IsReachable)
        {
            Warn("No network at flow start. Yielding to reconnect loop.");
            yield break;
        }

        yield return Wait.For(WaitForAuthReady());
        ChangeState(ConnectionState.Connecting);
        abandoned = false;
        yield return Wait.For(ConnectToSpacetimeDB());
        if (abandoned)
            yield break;
        if (Conn is not null)
            yield return Wait.For(SubscribeToSpacetimeDB(Conn));
        if (Conn is not null)
            yield return Wait.For(StartGameInitialization(Conn));
        if (Conn is null)
            yield break;

        ChangeState(ConnectionState.InitializingClient);
        InitializeSpacetimeSystems(Conn);

        // A listener may have signed out meanwhile.
        if (!wanted)
            yield break;
        Trace("Flow Complete. State: Connected.");
        ChangeState(ConnectionState.Connected);
    }

    IEnumerator<Wait> ConnectToSpacetimeDB()
    {
        var tokens = new TokenChoice(shell, ServerTarget.Current, refusedTokens);
        yield return Wait.For(tokens.Fetch(() => IsReachable));
        // Still connecting: the change of network resets the link by itself.
        if (tokens.NetworkLost)
        {
            abandoned = true;
            yield break;
        }

        if (tokens.IsExhausted)
            AskAboutRefusal(tokens);
        if (!tokens.IsDecided)
        {
            DropConnection();
            yield break;
        }

        Trace("Connecting to SpacetimeDB...");
        Trace(tokens.Presented is null ? "Connecting anonymously" : "Using saved token");
        Disconnect();
        isSubscribed = false;
        attemptEnded = false;
        string? returned = null;
        Conn = Open(tokens, token => returned = token);
        yield return AtMost(AnswerSeconds, () => attemptEnded || IsConnected());
        if (IsConnected())
        {
            // The rows come while the token is kept, which play waits for anyway.
            Trace("Connection successful. Locking PlayerId: " + shell.PlayerId);
            subscription = Subscribe(Conn);
            yield return Wait.For(KeepToken(tokens, returned!));
            if (IsConnected())
                yield break;
        }

        Warn("Connect timed out or failed. Forcing reset.");
        DropConnection();
    }

    DbConnection Open(TokenChoice tokens, Action<string> accepted) => DbConnection.Builder()
        .WithConnector(ServerTarget.Current.Connector)
        .WithUri(SERVER_URL)
        .WithModuleName(MODULE_NAME)
        .WithToken(tokens.Presented)
        .OnCallbackError(SpacetimeDebug.LogException)
        .OnConnect((_, identity, token) =>
        {
            LocalIdentity = identity;
            Trace($"Connected. Identity: {identity}");
            accepted(token);
            if (RunLeftOpen)
                DisembarkAtOnce(quitting: false);
        })
        .OnConnectError(error =>
        {
            Fail($"Connection error: {error.Message}");
            if (error is ConnectionRefusedException { Status: ConnectionRefusedException.BadToken })
                tokens.Refused();
            attemptEnded = true;
        })
        .OnDisconnect((_, error) =>
        {
            Warn($"Disconnected: {error?.Message}");
            attemptEnded = true;
        })
        .Build();

    Subscription Subscribe(DbConnection connection)
    {
        Trace("Initializing Subscriptions...");
        Trace("Subscribing to tables...");
        var asked = new Subscription();
        connection.SubscriptionBuilder()
            .OnApplied(_ => asked.IsApplied = isSubscribed = true)
            .OnError((_, error) =>
            {
                isSubscribed = false;
                Fail($"Subscription failed: {error.Message}");
                connection.Disconnect();
            })
            .SubscribeToReadSet();
        return asked;
    }

    IEnumerator<Wait> SubscribeToSpacetimeDB(DbConnection connection)
    {
        var asked = subscription!;
        subscription = null;
        yield return AtMost(AnswerSeconds, () => attemptEnded || asked.IsApplied);
        if (asked.IsApplied && connection.IsActive)
        {
            Trace("Subscription applied");
            yield break;
        }

        Fail("Subscription timed out or failed.");
        DropConnection();
    }

    // A connection that is renewed in the menu or the arena does not enter the game again.
    IEnumerator<Wait> StartGameInitialization(DbConnection connection)
    {
        Trace("Starting Game Initialization...");
        if (Scenes.Current != SceneIndex.SignIn && SpacetimeMirror.Initialized())
            yield break;

        bool IsRegistered() => connection.Db.BootstrapperConfig.Identity.Find(LocalIdentity) is not null;
        yield return AtMost(PatienceSeconds, () => attemptEnded || IsRegistered(), realTime: true);
        if (!IsRegistered() || !connection.IsActive)
        {
            Fail("Timeout waiting for identity");
            DropConnection();
            yield break;
        }

        Trace("Calling EnterGame reducer");
        connection.Reducers.EnterGame();
        SendAccountName();
    }

    void InitializeSpacetimeSystems(DbConnection connection)
    {
        SpacetimeDebug.Log("Running Systems Initialization");
        connection.Db.Ping.OnUpdate += OnPingReceived;
        SpacetimeQuery.Initialize(connection.Db);
        SpacetimeCallbacks.RegisterSpacetimeDBEventHandlers(connection.Db);
        if (!SpacetimeMirror.Initialized())
        {
            SpacetimeOps.Initialize();
            SpacetimeMirror.TryInitialize();
            SpacetimeFactory.Initialization();
        }
        else
            SpacetimeOps.Reconnect();

        shell.MirrorReady();
    }
}
