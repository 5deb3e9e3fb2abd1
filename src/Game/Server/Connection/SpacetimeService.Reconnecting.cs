namespace Gloamreach.Game.Server;

public sealed partial class SpacetimeService
{
    const float NetworkSettleSeconds = 1.5f;

    Routine? firstAttempt;
    Routine? reconnection;

    public static Signal OnStartedSilentConnection = new();

    public static Signal OnStoppedSilentConnection = new();

    /// <summary>Raised after every <see cref="messageAttemptFailurePoint"/> attempts that failed.</summary>
    public static Signal OnFailedReconnectionEfforts = new();

    /// <summary>For listeners; no attempt raises it.</summary>
    public static Signal OnFailedLoginReconnectionEfforts = new();

    bool IsTrying => firstAttempt is { IsRunning: true } || reconnection is { IsRunning: true };

    bool IsReconnecting => reconnection is { IsRunning: true };

    /// <summary>
    /// Drops the connection, or the first attempt at one. A reconnection goes on: its attempt fails and it tries again.
    /// </summary>
    public void ForceResetConnection()
    {
        if (!IsReconnecting)
            firstAttempt?.Stop();
        isSubscribed = false;
        DropConnection();
    }

    public void BeginReconnecting()
    {
        if (wanted && !heldForPlayer && !IsTrying && Connectivity != ConnectionState.Connected)
            reconnection = StartRoutine(BeginReconnectionLoop());
    }

    /// <summary>Waits for a network that came back to settle, then reconnects unless it went again or a loop runs.</summary>
    public void WaitForNetworkThenReconnect() => StartRoutine(SettleThenReconnect());

    IEnumerator<Wait> SettleThenReconnect()
    {
        Trace("Waiting for network to settle before reconnecting...");
        yield return Wait.RealSeconds(NetworkSettleSeconds);
        if (!IsReachable)
            Warn("Network gone again during settle wait. Aborting.");
        else if (!IsReconnecting && Connectivity == ConnectionState.Disconnected)
            BeginReconnecting();
    }

    void OnPlayerSignedIn()
    {
        Trace("Player Sign In A");
        if (IsConnected() || IsTrying)
            return;
        Trace("Player Sign In B");
        wanted = true;
        firstAttempt = StartRoutine(BeginConnectionFlow());
    }

    void StopConnecting()
    {
        firstAttempt?.Stop();
        reconnection?.Stop();
    }

    // Within a reconnection the loop already says that the link is down, so the state falls back without a word.
    void DropConnection()
    {
        try
        {
            Disconnect();
        }
        catch (Exception)
        {
            // A link that is going anyway may fail to say goodbye.
        }

        Conn = null;
        if (IsReconnecting)
            Connectivity = ConnectionState.Disconnected;
        else
            ChangeState(ConnectionState.Disconnected);
    }

    IEnumerator<Wait> BeginReconnectionLoop()
    {
        Warn("Starting reconnection loop");
        OnStartedSilentConnection.Invoke();
        for (var attempt = 1; ; attempt++)
        {
            yield return Wait.Until(() => !heldForPlayer);
            if (!IsReachable)
            {
                Trace("No network. Waiting...");
                yield return Wait.Until(() => IsReachable);
                Trace("Waiting for network to settle before reconnecting...");
                yield return Wait.RealSeconds(NetworkSettleSeconds);
            }

            Trace($"Reconnection attempt {attempt}");
            yield return Wait.For(BeginConnectionFlow());
            if (Connectivity == ConnectionState.Connected)
                break;

            if (attempt % messageAttemptFailurePoint == 0)
                OnFailedReconnectionEfforts.Invoke();
            yield return Wait.Seconds(silentRetryCD);
        }

        Trace("Reconnection successful");
        OnStoppedSilentConnection.Invoke();
    }
}
