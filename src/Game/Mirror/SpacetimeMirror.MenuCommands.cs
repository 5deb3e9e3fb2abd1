/*
 * Turns menu actions into records for the SpacetimeOps queue. Nothing in the mirror is changed
 * here, so a menu has to wait for the changed rows before it shows a result. The refresh request
 * alone skips the queue and calls its reducer directly.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

// A command queues one record and returns. Its effect comes back as row changes.
public static partial class SpacetimeMirror
{
    /// <summary>
    /// The order matters, as HandleMail sends the number: ClaimAttached is 0, Delete 1 and Read 2.
    /// </summary>
    public enum MailBehaviour { ClaimAttached, Delete, Read }

    public static void CreateItem() => SpacetimeOps.Queue(new CreateItemData());

    /// <summary>
    /// The list is copied, so the caller may clear or reuse it while the record is still queued.
    /// </summary>
    public static void CraftItem(List<ulong> items) => SpacetimeOps.Queue(new CraftItemData([.. items]));

    public static void CreateChampion() => SpacetimeOps.Queue(new CreateChampionData());

    public static void CraftChampion(List<ulong> champions) => SpacetimeOps.Queue(new CraftChampionData([.. champions]));

    public static void SetChampionLevel(ulong championId, int targetLevel, ulong source = 0) =>
        SpacetimeOps.Queue(new LevelUpChampionData(championId, targetLevel, source));

    /// <summary>
    /// The record takes the address before the page, the reverse of this method. Both are int, so
    /// the compiler would not notice a swap.
    /// </summary>
    public static void LearnTalent(int page, int address) => SpacetimeOps.Queue(new LearnTalentData(address, page));

    /// <summary>
    /// Takes the id of a learned talent's row, not the address used to learn it. ResetTalents sends
    /// this same record, so the server cannot tell the two calls apart.
    /// </summary>
    public static void UnlearnTalent(ulong serverId) => SpacetimeOps.Queue(new UnlearnTalentData(serverId));

    /// <summary>Resets the page that this talent is on.</summary>
    public static void ResetTalents(ulong serverId) => UnlearnTalent(serverId);

    public static void EquipGear(ulong serverId) => SpacetimeOps.Queue(new EquipItemData(serverId));

    public static void UnequipGear(ulong serverId) => SpacetimeOps.Queue(new UnequipItemData(serverId));

    public static void DisenchantItem(ulong itemId) => SpacetimeOps.Queue(new DisenchantItemData(itemId));

    /// <summary>Champions are not disenchanted: nothing is sent.</summary>
    public static void DisenchantChampion()
    {
    }

    public static void OpenLootBox(ulong serverId) => SpacetimeOps.Queue(new LootBoxInfo(serverId));

    public static void ProcessMail(ulong mailId, int behaviour) => SpacetimeOps.Queue(new MailHandler(mailId, behaviour));

    public static void HandleMail(ulong mailId, MailBehaviour behaviour) => ProcessMail(mailId, (int)behaviour);

    public static void AttemptPurchase(ulong listingId) => SpacetimeOps.Queue(new PurchaseAttemptInfo(listingId));

    /// <summary>
    /// Takes the id of the attempt, not of the listing given to AttemptPurchase. Both are ulong, so
    /// a mix-up would compile.
    /// </summary>
    public static void FinalizeVirtualPurchase(ulong attemptId) => SpacetimeOps.Queue(new FinalizeVirtualPurchaseInfo(attemptId));

    public static void UseVoucher(ulong battlePassId) => SpacetimeOps.Queue(new VoucherUnlock(battlePassId));

    public static void UpgradeTier(ulong battlePassId) => SpacetimeOps.Queue(new TierUpgrade(battlePassId));

    public static void ClaimDay(ulong day) => SpacetimeOps.Queue(new ClaimInfo(day));

    public static void ClaimQuest(ulong questId) => SpacetimeOps.Queue(new QuestClaim(questId));

    public static void ClaimProgress(ulong progressId) => SpacetimeOps.Queue(new ProgressClaim(progressId));

    public static void BurnMessage(ulong messageId) => SpacetimeOps.Queue(new MessageReceipt(messageId));

    /// <summary>Asks the server to renew whatever is due. Dropped while offline.</summary>
    public static void RefreshScheduled()
    {
        // This check is what lets the next line treat the connection as not null.
        if (SpacetimeService.IsConnected())
            SpacetimeService.Conn!.Reducers.CheckRefresh();
    }
}
