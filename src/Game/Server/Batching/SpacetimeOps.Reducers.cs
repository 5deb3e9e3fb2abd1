using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

public static partial class SpacetimeOps
{
    public const int EnemySlotFlushThreshold = 150;
    public const float EnemyChunkCooldown = 3;

    // Looked up at each send, so that a renewed connection needs no rebinding.
    static RemoteReducers Server => SpacetimeService.Conn!.Reducers;

    // In flush order. The number is the cooldown, in game seconds.
    static void RegisterAll()
    {
        LatestPer<BootConfigData>(config => (ulong)config.Key, 0.1f, all => Server.SetBootConfig(all));
        LatestPer<GlobalParamsData>(config => (ulong)config.Key, 0.1f, all => Server.SetGlobalParams(all));
        LatestPer<LevelUpChampionData>(level => level.Key, 0.1f, all => Server.LevelUpChampion(all));
        Every<AddEffectorData>(0.1f, all => Server.AddEffector(all));
        Every<RemoveEffectorData>(0.1f, all => Server.RemoveEffector(all));
        Every<CreateItemData>(0.1f, all => Server.CreateItem(all));
        Every<CraftItemData>(0.1f, all => Server.CraftItem(all));
        Every<CreateChampionData>(0.1f, all => Server.CreateChampion(all));
        Every<CraftChampionData>(0.1f, all => Server.CraftChampion(all));
        LatestPer<EquipItemData>(equip => equip.ItemId, 0.1f, all => Server.EquipItem(all));
        LatestPer<UnequipItemData>(unequip => unequip.ItemId, 0.1f, all => Server.UnequipItem(all));
        LatestPer<LearnTalentData>(talent => (ulong)talent.Address, 0.1f, all => Server.LearnTalents(all));
        LatestPer<UnlearnTalentData>(talent => talent.ServerId, 0.1f, all => Server.UnlearnTalents(all));
        LatestPer<TransformData>(transform => transform.EntityId, 120, all => Server.UpdateTransform(all));
        LatestPer<EmbarkData>(embark => embark.InstanceId, 0.1f, all => Server.HandleEmbark(all));
        Latest<DisembarkData>(0.1f, all => Server.HandleDisembark(all));
        Every<AttackMessage>(120, all => Server.AttackCalled(all));
        Every<HurtMessage>(15, all => Server.DamageCalled(all));
        Every<InsertCardData>(0.1f, all => Server.InsertCard(all));
        Every<HealMessage>(14, all => Server.HealCalled(all));
        Every<EntityStatInfo>(0.3f, all => Server.ChangeEntityStat(all));
        Every<MailHandler>(0.1f, all => Server.ProcessMail(all));
        Latest<AnimationInfo>(15.1f, all => Server.HandleAnimation(all));
        Every<CleanAnimationInfo>(5, all => Server.ReleaseAnimation(all));
        Every<PauseRequest>(0.02f, all => Server.PauseInstance(all));
        Every<ResumeRequest>(0.02f, all => Server.ResumeInstance(all));
        Latest<PurchaseAttemptInfo>(0.1f, all => Server.CanPurchase(all));
        Latest<ClaimInfo>(0.1f, all => Server.HandleClaimpass(all));
        Latest<TierUpgrade>(0.1f, all => Server.HandleTierUpdate(all));
        Latest<VoucherUnlock>(0.1f, all => Server.HandleVoucherUnlock(all));
        Latest<DisenchantItemData>(0.1f, all => Server.DisenchantItem(all));
        Latest<ProgressClaim>(0.2f, all => Server.ClaimStages(all));
        Every<QuestClaim>(0.5f, all => Server.ClaimQuest(all));
        Every<MessageReceipt>(0.1f, all => Server.MessageRecieved(all));
        Every<DoubleRewardInfo>(0.01f, all => Server.HandleDoubleRewards(all));
        Every<FinalizeVirtualPurchaseInfo>(0.01f, all => Server.FinalizeVirtualPurchase(all));
        Latest<LootBoxInfo>(0.01f, all => Server.HandleOpenLootBox(all));
        Every<BurnAttack>(5, all => Server.BurnAttacks(all));
        Every<BurnDamage>(5, all => Server.BurnDamages(all));
        Every<BurnHeal>(5, all => Server.BurnHeals(all));
        Chunked<ValidationRequest>(40, all => Server.ValidateEnemies(all));
        Chunked<EnemyHotValueTransit>(60, all => Server.UpdateEnemyHotData(all));
    }

    static void Every<T>(float cooldown, Action<List<T>> send) where T : IBsatn => Register(new BatchOperator<T>(send, cooldown));

    static void Latest<T>(float cooldown, Action<List<T>> send) where T : IBsatn => LatestPer(_ => 0, cooldown, send);

    static void LatestPer<T>(Func<T, ulong> key, float cooldown, Action<List<T>> send) where T : IBsatn =>
        Register(new BatchOperator<T>(send, cooldown) { Key = key });

    static void Chunked<T>(float cooldown, Action<List<T>> send) where T : IBsatn =>
        Register(
            new BatchOperator<T>(send, cooldown) { ChunkSize = EnemySlotFlushThreshold, ChunkCooldown = EnemyChunkCooldown });
}
