namespace SpacetimeDB.Types;

// What the menus ask for. Field order is the wire order.

[Bsatn]
public sealed partial record BootConfigData(int Key, int Value);

[Bsatn]
public sealed partial record GlobalParamsData(int Key, float Value);

[Bsatn]
public sealed partial record LevelUpChampionData(ulong Key, int Value, ulong Source);

[Bsatn]
public sealed partial record CreateItemData;

[Bsatn]
public sealed partial record CreateChampionData;

[Bsatn]
public sealed partial record CraftItemData(List<ulong> Values);

[Bsatn]
public sealed partial record CraftChampionData(List<ulong> Values);

[Bsatn]
public sealed partial record EquipItemData(ulong ItemId);

[Bsatn]
public sealed partial record UnequipItemData(ulong ItemId);

[Bsatn]
public sealed partial record DisenchantItemData(ulong ItemId);

[Bsatn]
public sealed partial record LearnTalentData(int Address, int Page);

[Bsatn]
public sealed partial record UnlearnTalentData(ulong ServerId);

[Bsatn]
public sealed partial record ProgressClaim(ulong ProgressId);

[Bsatn]
public sealed partial record MailHandler(ulong MailId, int Behaviour);

[Bsatn]
public sealed partial record PurchaseAttemptInfo(ulong ListingId);

[Bsatn]
public sealed partial record FinalizeVirtualPurchaseInfo(ulong AttemptId);

[Bsatn]
public sealed partial record ClaimInfo(ulong ClaimId);

[Bsatn]
public sealed partial record TierUpgrade(ulong PassId);

[Bsatn]
public sealed partial record VoucherUnlock(ulong PassId);

[Bsatn]
public sealed partial record QuestClaim(ulong TargetQuests);

[Bsatn]
public partial record struct MessageReceipt(ulong MessageId);

[Bsatn]
public sealed partial record LootBoxInfo(ulong ItemId);
