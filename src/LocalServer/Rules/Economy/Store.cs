/*
 * Listings mirror the offers that are on sale, one row per player and offer. AttemptPurchase only
 * records whether a purchase would succeed; FinalizePurchase checks again, spends the currency,
 * grants the goods and records the purchase. Those records are what IsSoldOut counts, so they
 * decide both the cap on buying and the flag shown on a listing.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// Buying with in-game currency: the client asks, is answered by an attempt row, and then commits that attempt.
/// </summary>
static class Store
{
    extension(Player player)
    {
        public void RenewListings()
        {
            var held = player.Listings.ToDictionary(listing => listing.Address);
            foreach (var offer in player.Tables.ListingData)
            {
                // A listing keeps its id when renewed, so attempts and purchases that refer to it
                // still find it.
                var id = held.GetValueOrDefault(offer.Address)?.ServerId;
                if (offer is { IsActive: true, Obsolete: false, Defunct: false })
                    player.Listings.Put(
                        new MarketListing(id ?? player.World.NewId(), offer.Address, player.Identity, player.IsSoldOut(offer)));
                else if (id is { } withdrawn)
                    player.Listings.Remove(withdrawn);
            }
        }

        public void AttemptPurchase(PurchaseAttemptInfo request)
        {
            var listing = player.Listings.Require(request.ListingId, "listing");
            var possible = player.CanBuy(player.Tables.ListingData.Require(listing.Address, "listing"));
            // An impossible purchase is stored too, as this row is the client's answer.
            player.PurchaseAttempts.Put(
                new PurchaseAttempt(
                    player.World.NewId(), player.Identity, player.Entity.ServerId, possible, listing.ServerId, ""));
            player.PurchaseAttempts.KeepNewest(Tuning.PurchaseAttemptsKept);
        }

        public void FinalizePurchase(FinalizeVirtualPurchaseInfo request)
        {
            var attempt = player.PurchaseAttempts.Require(request.AttemptId, "purchase");
            var listing = player.Listings.Require(attempt.ListingId, "listing");
            var offer = player.Tables.ListingData.Require(listing.Address, "listing");
            // The balance, the sale period or the cap may have changed since the attempt, so its
            // answer alone is not enough.
            Refusal.Unless(attempt.PurchaseWillSucceed && player.CanBuy(offer), "That cannot be bought now.");

            // Removing the attempt means that it can be committed only once.
            player.PurchaseAttempts.Remove(attempt);
            player.Spend(offer.CurrencyType, offer.VirtualCost);
            foreach (var line in player.Tables.ListingLines.FindAll(offer.MarketObjects))
                player.Grant(GoodsOf(line));

            player.Purchases.Put(new Purchase(
                player.World.NewId(), listing.ServerId, offer.Address, player.Identity, player.Identity, player.World.UnixNow, "",
                attempt.ServerId, ""));
            // This comes after the purchase is stored, so that the one just made counts towards
            // the cap.
            player.Listings.Put(listing with { PurchaseCapReached = player.IsSoldOut(offer) });

            // Only a cap needs the whole history.
            var kept = Math.Max(Tuning.PurchasesKept, offer.TimesPurchasable);
            foreach (var old in player.Purchases.Where(purchase => purchase.ListingAddress == offer.Address).SkipLast(kept))
                player.Purchases.Remove(old);
        }

        bool CanBuy(MarketListingDataEntry offer) =>
            offer is { IsVirtual: true, IsActive: true, Obsolete: false, Defunct: false }
            && Calendar.Within(player.World.UnixNow, offer.SaleStartUnix, offer.SaleEndUnix)
            && player.Balance(offer.CurrencyType) >= offer.VirtualCost
            && !player.IsSoldOut(offer);

        // A negative TimesPurchasable means no limit, and zero means always sold out. Offers whose
        // tag contains "dail" count only today's purchases: with a cap of 3, three bought
        // yesterday leave all three available today.
        bool IsSoldOut(MarketListingDataEntry offer)
        {
            var isDaily = offer.GroupTag.Contains("dail", StringComparison.OrdinalIgnoreCase);
            var since = isDaily ? Calendar.UnixStartOf(player.World.Today) : 0;
            return offer.TimesPurchasable >= 0 && offer.TimesPurchasable <= player.Purchases.Count(purchase =>
                purchase.ListingAddress == offer.Address && purchase.TimeOfPurchaseUnixSeconds >= since);
        }
    }

    /// <summary>
    /// For a champion the line's Variable holds the quality as text, and text that is not a number
    /// gives quality 0.
    /// </summary>
    static Goods GoodsOf(MarketObjectEntry line) => line.MarketContext == MarketContext.Champion
        ? Goods.Champion(line.TargetAddress, (ItemQuality)(int.TryParse(line.Variable, out var quality) ? quality : 0))
        : Goods.Item(line.TargetAddress, line.Quantity);
}
