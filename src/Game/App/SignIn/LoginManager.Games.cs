using Gloamreach.Services;

namespace Gloamreach.Game.App;

// Signing in with the platform's games identity, and linking it to an anonymous account.
public sealed partial class LoginManager
{
    const int PlatformAuthAttempts = 2;
    const float PLATFORM_AUTH_RETRY_DELAY_SECONDS = 15, AuthCodeSeconds = 5;

    /// <summary>The account panel's sign-in. The outcome arrives through this class's signals.</summary>
    public async Task TryPlatformSignIn()
    {
        SpacetimeDebug.Log("[SignIn] Manual platform sign-in requested by anon user.");
        if (IsLoggedInAndLinked || await FetchGooglePlayAuthCode() is not { } code)
        {
            SpacetimeDebug.Log(IsLoggedInAndLinked
                ? "[SignIn] Already linked — ignoring."
                : "[SignIn Android] No GPG account found — staying anon silently.");
            DisableBlocker.Invoke();
            return;
        }

        try
        {
            await LinkOrSwitch(code);
        }
        catch (Exception exception)
        {
            SpacetimeDebug.Log("[SignIn Android] Unexpected exception: " + exception.Message);
            OnAttemptFailure.Invoke();
        }
    }

    static async Task<bool> TrySilentPlatformAuth()
    {
        for (var attempt = 1; ; attempt++)
        {
            SpacetimeDebug.Log($"[PlatformAuth] Attempt #{attempt}...");
            if (await TryGooglePlayAuth())
            {
                SpacetimeDebug.Log($"[PlatformAuth] Succeeded on attempt #{attempt}.");
                return true;
            }

            if (attempt == PlatformAuthAttempts)
                return false;
            SpacetimeDebug.Log($"[PlatformAuth] Attempt #{attempt} failed — retrying in {PLATFORM_AUTH_RETRY_DELAY_SECONDS}s.");
            await Clock.Delay(PLATFORM_AUTH_RETRY_DELAY_SECONDS);
        }
    }

    static async Task<bool> TryGooglePlayAuth()
    {
        SpacetimeDebug.Log("[GPG] Starting authentication...");
        if (await FetchGooglePlayAuthCode() is not { } code)
        {
            SpacetimeDebug.Log("[GPG] Auth failed — no code returned.");
            return false;
        }

        try
        {
            await Auth.SignInWithGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            SpacetimeDebug.Log("[GPG] Sign-in complete.");
            return true;
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log("[GPG] Exception: " + exception.Message);
            return false;
        }
    }

    static async Task<string?> FetchGooglePlayAuthCode()
    {
        SpacetimeDebug.Log("[GPG] Auth attempt (single, silent startup)...");
        var request = Request(Platform.Services.Games);
        await Clock.Until(() => request.IsCompleted, AuthCodeSeconds);
        if (request is { IsCompletedSuccessfully: true, Result.Length: > 0 })
            return request.Result;
        SpacetimeDebug.Log("[GPG] Auth attempt did not return a code — returning null (will fall back to anon).");
        return null;

        static async Task<string> Request(IGamesSignIn games)
        {
            var status = await games.Authenticate();
            SpacetimeDebug.Log($"[GPG] Authenticate status: {status}");
            return status == GamesSignInStatus.Success ? await games.RequestServerCode() : "";
        }
    }

    async Task TrySilentPlatformLink()
    {
        SpacetimeDebug.Log("[Silent Link] Attempting Google Play Games link...");
        try
        {
            if (await FetchGooglePlayAuthCode() is { } code)
                await LinkOrSwitch(code);
            else
                SpacetimeDebug.Log("[GPG Link] Could not get auth code — aborting.");
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log("[GPG Link] Exception: " + exception.Message);
        }
    }

    async Task LinkOrSwitch(string code)
    {
        try
        {
            await Auth.LinkGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            SpacetimeDebug.Log("[GPG Link] Account linked successfully.");
        }
        catch (ServiceException exception) when (exception.Error == ServiceError.AlreadyLinked)
        {
            SpacetimeDebug.Log("[GPG Link] Conflict — GPG identity already belongs to another account. Switching.");
            await HandlePlatformConflict_GooglePlay(code);
        }
    }

    // The anonymous account goes only once the other one is in hand.
    async Task HandlePlatformConflict_GooglePlay(string code)
    {
        var anonymous = Auth.PlayerId;
        try
        {
            await Auth.SignInWithGamesCode(code);
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log($"[GPG Conflict] Switch failed: {exception.Message} — falling back to anon.");
            AccountSwitched.Invoke(false);
            return;
        }

        await DeleteSilently(anonymous);
        await Adopt(ActiveAccountType.GooglePlayGames);
        SpacetimeDebug.Log("[GPG Conflict] Switched to existing GPG account.");
        RestartOnOtherAccount();
    }
}
