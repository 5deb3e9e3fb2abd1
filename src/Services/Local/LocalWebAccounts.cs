namespace Gloamreach.Services.Local;

/// <summary>There is no web page to show, so the sign-in comes straight back as <see cref="Visitor"/>.</summary>
public sealed class LocalWebAccounts(ServiceFaults faults) : IWebAccounts
{
    public string Visitor { get; set; } = "this-computer";

    public bool IsSignedIn => AccessToken is not null;

    public string? AccessToken { get; private set; }

    public async Task SignIn()
    {
        await faults.Reach(Service.WebAccounts);
        AccessToken = Visitor;
    }

    public Task RefreshToken() => faults.Reach(Service.WebAccounts);

    public void SignOut() => AccessToken = null;
}
