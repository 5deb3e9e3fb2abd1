using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>Deletes the player's account on the game server and at the authentication service, and starts over.</summary>
static class AccountDeletion
{
    public static async Task Delete(LinkExternalAccount panel)
    {
        SpacetimeDebug.Log("[LinkExternalAccount] HandleDeleteAccount.");
        if (SpacetimeService.IsConnected())
        {
            panel.EnableBlocker();
            var accountName = Platform.Services.Authentication.Player?.Id ?? "";
            SpacetimeDebug.Log("[LinkExternalAccount] Calling Spacetime DeleteAccount reducer.");
            SpacetimeService.Conn!.Reducers.DeleteAccount(SpacetimeService.LocalIdentity, accountName);
            SpacetimeDebug.Log($"Connection State A: {SpacetimeService.Connectivity}");
            SpacetimeService.ResetAll();
            await LoginManager.Instance!.DeleteAccountAndReset();

            // The next connection must not fall back to the deleted account's token.
            SpacetimeService.Instance!.ForgetLocalToken();
            SpacetimeDebug.Log($"Connection State B: {SpacetimeService.Connectivity}");
            SpacetimeDebug.Log("[LinkExternalAccount] Waiting for reducer to process...");
        }

        SpacetimeDebug.Log("[LinkExternalAccount] Triggering ResetAll after account deletion.");
    }
}
