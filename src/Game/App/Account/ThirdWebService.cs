/*
 * Holds one wallet and its linked accounts in static state, shared by the whole process. Linking
 * and unlinking do nothing until InitWallet has connected. Each success stores its result before
 * raising OnWalletStateChanged, so listeners read the new state.
 */
using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>The player's in-app wallet. The game goes on without one.</summary>
public static class ThirdWebService
{
    const int ChainId = 5234;

    public static Signal OnWalletStateChanged = new();

    public static Wallet? Wallet { get; private set; }

    /// <summary>
    /// Stays empty after connecting, which does not fill it; each successful link or unlink
    /// replaces the whole list.
    /// </summary>
    public static IReadOnlyList<string> LinkedAccounts { get; private set; } = [];

    public static async Task InitWallet()
    {
        // A ServiceException leaves Wallet as it was and raises no signal.
        try
        {
            var token = await new AuthTokenBindings(Platform.Services.Cloud).LoadToken();
            Wallet = await Platform.Services.Wallets.Connect(token, ChainId);
            OnWalletStateChanged.Invoke();
        }
        catch (ServiceException exception)
        {
            Log.Warning("Failed to connect " + exception.Message);
        }
    }

    public static async Task LinkWallet()
    {
        if (Wallet is null)
            return;
        LinkedAccounts = await Platform.Services.Wallets.Link(Wallet, IdentityTypes.LegacyGoogle);
        SpacetimeDebug.Log($"Successfully linked! Total identities: {LinkedAccounts.Count}");
        OnWalletStateChanged.Invoke();
    }

    public static async Task UnlinkWallet(string account)
    {
        if (Wallet is null)
            return;
        // On a ServiceException the old list stays, yet the task completes normally, so awaiting
        // it does not tell success from failure.
        try
        {
            LinkedAccounts = await Platform.Services.Wallets.Unlink(Wallet, account);
            SpacetimeDebug.Log($"Successfully unlinked. Remaining identities: {LinkedAccounts.Count}");
            OnWalletStateChanged.Invoke();
        }
        catch (ServiceException exception)
        {
            SpacetimeDebug.LogWarning("Failed to unlink: " + exception.Message);
        }
    }
}
