/*
 * Holds the data of a loot table: the address of its key item, its rolls and its weighted entries.
 * Neither class draws loot or adds up weights. Both store values and build a name from them.
 */
using Gloamreach.Game.Economy.Pickers;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>A weighted loot table that is opened with a key item.</summary>
public sealed class LootMapDefinition : SpacetimeClientData
{
    public string LootMapName = "";
    [SpacetimeSerialize] public int keyItemAddress;
    public SearchItems? searchItems;
    [SpacetimeSerialize] public int rolls;
    [SpacetimeSerialize] public List<LootRewardDefinition> lootRewards = [];
    /// <summary>
    /// Stored beside the entries and not computed from them here, so editing a weight leaves this
    /// total and the factor below unchanged.
    /// </summary>
    [SpacetimeSerialize] public float totalWeight;
    [SpacetimeSerialize] public float normalizationFactor;

    public IReadOnlyList<LootRewardDefinition> LootRewards => lootRewards;
    public float TotalWeight => totalWeight;
    public float NormalizationFactor => normalizationFactor;

    public override string GetName() => $"{keyItemAddress} | {nameof(LootMapDefinition)} | {LootMapName}";
}

/// <summary>One weighted entry of a loot table.</summary>
public sealed class LootRewardDefinition : SpacetimeClientData
{
    [SpacetimeSerialize] public LootType lootType;
    public SearchItems? searchItems;
    public SearchChampion? champions;
    [SpacetimeSerialize] public string targetName = "";
    [SpacetimeSerialize] public int targetAddress;
    [SpacetimeSerialize] public int quantity;
    [SpacetimeSerialize] public float weight;

    public LootType Loot => lootType;
    public int TargetAddress => targetAddress;
    public int Quantity => quantity;
    public float Weight => weight;

    /// <summary>
    /// An entry of weight 5 and quantity 10 for "Gem" is named "LootRewardDefinition | 5 | 10 |
    /// Gem".
    /// </summary>
    public override string GetName() => $"{nameof(LootRewardDefinition)} | {weight} | {quantity} | {targetName}";
}
