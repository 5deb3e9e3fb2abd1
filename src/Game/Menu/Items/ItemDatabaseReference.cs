namespace Gloamreach.Game.Menu.Items;

/// <summary>Finds item definitions by their id text, in any scene.</summary>
public static class ItemDatabaseReference
{
    const float Ultimate = 0.025f, Legendary = 0.05f, Epic = 0.1f, Rare = 0.2f;

    static List<ItemBase> Database => SpacetimeCollection.GetAll<ItemsDatabase>() is [var first, ..] ? first.Database : [];

    public static ItemBase? GetItemFromID(string id)
    {
        var found = Database.Find(item => item.itemID == id);
        if (found is null)
            Log.Error($"No item found with id: {id} in databse!");
        return found;
    }

    /// <summary>Logs fifty draws, and how many there were of each quality.</summary>
    public static void TestItemGet()
    {
        var drawn = Enumerable.Range(0, 50).Select(_ => GetRandomItem(ItemQuality.Common, ItemSlot.Chest)).OfType<ItemBase>().ToList();
        drawn.ForEach(item => Log.Info(item.itemName));
        foreach (var quality in Enum.GetValues<ItemQuality>())
            Log.Info($"{quality}: {drawn.Count(item => item.itemQuality == quality)}");
    }

    /// <summary>Draws a droppable item of a rolled quality; the quality asked for takes no part. The chest slot stands for any slot.</summary>
    public static ItemBase? GetRandomItem(ItemQuality quality, ItemSlot slot)
    {
        var rolled = Dice.Value switch
        {
            < Ultimate => ItemQuality.Ultimate,
            < Ultimate + Legendary => ItemQuality.Legendary,
            < Ultimate + Legendary + Epic => ItemQuality.Epic,
            < Ultimate + Legendary + Epic + Rare => ItemQuality.Rare,
            _ => ItemQuality.Common,
        };
        var candidates = Database.FindAll(item =>
            item.itemQuality == rolled && !item.notDroppable && (slot == ItemSlot.Chest || item.itemSlot == slot));
        return candidates.Count == 0 ? null : Dice.Pick(candidates);
    }
}
