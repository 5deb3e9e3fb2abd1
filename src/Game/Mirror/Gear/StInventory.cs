using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's gear, chests and currency stacks, grouped by the context that each row has now.</summary>
public sealed class StInventory : TableMirror<Item, StItem>
{
    protected override bool ReplacesKnownRows => true;

    /// <summary>Every row, also those marked deleted.</summary>
    public IReadOnlyCollection<StItem> Items => Held;

    public StItem? FindItem(ulong serverId) => Find(serverId);

    public bool TryGetItem(ulong serverId, [NotNullWhen(true)] out StItem? item) => TryGet(serverId, out item);

    public List<StItem> GetGroup(ItemContext context) => [.. Held.Where(item => item.Context == context)];

    public List<StItem> Equipped() => GetGroup(ItemContext.Equipped);

    public List<StItem> Inventory() => GetGroup(ItemContext.Inventory);

    public List<StItem> Wallet() => GetGroup(ItemContext.Currency);

    public List<StItem> All() => [.. Held.Where(item => item.Context != ItemContext.Deleted)];
}

/// <summary>One piece of gear, chest or currency stack.</summary>
public sealed class StItem : ContentWrapper<Item, StItem, ItemDataEntry, ItemBase>
{
    public ItemContext Context => IsLive ? (ItemContext)Data.ItemContext : ItemContext.Deleted;

    protected override int AddressOf(Item row) => row.Address;
}
