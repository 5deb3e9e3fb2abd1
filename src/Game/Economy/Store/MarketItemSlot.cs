/*
 * Paints one listing in the store and starts its purchase. SetListing keeps only the listing's id,
 * so a tap looks the listing up again and buys from the mirror's current data, not from what was
 * painted. The tap sends false on the shared signal, then either hands the listing to Chosen and
 * waits for the modal's cancel, or sends true at once when the player cannot pay. True makes the
 * enabled slots raise OnPurchaseFlowFinished, on which the open modal closes itself.
 */
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Store;

/// <summary>One listing in the store: its picture, what it holds and its price.</summary>
public sealed class MarketItemSlot : Behaviour
{
    public Button purchaseBtn = null!;
    public Image itemIcon = null!, glow = null!, containsCurrencyIcon = null!, purchaseBtnRuby = null!;
    public Widget containsCurrencyPanel = null!, saleOverlay = null!;
    public Label containsCurrencyAmount = null!;
    public Label bundleMainTitle = null!, bundleContainsItemsText = null!, purchaseBtnTxt = null!;
    public Label saleAmountTxt = null!, saleTimeRemainingTxt = null!;
    public Color costAvailable = Color.White, costNotAvailable = new(0.90234375f, 0.19921875f, 0.19921875f);

    /// <summary>False when a purchase starts, true when a purchase flow ends; shared by every slot.</summary>
    public static Signal<bool> OnButtonInteractionChange = new();

    /// <summary>A purchase flow has ended: every enabled slot relays the end of a flow.</summary>
    public static Signal OnPurchaseFlowFinished = new();

    /// <summary>Gets a listing that the player tapped and can afford.</summary>
    public Action<StMarketListing>? Chosen;

    /// <summary>
    /// Zero until SetListing runs, and a tap on such a slot only logs.
    /// </summary>
    public ulong listingId { get; private set; }

