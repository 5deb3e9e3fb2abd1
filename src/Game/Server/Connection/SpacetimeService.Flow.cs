using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

public sealed partial class SpacetimeService
{
    const float AnswerSeconds = 5;
    const float PatienceSeconds = 10;
    const float StaleSessionNoticeSeconds = 7;

    /// <summary>One attempt, from a signed-in player to a mirror in step with the server.</summary>
    IEnumerator<Wait> ConnectionFlow()
    {
        if (!IsReachable)
        {
            Warn("No network at flow start. Yielding to reconnect loop.");
            yield break;
        }

        yield return Wait.For(WaitForAuthReady());
        ChangeState(ConnectionState.Connecting);

        var tokens = new TokenChoice(shell, ServerTarget.Current);
        yield return Wait.For(tokens.Fetch(() => IsReachable));
        if (!tokens.IsDecided)
        {
            DropConnection();
            yield break;
        }

        var ended = false;
        var connection = Connect(tokens, () => ended = true);
        yield return AtMost(AnswerSeconds, () => ended || connection.IsActive);
        if (!connection.IsActive)
        {
            Warn("Connect timed out or failed. Forcing reset.");
            DropConnection();
            yield break;
        }

        bool? subscribed = null;
        connection.SubscriptionBuilder()
            .OnApplied(_ => subscribed = true)
            .OnError((_, error) =>
            {
                Fail($"Subscription failed: {error.Message}");
                subscribed = false;
                connection.Disconnect();
            })
            .SubscribeToReadSet();
        yield return AtMost(AnswerSeconds, () => ended || subscribed is not null);
        if (subscribed != true || !connection.IsActive)
        {
            Fail("Subscription timed out or failed.");
            DropConnection();
            yield break;
        }

        if (Scenes.Current == SceneIndex.SignIn || !SpacetimeMirror.Initialized())
        {
            yield return AtMost(PatienceSeconds, () => ended || IsRegistered());
            if (!IsRegistered() || !connection.IsActive)
            {
                Fail("Timeout waiting for identity");
                DropConnection();
                yield break;
            }

            Trace("Calling EnterGame reducer");
            connection.Reducers.EnterGame();
            connection.Reducers.SetAccountName($"{shell.PlayerId}||{shell.UserName}");
        }

        ChangeState(ConnectionState.InitializingClient);
        InitializeSystems(connection);

        // A listener may have signed out meanwhile: the maintenance check does.
        if (wanted)
            ChangeState(ConnectionState.Connected);

        bool IsRegistered() => connection.Db.BootstrapperConfig.Identity.Find(LocalIdentity) is not null;
    }

    IEnumerator<Wait> WaitForAuthReady()
    {
        yield return AtMost(PatienceSeconds, () => shell.IsSignedIn && shell.PlayerId != "");
        if (!shell.IsSignedIn)
            Warn("Auth readiness timeout — proceeding anyway");
        if (!shell.IsSignedIn || !shell.IsSessionExpired)
            yield break;

        Trace("Session exists but token is stale — refreshing before proceeding");
        var refresh = shell.RefreshSession();
        yield return Wait.For(refresh);
        if (refresh is { IsCompletedSuccessfully: true, Result: true } && shell.IsSignedIn)
        {
            Trace("Token refreshed — auth ready");
            yield break;
        }

        Warn("Token refresh failed — proceeding with stale session, LoadToken may fail");
        if (Scenes.Current <= SceneIndex.SignIn)
            yield break;

        shell.ShowMessage("No connection detected with stale token closing application in 7 seconds...");
        yield return Wait.RealSeconds(StaleSessionNoticeSeconds);
        if (!shell.IsSigningIn)
            ResetAll();
    }

    static DbConnection Connect(TokenChoice tokens, Action ended)
    {
        Trace("Connecting to SpacetimeDB...");
        Disconnect();
        return Conn = DbConnection.Builder()
            .WithConnector(ServerTarget.Current.Connector)
            .WithUri(SERVER_URL)
            .WithModuleName(MODULE_NAME)
            .WithToken(tokens.Presented)
            .OnCallbackError(error => Log.Exception(error))
            .OnConnect((_, identity, token) =>
            {
                LocalIdentity = identity;
                Trace($"Connected. Identity: {identity}");
                tokens.Accepted(token);
                if (Settings.GetInt(OpenRunSetting) == SceneIndex.Arena && Scenes.Current != SceneIndex.Arena)
                    DisembarkAtOnce(quitting: false);
            })
            .OnConnectError(error =>
            {
                Fail($"Connection error: {error.Message}");
                if (error is ConnectionRefusedException { Status: ConnectionRefusedException.BadToken })
                    tokens.Refused();
                ended();
            })
            .OnDisconnect((_, error) =>
            {
                Warn($"Disconnected: {error?.Message}");
                ended();
            })
            .Build();
    }

    void InitializeSystems(DbConnection connection)
    {
        SpacetimeDebug.Log("Running Systems Initialization");
        var renewed = SpacetimeMirror.Initialized();
        connection.Db.Ping.OnUpdate += OnPingReceived;
        SpacetimeQuery.Initialize(connection.Db);
        SpacetimeCallbacks.Follow(connection.Db);
        if (!renewed)
        {
            SpacetimeOps.Initialize();
            SpacetimeMirror.TryInitialize();
            SpacetimeFactory.Initialization();
        }

        shell.MirrorReady(renewed);
    }

    internal static Wait AtMost(float seconds, Func<bool> done)
    {
        var deadline = Clock.Time + seconds;
        return Wait.Until(() => done() || Clock.Time >= deadline);
    }
}
