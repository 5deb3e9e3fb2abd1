namespace Gloamreach.Services.Local;

/// <summary>Whoever uses this data folder, under the computer's user name.</summary>
sealed class LocalGamesSignIn(ServiceFaults faults) : IGamesSignIn
{
    // Not the user name, so that a data folder carried to another computer still opens its account.
    const string Identity = "this-computer";

    bool isActive;

    public string DisplayName => Environment.UserName;

    public void Activate() => isActive = true;

    public async Task<GamesSignInStatus> Authenticate()
    {
        if (!isActive || faults.Failing.Contains(Service.Games))
            return GamesSignInStatus.Canceled;
        await faults.Reach(Service.Games);
        return GamesSignInStatus.Success;
    }

    public Task<string> RequestServerCode() => Task.FromResult(Identity);
}
