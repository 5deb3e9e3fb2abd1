using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Game.Mirror;

/// <summary>Searches among bank entries. Stacks of one currency count as the same item.</summary>
public static class ItemBankUtil
{
    public static bool HasItem(this IEnumerable<ItemBankEntry?> entries, StItem item) => entries.TryGetItem(item, out _);

    public static bool TryGetItem(
        this IEnumerable<ItemBankEntry?> entries, StItem item, [NotNullWhen(true)] out ItemBankEntry? entry)
    {
        entry = entries.FirstOrDefault(held =>
            held?.serverId == item.ServerId || (held is { IsCurrency: true } && held.ItemID == item.ClientData?.itemID));
        return entry is not null;
    }

    public static void HandleInventoryRemove(this List<ItemBankEntry> list, StItem item) =>
        list.RemoveAll(held => held.serverId == item.ServerId);

    public static void HandleInventoryRemove(this ItemBankEntry?[] cells, StItem item)
    {
        if (Array.FindIndex(cells, held => held?.serverId == item.ServerId) is >= 0 and var cell)
            cells[cell] = null;
    }
}

/// <summary>The definition behind an owned item or champion.</summary>
public static class ServerItemUtil
{
    /// <param name="type">0 for an item, anything else for a champion.</param>
    public static IServerItem? GetItem(ulong id, int type) =>
        type == 0 ? SpacetimeMirror.Inventory.Find(id)?.ClientData : SpacetimeMirror.Roster.Find(id)?.ClientData;
}
