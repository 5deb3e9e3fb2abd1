/*
 * Gets an auth code from the platform's games service and uses it to enter an account or to link
 * the current one. Without a session, TrySilentPlatformAuth signs in with it; an anonymous session
 * goes through TrySilentPlatformLink, and the account panel through TryPlatformSignIn. They share
 * FetchGooglePlayAuthCode and keep its result in googlePlayAuthCode. When a link finds the
 * identity already taken, SwitchToOwnerOf gives up the anonymous account for the one that owns it.
 */
using Gloamreach.Services;

namespace Gloamreach.Game.App;

// Signing in with the platform's games identity, and linking it to an anonymous account.
public sealed partial class LoginManager
{
    /// <summary>
    /// If no code arrives in time on either attempt, startup spends about 5 + 15 + 5 = 25 seconds
    /// here before it goes on to an anonymous session.
    /// </summary>
    const int PlatformAuthAttempts = 2;
    const float PLATFORM_AUTH_RETRY_DELAY_SECONDS = 15, AuthCodeSeconds = 5;

    /// <summary>
    /// The last fetch's result, null if it gave none. TryGooglePlayLink uses it before asking for
    /// another.
    /// </summary>
    string? googlePlayAuthCode;

    /// <summary>The account panel's sign-in. The outcome arrives through this class's signals.</summary>
    public async Task TryPlatformSignIn()
    {
        SpacetimeDebug.Log("[SignIn] Manual platform sign-in requested by anon user.");
        if (IsLoggedInAndLinked)
        {
            SpacetimeDebug.Log("[SignIn] Already linked — ignoring.");
            return;
        }

        await TryPlatformSignIn_Android();
    }

    /// <summary>
    /// Each outcome has its own signal: DisableBlocker when there is no code, AccountStatusChanged
    /// after a link, AccountSwitched after a conflict, and OnAttemptFailure for other exceptions.
    /// </summary>
    async Task TryPlatformSignIn_Android()
    {
        SpacetimeDebug.Log("[SignIn Android] Fetching Google Play Games auth code...");
        if ((googlePlayAuthCode = await FetchGooglePlayAuthCode()) is not { } code)
        {
            SpacetimeDebug.Log("[SignIn Android] No GPG account found — staying anon silently.");
            DisableBlocker.Invoke();
            return;
        }

        try
        {
            SpacetimeDebug.Log("[SignIn Android] GPG auth code found — attempting link to current anon account.");
            await Auth.LinkGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            SpacetimeDebug.Log("[SignIn Android] Link success — account is now GPG linked. Staying in scene.");
            // Adopt signals only if the linked flag changed; this tells the listeners in any case.
            AccountStatusChanged.Invoke(IsLoggedInAndLinked);
        }
        catch (ServiceException exception) when (exception.Error == ServiceError.AlreadyLinked)
        {
            SpacetimeDebug.Log("[SignIn Android] GPG conflict — existing account found. Deleting anon and switching.");
            // The catch below covers the try block alone, not this call, so SwitchToOwnerOf deals
            // with a failed sign-in itself.
            await SwitchToOwnerOf(code, "[SignIn Android]",
                "[SignIn Android] Switched to existing GPG account. Firing AccountSwitched - scene 0.");
        }
        catch (Exception exception)
        {
            SpacetimeDebug.Log("[SignIn Android] Unexpected exception: " + exception.Message);
            OnAttemptFailure.Invoke();
        }
    }

    async Task<bool> TrySilentPlatformAuth()
    {
        for (var attempt = 1; ; attempt++)
        {
            SpacetimeDebug.Log($"[PlatformAuth] Attempt #{attempt}...");
            if (await TryGooglePlayAuth())
            {
                SpacetimeDebug.Log($"[PlatformAuth] Succeeded on attempt #{attempt}.");
                return true;
            }

            // Tested before the delay, so that no wait follows the last attempt.
            if (attempt == PlatformAuthAttempts)
                return false;
            SpacetimeDebug.Log($"[PlatformAuth] Attempt #{attempt} failed — retrying in {PLATFORM_AUTH_RETRY_DELAY_SECONDS}s.");
            await Clock.Delay(PLATFORM_AUTH_RETRY_DELAY_SECONDS);
        }
    }

