using Gloamreach.Engine.UI;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Store;

/// <summary>One listing in the store: its picture, what it holds and its price.</summary>
public sealed class MarketItemSlot : Behaviour
{
    public Button purchaseBtn = null!;
    public Image itemIcon = null!, glow = null!, containsCurrencyIcon = null!, purchaseBtnRuby = null!;
    public Widget containsCurrencyPanel = null!;
    public Label containsCurrencyAmount = null!, containsCurrencyName = null!;
    public Label bundleMainTitle = null!, bundleContainsItemsText = null!, purchaseBtnTxt = null!;
    public Color costAvailable = Color.White, costNotAvailable = new(0.90234375f, 0.19921875f, 0.19921875f);

    /// <summary>Gets a listing that the player tapped and can afford.</summary>
    public Action<StMarketListing>? Chosen;

    public ulong listingId { get; private set; }

    public void SetListing(StMarketListing listing)
    {
        var offer = listing.ClientData!;
        var lines = ListingLine.Of(listing);
        listingId = listing.ServerId;
        itemIcon.Sprite = offer.marketListingIcon;
        glow.Color = (offer.marketListingIcon?.Tint ?? Color.White).WithAlpha(glow.Color.A);

        containsCurrencyPanel.Shown = listing.MarketObjects.Count == 1 && lines is [{ Goods: ItemBase, IsChest: false }];
        if (containsCurrencyPanel.Shown)
        {
            containsCurrencyIcon.Sprite = lines[0].Goods.Sprite();
            (containsCurrencyAmount.Text, containsCurrencyName.Text) = ($"{lines[0].Quantity}", lines[0].Name);
        }

        (bundleMainTitle.Shown, bundleMainTitle.Text) = (!containsCurrencyPanel.Shown, offer.DisplayName);
        bundleContainsItemsText.Shown = listing.MarketObjects.Count > 1;
        bundleContainsItemsText.Text = string.Join('\n', lines.Select(line => $"{line.Name} {line.Count}"));

        purchaseBtnTxt.Text = listing.Data.PurchaseCapReached ? "Sold out" : $"{offer.virtualCost}";
        purchaseBtnTxt.Color = CanAfford(listing.Blueprint!) ? costAvailable : costNotAvailable;
        purchaseBtnRuby.Sprite = SpacetimeCollection.Get<ItemBase>(offer.currencyType)?.itemIcon;
    }

    protected override void WhenCreated() => purchaseBtn.Clicked += TriggerPurchase;

    static bool CanAfford(MarketListingDataEntry offer) => Goods.Owned(offer.CurrencyType) >= offer.VirtualCost;

    void TriggerPurchase()
    {
        if (SpacetimeMirror.MarketPlace?.Find(listingId) is not { Blueprint: { } offer } listing)
            return;

        if (listing.Data.PurchaseCapReached)
            Log.Warning($"Market Cap reached for {offer.MarketItemName}");
        else if (CanAfford(offer))
            Chosen?.Invoke(listing);
        else if (SpacetimeCollection.Get<ItemBase>(offer.CurrencyType) is { } currency)
            Goods.Announce($"Not enough {Goods.NameOf(currency)}", currency.itemIcon);
    }
}
