using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Store;

/// <summary>The store: the listings that are sold for in-game currency, in one strip, by category and shape.</summary>
public sealed class MarketPlaceController : MirrorScreen
{
    const float AfterMidnightSeconds = 5;

    /// <summary>One of each for every <see cref="MarketSlotShape"/>.</summary>
    public MarketItemSlot[] slotTemplates = [];
    public int[] rowsOfShape = [];

    /// <summary>A grid is a column of rows, which grow to the right, the way that the strip scrolls.</summary>
    public Widget gridTemplate = null!, gridRowTemplate = null!;
    public Toggle categoryTemplate = null!;
    public Widget categoryParent = null!, gridParent = null!, storeFront = null!, unlinkedModal = null!;
    public ScrollView viewPort = null!;

    /// <summary>Says that the stalls are opening, or that some could not be.</summary>
    public Label listingsStatus = null!;
    public ProcessPurchaseModal processPurchaseModal = null!;
    public SoundClip? sfx_purchase;

    /// <summary>The share of the window that stays free to the left of a category when scrolling to it.</summary>
    public float leftBufferPercent = 0.05f;

    readonly List<MarketItemSlot> slots = [];
    readonly Dictionary<MarketCategories, Widget> categoryAnchors = [];

    // None until the listings have been checked: half-loaded offers are never laid out.
    bool? listingsReady;

    public static string GetAddressGroup(StMarketListing listing) =>
        listing.MarketObjects.FirstOrDefault()?.targetName ?? "Empty";

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.MarketPlace);
        Watch(SpacetimeMirror.Inventory);
        Watch<MarketListingDataEntry>();
        SpacetimeMirror.PurchaseHistory.JoinInsertListener(PurchaseConfirmedListener);
        GameAnalyticsService.Enqueue(new AnalyticEvent.ShopOpened("Generally Open"));
        StartRoutine(MarketDailyResetRoutine());
        listingsReady = null;
        StartRoutine(AwaitListings());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        SpacetimeMirror.PurchaseHistory?.LeaveInsertListener(PurchaseConfirmedListener);
    }

    protected override void Repaint()
    {
        (storeFront.Shown, unlinkedModal.Shown) = (LoginManager.IsLoggedInAndLinked, !LoginManager.IsLoggedInAndLinked);
        (listingsStatus.Shown, listingsStatus.Text) = listingsReady switch
        {
            null => (true, "Opening the stalls..."),
            false => (true, "Some stalls could not be opened. Their offers are missing."),
            true => (false, ""),
        };
        List<StMarketListing> listings =
        [
            .. StMarketPlace.AllListings()
                .Where(listing => storeFront.Shown && listingsReady.HasValue && listing.Blueprint is not null && listing.ClientData is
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
        categoryAnchors.Clear();
        slots.Clear();
        foreach (var category in listings.GroupBy(listing => listing.ClientData!.UIcategory))
        {
            var isFirst = slots.Count == 0;
            foreach (var shape in category.GroupBy(listing => (int)listing.ClientData!.UIshape))
                categoryAnchors.TryAdd(category.Key, AddGrid(shape.Key, shape.Count()));

            var button = categoryTemplate.CopyInto(categoryParent);
            button.Node.Name = $"{category.Key}_Btn";
            button.SetQuietly(isFirst);
            button.Clicked += () => MoveToCategory(category.Key);
            foreach (var label in button.Node.GetAllInChildren<Label>(includeInactive: true))
                label.Text = $"{category.Key}";
        }
    }

    Widget AddGrid(int shape, int count)
    {
        var grid = gridTemplate.CopyInto(gridParent);
        var columns = (count + rowsOfShape[shape] - 1) / rowsOfShape[shape];
        for (var first = 0; first < count; first += columns)
        {
            var row = gridRowTemplate.CopyInto(grid);
            for (var i = first; i < Math.Min(first + columns, count); i++)
            {
                slots.Add(slotTemplates[shape].CopyInto(row));
                slots[^1].Chosen = processPurchaseModal.HandleConfirmModal;
            }
        }

        return grid;
    }

    void MoveToCategory(MarketCategories category)
    {
        var anchor = categoryAnchors[category];
        var left = gridParent.ToLocal(anchor.ScreenPosition).X - anchor.Size.X * anchor.Pivot.X;
        viewPort.ScrollTo(left - viewPort.Size.X * leftBufferPercent, glide: true);
    }

    void PurchaseConfirmedListener(StPurchase purchase)
    {
        Sounds.Play(sfx_purchase);
        if (purchase.ClientData is { } bought)
            Goods.Announce($"Bought: {bought.DisplayName}", bought.marketListingIcon);
    }

    IEnumerator<Wait> AwaitListings()
    {
        var check = StMarketPlace.VerifyAllListings();
        yield return Wait.For(check);
        listingsReady = check.Result;
        Invalidate();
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