    /// <summary>
    /// Exceptions become false here, which leaves the decision to retry to TrySilentPlatformAuth.
    /// </summary>
    async Task<bool> TryGooglePlayAuth()
    {
        SpacetimeDebug.Log("[GPG] Starting authentication...");
        if ((googlePlayAuthCode = await FetchGooglePlayAuthCode()) is not { } code)
        {
            SpacetimeDebug.Log("[GPG] Auth failed — no code returned.");
            return false;
        }

        try
        {
            await Auth.SignInWithGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            // Comes after Adopt, so that listeners of PlayerSignedIn find the type and the linked
            // flag up to date.
            SignalSignedIn();
            SpacetimeDebug.Log("[GPG] Sign-in complete.");
            return true;
        }
        catch (Exception exception)
        {
            SpacetimeDebug.Log("[GPG] Exception: " + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Gives null for every kind of failure, never an empty string, so callers need only test for
    /// null.
    /// </summary>
    static async Task<string?> FetchGooglePlayAuthCode()
    {
        SpacetimeDebug.Log("[GPG] Auth attempt (single, silent startup)...");
        // Started without being awaited, so that the wait below can have a limit. A request that
        // outlasts it is not cancelled; its result is just not used.
        var request = Request(Platform.Services.Games);
        await Clock.Until(() => request.IsCompleted, AuthCodeSeconds);
        // Success is tested before Result is read, because Result would block on an unfinished
        // task and throw on a failed one. The length test turns the empty string of a refused
        // sign-in into null.
        if (request is { IsCompletedSuccessfully: true, Result.Length: > 0 })
            return request.Result;
        SpacetimeDebug.Log("[GPG] Auth attempt did not return a code — returning null (will fall back to anon).");
        return null;

        static async Task<string> Request(IGamesSignIn games)
        {
            var status = await games.Authenticate();
            if (status != GamesSignInStatus.Success)
            {
                SpacetimeDebug.Log($"[GPG] Authenticate status: {status}");
                return "";
            }

            var code = await games.RequestServerCode();
            SpacetimeDebug.Log(code == ""
                ? "[GPG] Authenticate succeeded but empty auth code returned."
                : "[GPG] Auth code received successfully.");
            return code;
        }
    }

    Task<bool> TrySilentPlatformLink()
    {
        SpacetimeDebug.Log("[Silent Link] Attempting Google Play Games link...");
        return TryGooglePlayLink();
    }

    /// <summary>
    /// True only when the current account was linked. After a conflict the answer is false,
    /// although the player may by then be on another account.
    /// </summary>
    async Task<bool> TryGooglePlayLink()
    {
        if (string.IsNullOrEmpty(googlePlayAuthCode))
        {
            SpacetimeDebug.Log("[GPG Link] No cached code — fetching fresh.");
            googlePlayAuthCode = await FetchGooglePlayAuthCode();
        }

        if (googlePlayAuthCode is not { } code)
        {
            SpacetimeDebug.Log("[GPG Link] Could not get auth code — aborting.");
            return false;
        }

        try
        {
            await Auth.LinkGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            SpacetimeDebug.Log("[GPG Link] Account linked successfully.");
            return true;
        }
        catch (ServiceException exception) when (exception.Error == ServiceError.AlreadyLinked)
        {
            SpacetimeDebug.Log("[GPG Link] Conflict — GPG identity already belongs to another account. Switching.");
            await HandlePlatformConflict_GooglePlay();
        }
        catch (Exception exception)
        {
            SpacetimeDebug.Log("[GPG Link] Exception: " + exception.Message);
        }

        return false;
    }

    async Task HandlePlatformConflict_GooglePlay()
    {
        SpacetimeDebug.Log("[GPG Conflict] Deleting anon account and switching to existing GPG account.");
        // Not null here, as TryGooglePlayLink has checked the code before it can meet a conflict.
        await SwitchToOwnerOf(googlePlayAuthCode!, "[GPG Conflict]", "[GPG Conflict] Switched to existing GPG account.");
    }

    /// <summary>
    /// Leaves the anonymous account, deleted, for the one that owns the games identity. If that cannot be entered, the
    /// player goes on as a new guest.
    /// </summary>
    async Task SwitchToOwnerOf(string code, string tag, string switched)
    {
        // Must come first: it deletes whichever account is signed in, which after the sign-in
        // below would be the one to keep. It is also why a failure needs a new guest, as there is
        // no old one to return to.
        await DeleteCurrentAccountSilently();
        try
        {
            await Auth.SignInWithGamesCode(code);
            await Adopt(ActiveAccountType.GooglePlayGames);
            SpacetimeDebug.Log(switched);
            SignalSignedIn();
            RestartOnOtherAccount();
        }
        catch (Exception exception)
        {
            SpacetimeDebug.Log($"{tag} Switch failed: {exception.Message} — falling back to anon.");
            // FallbackToAnon logs its own exceptions, so the signal below goes out even if no
            // guest session could be made.
            await FallbackToAnon();
            AccountSwitched.Invoke(false);
        }
    }
}
