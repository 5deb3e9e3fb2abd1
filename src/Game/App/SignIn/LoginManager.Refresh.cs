/*
 * Renews a web account's session, both on a timer and when the application regains focus. The loop
 * wakes at a fixed interval, and HandleProactiveRefresh acts only once nextRefreshTime has passed.
 * TriggerSessionCheck takes the same path on focus, or signs in anew when there is no session.
 */
namespace Gloamreach.Game.App;

// Keeping the session alive. Only a web account's needs any help.
public sealed partial class LoginManager
{
    /// <summary>
    /// With a check every 300 seconds, a renewal due after 3000 comes at about the tenth or
    /// eleventh check.
    /// </summary>
    const float REFRESH_BUFFER_SECONDS = 3000, RefreshCheckSeconds = 300;

    Routine? refreshLoop;
    double nextRefreshTime;

    /// <summary>Says whether the session is usable afterwards.</summary>
    public async Task<bool> TryRefreshToken()
    {
        if (CurrentAccountType != ActiveAccountType.LegacyWebAccount)
            return true;
        var failure = Web.IsSignedIn ? await RenewWebSession() : "The web service is not signed in.";
        if (failure is not null)
            SpacetimeDebug.Log("[TryRefreshToken] Failed: " + failure);
        return failure is null;
    }

    public void ResetRefreshTimer() => nextRefreshTime = Clock.Now + REFRESH_BUFFER_SECONDS;

    protected override void WhenFocusChanged(bool focused)
    {
        if (focused)
            TriggerSessionCheck().Forget();
    }

    void EnsureRefreshLoop()
    {
        // Every completed sign-in comes through here, so a loop that still runs is kept rather
        // than doubled.
        if (refreshLoop is not { IsRunning: true })
            refreshLoop = StartRoutine(StartRefreshLoop());
    }

    IEnumerator<Wait> StartRefreshLoop()
    {
        SpacetimeDebug.Log("[Refresh] Starting refresh loop.");
        ResetRefreshTimer();
        while (true)
        {
            yield return Wait.RealSeconds(RefreshCheckSeconds);
            // Waits for the refresh to end, so that the loop never overlaps itself.
            yield return Wait.For(HandleProactiveRefresh());
        }
    }

    async Task HandleProactiveRefresh()
    {
        if (!Clock.HasReached(nextRefreshTime) || !Auth.IsSignedIn || !IsLoggedInAndLinked)
            return;
        SpacetimeDebug.Log("[Refresh] Proactive refresh triggered.");
        // Moved on before the await, so that a focus check during a renewal finds the time not yet
        // reached and starts no second one.
        ResetRefreshTimer();
        if (CurrentAccountType != ActiveAccountType.LegacyWebAccount || !Web.IsSignedIn)
            return;
        if (await RenewWebSession() is { } failure)
        {
            SpacetimeDebug.Log($"[Refresh] Failed: {failure}. Retry in 5 min.");
            // Replaces the full 3000 seconds set above, so that a failure is tried again after
            // 300.
            nextRefreshTime = Clock.Now + RefreshCheckSeconds;
        }
    }

    /// <summary>
    /// Also the way back after a failed sign-in, since InitializeServices does not retry by itself.
    /// </summary>
    async Task TriggerSessionCheck()
    {
        if (IsLoggingIn)
        {
            SpacetimeDebug.Log("[SessionCheck] Skipped — auth already in progress.");
        }
        else if (Auth.IsSignedIn)
        {
            await HandleProactiveRefresh();
        }
        else if (Scenes.Current != SceneIndex.Boot)
        {
            SpacetimeDebug.Log("[SessionCheck] No session on focus — re-initializing.");
            await InitializeServices();
        }
    }
}
