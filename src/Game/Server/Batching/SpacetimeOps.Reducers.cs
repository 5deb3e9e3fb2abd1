/*
 * Binds record types to the server reducers that take them, each with a cooldown and a rule for
 * gathering. Initialize runs RegisterAll to create the operators; Reconnect runs it again with
 * rebinding set, and the same calls then only replace the send actions, leaving queues and
 * cooldowns alone. RegisterReducer queues records one after another, while
 * RegisterLatestPerKeyReducer lets a newer record replace the waiting one with its key. Drain
 * departs from the order here in one point: it sends DisembarkData last.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

public static partial class SpacetimeOps
{
    /// <summary>
    /// Serves both as the queue length that forces an early send and as the most records in one
    /// call, so a forced call is a full one.
    /// </summary>
    public const int EnemySlotFlushThreshold = 150;
    /// <summary>
    /// The least time between two chunks of one queue. It is also the default in RegisterReducer,
    /// but has no effect there without a chunk size.
    /// </summary>
    public const float EnemyChunkCooldown = 3;

    /// <summary>
    /// Sizes both the connection's reserved calls and the attack queue, so the two change together.
    /// </summary>
    const int AttacksInACooldown = Reducer.AttackCalled.AttacksInACooldown;

    /// <summary>A full chunk of the wave spawner's streams does not wait for the cooldown.</summary>
    static bool ChunkFull<T>(List<T> queue) => queue.Count >= EnemySlotFlushThreshold;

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
        // A record type has one operator. Queue throws for a type that is not registered, and a
        // second registration of the same type throws during Initialize.
        RegisterLatestPerKeyReducer<BootConfigData>(config => (ulong)config.Key, all => Server.SetBootConfig(all), 0.1f);
        RegisterLatestPerKeyReducer<GlobalParamsData>(config => (ulong)config.Key, all => Server.SetGlobalParams(all), 0.1f);
        RegisterLatestPerKeyReducer<LevelUpChampionData>(level => level.Key, all => Server.LevelUpChampion(all), 0.1f);
        RegisterReducer<AddEffectorData>(all => Server.AddEffector(all), 0.1f);
        RegisterReducer<RemoveEffectorData>(all => Server.RemoveEffector(all), 0.1f);
        RegisterReducer<CreateItemData>(all => Server.CreateItem(all), 0.1f);
        RegisterReducer<CraftItemData>(all => Server.CraftItem(all), 0.1f);
        RegisterReducer<CreateChampionData>(all => Server.CreateChampion(all), 0.1f);
        RegisterReducer<CraftChampionData>(all => Server.CraftChampion(all), 0.1f);
        // The newer record takes the place of the older: items 7, 8 and 7 again leave two records,
        // with the new 7 still ahead of 8.
        RegisterLatestPerKeyReducer<EquipItemData>(equip => equip.ItemId, all => Server.EquipItem(all), 0.1f);
        RegisterLatestPerKeyReducer<UnequipItemData>(unequip => unequip.ItemId, all => Server.UnequipItem(all), 0.1f);
        RegisterLatestPerKeyReducer<LearnTalentData>(talent => (ulong)talent.Address, all => Server.LearnTalents(all), 0.1f);
        RegisterLatestPerKeyReducer<UnlearnTalentData>(talent => talent.ServerId, all => Server.UnlearnTalents(all), 0.1f);
        // The cooldown starts when a call empties the queue, not when a record comes in. The first
        // transform therefore goes at the next flush, and later ones gather for up to 120 seconds,
        // one per entity.
        RegisterLatestPerKeyReducer<TransformData>(transform => transform.EntityId, all => Server.UpdateTransform(all), 120);
        RegisterLatestPerKeyReducer<EmbarkData>(embark => embark.InstanceId, all => Server.HandleEmbark(all), 0.1f);
        // OneSlot gives the same key to any record, so at most one waits here and a newer one
        // overwrites it.
        RegisterLatestPerKeyReducer<DisembarkData>(OneSlot, all => Server.HandleDisembark(all), 0.1f);
        RegisterReducer<AttackMessage>(all => Server.AttackCalled(all), 120);
        RegisterReducer<HurtMessage>(all => Server.DamageCalled(all), 15);
        RegisterReducer<InsertCardData>(all => Server.InsertCard(all), 0.1f);
        RegisterReducer<HealMessage>(all => Server.HealCalled(all), 14);
        RegisterReducer<EntityStatInfo>(all => Server.ChangeEntityStat(all), 0.3f);
        RegisterReducer<MailHandler>(all => Server.ProcessMail(all), 0.1f);
        RegisterLatestPerKeyReducer<AnimationInfo>(OneSlot, all => Server.HandleAnimation(all), 15.1f);
        RegisterReducer<CleanAnimationInfo>(all => Server.ReleaseAnimation(all), 5);
        RegisterReducer<PauseRequest>(all => Server.PauseInstance(all), 0.02f);
        RegisterReducer<ResumeRequest>(all => Server.ResumeInstance(all), 0.02f);
        RegisterLatestPerKeyReducer<PurchaseAttemptInfo>(OneSlot, all => Server.CanPurchase(all), 0.1f);
        RegisterLatestPerKeyReducer<ClaimInfo>(OneSlot, all => Server.HandleClaimpass(all), 0.1f);
        RegisterLatestPerKeyReducer<TierUpgrade>(OneSlot, all => Server.HandleTierUpdate(all), 0.1f);
        RegisterLatestPerKeyReducer<VoucherUnlock>(OneSlot, all => Server.HandleVoucherUnlock(all), 0.1f);
        RegisterLatestPerKeyReducer<DisenchantItemData>(OneSlot, all => Server.DisenchantItem(all), 0.1f);
        RegisterLatestPerKeyReducer<ProgressClaim>(OneSlot, all => Server.ClaimStages(all), 0.2f);
        RegisterReducer<QuestClaim>(all => Server.ClaimQuest(all), 0.5f);
        RegisterReducer<MessageReceipt>(all => Server.MessageRecieved(all), 0.1f);
        RegisterReducer<DoubleRewardInfo>(all => Server.HandleDoubleRewards(all), 0.01f);
        RegisterReducer<FinalizeVirtualPurchaseInfo>(all => Server.FinalizeVirtualPurchase(all), 0.01f);
        RegisterLatestPerKeyReducer<LootBoxInfo>(OneSlot, all => Server.HandleOpenLootBox(all), 0.01f);
        RegisterReducer<BurnAttack>(all => Server.BurnAttacks(all), 5);
        RegisterReducer<BurnDamage>(all => Server.BurnDamages(all), 5);
        RegisterReducer<BurnHeal>(all => Server.BurnHeals(all), 5);
        // With 400 waiting, 150 go at once and 150 more after the chunk cooldown. The last 100 are
        // below the threshold, so they also wait for the 40 seconds counted from when the queue
        // was last emptied.
        RegisterReducer<ValidationRequest>(
            all => Server.ValidateEnemies(all), 40, forceFlushPredicate: ChunkFull, chunkSize: EnemySlotFlushThreshold);
        // Chunked by the same rule, but with its own queue and times, so a full chunk of
        // validations does not hold these back.
        RegisterReducer<EnemyHotValueTransit>(
            all => Server.UpdateEnemyHotData(all), 60, forceFlushPredicate: ChunkFull, chunkSize: EnemySlotFlushThreshold);
        // Must follow the registration of AttackMessage: Reserve looks the operator up by type and
        // does nothing if there is none. Running again on a reconnect is harmless, since
        // EnsureCapacity never shrinks a list.
        Reserve<AttackMessage>(AttacksInACooldown);
    }

    /// <summary>The key of a record of which only the newest matters.</summary>
    static ulong OneSlot(object record) => 0;
}
