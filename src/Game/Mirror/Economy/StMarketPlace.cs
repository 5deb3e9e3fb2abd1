/*
 * Mirrors the store's listings and, beside them, follows a second table that names the best seller
 * for each item. Bind announces the best sellers already present and then follows later changes,
 * which go out through static events. A reconnect follows the table again, and Dispose undoes all
 * of this.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The store's listings, and which of them sells best for each item.</summary>
public sealed class StMarketPlace : TableMirror<MarketListing, StMarketListing>
{
    protected override bool ReplacesKnownRows => true;

    const float ReadySeconds = 5;

    /// <summary>
    /// The lambdas read the events when a row arrives, so handlers added after construction are
    /// heard too.
    /// </summary>
    readonly TableRoute<BestSellersData> bestSellers = new(
        row => Guard.Raise(onBestSellerInserted, row),
        (_, row) => Guard.Raise(onBestSellerUpdated, row),
        row => Guard.Raise(onBestSellerDeleted, row));

    public static event Action<BestSellersData>? onBestSellerInserted;

    public static event Action<BestSellersData>? onBestSellerUpdated;

    public static event Action<BestSellersData>? onBestSellerDeleted;

    /// <summary>
    /// Gives an empty sequence while there is no marketplace, so callers need no null check.
    /// </summary>
    public static IEnumerable<StMarketListing> AllListings() => SpacetimeMirror.MarketPlace?.Held.AsEnumerable() ?? [];

    /// <summary>Waits a few seconds at most for there to be listings, each with its blueprint and its asset.</summary>
    public static async Task<bool> VerifyAllListings() => SpacetimeMirror.Initialized() && await Clock.Until(
        () => AllListings().Any() && AllListings().All(listing => listing is { BluePrint: not null, ClientData: not null }),
        ReadySeconds);

    public bool TryGetListing(ulong serverId, [NotNullWhen(true)] out StMarketListing? listing) => TryGet(serverId, out listing);

    /// <summary>
    /// Takes two steps: the item's Address finds the best-seller row, whose CurrentBestSeller is
    /// then matched against the listings' content Address, not their ServerId. Null if either step
    /// finds nothing.
    /// </summary>
    public StMarketListing? GetBestSeller(int itemAddress) => SpacetimeQuery.Find<BestSellersData>(itemAddress) is { } best
        ? Held.FirstOrDefault(listing => listing.Data.Address == best.CurrentBestSeller)
        : null;

    public override void Bind()
    {
        base.Bind();
        InitializeBestSeller();
        SpacetimeService.OnAfterStateChange += HandleReconnect;
    }

    public override void Dispose()
    {
        // This event is static, so a handler left on it would keep the store alive and have it
        // follow the table again after disposal.
        SpacetimeService.OnAfterStateChange -= HandleReconnect;
        bestSellers.Unhook();
        (onBestSellerInserted, onBestSellerUpdated, onBestSellerDeleted) = (null, null, null);
        base.Dispose();
    }

    void HandleReconnect(SpacetimeService service)
    {
        // Other state changes are ignored, as the table is followed only once there is a
        // connection.
        if (SpacetimeService.Connectivity == ConnectionState.Connected)
            bestSellers.Follow(SpacetimeQuery.Db!);
    }

    void InitializeBestSeller()
    {
        // Rows already present are raised as inserts here, so only handlers joined before Bind
        // hear them.
        foreach (var row in SpacetimeQuery.All<BestSellersData>())
            Guard.Raise(onBestSellerInserted, row);
        bestSellers.Follow(SpacetimeQuery.Db!);
    }
}

/// <summary>One offer in the store.</summary>
public sealed class StMarketListing : ContentWrapper<MarketListing, StMarketListing, MarketListingDataEntry, MarketListingData>
{
    /// <summary>
    /// Empty while the listing's asset is missing, so callers can loop without a check.
    /// </summary>
    public IReadOnlyList<MarketObject> MarketObjects => ClientData?.marketObjects ?? [];

    public MarketListingDataEntry? BluePrint => Blueprint;

    protected override int AddressOf(MarketListing row) => row.Address;
}
