/*
 * Defines the rows and values that Blueprints fills from the predefined content, along with the
 * Goods that they hand out. They are records with init-only members, but a List inside one can
 * still be changed and is compared by reference, so two rows with equal lists are not equal. Mail
 * and rank rewards hold Goods directly, while quest and pass lines keep a kind, Address and
 * quantity that Goods.Reward turns into one.
 */
namespace Gloamreach.LocalServer.Module;

// Content that only the server reads.

sealed record QuestReward(int Address, string Type, BattlePassContext ObjectContext, int TargetAddress, int Quantity);

sealed record Chest(
    int Address, string Type, string ChestName, int ChestAddress,
    int ResultProbability, int RarityProbability, int ChestCostTable, int ChestBudget);

/// <summary>
/// Six chances and then six counts, in the same order of prizes, so a new prize needs a place in
/// both runs.
/// </summary>
sealed record ChestOutcomes(
    int Address, string Type, string Name,
    float RubyChance, float EquipmentShardChance, float ChampionShardChance, float TalentShardChance,
    float GearChance, float ChampionChance,
    int RubyCount, int EquipmentShardCount, int ChampionShardCount, int TalentShardCount, int GearCount, int ChampionCount);

sealed record ChestRarities(int Address, string Type, string Name, float Common, float Rare, float Epic, float Legendary);

/// <summary>
/// The stacks at the end put champion shards before equipment shards, the opposite of the prices at
/// the start.
/// </summary>
sealed record ChestCosts(
    int Address, string Type, string Name,
    int Ruby, int EquipmentShard, int ChampionShard, int TalentShard,
    int CommonGear, int RareGear, int EpicGear, int LegendaryGear,
    int CommonChampion, int RareChampion, int EpicChampion, int LegendaryChampion,
    int RubyStack, int ChampionShardStack, int EquipmentShardStack);

/// <summary>
/// Sender comes before subject, and both are strings, so a swap would still build.
/// </summary>
sealed record MailEntry(
    int Address, string SenderName, string Subject, string Content, List<Goods> Attachments, long SendableBy, long SendableUntil);

sealed record RankRewards(int Campaign, List<RankReward> Rewards);

sealed record RankReward(int Rank, Goods Goods);

/// <summary>An enemy table or a wildcard deck.</summary>
sealed record AddressList(int Address, string Type, List<int> Members);

sealed record ProgressStageDefinitionEntry(
    int Address, string Type, int StageIndex, int ExpRequired, List<int> Rewards, bool Defunct);

/// <summary>Something a player can be given: an amount of an item, or one champion of a quality.</summary>
sealed record Goods(AttachmentContext Kind, int Address, int AmountOrQuality)
{
    public static Goods Item(int address, int amount) => new(AttachmentContext.Item, address, amount);

    /// <summary>
    /// The quality takes the place of an amount, so two champions need two Goods. Reward drops its
    /// quantity when it comes through here.
    /// </summary>
    public static Goods Champion(int address, ItemQuality quality) => new(AttachmentContext.Champion, address, (int)quality);

    /// <summary>A line of a quest or a pass day, whose champions are Common.</summary>
    public static Goods Reward(BattlePassContext kind, int address, int quantity) =>
        kind == BattlePassContext.Champion ? Champion(address, ItemQuality.Common) : Item(address, quantity);
}
