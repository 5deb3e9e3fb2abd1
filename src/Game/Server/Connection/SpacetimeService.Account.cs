using Gloamreach.Services;

namespace Gloamreach.Game.Server;

// What is at stake in a connection is the player's account: it is never lost or replaced without their knowing.
public sealed partial class SpacetimeService
{
    const float SaveRetrySeconds = 3;

    /// <summary>Tokens that the server turned away since sign-in: the next attempt presents another.</summary>
    readonly HashSet<string> refusedTokens = [];

    public AccountNotice? accountNoticeTemplate;

    AccountNotice? accountNotice;

    /// <summary>While set, no attempt is made: the player is asked what to do.</summary>
    bool heldForPlayer;

    static string ServerName => ServerTarget.Current.Connector is Database.WebSocketConnector
        ? $"The server at {SERVER_URL}"
        : "The game's own server";

    void CreateAccountNotice()
    {
        accountNotice = accountNoticeTemplate?.Copy();
        accountNotice?.Node.Persist();
        accountNotice?.Hide();
    }

    void ReleaseForPlayer()
    {
        refusedTokens.Clear();
        heldForPlayer = false;
        accountNotice?.Hide();
    }

    // Until the token is kept, the account lasts only as long as this process: play waits for it.
    IEnumerator<Wait> KeepToken(TokenChoice tokens, string token)
    {
        for (var retry = false; ; retry = false)
        {
            var keeping = tokens.Keep(token);
            yield return Wait.Until(() => keeping.IsCompleted);
            if (keeping.Result is not { } trouble)
                break;

            accountNotice?.Show(
                "Your account is not saved",
                $"Gloamreach could not write your account's key to {Shell.DataFolder}: {trouble}\n"
                + "Make room on the disk, or let the folder be written to. It is tried again every few seconds.",
                tryAgain: () => retry = true);
            yield return AtMost(SaveRetrySeconds, () => retry, realTime: true);
            Trace("Trying again to save the token.");
        }

        accountNotice?.Hide();
    }

    void AskAboutRefusal(TokenChoice tokens)
    {
        if (heldForPlayer)
            return;

        heldForPlayer = true;
        Trace("Asking the player whether to try again or to start afresh.");
        accountNotice?.Show(
            "This server does not know your account",
            $"{ServerName} turned away the account kept on this computer. It may have been reset, or its save replaced. "
            + "Try again later, or start afresh with a new account: the old one's files are kept aside.",
            tryAgain: () =>
            {
                Trace("The player chose to try again.");
                ReleaseForPlayer();
            },
            startAfresh: () => StartAfresh(tokens).Forget());
    }

    async Task StartAfresh(TokenChoice tokens)
    {
        Trace("The player chose to start afresh.");
        accountNotice?.Hide();
        try
        {
            await tokens.SetAside();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ServiceException)
        {
            Warn($"The refused account could not be set aside: {failure.Message}");
            heldForPlayer = false;
            AskAboutRefusal(tokens);
            return;
        }

        ReleaseForPlayer();
    }
}
