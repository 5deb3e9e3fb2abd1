using Gloamreach.Services;

namespace Gloamreach.Game.App;

// Older accounts, made through the web sign-in.
public sealed partial class LoginManager
{
    const float NewAccountSeconds = 60;

    static IWebAccounts Web => Platform.Services.WebAccounts;

    /// <summary>The account panel's sign-in for older accounts. The outcome arrives through this class's signals.</summary>
    public async Task StartLegacySignIn()
    {
        try
        {
            Web.SignOut();
            await Web.SignIn();
        }
        catch (ServiceException error)
        {
            OnLegacyWebLoginFailed(error);
            return;
        }

        await OnLegacyWebLoginComplete();
    }

    static void OnLegacyWebLoginFailed(ServiceException error)
    {
        SpacetimeDebug.Log($"[Legacy] Web login failed or dismissed. Code={error.Error} Message={error.Message}");
        OnAttemptFailure.Invoke();
    }

    // Whatever goes wrong, the player ends on the account that they were on.
    async Task OnLegacyWebLoginComplete()
    {
        SpacetimeDebug.Log("[Legacy] Web login returned.");
        var earlier = Auth.PlayerId;
        if (await EnterExistingWebAccount())
        {
            await DetectAndSetAccountType();
            await UpdateAccountStatus();
            SpacetimeDebug.Log($"[Legacy] Signed into existing legacy account. Type: {CurrentAccountType}");
            RestartOnOtherAccount();
            return;
        }

        Web.SignOut();
        if (Auth.PlayerId != earlier && earlier != "")
            await Auth.Resume(earlier);
        OnAttemptFailure.Invoke();
    }

    static async Task<bool> EnterExistingWebAccount()
    {
        if (string.IsNullOrEmpty(Web.AccessToken))
        {
            SpacetimeDebug.Log("[Legacy] No access token — aborting.");
            return false;
        }

        try
        {
            await Auth.SignInWithWebToken(Web.AccessToken);
        }
        catch (ServiceException)
        {
            SpacetimeDebug.Log("[Legacy] Auth exception — account does not exist. Staying anon.");
            return false;
        }

        var player = await GetLinkedAccounts();
        SpacetimeDebug.Log("[Legacy] Post sign-in identities: " + string.Join(", ", player?.Identities ?? ["none"]));
        if (player?.CreatedAt is not { } created)
            return true;

        // The service makes an account for a web account that has none, so only its age tells the two apart.
        var age = (Clock.UtcNow - created).TotalSeconds;
        SpacetimeDebug.Log($"[Legacy] Account age: {age:F0}s. IsNewlyCreated={age < NewAccountSeconds}");
        if (age >= NewAccountSeconds)
            return true;
        SpacetimeDebug.Log("[Legacy] Account was just created — this is not a legacy account. Deleting and staying anon.");
        await DeleteCurrentAccountSilently();
        return false;
    }

    static async Task<bool> TryRestoreWebAccountSession()
    {
        if (!Web.IsSignedIn || await RenewWebSession() is not null)
            return false;
        await Adopt(ActiveAccountType.LegacyWebAccount);
        SignalSignedIn();
        return true;
    }

    /// <summary>Signs in with a fresh web token. Gives what went wrong, if anything did.</summary>
    static async Task<string?> RenewWebSession()
    {
        try
        {
            await Web.RefreshToken();
            await Auth.SignInWithWebToken(Web.AccessToken ?? "");
            return null;
        }
        catch (ServiceException exception)
        {
            return exception.Message;
        }
    }
}
