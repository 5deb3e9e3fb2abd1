namespace SpacetimeDB.Types;

// Predefined quests, listings and passes, keyed by Address. Field order is the wire order.

[Table("quest_definition")]
public sealed partial record QuestDefinitionEntry(
    [Key] int Address, string Type, string QuestName, [Index] int QuestType, int Trigger, int TargetCount,
    List<string> SpecificTargets, List<int> SpawnableQuestsOnCompletion, List<int> Rewards, long StartDateUnix,
    long EndDateUnix, [Index] bool Disabled, bool IsAutoClaimed);

[Table("progress_definition_entry")]
public sealed partial record ProgressDefinitionEntry(
    [Key] int Address, string Type, int ProgressType, string ProgressName, List<int> Stages, List<int> ExpTotals,
    long StartDateUnix, long EndDateUnix, int ConsumedCurrencyAddress, [Index] bool SeasonalAndActive, [Index] bool Defunct);

[Table("market_listing_data")]
public sealed partial record MarketListingDataEntry(
    [Key] int Address, string Type, [Index] string MarketItemName, List<int> MarketObjects, string GroupTag, float CurrentCost,
    float DiscountPercent, bool IsVirtual, int CurrencyType, int VirtualCost, bool Recurring, long SaleStartUnix,
    long SaleEndUnix, [Index] bool IsActive, [Index] bool Obsolete, ulong AmountSold, int TimesPurchasable, string Region,
    bool IsDailyAndUsed, bool Defunct);

[Table("market_object_data")]
public sealed partial record MarketObjectEntry(
    [Key] int Address, string Type, MarketContext MarketContext, string TargetName, int TargetAddress, int Quantity,
    string Variable, bool Defunct);

[Table("battle_pass_entry")]
public sealed partial record BattlepassEntry(
    [Key] int Address, string Type, string BattlePassName, int WeekOne, int WeekTwo, int WeekThree, int WeekFour,
    int DelayPeriod, long UnixStartDate, long UnixEndDate, [Index] bool IsActive);

[Table("battle_week_entry")]
public sealed partial record BattleWeekEntry(
    [Key] int Address, string Type, int DayOne, int DayTwo, int DayThree, int DayFour, int DayFive, int DaySix, int DaySeven);

[Table("battle_pass_day_entry")]
public sealed partial record BattlePassDayEntry(
    [Key] int Address, string Type, int Index, bool RequiredAdToUnlock, List<int> Claimables, bool IsPremium);

[Table("battle_pass_claimable")]
public sealed partial record BpClaimableEntry(
    [Key] int Address, string Type, int TargetAddress, BattlePassContext ObjectContext, int Quantity);
