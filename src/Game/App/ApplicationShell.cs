/*
 * Answers the server link's questions about sign-in, network and player, and carries out its
 * requests by passing them to the services and managers that do the work. It keeps no state of its
 * own. MirrorReady starts what depends on the player's data, and SigningOut clears what must not
 * carry over to the next account.
 */
namespace Gloamreach.Game.App;

/// <summary>The application, as the server link sees it.</summary>
public sealed class ApplicationShell : IApplicationShell
{
    public Signal PlayerSignedIn => LoginManager.PlayerSignedIn;

    public bool IsNetworkReachable => Platform.Services.Network.IsReachable;

    public bool IsSignedIn => Platform.Services.Authentication.IsSignedIn;

    public bool IsSigningIn => LoginManager.IsLoggingIn;

    public bool IsSessionExpired => Platform.Services.Authentication.IsExpired;

    public string PlayerId => Platform.Services.Authentication.PlayerId;

    public string UserName => LoginManager.GetUserName();

    public Node NoticeCanvas => Toaster.CreateCanvas().Node;

    static AuthTokenBindings Tokens => new(Platform.Services.Cloud);

    /// <summary>
    /// Without a login manager there is nothing to refresh with, so the answer is false.
    /// </summary>
    public Task<bool> RefreshSession() => LoginManager.Instance?.TryRefreshToken() ?? Task.FromResult(false);

    public async Task<string?> LoadToken() => await Tokens.LoadToken();

    public Task SaveToken(string token) => Tokens.SaveToken(token);

    public Task DeleteToken() => Tokens.DeleteToken();

    public void ShowMessage(string text) => MessageCanvas.SendText(text);

    public void ShowDebugToast(string text) => Toaster.Toast(text).Origin(ToastOrigin.StartMiddleTop).Pop();

    public void MirrorReady()
    {
        GameAnalyticsService.SessionStart();
        EndtoEndMaintenanceModal.HandleConnect();
        AnnouncementReciever.Init();
        CurrencyManager.InitializeCurrency();
        ToastListeners.TryInitialized();
    }

    /// <summary>
    /// Does nothing when no menu event system exists.
    /// </summary>
    public void Connected() => MainMenuEventSystem.Instance?.OnBackButtonPressed.Invoke();

    /// <summary>
    /// Analytics depends on this call: the send cycle puts itself back in the list that
    /// CheckInvokes works through, so queued events stop going out when polling stops.
    /// </summary>
    public void Poll() => GameAnalyticsService.CheckInvokes();

    public void SigningOut()
    {
        ToastListeners.Deinitialized();
        TalentUnlocks.Purge();
        GlobalParams.Purge();
    }
}
