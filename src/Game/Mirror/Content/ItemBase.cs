/*
 * Defines gear, currencies and chests as plain records, and holds them in one database asset that
 * is searched by Address or by part of a name. Lookups walk the list from the start, so the first
 * match wins and list order matters when entries collide.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>The definition of a piece of gear, a currency or a chest.</summary>
[Warm(Occasions.Menu)]
public sealed class ItemBase(string name, string id, ItemQuality quality, ItemSlot slot) : SpacetimePOCO, IServerItem
{
    [SpacetimeSerialize] public bool defunct;
    [SpacetimeSerialize] public string itemName = name;
    [SpacetimeSerialize] public string itemID = id;
    [SpacetimeSerialize] public ItemQuality itemQuality = quality;
    [SpacetimeSerialize] public ItemSlot itemSlot = slot;
    public Sprite? itemIcon;
    [SpacetimeSerialize] public List<StatEffector> itemEffects = [];
    /// <summary>
    /// Starts true, so a definition has to clear it explicitly.
    /// </summary>
    [SpacetimeSerialize] public bool notDroppable = true;

    public override string GetName() => itemName;

    public Sprite? Sprite() => itemIcon;

    public string Name() => itemName;

    public ItemQuality Quality() => itemQuality;

    public int LocalAddress() => Address;

    public Type ObjectType() => typeof(ItemBase);

    public string ItemID() => itemID;
}

/// <summary>Every item definition.</summary>
public sealed class ItemsDatabase : SpacetimeClientData
{
    [SpacetimeSerialize] public List<ItemBase> Database = [];

    public override string GetName() => "Item Database";

    public ItemBase? GetItem(int address) => Database.Find(item => item.Address == address);

    public bool Contains(int address) => GetItem(address) != null;

    /// <summary>
    /// Without a match the address is 0 and the name empty. An empty text is contained in any name,
    /// so it matches the first item.
    /// </summary>
    public bool Contains(string itemName, out int address, out string completeName) =>
        Database.FindByName(itemName, out address, out completeName);

    public List<string> GetAllNames() => Database.ConvertAll(item => item.itemName);

    /// <summary>
    /// Hands out the live list, so a caller that sorts or edits it changes the database.
    /// </summary>
    public List<ItemBase> GetAll() => Database;
}
