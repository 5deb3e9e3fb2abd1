using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Store;

/// <summary>The store: the listings that are sold for in-game currency, in one strip, by category and shape.</summary>
public sealed class MarketPlaceController : MirrorScreen
{
    const float AfterMidnightSeconds = 5, RedrawAfterPurchaseSeconds = 0.25f, ScrollSeconds = 0.3f;

    /// <summary>Repaints every open store.</summary>
    public static Action? ForceRedraw;

    /// <summary>The modal through which the slots buy.</summary>
    public static ProcessPurchaseModal? ProcessPurchaseModal { get; private set; }

    /// <summary>One of each for every <see cref="MarketSlotShape"/>.</summary>
    public MarketItemSlot[] slotTemplates = [];
    public int[] rowsOfShape = [];

    /// <summary>A grid is a column of rows, which grow to the right, the way that the strip scrolls.</summary>
    public Widget gridTemplate = null!, gridRowTemplate = null!;
    public Toggle categoryTemplate = null!;
    public Widget categoryParent = null!, gridParent = null!, storeFront = null!, unlinkedModal = null!;
    public ScrollView viewPort = null!;

    public ProcessPurchaseModal processPurchaseModal = null!;

    /// <summary>The share of the window that stays free to the left of a category when scrolling to it.</summary>
    public float leftBufferPercent = 0.05f;

    readonly List<MarketItemSlot> slots = [];
    readonly Dictionary<MarketCategories, Widget> categoryAnchors = [];
    readonly Action redraw;
    bool isMoving;

    // Painting waits for the listings' check, whatever it found.
    bool listingsChecked;

    public MarketPlaceController() => redraw = Invalidate;

    public static string GetAddressGroup(StMarketListing listing) =>
        listing.MarketObjects.FirstOrDefault()?.targetName ?? "Empty";

    protected override void WhenCreated() => ProcessPurchaseModal = processPurchaseModal;

    protected override void WhenOpened()
    {
        ForceRedraw += redraw;
        Watch(SpacetimeMirror.MarketPlace);
        Watch(SpacetimeMirror.Inventory);
        Watch<MarketListingDataEntry>();
        SpacetimeMirror.PurchaseHistory.JoinInsertListener(PurchaseConfirmedListener);
        GameAnalyticsService.Enqueue(new AnalyticEvent.ShopOpened("Generally Open"));
        StartRoutine(MarketDailyResetRoutine());
        listingsChecked = false;
        StartRoutine(AwaitListings());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        ForceRedraw -= redraw;
        isMoving = false;
        SpacetimeMirror.PurchaseHistory?.LeaveInsertListener(PurchaseConfirmedListener);
    }

    protected override void Repaint()
    {
        (storeFront.Shown, unlinkedModal.Shown) = (LoginManager.IsLoggedInAndLinked, !LoginManager.IsLoggedInAndLinked);
        var listings = storeFront.Shown && listingsChecked ? Shelved() : [];
        if (!slots.Select(slot => slot.listingId).SequenceEqual(listings.Select(listing => listing.ServerId)))
            LayOut(listings);
        foreach (var (slot, listing) in slots.Zip(listings))
            slot.SetListing(listing);
    }

    /// <summary>Orders and groups the listings as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse() => _ = Sections(Shelved()).Count;

    /// <summary>What the stalls offer, in the store's order: by category and shape, then by kind and price.</summary>
    static List<StMarketListing> Shelved() =>
    [
        .. StMarketPlace.AllListings()
            .Where(listing => listing.Blueprint is not null && listing.ClientData is
                { isVirtual: true, UIshape: < MarketSlotShape.Count, UIcategory: < MarketCategories.Count })
            .OrderBy(listing => (listing.ClientData!.UIcategory, listing.ClientData.UIshape))
            .ThenBy(GetAddressGroup)
            .ThenBy(listing => listing.Blueprint!.VirtualCost),
    ];

    /// <summary>Each category of the ordered listings, with the size of a grid for each of its shapes.</summary>
    static List<(MarketCategories Category, List<(int Shape, int Count)> Grids)> Sections(List<StMarketListing> listings) =>
    [
        .. listings.GroupBy(listing => listing.ClientData!.UIcategory).Select(category => (category.Key,
            category.GroupBy(listing => (int)listing.ClientData!.UIshape).Select(shape => (shape.Key, shape.Count())).ToList())),
    ];

    void LayOut(List<StMarketListing> listings)
    {
        gridParent.Clear();
        categoryParent.Clear();
        categoryAnchors.Clear();
        slots.Clear();
        foreach (var (category, grids) in Sections(listings))
        {
            var isFirst = slots.Count == 0;
            foreach (var (shape, count) in grids)
                categoryAnchors.TryAdd(category, AddGrid(shape, count));

            var button = categoryTemplate.CopyInto(categoryParent);
            button.Node.Name = $"{category}_Btn";
            button.SetQuietly(isFirst);
            button.Clicked += () => MoveToCategory(category);
            foreach (var label in button.Node.GetAllInChildren<Label>(includeInactive: true))
                label.Text = $"{category}";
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
        if (!isMoving)
            StartRoutine(ScrollToCategory(category));
    }

    IEnumerator<Wait> ScrollToCategory(MarketCategories category)
    {
        isMoving = true;
        yield return Wait.Frame;
        if (!categoryAnchors.TryGetValue(category, out var anchor))
        {
            isMoving = false;
            yield break;
        }

        var left = gridParent.ToLocal(anchor.ScreenPosition).X - anchor.Size.X * anchor.Pivot.X;
        var (content, window) = (gridParent.Size.X, viewPort.Size.X);
        if (content <= window)
        {
            viewPort.ScrollTo(0);
            isMoving = false;
            yield break;
        }

        var target = Maths.Clamp01(BufferedShare(left / (content - window), window / (content - window)));
        var start = viewPort.Scrolled / (content - window);
        for (var elapsed = 0f; elapsed < ScrollSeconds;)
        {
            elapsed += Clock.UnscaledDelta;
            viewPort.ScrollTo((start + Math.Min(1, elapsed / ScrollSeconds) * (target - start)) * (content - window));
            yield return Wait.Frame;
        }

        viewPort.ScrollTo(target * (content - window));
        isMoving = false;
    }

    /// <summary>
    /// Leaves a strip of the window free left of a category, except near either end, where the strip would only
    /// push the category off its mark.
    /// </summary>
    public float BufferedShare(float share, float windowShare) =>
        share is >= 0.05f and <= 0.95f ? share - windowShare * leftBufferPercent : share;

    void PurchaseConfirmedListener(StPurchase _) => RunAfter(RedrawAfterPurchaseSeconds, () => ForceRedraw?.Invoke());

    IEnumerator<Wait> AwaitListings()
    {
        var check = StMarketPlace.VerifyAllListings();
        yield return Wait.For(check);
        listingsChecked = true;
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
