/*
 * Opens the sign-out and account deletion dialogs from the settings, pictures each and backs out,
 * so the account remains and the tour ends at home.
 */
namespace Gloamreach.Playtest.Tour;

/// <summary>The account's dialogs, each opened and declined.</summary>
static class AccountStops
{
    public static void Visit(Playthrough game)
    {
        game.Click("Settings");
        game.Click("SIGN OUT");
        game.Shot("account-sign-out");
        game.Click("STAY");
        game.Click("DELETE ACCOUNT");
        game.Shot("account-delete", settle: 5.5f);
        game.Click("KEEP IT");
        game.Click("HOME");
    }
}
