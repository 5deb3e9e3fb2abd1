using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

public static partial class SpacetimeOps
{
    public const int EnemySlotFlushThreshold = 150;
    public const float EnemyChunkCooldown = 3;

    const int AttacksInACooldown = Reducer.AttackCalled.AttacksInACooldown;

    static int EnemySlotChunk() => EnemySlotFlushThreshold;

    /// <summary>
    /// Frames for the longest calls that a fight makes, which only its later cooldowns gather: a cooldown's worth of attack
    /// reports, each of a few dozen bytes.
    /// </summary>
    public static void ReserveFightCalls() => SpacetimeService.Conn?.ReserveCalls(AttacksInACooldown * 32);

    // Looked up at each send, so that a renewed connection needs no rebinding.
    static RemoteReducers Server => SpacetimeService.Conn!.Reducers;

    // In flush order. The number is the cooldown, in game seconds.
    static void RegisterAll()
    {
        RegisterLatestPerKeyReducer<BootConfigData>(config => (ulong)config.Key, 0.1f, all => Server.SetBootConfig(all));
        RegisterLatestPerKeyReducer<GlobalParamsData>(config => (ulong)config.Key, 0.1f, all => Server.SetGlobalParams(all));
        RegisterLatestPerKeyReducer<LevelUpChampionData>(level => level.Key, 0.1f, all => Server.LevelUpChampion(all));
        RegisterReducer<AddEffectorData>(0.1f, all => Server.AddEffector(all));
        RegisterReducer<RemoveEffectorData>(0.1f, all => Server.RemoveEffector(all));
        RegisterReducer<CreateItemData>(0.1f, all => Server.CreateItem(all));
        RegisterReducer<CraftItemData>(0.1f, all => Server.CraftItem(all));
        RegisterReducer<CreateChampionData>(0.1f, all => Server.CreateChampion(all));
        RegisterReducer<CraftChampionData>(0.1f, all => Server.CraftChampion(all));
        RegisterLatestPerKeyReducer<EquipItemData>(equip => equip.ItemId, 0.1f, all => Server.EquipItem(all));
        RegisterLatestPerKeyReducer<UnequipItemData>(unequip => unequip.ItemId, 0.1f, all => Server.UnequipItem(all));
        RegisterLatestPerKeyReducer<LearnTalentData>(talent => (ulong)talent.Address, 0.1f, all => Server.LearnTalents(all));
        RegisterLatestPerKeyReducer<UnlearnTalentData>(talent => talent.ServerId, 0.1f, all => Server.UnlearnTalents(all));
        RegisterLatestPerKeyReducer<TransformData>(transform => transform.EntityId, 120, all => Server.UpdateTransform(all));
        RegisterLatestPerKeyReducer<EmbarkData>(embark => embark.InstanceId, 0.1f, all => Server.HandleEmbark(all));
        RegisterLatestPerKeyReducer<DisembarkData>(OneSlot, 0.1f, all => Server.HandleDisembark(all));
        RegisterReducer<AttackMessage>(120, all => Server.AttackCalled(all), capacity: AttacksInACooldown);
        RegisterReducer<HurtMessage>(15, all => Server.DamageCalled(all));
        RegisterReducer<InsertCardData>(0.1f, all => Server.InsertCard(all));
        RegisterReducer<HealMessage>(14, all => Server.HealCalled(all));
        RegisterReducer<EntityStatInfo>(0.3f, all => Server.ChangeEntityStat(all));
        RegisterReducer<MailHandler>(0.1f, all => Server.ProcessMail(all));
        RegisterLatestPerKeyReducer<AnimationInfo>(OneSlot, 15.1f, all => Server.HandleAnimation(all));
        RegisterReducer<CleanAnimationInfo>(5, all => Server.ReleaseAnimation(all));
        RegisterReducer<PauseRequest>(0.02f, all => Server.PauseInstance(all));
        RegisterReducer<ResumeRequest>(0.02f, all => Server.ResumeInstance(all));
        RegisterLatestPerKeyReducer<PurchaseAttemptInfo>(OneSlot, 0.1f, all => Server.CanPurchase(all));
        RegisterLatestPerKeyReducer<ClaimInfo>(OneSlot, 0.1f, all => Server.HandleClaimpass(all));
        RegisterLatestPerKeyReducer<TierUpgrade>(OneSlot, 0.1f, all => Server.HandleTierUpdate(all));
        RegisterLatestPerKeyReducer<VoucherUnlock>(OneSlot, 0.1f, all => Server.HandleVoucherUnlock(all));
        RegisterLatestPerKeyReducer<DisenchantItemData>(OneSlot, 0.1f, all => Server.DisenchantItem(all));
        RegisterLatestPerKeyReducer<ProgressClaim>(OneSlot, 0.2f, all => Server.ClaimStages(all));
        RegisterReducer<QuestClaim>(0.5f, all => Server.ClaimQuest(all));
        RegisterReducer<MessageReceipt>(0.1f, all => Server.MessageRecieved(all));
        RegisterReducer<DoubleRewardInfo>(0.01f, all => Server.HandleDoubleRewards(all));
        RegisterReducer<FinalizeVirtualPurchaseInfo>(0.01f, all => Server.FinalizeVirtualPurchase(all));
        RegisterLatestPerKeyReducer<LootBoxInfo>(OneSlot, 0.01f, all => Server.HandleOpenLootBox(all));
        RegisterReducer<BurnAttack>(5, all => Server.BurnAttacks(all));
        RegisterReducer<BurnDamage>(5, all => Server.BurnDamages(all));
        RegisterReducer<BurnHeal>(5, all => Server.BurnHeals(all));
        RegisterReducer<ValidationRequest>(40, all => Server.ValidateEnemies(all), EnemySlotChunk);
        RegisterReducer<EnemyHotValueTransit>(60, all => Server.UpdateEnemyHotData(all), EnemySlotChunk);
    }

    /// <summary>The key of a record of which only the newest matters.</summary>
    static ulong OneSlot(object record) => 0;
}
