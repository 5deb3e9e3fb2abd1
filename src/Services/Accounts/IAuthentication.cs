namespace Gloamreach.Services;

/// <summary>The core that authentication and cloud functions share.</summary>
public interface IOnlineCore
{
    bool IsInitialized { get; }

    Task Initialize();
}

/// <param name="Identities">The type ids of the identities that can sign in to the account.</param>
public sealed record PlayerInfo(string Id, DateTime? CreatedAt, IReadOnlyList<string> Identities);

/// <summary>The type ids that the authentication service gives to identities.</summary>
public static class IdentityTypes
{
    public const string Anonymous = "anonymous", Games = "googleplaygames", GameCentre = "gamecenter", Web = "web-account";
    public const string LegacyGoogle = "google", LegacyApple = "apple";
}

/// <summary>Who the player is. A sign-in replaces the current session only when it succeeds.</summary>
public interface IAuthentication
{
    /// <summary>The signed-in account as last seen; null when there is none.</summary>
    PlayerInfo? Player { get; }

    bool IsSignedIn => Player is not null;

    string PlayerId => Player?.Id ?? "";

    bool IsExpired { get; }

    Task<PlayerInfo?> GetPlayerInfo();

    Task SignInAnonymously();

    Task SignInWithGamesCode(string code);

    Task SignInWithWebToken(string accessToken);

    /// <summary>Fails with <see cref="ServiceError.AlreadyLinked"/> when another account owns the games identity.</summary>
    Task LinkGamesCode(string code);

    /// <summary>Goes back to an account that was signed in earlier since the game started.</summary>
    Task Resume(string playerId);

    /// <summary>Deletes the current account, or one that was signed in earlier since the game started.</summary>
    Task DeleteAccount(string playerId);

    /// <summary>Ends the session, but lets the next start restore it.</summary>
    void SignOut();

    void ClearSessionToken();
}
