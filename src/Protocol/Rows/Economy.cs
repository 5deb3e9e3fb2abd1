/*
 * Declares the row shapes that a player's quests, mail, purchases, passes and rankings are read
 * into, with attributes naming each table and marking its key and indexed columns. The records are
 * plain data except Quest, which also recycles its own objects. A quest row that an update
 * replaces goes to RetiredRows<Quest>, and Shared later takes one from there and overwrites it
 * with the columns of the next row read. LeaderboardEntry has no table of its own and travels
 * inside the TopEntries list of a Leaderboard.
 */
namespace SpacetimeDB.Types;

// Quests, mail, the store, passes and leaderboards, as one player has them. Field order is the wire order.

[Table("quest")]
public sealed partial record Quest(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] int QuestEntry, [Index] int QuestType, [Index] int QuestTriggerType,
    long DetailState, int QuestProgress, Timestamp LastUpdated, bool QuestCompleted, bool QuestClaimed);

// A run's kills advance several quests at each report, so a quest that one replaced is read into again.
public sealed partial record Quest
{
    /// <summary>
    /// Once this has run, the object behind the earlier row may be refilled by Shared as a
    /// different quest. Code that needs old values later must copy them out, not keep the
    /// reference. A record also hashes by its values, so a quest kept as a hash key would no longer
    /// be found after a refill.
    /// </summary>
    static void IRow<Quest>.Superseded(Quest before, Quest after) =>
        RetiredRows<Quest>.Replaced(before, after);

    /// <summary>
    /// Takes the ten columns in the record's own order, already read. A column added to Quest has
    /// to be added here and to the assignments below, or a reused object would carry over the last
    /// quest's value.
    /// </summary>
    static Quest? Shared(
        ulong serverId, Identity owner, int questEntry, int questType, int questTriggerType, long detailState, int questProgress,
        Timestamp lastUpdated, bool questCompleted, bool questClaimed)
    {
        // With nothing retired to reuse, null tells the caller to make a new Quest.
        if (!RetiredRows<Quest>.TryTake(out var quest))
            return null;

        (quest.ServerId, quest.Owner, quest.QuestEntry, quest.QuestType, quest.QuestTriggerType) =
            (serverId, owner, questEntry, questType, questTriggerType);
        (quest.DetailState, quest.QuestProgress, quest.LastUpdated, quest.QuestCompleted, quest.QuestClaimed) =
            (detailState, questProgress, lastUpdated, questCompleted, questClaimed);
        // All ten columns are overwritten by now: an object retired at QuestProgress 7 and
        // refilled for a new quest at 0 reads 0.
        return quest;
    }
}

[Table("progress")]
public sealed partial record Progress(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] int ProgressEntry, uint Stage, int TotalProgressPoints,
    bool ProgressCompleted, int ClaimedStages, Timestamp LastProgress);

[Table("mail")]
public sealed partial record Mail(
    [Key] ulong ServerId, [Index] Identity Owner, Identity Sender, string SenderName, Timestamp ReceiptTime, string Subject,
    string Content, bool IsRead, [Index] bool IsDeleted, bool HasClaimableAttachments, int Address);

[Table("attachment")]
public sealed partial record Attachment(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] ulong MailId, int Context, ulong ProducedId, int Address,
    int Variable, bool IsClaimed);

[Table("market_listing")]
public sealed partial record MarketListing(
    [Key] ulong ServerId, [Index] int Address, [Index] Identity Owner, bool PurchaseCapReached);

[Table("attempt_market_purchase")]
public sealed partial record PurchaseAttempt(
    [Key] ulong ServerId, [Index] Identity Owner, ulong EntityId, bool PurchaseWillSucceed, ulong ListingId, string AttemptKey);

[Table("market_purchase")]
public sealed partial record Purchase(
    [Key] ulong ServerId, [Index] ulong ListingPurchased, [Index] int ListingAddress, [Index] Identity SenderId,
    [Index] Identity Owner, long TimeOfPurchaseUnixSeconds, [Index] string JsonOverload, ulong AttemptId, string Reciept);

[Table("market_best_sellers")]
public sealed partial record BestSellersData(
    [Key] int ItemAddress, List<int> ListingAddresses, int CurrentBestSeller, Timestamp LastPurchase);

[Table("battle_pass")]
public sealed partial record Battlepass(
    [Key] ulong ServerId, [Index] ulong EntityId, [Index] Identity Owner, bool AdBlocked, int CurrentUnlocked, int CurrentTier,
    int Address, bool IsVisible);

[Table("battle_pass_claim")]
public sealed partial record BattlepassClaim(
    [Key] ulong ServerId, [Index] ulong EntityId, [Index] ulong BattlePass, [Index] Identity Owner, bool NeedToWatchAd,
    int DayAddress, int ClaimState, bool Claimable, int Index, Timestamp DateUnlocked, Timestamp DateClaimed, bool IsVisible);

[Table("boardinfo")]
public sealed partial record BoardInfo(
    [Key] ulong RowId, [Index] Identity Owner, string PlayerName, LeaderboardType Type, [Index] int CampaignId, int ScoreValue);

[Table("leaderboard")]
public sealed partial record Leaderboard(
    [Key] ulong Id, [Index] int CampaignId, LeaderboardType Type, List<LeaderboardEntry> TopEntries, long NextResetUnix);

[Bsatn]
public sealed partial record LeaderboardEntry(string PlayerName, int Value);
