using Gloamreach.Database;

namespace Gloamreach.Game.App;

/// <summary>The account panel: sign in, sign out and delete, with input blocked while an attempt runs.</summary>
public sealed class LinkExternalAccount : Behaviour
{
    const float LEGACY_DISMISS_CHECK_SECONDS = 1.5f, SignOutSeconds = 1;

    public Button signInModalButton = null!, signOutModalButton = null!, deleteAccountButton = null!;
    public Button signInButton = null!, legacySignInButton = null!, backButton = null!;
    public Button signOutButton = null!, signOutBackButton = null!;
    public Widget signInModal = null!, signOutModal = null!, UIBlocker = null!;

    /// <summary>The guest account that an attempt may leave behind: its player id and its server identity.</summary>
    public string Id = "";
    public Identity StId;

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
        (Id, StId) = ("", default);
        DisableBlocker();
    }

    /// <summary>Before an attempt: remembers the guest account, whose server data a failed switch leaves behind.</summary>
    public void TryPurgeAnonStepOne() =>
        (Id, StId) = LoginManager.CurrentAccountType == LoginManager.ActiveAccountType.Anonymous
            ? (Platform.Services.Authentication.Player?.Id ?? "", SpacetimeService.LocalIdentity)
            : ("", default);

    /// <summary>After a switch: a failed one left a new guest, and the earlier guest's server data is removed.</summary>
    public void TryPurgeAnonStepTwo()
    {
        if (LoginManager.CurrentAccountType == LoginManager.ActiveAccountType.Anonymous && Id != "" && StId != default)
            SpacetimeService.Conn?.Reducers.DeleteAccount(StId, Id);
        (Id, StId) = ("", default);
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
        deleteAccountButton.Clicked += () => AccountDeletion.Delete(this).Forget();
    }

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(LoginManager.AccountStatusChanged, OnAccountStatusChanged);
        ListenWhileEnabled(LoginManager.AccountSwitched, OnAccountSwitched);
        ListenWhileEnabled(LoginManager.OnAttemptFailure, OnAttemptFailure);
        ListenWhileEnabled(LoginManager.DisableBlocker, RefreshButtonVisibility);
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
        signInModalButton.Interactable = !linked;
        signOutModalButton.Interactable = linked;
        DisableBlocker();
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

    Task HandleSignIn()
    {
        Trace("HandleSignIn.");
        TryPurgeAnonStepOne();
        return Login.TryPlatformSignIn();
    }

    Task HandleLegacySignIn()
    {
        Trace("HandleLegacySignIn.");
        TryPurgeAnonStepOne();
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

    void OnAccountStatusChanged(bool isLinked)
    {
        Trace($"AccountStatusChanged: {isLinked}");
        RefreshButtonVisibility();
    }

    void OnAccountSwitched(bool success)
    {
        Trace($"OnAccountSwitched: success={success}");
        TryPurgeAnonStepTwo();
        SpacetimeService.OnAfterStateChange -= UpdateAccountName;
        SpacetimeService.OnAfterStateChange += UpdateAccountName;
    }

    void OnAttemptFailure()
    {
        Trace("OnAttemptFailure — nothing found, staying in scene.");
        (Id, StId) = ("", default);
        DisableBlocker();
    }

    // Outlives the panel, which the switch's change of scene destroys: the name goes out once the link is back.
    static void UpdateAccountName(SpacetimeService service)
    {
        if (!SpacetimeService.IsConnected())
            return;
        SpacetimeService.OnAfterStateChange -= UpdateAccountName;
        SpacetimeService.Conn!.Reducers.SetAccountName(
            $"{Platform.Services.Authentication.PlayerId}||{LoginManager.GetUserName()}");
    }
}
