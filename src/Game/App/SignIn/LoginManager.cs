/*
 * Runs the sign-in at startup and decides, when the sign-in scene loads again, whether it must run
 * once more. SignInSoon starts InitializeServices, which lets one run through at a time and leaves
 * the choice of account to SignInOrder. Whichever path succeeds raises PlayerSignedIn.
 * RestartOnOtherAccount leaves a flag that WhenSceneLoaded reads, so that a switched account is
 * announced without being signed in again.
 */
using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>
/// Signs the player in: with the session there is, else a web account, else the games identity, else anonymously.
/// The server link answers <see cref="PlayerSignedIn"/> by connecting.
/// </summary>
public sealed partial class LoginManager : PersistentSingleton<LoginManager>
{
    const float StartDelaySeconds = 2, SWITCH_RELOAD_GRACE_SECONDS = 5;

    public static Signal PlayerSignedIn = new(), OnAttemptFailure = new(), DisableBlocker = new();
    /// <summary>
    /// The first carries whether the account is linked. The second carries true when the other
    /// account was entered, and false when the player was sent to the guest fallback instead.
    /// </summary>
    public static Signal<bool> AccountStatusChanged = new(), AccountSwitched = new();

    /// <summary>
    /// The first stays false until one sign-in order has run to its end; until then, loading the
    /// scene starts nothing.
    /// </summary>
    bool hasCompletedFirstInit, sceneReloadedBySwitch;
    double switchGraceEnds;

    public static bool IsLoggingIn { get; private set; }

    static IAuthentication Auth => Platform.Services.Authentication;

    public static string GetUserName() => IsLoggedInAndLinked ? Platform.Services.Games.DisplayName : "";

    /// <summary>The sign-in order. A failure is logged and ends it; the next regained focus runs it again.</summary>
    public async Task InitializeServices()
    {
        // The delayed start, a scene load and a regained focus can all call this. Nothing is
        // awaited between this test and setting the flag, so calls on one thread cannot both pass.
        if (IsLoggingIn)
        {
            SpacetimeDebug.Log("[LoginManager] InitializeServices skipped — already in progress.");
            return;
        }

        IsLoggingIn = true;
        SpacetimeDebug.Log("[LoginManager] InitializeServices start.");
        try
        {
            await SignInOrder();
            hasCompletedFirstInit = true;
        }
        catch (Exception exception)
        {
            SpacetimeDebug.LogException(exception);
        }

        // Reached after a failure too, as the catch takes every exception. Left true, it would
        // make all later calls skip.
        IsLoggingIn = false;
    }

    /// <summary>The next load of the sign-in scene follows a switch of accounts, and needs no new sign-in.</summary>
    public void FlagSwitchReload()
    {
        sceneReloadedBySwitch = true;
        SpacetimeDebug.Log("[LoginManager] Switch reload flagged — OnSceneLoaded will skip InitializeServices.");
    }

    /// <summary>Allows debug logging, outside the Development environment.</summary>
    public bool DebuggerMode;

    protected override void WhenAnyCreated() =>
        SpacetimeDebug.DebugEnabled = DebuggerMode && SpacetimeService.Environment != ServerTarget.Environment.Development;

    protected override void WhenFirstCreated()
    {
        // Done before the routine starts, so the games service is activated by the time the
        // sign-in order asks it for a code.
        Platform.Services.Games.Activate();
        SpacetimeDebug.Log("[LoginManager] Google Play Games platform activated.");
        StartRoutine(SignInSoon());
    }

