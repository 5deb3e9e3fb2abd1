using Gloamreach.Engine.UI;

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

    protected override void WhenCreated()
    {
        signInModalButton.Clicked += () => ShowOnly(signInModal);
        signOutModalButton.Clicked += () => ShowOnly(signOutModal);
        backButton.Clicked += CloseAllModals;
        signOutBackButton.Clicked += CloseAllModals;
        signInButton.Clicked += () => Attempt(Login.TryPlatformSignIn);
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
        dismissCheck?.Stop();
        if (focused && waitingForLegacyReturn)
            dismissCheck = RunAfter(LEGACY_DISMISS_CHECK_SECONDS, RefreshButtonVisibility);
    }

    void RefreshButtonVisibility()
    {
        var linked = LoginManager.IsLoggedInAndLinked;
        SpacetimeDebug.Log($"[LinkExternalAccount] RefreshButtonVisibility: linked={linked} type={LoginManager.CurrentAccountType}");
        status.Text = linked ? $"Signed in as {LoginManager.GetUserName()}" : "Playing as a guest";
        (signInModalButton.Interactable, signOutModalButton.Interactable) = (!linked, linked);
        (UIBlocker.Shown, waitingForLegacyReturn) = (false, false);
    }

    void CloseAllModals() => ShowOnly(null);

    void ShowOnly(Widget? modal) => (signInModal.Shown, signOutModal.Shown) = (modal == signInModal, modal == signOutModal);

    void Attempt(Func<Task> attempt)
    {
        CloseAllModals();
        UIBlocker.Shown = true;
        attempt().Forget();
    }

    Task HandleLegacySignIn()
    {
        waitingForLegacyReturn = true;
        return Login.StartLegacySignIn();
    }

    async Task HandleSignOut()
    {
        SpacetimeDebug.Log("[LinkExternalAccount] HandleSignOut.");
        Login.SignOut();
        UIBlocker.Shown = true;
        await Clock.Delay(SignOutSeconds);
        SpacetimeService.ResetAll();
    }

    async Task HandleDeleteAccount()
    {
        SpacetimeDebug.Log("[LinkExternalAccount] HandleDeleteAccount.");
        if (await AccountDeletion.TryDelete())
            return;
        MessageCanvas.SendText("Your account was not deleted. Check your connection and try again.");
        RefreshButtonVisibility();
    }

    void OnAccountStatusChanged(bool isLinked)
    {
        SpacetimeDebug.Log($"[LinkExternalAccount] AccountStatusChanged: {isLinked}");
        RefreshButtonVisibility();
        if (isLinked && SpacetimeService.IsConnected())
            UpdateAccountName();
    }

    void OnAccountSwitched(bool success)
    {
        SpacetimeDebug.Log($"[LinkExternalAccount] OnAccountSwitched: success={success}");
        if (!success)
            OnAttemptFailure();
    }

    void OnAttemptFailure()
    {
        SpacetimeDebug.Log("[LinkExternalAccount] OnAttemptFailure — nothing found, staying in scene.");
        MessageCanvas.SendText("No account could be signed in to. You are still on this one.");
        RefreshButtonVisibility();
    }

    // Only for a plain link: after a switch the link that is still open belongs to the account being left.
    void UpdateAccountName() => RunAfter(0, () =>
    {
        if (SpacetimeService.IsConnected() && SpacetimeMirror.Initialized())
            SpacetimeService.Conn!.Reducers.SetAccountName($"{Platform.Services.Authentication.PlayerId}||{LoginManager.GetUserName()}");
    });
}
