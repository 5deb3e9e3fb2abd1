/*
 * Gets the sign-in session ready before a connection attempt, and sorts token store failures by
 * the text of their messages. BeginConnectionFlow runs WaitForAuthReady first, which refreshes the
 * session only if it has expired. Neither wait reports a result, so the flow goes on to connect
 * even after a failed refresh, unless ResetAll has stopped it.
 */
namespace Gloamreach.Game.Server;

// The signed-in session that a connection rests on.
public sealed partial class SpacetimeService
{
    const float StaleSessionNoticeSeconds = 7;

    /// <summary>
    /// Matched as substrings of messages that MessagesOf has lowered, so an entry with a capital
    /// letter would never match.
    /// </summary>
    static readonly string[] ExpiredTokenSigns =
        ["accesstokenmissing", "access token is missing", "unauthorized_request", "failed to validate jwt"];

    static readonly string[] NewAccountSigns = ["playerid", "no token", "key not found", "404"];

    /// <summary>Whether a call to the token store failed because the session has run out.</summary>
    public static bool IsExpiredTokenError(AggregateException error) =>
        MessagesOf(error).Any(message => ExpiredTokenSigns.Any(message.Contains));

    /// <summary>Whether a call to the token store failed because it knows nothing of this player yet.</summary>
    public static bool IsNewAccountTokenError(AggregateException error) => MessagesOf(error).Any(message =>
        (message.Contains("player") && message.Contains("not found")) || NewAccountSigns.Any(message.Contains));

    /// <summary>Removes the signed-in player's token from this device, once their account is gone.</summary>
    public void ForgetLocalToken() => new TokenChoice(shell, ServerTarget.Current, refusedTokens).ForgetLocal();

    /// <summary>
    /// Reads one level of inner exceptions; with none, both checks answer false.
    /// </summary>
    static IEnumerable<string> MessagesOf(AggregateException error) =>
        error.InnerExceptions.Select(inner => inner.Message.ToLowerInvariant());

    IEnumerator<Wait> WaitForAuthReady()
    {
        // Up to 10 seconds of game time, less once both conditions hold.
        yield return AtMost(PatienceSeconds, () => shell.IsSignedIn && shell.PlayerId != "");
        if (!shell.IsSignedIn)
        {
            Warn("Auth readiness timeout — proceeding anyway");
            yield break;
        }

        Trace("Auth present. Player: " + shell.PlayerId);
        if (shell.IsSessionExpired)
            yield return Wait.For(TryRestoreOrRefreshSession());
        else
            Trace("Auth ready and token fresh. Player: " + shell.PlayerId);
    }

    IEnumerator<Wait> TryRestoreOrRefreshSession()
    {
        Trace("Session exists but token is stale — refreshing before proceeding");
        var refresh = shell.RefreshSession();
        yield return Wait.For(refresh);
        // Result is read only after success, because reading it from a failed or cancelled task
        // throws. The player may also have signed out during the wait.
        if (refresh is { IsCompletedSuccessfully: true, Result: true } && shell.IsSignedIn)
        {
            Trace("Token refresh succeeded");
            Trace("Token refreshed — auth ready");
            yield break;
        }

        if (Scenes.Current > SceneIndex.SignIn)
        {
            Warn("Refresh failed — attempting silent platform reseting");
            shell.ShowMessage("No connection detected with stale token closing application in 7 seconds...");
            yield return Wait.RealSeconds(StaleSessionNoticeSeconds);
            // A sign-in begun during the 7 seconds prevents the reset.
            if (!shell.IsSigningIn)
                ResetAll();
        }

        Warn("Token refresh failed — proceeding with stale session, LoadToken may fail");
    }
}
