/*
 * Mirrors the player's purchases, and resolves for each the blueprint and asset of the listing
 * bought.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's purchase history.</summary>
public sealed class StPurchases : TableMirror<Purchase, StPurchase>
{
    protected override bool ReplacesKnownRows => true;

    public bool TryGetPurchase(ulong serverId, [NotNullWhen(true)] out StPurchase? purchase) => TryGet(serverId, out purchase);

    /// <summary>
    /// Matches the id of the listing's row, not its content Address.
    /// </summary>
    public IEnumerable<StPurchase> GetPurchases(ulong listingId) =>
        Held.Where(purchase => purchase.Data.ListingPurchased == listingId);
}

/// <summary>One completed purchase. Its blueprint and asset are those of the listing bought.</summary>
public sealed class StPurchase : ContentWrapper<Purchase, StPurchase, MarketListingDataEntry, MarketListingData>
{
    /// <summary>
    /// Read afresh, so it shows the listing's present terms, not those at the time of purchase.
    /// </summary>
    public MarketListingDataEntry? PurchasedBluePrint => Blueprint;

    public MarketListingData? PurchasedClientData => ClientData;

    public Task<MarketListingData?> GetPurchasedClientDataAsync() => GetClientDataAsync();

    /// <summary>
    /// The purchase row carries this Address itself, so nothing is looked up in StMarketPlace.
    /// </summary>
    protected override int AddressOf(Purchase row) => row.ListingAddress;
}
