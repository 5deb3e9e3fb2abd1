/*
 * Describes what can be asked of the module, one sealed record per call, so that the sender and
 * the reader of a call share its name and the layout of its arguments. When a call is reported,
 * ReducerEvent hands its name and argument bytes to Decode the first time a handler asks for the
 * Reducer, and keeps the result until it hears the next call. BSATN writes no field names, so a
 * record's parameters must keep their order: with UserName and Password swapped in LoginStaff, the
 * bytes would still decode, each value in the other's place.
 */
namespace SpacetimeDB.Types;

/// <summary>A call of one of the module's reducers. A record's name is its wire name, misspellings included.</summary>
[Reducers]
public abstract partial record Reducer : IReducerArgs
{
    /// <summary>
    /// Decode is given this name and the argument bytes and nothing else, so the name alone tells
    /// which record to build. EnterGame, Ping, CheckRefresh and LogoutStaff have no arguments at
    /// all and differ in nothing but this. Renaming a record, even to correct the spelling of
    /// MessageRecieved, therefore changes the protocol and has to happen on both sides at once.
    /// </summary>
    public abstract string ReducerName { get; }

    /// <summary>
    /// Has to produce what Decode reads back from a ReducerEvent's Arguments: the parameters in
    /// order, without the name, which travels beside them. BSATN puts a list's count before its
    /// elements, so an empty list still takes up bytes while Ping takes none. CreateItemData has no
    /// fields, so a CreateItem with three of them says only the count, 3.
    /// </summary>
    public abstract void Write(BsatnWriter writer);

    public sealed partial record EnterGame : Reducer;
    public sealed partial record SetAccountName(string AccountName) : Reducer;
    public sealed partial record Ping : Reducer;
    public sealed partial record SetBootConfig(List<BootConfigData> Configs) : Reducer;
    public sealed partial record SetGlobalParams(List<GlobalParamsData> Configs) : Reducer;
    public sealed partial record AddEffector(List<AddEffectorData> DataList) : Reducer;
    public sealed partial record RemoveEffector(List<RemoveEffectorData> DataList) : Reducer;
    public sealed partial record LevelUpChampion(List<LevelUpChampionData> DataList) : Reducer;
    public sealed partial record CreateItem(List<CreateItemData> CreateList) : Reducer;
    public sealed partial record CreateChampion(List<CreateChampionData> CreateList) : Reducer;
    public sealed partial record CraftItem(List<CraftItemData> CraftDatas) : Reducer;
    public sealed partial record CraftChampion(List<CraftChampionData> CraftDatas) : Reducer;
    public sealed partial record EquipItem(List<EquipItemData> DataList) : Reducer;
    public sealed partial record UnequipItem(List<UnequipItemData> DataList) : Reducer;
    public sealed partial record DisenchantItem(List<DisenchantItemData> DataList) : Reducer;
    public sealed partial record LearnTalents(List<LearnTalentData> DataList) : Reducer;
    public sealed partial record UnlearnTalents(List<UnlearnTalentData> DataList) : Reducer;
    public sealed partial record HandleEmbark(List<EmbarkData> DataList) : Reducer;
    public sealed partial record HandleDisembark(List<DisembarkData> DataList) : Reducer;
    public sealed partial record UpdateTransform(List<TransformData> Transforms) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record AttackCalled(List<AttackMessage> Attacks) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record DamageCalled(List<HurtMessage> Damages) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record HealCalled(List<HealMessage> Heals) : Reducer;
    public sealed partial record HandleAnimation(List<AnimationInfo> Shares) : Reducer;
    public sealed partial record InsertCard(List<InsertCardData> DataList) : Reducer;
    public sealed partial record ChangeEntityStat(List<EntityStatInfo> StatData) : Reducer;
    public sealed partial record ReleaseAnimation(List<CleanAnimationInfo> Shares) : Reducer;
    public sealed partial record ClaimStages(List<ProgressClaim> Claims) : Reducer;
    public sealed partial record PauseInstance(List<PauseRequest> Requests) : Reducer;
    public sealed partial record ResumeInstance(List<ResumeRequest> Requests) : Reducer;
    public sealed partial record ProcessMail(List<MailHandler> Handlers) : Reducer;
    public sealed partial record CanPurchase(List<PurchaseAttemptInfo> Attempts) : Reducer;
    public sealed partial record FinalizeVirtualPurchase(List<FinalizeVirtualPurchaseInfo> InfoList) : Reducer;
    public sealed partial record HandleClaimpass(List<ClaimInfo> Claims) : Reducer;
    public sealed partial record HandleTierUpdate(List<TierUpgrade> TierUpgrades) : Reducer;
    public sealed partial record HandleVoucherUnlock(List<VoucherUnlock> VoucherUnlocks) : Reducer;
    public sealed partial record ClaimQuest(List<QuestClaim> Claim) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record MessageRecieved(List<MessageReceipt> MessageReceipts) : Reducer;
    public sealed partial record HandleDoubleRewards(List<DoubleRewardInfo> Infos) : Reducer;
    public sealed partial record HandleOpenLootBox(List<LootBoxInfo> InfoList) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record BurnAttacks(List<BurnAttack> Attack) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record BurnDamages(List<BurnDamage> Attack) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record BurnHeals(List<BurnHeal> Attack) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record ValidateEnemies(List<ValidationRequest> Requests) : Reducer;
    [ReadInto(typeof(SpareObjects<>))] public sealed partial record UpdateEnemyHotData(List<EnemyHotValueTransit> IncomingHotValues) : Reducer;
    public sealed partial record CheckRefresh : Reducer;
    public sealed partial record DeleteAccount(Identity Target, string AccountName) : Reducer;
    public sealed partial record StaffFunction(string JsonLoad) : Reducer;
    public sealed partial record LogoutStaff : Reducer;
    public sealed partial record LoginStaff(string UserName, string Password) : Reducer;
    public sealed partial record CreateStaffAccount(string UserName, string Password, StaffTier Tier, string Bypass) : Reducer;
}
