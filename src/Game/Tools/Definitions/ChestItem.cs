/*
 * Defines a chest and the three tables it draws on: chances by kind of reward, chances by rarity,
 * and costs. The chest refers to its tables by object, but its Signature passes on only their
 * addresses, so each table needs its Address before the chest's text is built. Each Signature
 * hands its values to UploadText.Of by position, starting with the address.
 */
using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>A loot chest: the server spends its budget on rewards drawn from its tables.</summary>
public sealed class ChestItem : SpacetimeClientData
{
    [SpacetimeSerialize] public string chestName = "";
    /// <summary>
    /// Filled in together with chestName by OnValidate from the item picked in searchItems.
    /// </summary>
    [SpacetimeSerialize, SerializeCollection(typeof(ItemBase))] public int chestAddress;
    public SearchItems? searchItems;
    /// <summary>
    /// This table and the two below start out null and must be assigned before Signature, which
    /// reads their addresses.
    /// </summary>
    [SpacetimeSerialize] public ChestProbability resultProbability = null!;
    [SpacetimeSerialize] public ChestRaritiesProbability rarityProbability = null!;
    [SpacetimeSerialize] public ChestRarityCosts chestCostTable = null!;
    [SpacetimeSerialize] public int chestBudget;

    /// <summary>
    /// Ends in the type's name, as the tables' names do, so that definitions of different types
    /// with the same label keep different names.
    /// </summary>
    public override string GetName() => $"{chestName} | {chestAddress} | {nameof(ChestItem)}";

    /// <summary>
    /// Without a picker the call is skipped, and the name and address keep their present values.
    /// </summary>
    public void OnValidate() => searchItems?.UpdateMatches(out chestName, out chestAddress);

    /// <summary>
    /// The values have no labels here, so their order carries their meaning. Adding or moving one
    /// changes what the receiver reads at each position.
    /// </summary>
    public string Signature() => UploadText.Of(Address, nameof(ChestItem), chestName, chestAddress,
        resultProbability.Address, rarityProbability.Address, chestCostTable.Address, chestBudget);
}

/// <summary>How likely each kind of reward is, and how many of each are guaranteed.</summary>
public sealed class ChestProbability : SpacetimeClientData
{
    [SpacetimeSerialize] public string probabilityName = "";
    [SpacetimeSerialize] public float redRubyChance, equipShardChance, champShardChance, talShardChance;
    [SpacetimeSerialize] public float equipmentChance, championChance;
    /// <summary>
    /// Counts of guaranteed rewards, one for each chance above and in the same order: ruby, the
    /// three kinds of shard, equipment, champion.
    /// </summary>
    [SpacetimeSerialize] public int willGetRubyCount, willGetEquipShardCount, willGetChampShardCount, willGetTalShardCount;
    [SpacetimeSerialize] public int willGetEquipmentCount, willGetChampionCount;

    public override string GetName() => $"{probabilityName} | {nameof(ChestProbability)}";

    public string Signature() => UploadText.Of(Address, nameof(ChestProbability), probabilityName,
        redRubyChance, equipShardChance, champShardChance, talShardChance, equipmentChance, championChance,
        willGetRubyCount, willGetEquipShardCount, willGetChampShardCount, willGetTalShardCount,
        willGetEquipmentCount, willGetChampionCount);
}

/// <summary>
/// How likely each rarity is. Nothing in this class checks what the four chances add up to.
/// </summary>
public sealed class ChestRaritiesProbability : SpacetimeClientData
{
    [SpacetimeSerialize] public string rarityName = "";
    [SpacetimeSerialize] public float commonChance, rareChance, epicChance, legendaryChance;

    public override string GetName() => $"{rarityName} | {nameof(ChestRaritiesProbability)}";

    public string Signature() =>
        UploadText.Of(Address, nameof(ChestRaritiesProbability), rarityName,
            commonChance, rareChance, epicChance, legendaryChance);
}

/// <summary>What each reward takes out of a chest's budget.</summary>
public sealed class ChestRarityCosts : SpacetimeClientData
{
    [SpacetimeSerialize] public string rarityTableCostName = "";
    [SpacetimeSerialize] public int perRubies, perEquipmentShard, perChampionShard, perTalShard;
    /// <summary>
    /// Gear and champions cost by rarity, whereas rubies and shards above have one price each.
    /// </summary>
    [SpacetimeSerialize] public int perGearCommon, perGearRare, perGearEpic, perGearLegend;
    [SpacetimeSerialize] public int perChampCommon, perChampRare, perChampEpic, perChampLegend;
    [SpacetimeSerialize] public int rubyStack, championShardStack, equipmentShardStack;

    public override string GetName() => $"{rarityTableCostName} | {nameof(ChestRarityCosts)}";

    /// <summary>The server's insert command takes no stack sizes.</summary>
    public string Signature() => UploadText.Of(Address, nameof(ChestRarityCosts), rarityTableCostName,
        perRubies, perEquipmentShard, perChampionShard, perTalShard, perGearCommon, perGearRare, perGearEpic, perGearLegend,
        perChampCommon, perChampRare, perChampEpic, perChampLegend);
}
