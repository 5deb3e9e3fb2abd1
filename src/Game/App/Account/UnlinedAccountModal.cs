namespace Gloamreach.Game.App;

/// <summary>Leads from a "not linked" notice to the account panel's sign-in, by pressing what the player would.</summary>
public sealed class UnlinedAccountModal : Behaviour
{
    public Widget? modalToClose;
    public Button mainMenu = null!, settingsButton = null!, loginButton = null!;

    public void GoToLogin() => Press().Forget();

    // Not a routine: the first press hides the page that this notice is on.
    async Task Press()
    {
        mainMenu.Click();
        await Clock.NextFrame();
        settingsButton.Click();
        await Clock.NextFrame();
        loginButton.Click();
        modalToClose?.Shown = false;
    }
}