    /// <summary>
    /// Whole days and hours, each left out when zero: 93600 seconds gives "D 1 H 2", 7200 gives " H
    /// 2" with its leading space, and anything from zero to under an hour gives an empty string.
    /// </summary>
    public static string ConvertTimeToDaysAndHours(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Ticks: < 0 } => "Expired",
        var left => (left.Days > 0 ? $"D {left.Days}" : "") + (left.Hours > 0 ? $" H {left.Hours}" : ""),
    };

    public void SetListing(StMarketListing listing)
    {
        listingId = listing.ServerId;
        itemIcon.Sprite = listing.ClientData!.marketListingIcon;
        // Takes the hue from the icon's tint but keeps the glow's own alpha, so repainting does
        // not change how strong the glow is.
        glow.Color = (itemIcon.Sprite?.Tint ?? Color.White).WithAlpha(glow.Color.A);
        PaintContents(listing);
        PaintCost(listing);
        PaintSaleOverlay(listing.Blueprint!);
    }

    protected override void WhenCreated() => purchaseBtn.Clicked += ListenPurchaseAttempt;

    protected override void WhenEnabled()
    {
        purchaseBtn.Interactable = true;
        ListenWhileEnabled(OnButtonInteractionChange, UpdatePurchaseButtonState);
    }

    /// <summary>
    /// OnCanceled is static and outlives the slot, so a handler left on it would keep a disabled
    /// slot answering cancels.
    /// </summary>
    protected override void WhenDisabled() => ProcessPurchaseModal.OnCanceled -= OnModalCancelled;

    public void UpdatePurchaseButtonState(bool interactable)
    {
        if (interactable)
            OnPurchaseFlowFinished.Invoke();
    }

    public void OnModalCancelled()
    {
        // Leaves the signal before raising the next one, so a later cancel, which may belong to
        // another slot's purchase, is not relayed from here.
        ProcessPurchaseModal.OnCanceled -= OnModalCancelled;
        OnButtonInteractionChange.Invoke(true);
    }

    static bool CanAfford(MarketListingDataEntry offer) => Goods.Owned(offer.CurrencyType) >= offer.VirtualCost;

    void PaintContents(StMarketListing listing)
    {
        var lines = ListingLine.Of(listing);
        // The panel is for a single plain item, never a chest or a champion. Both counts are
        // checked because unknown objects are missing from the lines: two objects of which one is
        // unknown give one line, yet still count as a bundle.
        containsCurrencyPanel.Shown = listing.MarketObjects.Count == 1 && lines is [{ Goods: ItemBase, IsChest: false }];
        if (containsCurrencyPanel.Shown)
        {
            containsCurrencyIcon.Sprite = lines[0].Goods.Sprite();
            containsCurrencyAmount.Text = $"{lines[0].Quantity}";
        }

        (bundleMainTitle.Shown, bundleMainTitle.Text) = (!containsCurrencyPanel.Shown, listing.ClientData!.DisplayName);
        bundleContainsItemsText.Shown = listing.MarketObjects.Count > 1;
        bundleContainsItemsText.Text = string.Join('\n', lines.Select(line => $"{line.Name} {line.Count}"));
    }

    /// <summary>The price is the server's, which an upload may have changed: what is shown is what is charged.</summary>
    void PaintCost(StMarketListing listing)
    {
        var cost = listing.Blueprint!.VirtualCost;
        purchaseBtnTxt.Text = $"{cost}";
        var unaffordable = CurrencyManager.LevelGems < cost;
        purchaseBtnTxt.Color = unaffordable ? costNotAvailable : costAvailable;
        purchaseBtnRuby.Shown = listing.ClientData!.isVirtual;
        if (unaffordable)
            SpacetimeDebug.Log("Not enough gems");
    }

    void PaintSaleOverlay(MarketListingDataEntry offer)
    {
        saleOverlay.Shown = offer.SaleStartUnix < offer.SaleEndUnix;
        // The discount is stored as a fraction: 0.125 is shown as "+ 12.5%" and 0.2 as "+ 20%".
        saleAmountTxt.Text = $"+ {offer.DiscountPercent * 100:0.#}%";
        saleTimeRemainingTxt.Text = saleOverlay.Shown ? ConvertTimeToDaysAndHours(offer.SaleEndUnix - DateWindow.UnixNow) : "";
    }

    void ListenPurchaseAttempt()
    {
        Log.Info("Cliked Store Slot");
        if (listingId == 0)
            SpacetimeDebug.Log("Market Item SLot: Listing Id =0");
        else
            TriggerPurchase();
    }

    void TriggerPurchase()
    {
        // The listing may have left the mirror since it was painted, or have no blueprint and so
        // no price; either way the tap ends here, before any signal is sent.
        if (SpacetimeMirror.MarketPlace?.Find(listingId) is not { Blueprint: { } offer } listing)
            return;

        if (listing.Data.PurchaseCapReached)
        {
            Log.Warning($"Market Cap reached for {offer.MarketItemName}");
            return;
        }

        // Each false needs a matching true. It comes from the end of this method when the player
        // cannot pay, and otherwise from OnModalCancelled or from the modal once the server has
        // answered.
        OnButtonInteractionChange.Invoke(false);
        if (CanAfford(offer))
        {
            Chosen?.Invoke(listing);
            // A purchase that ends with an answer from the server leaves this handler in place, so
            // it is removed before it is added; otherwise one cancel would be relayed several
            // times.
            ProcessPurchaseModal.OnCanceled -= OnModalCancelled;
            ProcessPurchaseModal.OnCanceled += OnModalCancelled;
            return;
        }

        OnButtonInteractionChange.Invoke(true);
        if (SpacetimeCollection.Get<ItemBase>(offer.CurrencyType) is { } currency)
            Goods.Announce($"Not enough {Goods.NameOf(currency)}", currency.itemIcon);
    }
}
