namespace Gloamreach.Game.App;

/// <summary>The account panel: sign in, sign out and delete, with input blocked while an attempt runs.</summary>
public sealed class LinkExternalAccount : Behaviour
{
    const float LEGACY_DISMISS_CHECK_SECONDS = 1.5f, SignOutSeconds = 1;

    public Label status = null!;
    public Button signInModalButton = null!, signOutModalButton = null!, deleteAccountButton = null!;
    public Button signInButton = null!, legacySignInButton = null!, backButton = null!;
    public Button signOutButton = null!, signOutBackButton = null!;
    public Widget signInModal = null!, signOutModal = null!, UIBlocker = null!;

    bool waitingForLegacyReturn;
    Routine? dismissCheck;

    static LoginManager Login => LoginManager.Instance!;

    public void EnableBlocker() => UIBlocker.Shown = true;

    public void DisableBlocker() => UIBlocker.Shown = false;

    public void CloseAllModals() => signInModal.Shown = signOutModal.Shown = false;

    public void ShowSignInModal() => Open(signInModal, "Sign-in modal opened.");

    public void ShowSignOutModal() => Open(signOutModal, "Sign-out modal opened.");

    /// <summary>Gives the panel back to the player. If the web sign-in does answer later, that is still heard.</summary>
    public void CancelLegacyWait()
    {
        waitingForLegacyReturn = false;
        dismissCheck?.Stop();
        DisableBlocker();
    }

    protected override void WhenCreated()
    {
        signInModalButton.Clicked += ShowSignInModal;
        signOutModalButton.Clicked += ShowSignOutModal;
        backButton.Clicked += CloseAllModals;
        signOutBackButton.Clicked += CloseAllModals;
        signInButton.Clicked += () => Attempt(HandleSignIn);
        legacySignInButton.Clicked += () => Attempt(HandleLegacySignIn);
        signOutButton.Clicked += () => Attempt(HandleSignOut);
        deleteAccountButton.Clicked += () => Attempt(HandleDeleteAccount);
    }

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(LoginManager.AccountStatusChanged, OnAccountStatusChanged);
        ListenWhileEnabled(LoginManager.AccountSwitched, OnAccountSwitched);
        ListenWhileEnabled(LoginManager.OnAttemptFailure, OnAttemptFailure);
        ListenWhileEnabled(LoginManager.DisableBlocker, OnAttemptFailure);
        RefreshButtonVisibility();
        CloseAllModals();
    }

    // A web page that is closed without an answer tells us nothing; the player coming back is the only sign.
    protected override void WhenFocusChanged(bool focused)
    {
        if (!waitingForLegacyReturn)
            return;
        Trace(focused
            ? "Focus regained while waiting for legacy login — starting dismiss check timer."
            : "Focus lost again during legacy login wait — resetting dismiss timer.");
        dismissCheck?.Stop();
        if (focused)
            dismissCheck = RunAfter(LEGACY_DISMISS_CHECK_SECONDS, AssumeDismissed);
    }

    static void Trace(string text) => SpacetimeDebug.Log("[LinkExternalAccount] " + text);

    void AssumeDismissed()
    {
        Trace("Legacy login dismiss timer expired — assuming dismissed, disabling blocker.");
        CancelLegacyWait();
    }

    void RefreshButtonVisibility()
    {
        var linked = LoginManager.IsLoggedInAndLinked;
        Trace($"RefreshButtonVisibility: linked={linked} type={LoginManager.CurrentAccountType}");
        status.Text = linked ? $"Signed in as {LoginManager.GetUserName()}" : "Playing as a guest";
        signInModalButton.Interactable = !linked;
        signOutModalButton.Interactable = linked;
        CancelLegacyWait();
    }

    void Open(Widget modal, string report)
    {
        CloseAllModals();
        modal.Shown = true;
        Trace(report);
    }

    void Attempt(Func<Task> attempt)
    {
        CloseAllModals();
        EnableBlocker();
        attempt().Forget();
    }

    static Task HandleSignIn()
    {
        Trace("HandleSignIn.");
        return Login.TryPlatformSignIn();
    }

    Task HandleLegacySignIn()
    {
        Trace("HandleLegacySignIn.");
        waitingForLegacyReturn = true;
        return Login.StartLegacySignIn();
    }

    async Task HandleSignOut()
    {
        Trace("HandleSignOut.");
        Login.SignOut();

        // The change of status has lifted the blocker, but nothing may be pressed until the game starts over.
        EnableBlocker();
        await Clock.Delay(SignOutSeconds);
        SpacetimeService.ResetAll();
    }

    async Task HandleDeleteAccount()
    {
        Trace("HandleDeleteAccount.");
        if (await AccountDeletion.TryDelete())
            return;
        MessageCanvas.SendText("Your account was not deleted. Check your connection and try again.");
        RefreshButtonVisibility();
    }

    void OnAccountStatusChanged(bool isLinked)
    {
        Trace($"AccountStatusChanged: {isLinked}");
        RefreshButtonVisibility();

        // A frame later, because after a switch the link that is still open belongs to the account being left.
        if (isLinked)
            RunAfter(0, UpdateAccountName);
    }

    void OnAccountSwitched(bool success)
    {
        Trace($"OnAccountSwitched: success={success}");
        if (!success)
            OnAttemptFailure();
    }

    void OnAttemptFailure()
    {
        Trace("OnAttemptFailure — nothing found, staying in scene.");
        MessageCanvas.SendText("No account could be signed in to. You are still on this one.");
        RefreshButtonVisibility();
    }

    static void UpdateAccountName() => SpacetimeService.Instance?.SendAccountName();
}
