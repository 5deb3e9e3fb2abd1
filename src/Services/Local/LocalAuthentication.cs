/*
 * Keeps the current account in memory and the accounts with their remembered session in the shared
 * AccountFile. Initialize restores that session; the sign-ins find or create an account and pass
 * it to Enter, which makes it current and saves. Calls that go through the fault switches do so
 * before they change anything, so a refused one leaves both memory and file as they were.
 */
namespace Gloamreach.Services.Local;

/// <summary>Accounts in the data folder. A games code or web token is simply the external id that it stands for.</summary>
sealed class LocalAuthentication(AccountFile file, ServiceFaults faults, Func<DateTime> utcNow) : IOnlineCore, IAuthentication
{
    /// <summary>
    /// Ids entered since this object was made. Known demands one of these, so an account that is
    /// merely in the file cannot be resumed or deleted.
    /// </summary>
    readonly HashSet<string> signedInBefore = [];
    LocalAccount? current;

    public bool IsInitialized { get; private set; }

    public bool IsExpired => faults.IsDown(Service.Session);

    public PlayerInfo? Player => current is null ? null : new(current.Id, current.CreatedAt, [.. current.Identities.Keys]);

    public LocalAccount Current =>
        current ?? throw new ServiceException(ServiceError.NotSignedIn, "The access token is missing.");

    public async Task Initialize()
    {
        await faults.Reach(Service.Core);
        IsInitialized = true;

        // The file already names the session it resumes, and the boot waits for this.
        if (file.Accounts.Find(account => account.Id == file.Session) is { } remembered)
            Enter(remembered, save: false);
    }

    public Task<PlayerInfo?> GetPlayerInfo() => Task.FromResult(Player);

    public async Task SignInAnonymously()
    {
        await faults.Reach(Service.SignIn);
        Enter(Create());
    }

    public Task SignInWithGamesCode(string code) => SignInWith(IdentityTypes.Games, code);

    public Task SignInWithWebToken(string accessToken) => SignInWith(IdentityTypes.Web, accessToken);

    public async Task LinkGamesCode(string code)
    {
        await faults.Reach(Service.Link);
        // Linking a code the account already holds passes, because owner and Current are then the
        // same object. With nobody signed in, Current throws NotSignedIn before anything changes.
        if (OwnerOf(IdentityTypes.Games, code) is { } owner && owner != Current)
            throw new ServiceException(ServiceError.AlreadyLinked, "That identity is linked to another account.");
        Current.Identities[IdentityTypes.Games] = code;
        file.Save();
    }

    public Task Resume(string playerId)
    {
        Enter(Known(playerId));
        return Task.CompletedTask;
    }

    public async Task DeleteAccount(string playerId)
    {
        await faults.Reach(Service.DeleteAccount);
        file.Accounts.Remove(Known(playerId));
        // Deleting an account other than the current one leaves the session alone.
        if (current?.Id == playerId)
            (current, file.Session) = (null, null);
        file.Save();
    }

    /// <summary>
    /// The file's session stays, so the next Initialize restores it, and Resume can still return to
    /// the account.
    /// </summary>
    public void SignOut() => current = null;

    public void ClearSessionToken()
    {
        file.Session = null;
        file.Save();
    }

    async Task SignInWith(string type, string externalId)
    {
        await faults.Reach(Service.SignIn);
        // An unknown external id opens a new account, so a first sign-in and a returning one take
        // the same path.
        var account = OwnerOf(type, externalId) ?? Create();
        account.Identities[type] = externalId;
        Enter(account);
    }

    LocalAccount? OwnerOf(string type, string externalId) =>
        file.Accounts.Find(account => account.Identities.GetValueOrDefault(type) == externalId);

    LocalAccount Known(string playerId) =>
        file.Accounts.Find(account => account.Id == playerId && signedInBefore.Contains(playerId))
        ?? throw new ServiceException(ServiceError.NoSuchAccount, "There is no session for that account.");

    LocalAccount Create()
    {
        file.Accounts.Add(new LocalAccount { Id = Guid.NewGuid().ToString("N"), CreatedAt = utcNow() });
        return file.Accounts[^1];
    }

    /// <summary>
    /// Passing false for save skips a write when the session was just read from the file and so has
    /// not changed.
    /// </summary>
    void Enter(LocalAccount account, bool save = true)
    {
        (current, file.Session) = (account, account.Id);
        signedInBefore.Add(account.Id);
        if (save)
            file.Save();
    }
}
