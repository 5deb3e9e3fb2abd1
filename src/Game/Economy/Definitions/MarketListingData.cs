/*
 * Describes a store offer: its contents, price, display and sale dates. UpdateSaleDates derives
 * the four sale date fields from startDateInfo, and the properties pass the stored values to
 * readers. An edit of startDateInfo has no effect on those fields until UpdateSaleDates is called
 * again.
 */
using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>One offer of the store. Its limits, region and sale window are enforced by the server alone.</summary>
public sealed class MarketListingData : SpacetimeClientData
{
    [SpacetimeSerialize] public bool isDefunct;
    [SpacetimeSerialize] public string marketItemName = "";
    public string displayName = "";
    [SpacetimeSerialize] public string groupTag = "";

    /// <summary>Sold for <see cref="virtualCost"/> of the currency <see cref="currencyType"/>.</summary>
    [SpacetimeSerialize] public bool isVirtual;

    [SpacetimeSerialize, SerializeCollection(typeof(ItemBase))] public int currencyType;
    public CurrencyFinder? currencyFinder;
    [SpacetimeSerialize] public int virtualCost;
    [SpacetimeSerialize] public List<MarketObject> marketObjects = [];
    public TimeDateCalulate? startDateInfo = new();
    public string saleStartDate = "";
    public string saleEndDate = "";
    [SpacetimeSerialize] public bool recurring;
    [SpacetimeSerialize] public long saleStartUnix;
    [SpacetimeSerialize] public long saleEndUnix;
    [SpacetimeSerialize] public bool isActive = true;
    /// <summary>The content table's price in money, which only the staff upload passes on.</summary>
    public decimal currentCost;

    /// <summary>A fraction: 0.25 takes a quarter off.</summary>
    [SpacetimeSerialize] public float discountPercent;

    [SpacetimeSerialize] public int timesPurchasable = -1;
    [SpacetimeSerialize] public bool obsolete;
    [SpacetimeSerialize] public string region = "Global";
    public Sprite? marketListingIcon;
    public string description = "";
    public MarketSlotShape UIshape;
    public MarketCategories UIcategory;

    public string MarketName => marketItemName;
    public string DisplayName => displayName.Length > 0 ? displayName : marketItemName;
    public string Description => description;
    public float Discount => discountPercent;
    public float DiscountPercent => discountPercent;
    public Sprite? MarketListingIcon => marketListingIcon;
    public string GroupTag => groupTag;
    public int VirtualCost => virtualCost;
    public string Region => region;
    public bool Defunct => isDefunct;
    public bool IsVirtual => isVirtual;
    public int CurrencyType => currencyType;
    public bool Recurring => recurring;
    public int TimesPurchasable => timesPurchasable;
    public long SaleStartUnix => saleStartUnix;
    public long SaleEndUnix => saleEndUnix;
    public bool IsActive => isActive;
    public bool IsObsolete => obsolete;
    public IReadOnlyList<MarketObject> MarketObjects => marketObjects;
    public List<int> MarketObjectAddresses => marketObjects.ConvertAll(line => line.Address);

    /// <summary>
    /// Hands out the live list, so changes made by the caller change the listing.
    /// </summary>
    public List<MarketObject> GetObjects() => marketObjects;

    /// <summary>
    /// Gives the first line with this address, or null when there is none.
    /// </summary>
    public MarketObject? GetObject(int address) => marketObjects.Find(line => line.Address == address);

    public override string GetName() => $"{marketItemName}_{groupTag}";

    /// <summary>
    /// A missing startDateInfo is replaced by a new one, whose display is None, so both texts
    /// become empty and both seconds 0. A date that does not exist, such as 30 February, ends the
    /// same way after a warning. A window of three days from 30 March runs to midnight on 2 April.
    /// </summary>
    public void UpdateSaleDates() => (saleStartDate, saleEndDate, saleStartUnix, saleEndUnix) =
        (startDateInfo ?? new()).Resolve("Invalid date in TimeDateCalulate: ");

    public sealed class TimeDateCalulate : DateWindow;
}

/// <summary>
/// Count is not a shape: being last, it equals the number of shapes before it, 3. A new shape must
/// go ahead of it.
/// </summary>
public enum MarketSlotShape { Horizontal, Box, Vertical, Count }

/// <summary>
/// Count equals 4 here and must stay last for the same reason.
/// </summary>
public enum MarketCategories { Featured, Chests, Rubies, Shards, Count }
