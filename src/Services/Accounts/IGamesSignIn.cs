namespace Gloamreach.Services;

public enum GamesSignInStatus { Success, Canceled, InternalError }

/// <summary>The platform's own notion of who is playing.</summary>
public interface IGamesSignIn
{
    string DisplayName { get; }

    void Activate();

    Task<GamesSignInStatus> Authenticate();

    /// <summary>A code that proves the games identity to the authentication service; may be empty.</summary>
    Task<string> RequestServerCode();
}
