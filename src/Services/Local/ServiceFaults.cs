namespace Gloamreach.Services.Local;

public enum Service
{
    Core, SignIn, Link, DeleteAccount, Games, WebAccounts, Cloud, Wallet, Consent, AdLoad, AdShow, Attribution, UpdateCheck,
    Update, Network, Session,
}

/// <summary>Switches that make the local services fail, or never answer, so that the game's handling can be seen.</summary>
public sealed class ServiceFaults
{
    public HashSet<Service> Failing { get; } = [];

    public HashSet<Service> Silent { get; } = [];

    internal bool IsDown(Service service) => Failing.Contains(service) || Silent.Contains(service);

    /// <summary>What every call passes through before it does its work.</summary>
    internal Task Reach(Service service) =>
        Failing.Contains(service) ? Task.FromException(Refusal(service))
        : Silent.Contains(service) ? new TaskCompletionSource().Task
        : Task.CompletedTask;

    static ServiceException Refusal(Service service) => new(ServiceError.Unavailable, $"{service} is unavailable.");
}