    protected override void WhenSceneLoaded()
    {
        // The first visit is left to SignInSoon.
        if (Scenes.Current != SceneIndex.SignIn || !hasCompletedFirstInit)
            return;

        // If a switch reload at second 100 sets the grace to end at 105, another load at 103 with
        // a session is ignored, while one at 106, or one without a session, signs in again.
        if (!Clock.HasReached(switchGraceEnds) && Auth.IsSignedIn && !sceneReloadedBySwitch)
        {
            SpacetimeDebug.Log("[LoginManager] OnSceneLoaded suppressed — within switch reload grace period.");
        }
        else if (sceneReloadedBySwitch)
        {
            (sceneReloadedBySwitch, switchGraceEnds) = (false, Clock.Now + SWITCH_RELOAD_GRACE_SECONDS);
            SpacetimeDebug.Log("[LoginManager] Scene reloaded after account switch — signalling sign-in directly.");
            // The account was already adopted before the reload, so only the announcement is
            // repeated for the newly loaded scene.
            SignalSignedIn();
        }
        else
        {
            SpacetimeDebug.Log("[LoginManager] Scene reloaded after sign-out/delete — re-running InitializeServices.");
            InitializeServices().Forget();
        }
    }

    /// <summary>
    /// Callers settle the type and linked flag first, as listeners may read them.
    /// </summary>
    static void SignalSignedIn()
    {
        SpacetimeDebug.Log($"[SignalSignedIn] PlayerSignedIn fired. Type={CurrentAccountType} Linked={IsLoggedInAndLinked}");
        PlayerSignedIn.Invoke();
    }

    IEnumerator<Wait> SignInSoon()
    {
        yield return Wait.RealSeconds(StartDelaySeconds);
        InitializeServices().Forget();
    }

    async Task SignInOrder()
    {
        // Comes before anything else, as the paths below use the platform's services.
        if (!Platform.Services.Core.IsInitialized)
            await Platform.Services.Core.Initialize();

        if (Auth.IsSignedIn)
        {
            await ContinueSession();
        }
        else if (!await TryRestoreWebAccountSession() && !await TrySilentPlatformAuth())
        {
            // Reached only when both earlier paths gave false; each of them raises PlayerSignedIn
            // itself when it succeeds.
            SpacetimeDebug.Log("[LoginManager] PATH 4: Platform unavailable — creating anonymous session.");
            await Auth.SignInAnonymously();
            await Adopt(ActiveAccountType.Anonymous);
            SignalSignedIn();
        }

        // Skipped if a path throws; the next completed run starts the loop.
        EnsureRefreshLoop();
    }

    async Task ContinueSession()
    {
        SpacetimeDebug.Log("[LoginManager] PATH 1: Active session token found.");
        await UpdateAccountStatus();
        await DetectAndSetAccountType();
        SpacetimeDebug.Log($"[LoginManager] PATH 1: Session identity is {CurrentAccountType}.");
        if (!IsLoggedInAndLinked && CurrentAccountType == ActiveAccountType.Anonymous)
        {
            SpacetimeDebug.Log("[LoginManager] PATH 1: Anon session — attempting silent platform link.");
            // The result is not needed: a link that fails leaves the guest session in use, and the
            // sign-in goes on.
            await TrySilentPlatformLink();
        }
        else if (!IsLoggedInAndLinked)
        {
            SpacetimeDebug.Log($"[LoginManager] PATH 1: Legacy session unlinked ({CurrentAccountType}) — skipping platform link.");
        }

        SignalSignedIn();
    }

    /// <summary>
    /// Unlike the anonymous path of SignInOrder, this does not raise PlayerSignedIn.
    /// </summary>
    static async Task FallbackToAnon()
    {
        SpacetimeDebug.Log("[Fallback] Creating anonymous session.");
        try
        {
            await Auth.SignInAnonymously();
            await Adopt(ActiveAccountType.Anonymous);
            SpacetimeDebug.Log("[Fallback] Anonymous session created.");
        }
        catch (Exception exception)
        {
            SpacetimeDebug.LogException(exception);
        }
    }

    void RestartOnOtherAccount()
    {
        // Set before the reset, so that a load of the sign-in scene that follows finds the flag
        // and does not run the sign-in order again.
        FlagSwitchReload();
        SpacetimeService.ResetAll();
        AccountSwitched.Invoke(true);
    }
}
