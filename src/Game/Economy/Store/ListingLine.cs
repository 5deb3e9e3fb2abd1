/*
 * Turns a listing's market objects into lines that the store's panels can word. Of passes each
 * object to Read, which resolves its address and matches it against its context; whatever is
 * neither an item nor a champion becomes null and is dropped, so the result can be shorter than
 * MarketObjects.
 */
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;
using MarketContext = Gloamreach.Content.MarketContext;

namespace Gloamreach.Game.Economy.Store;

/// <summary>One thing that a listing grants, ready to be worded.</summary>
sealed record ListingLine(IServerItem Goods, ItemQuality Quality, int Quantity)
{
    public bool IsChest => Goods is ItemBase { itemSlot: ItemSlot.LootChest };

    public string Name => Goods is ItemBase ? Economy.Goods.NameOf(Goods) : $"{Quality} {Goods.Name()}";

    public string Count => Quantity > 1 ? $"x{Quantity}" : "";

    /// <summary>Lines whose champion or item is unknown are left out.</summary>
    public static List<ListingLine> Of(StMarketListing listing) => [.. listing.MarketObjects.Select(Read).OfType<ListingLine>()];

    /// <summary>
    /// A champion's quality is parsed from the object's variable: "2" becomes (ItemQuality)2, and
    /// text that is no whole number gives the enum's zero value.
    /// </summary>
    static ListingLine? Read(MarketObject line) => (line.marketContext, MirrorUtils.ParseAddress(line.targetAddress)) switch
    {
        (MarketContext.Item, ItemBase item) => new(item, item.itemQuality, line.quantity),
        (MarketContext.Champion, PlayerCharacterData champion) =>
            new(champion, int.TryParse(line.variable, out var quality) ? (ItemQuality)quality : default, line.quantity),
        _ => null,
    };
}
