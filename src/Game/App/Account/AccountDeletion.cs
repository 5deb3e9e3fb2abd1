using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>Deletes the player's account everywhere it is kept, and starts the game over.</summary>
static class AccountDeletion
{
    const float AnswerSeconds = 5;

    // The cloud token goes first: if the server then refuses, the local token still opens the account and is saved again.
    // The other way round, a cloud token that outlived its account would lock the player out.
    public static async Task<bool> TryDelete()
    {
        if (!SpacetimeService.IsConnected() || !await TryDeleteCloudToken() || SpacetimeService.Conn is not { } link)
            return false;

        SpacetimeDebug.Log("[LinkExternalAccount] Calling Spacetime DeleteAccount reducer.");
        var identity = SpacetimeService.LocalIdentity;
        link.Reducers.DeleteAccount(identity, Platform.Services.Authentication.PlayerId);
        SpacetimeDebug.Log("[LinkExternalAccount] Waiting for reducer to process...");
        if (!await Clock.Until(() => link.Db.Account.Identity.Find(identity) is null, AnswerSeconds))
            return false;

        SpacetimeDebug.Log("[LinkExternalAccount] Triggering ResetAll after account deletion.");
        SpacetimeService.Instance!.ForgetLocalToken();
        SpacetimeService.ResetAll();
        await LoginManager.Instance!.DeleteAccountAndReset();
        return true;
    }

    static async Task<bool> TryDeleteCloudToken()
    {
        var deletion = new AuthTokenBindings(Platform.Services.Cloud).DeleteToken();
        await Clock.Until(() => deletion.IsCompleted, AnswerSeconds);
        if (deletion.Exception?.InnerException is ServiceException failure)
            SpacetimeDebug.LogWarning("[LinkExternalAccount] The cloud token could not be deleted: " + failure.Message);
        return deletion.IsCompletedSuccessfully;
    }
}
