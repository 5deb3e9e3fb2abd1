/*
 * Describes the prizes of one leaderboard as a flat list that is searched by rank.
 * GetRewardsForRank goes through GetReward, and a prize found there can look up its item with
 * TryGetItem. LeaderboardRewardConverter stands apart and only stores pasted text, without parsing
 * it.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>What one leaderboard pays, by final rank.</summary>
public sealed class LeaderboardRewardsData : SpacetimeClientData
{
    public CampaignAsset? campaign;
    [SpacetimeSerialize] public LeaderboardType leaderboardType;
    [SpacetimeSerialize] public List<LeaderboardRewardData> rewards = [];
    [SpacetimeSerialize, SerializeCollection(typeof(CampaignAsset))] public int targetCampaignId;

    public LeaderboardType LeaderboardType => leaderboardType;
    public int TargetCampaignId => targetCampaignId;
    public IReadOnlyList<LeaderboardRewardData> Rewards => rewards;

    /// <summary>
    /// Several prizes may carry one rank, and all of them come back in list order; a rank without
    /// prizes gives an empty list. Paying ranks 4 to 10 alike takes seven entries.
    /// </summary>
    public List<LeaderboardRewardData> GetReward(int rank) => rewards.FindAll(reward => reward.rank == rank);

    public List<LeaderboardRewardData> GetRewardsForRank(int targetRank) => GetReward(targetRank);
}

/// <summary>One prize for one exact rank.</summary>
public sealed class LeaderboardRewardData : SpacetimeClientData
{
    [SpacetimeSerialize] public AttachmentContext rewardContext;
    [SpacetimeSerialize] public int rank;
    [SpacetimeSerialize] public int targetAddress;

    /// <summary>The amount paid.</summary>
    [SpacetimeSerialize] public int variable;

    public string targetName = "";

    public AttachmentContext RewardContext => rewardContext;
    public int Rank => rank;
    public int TargetAddress => targetAddress;
    public int Variable => variable;

    public async Task<(bool Found, IServerItem? Item)> TryGetItem()
    {
        // Only the Item context is looked up. Another context gives false and null without a call
        // to the collection.
        var item = rewardContext == AttachmentContext.Item ? await SpacetimeCollection.GetAsync<ItemBase>(targetAddress) : null;
        return (item != null, item);
    }
}

/// <summary>Reward sheets as pasted from a spreadsheet.</summary>
public sealed class LeaderboardRewardConverter
{
    public string excelToStringChests = "";
    public string excelToStringItems = "";

    public string ChestsData => excelToStringChests;
    public string ItemsData => excelToStringItems;
}
