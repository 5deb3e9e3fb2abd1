namespace Gloamreach.Services;

/// <summary>The web sign-in of older accounts.</summary>
public interface IWebAccounts
{
    bool IsSignedIn { get; }

    string? AccessToken { get; }

    /// <summary>Shows the sign-in outside the game, and completes when the player has finished or given up there.</summary>
    Task SignIn();

    Task RefreshToken();

    void SignOut();
}
