/*
 * Copies an owned item's or champion's id, definition and quantity at construction, so a later
 * change to the row's quantity does not reach the entry.
 */
namespace Gloamreach.Game.Mirror;

/// <summary>An owned item or champion, as it was when the entry was made.</summary>
[Warm(Occasions.Menu)]
public sealed class ItemBankEntry
{
    public ulong serverId;
    public IServerItem? stItem;
    public int ItemQuantity;
    public bool isChampion;
    public ItemQuality quality;
    public bool IsCurrency;

    public ItemBankEntry() { }

    public ItemBankEntry(StItem item) => (serverId, stItem, ItemQuantity, IsCurrency) =
        (item.ServerId, item.ClientData, item.Data.Quantity, item.ClientData?.itemSlot == ItemSlot.Currency);

    public ItemBankEntry(StChampion champion) => (serverId, stItem, ItemQuantity, isChampion, quality) =
        (champion.ServerId, champion.ClientData, 1, true, (ItemQuality)champion.Data.Quality);

    public ulong ServerId => serverId;

    public string ItemID => stItem?.ItemID() ?? "";

    /// <summary>
    /// A champion's quality was copied from its row, while an item's is read from its definition;
    /// an item without one gets the field's default, which its constructor leaves unset.
    /// </summary>
    public ItemQuality Quality => isChampion || stItem is null ? quality : stItem.Quality();

    public bool IsChampion => isChampion;
}
