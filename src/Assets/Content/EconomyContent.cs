/*
 * Derives the names, icons, descriptions and shop placement of items, rewards, listings and battle
 * passes. The callbacks stored by Register run as each object is built, and many fetch the object
 * that a reward or listing points to through Target. Spoken also serves QuestContent when it words
 * currency quests.
 */
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;
using MarketContext = Gloamreach.Content.MarketContext;

namespace Gloamreach.Assets.Content;

/// <summary>The words and pictures of items, store listings and the battle pass.</summary>
static class EconomyContent
{
    static readonly Sheet Items = new("Items"), Listings = new("Listings");
    static readonly string[] WeekNames = ["Week One", "Week Two", "Week Three", "Week Four"];

    public static void Register()
    {
        ContentLibrary.Amend<ItemBase>(item => item.itemIcon = Items[item.itemName].Sprite);
        ContentLibrary.Amend<ClaimableItemsData>(reward => reward.targetName = Target(reward.targetAddress).Name());
        ContentLibrary.Amend<LeaderboardRewardData>(reward => reward.targetName = Target(reward.targetAddress).Name());
        ContentLibrary.Amend<LeaderboardRewardsData>(board =>
            board.campaign = ContentLibrary.Get<CampaignAsset>(board.targetCampaignId));
        ContentLibrary.Amend<MarketListingData>(Dress);

        ContentLibrary.Amend<BattlePassItemData>(day =>
            (day.icon, day.passItemName) =
                (Target(day.claimables[0].targetAddress).Sprite(), ContentIndex.EntryOf(day.Address).displayName));
        // Days count from 1 across the pass: index 7 gives 6 / 7 = 0, Week One, and index 8 gives
        // Week Two. An index above 28 runs past the array.
        ContentLibrary.Amend<BattleWeekData>(week => week.weekName = WeekNames[(week.dayOne!.index - 1) / 7]);
        ContentLibrary.Amend<BattlePassData>(pass =>
        {
            pass.bpIcon = new Sprite("laurels-trophy") { Tint = Color.Hex(0xffc94d) };
            foreach (var (number, week) in pass.GetPassData())
                week!.Validate(pass, WeekNames[number - 1]);
        });
    }

    /// <summary>What a player calls an item. The four currencies are stored under key names.</summary>
    public static string Spoken(string itemName) => Items[itemName].title is { Length: > 0 } title ? title : itemName;

    static IServerItem Target(int address) => ContentLibrary.Get<IServerItem>(address);

    /// <summary>
    /// Needs at least one market object, because the first decides the fallback icon and the
    /// category.
    /// </summary>
    static void Dress(MarketListingData listing)
    {
        var first = Target(listing.marketObjects[0].targetAddress);
        // A single object with a purchase limit also counts as a bundle, so it gets the wide slot
        // and the Featured category.
        var isBundle = listing.marketObjects.Count > 1 || listing.timesPurchasable > 0;
        // Only virtual listings are looked up in the sheet, and they must be there; others use
        // their stored name and the first object's icon.
        var line = listing.isVirtual ? Listings[listing.marketItemName] : null;

        listing.displayName = line?.title ?? listing.marketItemName;
        listing.marketListingIcon = line?.Sprite ?? first.Sprite();
        listing.description = string.Join(", ", listing.marketObjects.Select(Describe));
        listing.UIshape = isBundle ? MarketSlotShape.Horizontal : MarketSlotShape.Box;
        // The order decides: a bundle whose first object is a chest is Featured, and whatever
        // matches no test lands in Shards.
        listing.UIcategory = isBundle ? MarketCategories.Featured
            : first is ItemBase { itemSlot: ItemSlot.LootChest } ? MarketCategories.Chests
            : first.Name() == "CurrencyRuby" ? MarketCategories.Rubies
            : MarketCategories.Shards;
    }

    /// <summary>
    /// Champions are named without a quantity and skip the item sheet. Anything else reads like
    /// "1,500 × name", and its name must be in that sheet.
    /// </summary>
    static string Describe(MarketObject line) =>
        line.marketContext == MarketContext.Champion ? line.targetName : $"{line.quantity:N0} × {Spoken(line.targetName)}";
}
