/*
 * Groups the services so that the game can be handed one object, with each required at
 * construction. One object may fill several places: LocalServices gives the same one as Core and
 * Authentication, so initialising Core restores the session that Authentication shows.
 */
namespace Gloamreach.Services;

/// <summary>Everything that the game asks of the world outside it, besides the game server.</summary>
public sealed record PlatformServices
{
    public required IOnlineCore Core { get; init; }

    public required IAuthentication Authentication { get; init; }

    public required IGamesSignIn Games { get; init; }

    public required IWebAccounts WebAccounts { get; init; }

    public required ICloudFunctions Cloud { get; init; }

    public required IWallets Wallets { get; init; }

    public required IConsent Consent { get; init; }

    public required IRewardedAds Ads { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IAppUpdates Updates { get; init; }

    public required INetworkStatus Network { get; init; }
}
