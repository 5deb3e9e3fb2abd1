using Gloamreach.Services;

namespace Gloamreach.Game.App;

// Older accounts, made through the web sign-in: the only kind whose session must be refreshed.
public sealed partial class LoginManager
{
    const float REFRESH_BUFFER_SECONDS = 3000, RefreshCheckSeconds = 300, NewAccountSeconds = 60;

    Routine? refreshLoop;
    float nextRefreshTime;

    static IWebAccounts Web => Platform.Services.WebAccounts;

    /// <summary>Says whether the session is usable afterwards.</summary>
    public async Task<bool> TryRefreshToken()
    {
        if (CurrentAccountType != ActiveAccountType.LegacyWebAccount)
            return true;
        return Web.IsSignedIn && await TrySignInWithFreshWebToken();
    }

    /// <summary>The account panel's sign-in for older accounts. The outcome arrives through this class's signals.</summary>
    public async Task StartLegacySignIn()
    {
        var earlier = Auth.PlayerId;
        try
        {
            Web.SignOut();
            await Web.SignIn();
            SpacetimeDebug.Log("[Legacy] Web login returned.");
            if (await EnterExistingWebAccount())
            {
                SpacetimeDebug.Log($"[Legacy] Signed into existing legacy account. Type: {CurrentAccountType}");
                RestartOnOtherAccount();
                return;
            }
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log($"[Legacy] Web login failed or dismissed. Code={exception.Error} Message={exception.Message}");
        }

        Web.SignOut();
        if (Auth.PlayerId != earlier && earlier != "")
            await Auth.Resume(earlier);
        OnAttemptFailure.Invoke();
    }

    protected override void WhenFocusChanged(bool focused)
    {
        if (focused && hasCompletedFirstInit)
            TriggerSessionCheck().Forget();
    }

    static async Task<bool> EnterExistingWebAccount()
    {
        if (string.IsNullOrEmpty(Web.AccessToken))
        {
            SpacetimeDebug.Log("[Legacy] No access token — aborting.");
            return false;
        }

        await Auth.SignInWithWebToken(Web.AccessToken);
        if (await Auth.GetPlayerInfo() is { CreatedAt: { } created } && (Clock.UtcNow - created).TotalSeconds < NewAccountSeconds)
        {
            SpacetimeDebug.Log("[Legacy] Account was just created — this is not a legacy account. Deleting and staying anon.");
            await DeleteSilently(Auth.PlayerId);
            return false;
        }

        await DetectAndSetAccountType();
        await UpdateAccountStatus();
        return true;
    }

    static async Task<bool> TryRestoreWebAccountSession()
    {
        if (!Web.IsSignedIn || !await TrySignInWithFreshWebToken())
            return false;
        await Adopt(ActiveAccountType.LegacyWebAccount);
        return true;
    }

    static async Task<bool> TrySignInWithFreshWebToken()
    {
        try
        {
            await Web.RefreshToken();
            await Auth.SignInWithWebToken(Web.AccessToken ?? "");
            return true;
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log("[TryRefreshToken] Failed: " + exception.Message);
            return false;
        }
    }

    void EnsureRefreshLoop()
    {
        if (refreshLoop is not { IsRunning: true })
            refreshLoop = StartRoutine(RefreshLoop());
    }

    IEnumerator<Wait> RefreshLoop()
    {
        SpacetimeDebug.Log("[Refresh] Starting refresh loop.");
        nextRefreshTime = Clock.Time + REFRESH_BUFFER_SECONDS;
        while (true)
        {
            yield return Wait.RealSeconds(RefreshCheckSeconds);
            yield return Wait.For(HandleProactiveRefresh());
        }
    }

    async Task HandleProactiveRefresh()
    {
        if (Clock.Time < nextRefreshTime || !Auth.IsSignedIn || !IsLoggedInAndLinked)
            return;
        SpacetimeDebug.Log("[Refresh] Proactive refresh triggered.");
        var refreshed = !Web.IsSignedIn || await TryRefreshToken();
        nextRefreshTime = Clock.Time + (refreshed ? REFRESH_BUFFER_SECONDS : RefreshCheckSeconds);
    }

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
