/*
 * Works out what kind of identity the signed-in account holds, keeps the answer in two static
 * properties, and ends or deletes sessions. GetLinkedAccounts fetches the account, from which
 * DetectAndSetAccountType derives the type and CheckIfLinkedAccount the linked flag. Adopt is the
 * shorter way for a caller that already knows the type. EndSession puts both properties back to an
 * anonymous state, and listeners follow the flag through AccountStatusChanged.
 */
using Gloamreach.Services;

namespace Gloamreach.Game.App;

// What kind of account is signed in, and the ways out of it.
public sealed partial class LoginManager
{
    /// <summary>
    /// Anonymous comes first and so is the default value, which CurrentAccountType holds until an
    /// account is adopted or detected.
    /// </summary>
    public enum ActiveAccountType { Anonymous, GooglePlayGames, AppleGameCenter, LegacyGoogle, LegacyApple, LegacyWebAccount }

    /// <summary>Whether the account holds an identity that is not anonymous.</summary>
    public static bool IsLoggedInAndLinked { get; private set; }

    public static ActiveAccountType CurrentAccountType { get; private set; }

    /// <summary>
    /// The first match in the order below wins: an account with both a games identity and a legacy
    /// Google one is GooglePlayGames. No match, or an empty list, gives Anonymous.
    /// </summary>
    public static ActiveAccountType Classify(IEnumerable<string> identities)
    {
        // Only the account's side is put in lower case, so the IdentityTypes constants match here
        // only if they are lower case themselves.
        string[] ids = [.. identities.Select(id => id.ToLowerInvariant())];
        bool Contains(string text) => ids.Any(id => id.Contains(text));
        // For a name "abc", an id containing "abc.com" or equal to "abc" matches, while
        // "abc-games" does not.
        bool FromProvider(string name) => Contains(name + ".com") || ids.Contains(name);
        return Contains(IdentityTypes.Games) ? ActiveAccountType.GooglePlayGames
            : Contains(IdentityTypes.GameCentre) ? ActiveAccountType.AppleGameCenter
            : FromProvider(IdentityTypes.LegacyGoogle) ? ActiveAccountType.LegacyGoogle
            : FromProvider(IdentityTypes.LegacyApple) ? ActiveAccountType.LegacyApple
            : ids.Contains(IdentityTypes.Web) ? ActiveAccountType.LegacyWebAccount
            : ActiveAccountType.Anonymous;
    }

    /// <summary>The signed-in account with its identities; null when there is none, or it cannot be fetched.</summary>
    public static async Task<PlayerInfo?> GetLinkedAccounts()
    {
        try
        {
            // Only a ServiceException becomes null; other exceptions go on to the caller.
            return Auth.IsSignedIn ? await Auth.GetPlayerInfo() : null;
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.LogException(exception);
            return null;
        }
    }

    public void SignOut()
    {
        SpacetimeDebug.Log("[SignOut] Signing out non-anon account.");
        EndSession();
        SpacetimeDebug.Log("[SignOut] Complete — caller should load scene 0.");
    }

    /// <summary>
    /// Unlike EndSession, this neither signs out of the services nor changes CurrentAccountType.
    /// </summary>
    public void ClearSessionToken()
    {
        SpacetimeDebug.Log("[ClearSession] Clearing session token.");
        Auth.ClearSessionToken();
        IsLoggedInAndLinked = false;
        AccountStatusChanged.Invoke(false);
    }

    public async Task DeleteAccountAndReset()
    {
        SpacetimeDebug.Log("[DeleteAccount] Deleting current account...");
        // Deletion needs the account still signed in, so it has to come before EndSession.
        await DeleteCurrentAccountSilently();
        EndSession();
        SpacetimeDebug.Log("[DeleteAccount] Complete — caller should load scene 0.");
    }

    public Task DeleteAccountDebug() => DeleteAccountAndReset();

    public async Task CheckAccountStatusDebug()
    {
        // These two calls renew the state before it is printed, so this can raise
        // AccountStatusChanged.
        await UpdateAccountStatus();
        await DetectAndSetAccountType();
        SpacetimeDebug.Log("=== ACCOUNT STATUS DEBUG ===");
        SpacetimeDebug.Log($"Is Signed In  : {Auth.IsSignedIn}");
        SpacetimeDebug.Log($"Is Linked     : {IsLoggedInAndLinked}");
        SpacetimeDebug.Log($"Account Type  : {CurrentAccountType}");
        if (await GetLinkedAccounts() is not { } player)
            return;
        SpacetimeDebug.Log("Player ID     : " + player.Id);
        SpacetimeDebug.Log($"Identities    : {player.Identities.Count}");
        foreach (var identity in player.Identities)
            SpacetimeDebug.Log("  - " + identity);
    }

    static Task Adopt(ActiveAccountType type)
    {
        // Set before the status is fetched, so that a listener of AccountStatusChanged already
        // reads the new type.
        CurrentAccountType = type;
        return UpdateAccountStatus();
    }

    static async Task DetectAndSetAccountType()
    {
        // A failed fetch counts as no identities, and so resolves to Anonymous.
        var identities = (await GetLinkedAccounts())?.Identities ?? [];
        SpacetimeDebug.Log(identities is []
            ? "[AccountType] No identities found — Anonymous."
            : "[AccountType] Identities on session: " + string.Join(", ", identities).ToLowerInvariant());
        CurrentAccountType = Classify(identities);
        SpacetimeDebug.Log($"[AccountType] Resolved to: {CurrentAccountType}");
    }

    static async Task<bool> CheckIfLinkedAccount()
    {
        var identities = (await GetLinkedAccounts())?.Identities ?? [];
        // One identity besides the anonymous one is enough; an empty list gives false.
        var linked = identities.Any(id => !id.Equals(IdentityTypes.Anonymous, StringComparison.OrdinalIgnoreCase));
        SpacetimeDebug.Log($"[CheckLinked] Result: {linked}");
        return linked;
    }

    static async Task UpdateAccountStatus()
    {
        var was = IsLoggedInAndLinked;
        IsLoggedInAndLinked = await CheckIfLinkedAccount();
        SpacetimeDebug.Log($"[AccountStatus] IsLinked={IsLoggedInAndLinked} (was {was})");
        // Raised on a change only. A caller that wants listeners told regardless raises the signal
        // itself, as TryPlatformSignIn_Android does.
        if (IsLoggedInAndLinked != was)
            AccountStatusChanged.Invoke(IsLoggedInAndLinked);
    }

    const float AfterDeletionSeconds = 0.1f;

    /// <summary>
    /// A ServiceException from the deletion does not reach the caller: the session is signed out
    /// instead, so that the caller can go on to another account either way.
    /// </summary>
    static async Task DeleteCurrentAccountSilently()
    {
        if (!Auth.IsSignedIn)
            return;
        SpacetimeDebug.Log("[DeleteSilent] Deleting current account...");
        try
        {
            await Auth.DeleteAccount(Auth.PlayerId);
            SpacetimeDebug.Log("[DeleteSilent] Deleted.");
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.Log($"[DeleteSilent] Delete failed: {exception.Message} — signing out.");
            Auth.SignOut();
        }

        Auth.ClearSessionToken();
        await Clock.Delay(AfterDeletionSeconds);
    }

    static void EndSession()
    {
        Auth.SignOut();
        Auth.ClearSessionToken();
        Web.SignOut();
        (IsLoggedInAndLinked, CurrentAccountType) = (false, ActiveAccountType.Anonymous);
        // Raised after both properties are reset, so listeners read the signed-out state, and
        // raised even if the account was not linked.
        AccountStatusChanged.Invoke(false);
    }
}
