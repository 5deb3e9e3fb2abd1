using Gloamreach.Engine.UI;
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Store;

/// <summary>The store: the listings that are sold for in-game currency, in one strip, by category and shape.</summary>
public sealed class MarketPlaceController : MirrorScreen
{
    const float AfterMidnightSeconds = 5;

    /// <summary>One of each for every <see cref="MarketSlotShape"/>.</summary>
    public MarketItemSlot[] slotTemplates = [];
    public Widget[] gridTemplates = [];
    public Toggle categoryTemplate = null!;
    public Widget categoryParent = null!, gridParent = null!, storeFront = null!, unlinkedModal = null!;
    public ScrollView viewPort = null!;
    public ProcessPurchaseModal processPurchaseModal = null!;
    public SoundClip? sfx_purchase;

    /// <summary>The share of the window that stays free to the left of a category when scrolling to it.</summary>
    public float leftBufferPercent = 0.05f;

    readonly List<MarketItemSlot> slots = [];

    public static string GetAddressGroup(StMarketListing listing) =>
        listing.MarketObjects.FirstOrDefault()?.targetName ?? "Empty";

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.MarketPlace);
        Watch(SpacetimeMirror.Inventory);
        SpacetimeMirror.PurchaseHistory.JoinInsertListener(PurchaseConfirmedListener);
        GameAnalyticsService.Enqueue(new AnalyticEvent.ShopOpened("Generally Open"));
        StartRoutine(MarketDailyResetRoutine());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        SpacetimeMirror.PurchaseHistory?.LeaveInsertListener(PurchaseConfirmedListener);
    }

    protected override void Repaint()
    {
        (storeFront.Shown, unlinkedModal.Shown) = (LoginManager.IsLoggedInAndLinked, !LoginManager.IsLoggedInAndLinked);
        List<StMarketListing> listings =
        [
            .. StMarketPlace.AllListings()
                .Where(listing => storeFront.Shown && listing.Blueprint is not null && listing.ClientData is
                    { isVirtual: true, UIshape: < MarketSlotShape.Count, UIcategory: < MarketCategories.Count })
                .OrderBy(listing => (listing.ClientData!.UIcategory, listing.ClientData.UIshape))
                .ThenBy(GetAddressGroup)
                .ThenBy(listing => listing.Blueprint!.VirtualCost),
        ];
        if (!slots.Select(slot => slot.listingId).SequenceEqual(listings.Select(listing => listing.ServerId)))
            LayOut(listings);
        foreach (var (slot, listing) in slots.Zip(listings))
            slot.SetListing(listing);
    }

    void LayOut(List<StMarketListing> listings)
    {
        gridParent.Clear();
        categoryParent.Clear();
        slots.Clear();
        foreach (var category in listings.GroupBy(listing => listing.ClientData!.UIcategory))
        {
            var isFirst = slots.Count == 0;
            Widget? anchor = null;
            foreach (var shape in category.GroupBy(listing => (int)listing.ClientData!.UIshape))
            {
                var grid = gridTemplates[shape.Key].CopyInto(gridParent);
                anchor ??= grid;
                foreach (var _ in shape)
                {
                    slots.Add(slotTemplates[shape.Key].CopyInto(grid));
                    slots[^1].Chosen = processPurchaseModal.HandleConfirmModal;
                }
            }

            var button = categoryTemplate.CopyInto(categoryParent);
            button.Node.Name = $"{category.Key}_Btn";
            button.SetQuietly(isFirst);
            button.Clicked += () => ScrollTo(anchor!);
            foreach (var label in button.Node.GetAllInChildren<Label>(includeInactive: true))
                label.Text = $"{category.Key}";
        }
    }

    void ScrollTo(Widget anchor)
    {
        var left = gridParent.ToLocal(anchor.ScreenPosition).X - anchor.Size.X * anchor.Pivot.X;
        viewPort.ScrollTo(left - viewPort.Size.X * leftBufferPercent, glide: true);
    }

    void PurchaseConfirmedListener(StPurchase purchase)
    {
        Sounds.Play(sfx_purchase);
        if (purchase.ClientData is { } bought)
            Goods.Announce($"Bought: {bought.DisplayName}", bought.marketListingIcon);
    }

    static IEnumerator<Wait> MarketDailyResetRoutine()
    {
        while (true)
        {
            var midnight = Clock.UtcNow.Date.AddDays(1);
            yield return Wait.Until(() => Clock.UtcNow >= midnight);
            SpacetimeMirror.RefreshScheduled();
            yield return Wait.Seconds(AfterMidnightSeconds);
        }
    }
}
