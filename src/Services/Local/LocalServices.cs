namespace Gloamreach.Services.Local;

/// <summary>
/// The services as this computer provides them: state stays in the data folder, and nothing leaves the machine.
/// </summary>
public sealed class LocalServices
{
    /// <param name="server">The game server's address, or null for the one inside the game.</param>
    /// <param name="showAd">Puts the stand-in ad on screen, and says whether it was watched to its end.</param>
    /// <exception cref="InvalidDataException">The account file is damaged; it is left as it is.</exception>
    public LocalServices(string dataFolder, Uri? server, string module, Func<DateTime> utcNow, Func<Task<bool>> showAd)
    {
        var accounts = AccountFile.Open(Path.Combine(dataFolder, "accounts.json"));
        var authentication = new LocalAuthentication(accounts, Faults, utcNow);
        reports = new LocalReports(Path.Combine(dataFolder, "analytics.log"), Faults, utcNow);
        var ads = new LocalAds(showAd, Faults);
        WebAccounts = new LocalWebAccounts(Faults);
        Device = new LocalDevice(server, Faults);
        All = new PlatformServices
        {
            Core = authentication,
            Authentication = authentication,
            Games = new LocalGamesSignIn(Faults),
            WebAccounts = WebAccounts,
            Cloud = new LocalCloud(accounts, authentication, $"{server?.ToString() ?? "local"} {module}", Faults),
            Wallets = new LocalWallets(Faults),
            Consent = ads,
            Ads = ads,
            Analytics = reports,
            Attribution = reports,
            Updates = Device,
            Network = Device,
        };
    }

    readonly LocalReports reports;

    public PlatformServices All { get; }

    /// <summary>Reports wait in memory from now on, until <see cref="WriteHeldReports"/>: a start that fails writes none.</summary>
    public void HoldReports() => reports.Hold();

    public void WriteHeldReports() => reports.WriteHeld();

    public ServiceFaults Faults { get; } = new();

    public LocalWebAccounts WebAccounts { get; }

    public LocalDevice Device { get; }
}
