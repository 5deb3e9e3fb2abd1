/*
 * Loads market objects and listings, leaderboard rewards and mail from embedded CSV files. A
 * listing, a leaderboard or a mail holds lists of plain numbers, so a caller resolves them itself,
 * for example through PredefinedTables.Of with the content class it expects. Loading applies no
 * flags or dates: defunct, inactive and expired rows come back with the rest, and the caller
 * filters them.
 */
using MarketContext = Gloamreach.Content.MarketContext;

namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class MarketObjectModule
    {
        public static List<MarketObjectEntry> GetAllPredefinedMarketObjects() => DataFile.Rows<MarketObjectEntry>("MarketObject");

        public sealed record MarketObjectEntry : PlainRow
        {
            public bool defunct;
            /// <summary>
            /// The alias at the top binds this to the Gloamreach.Content type, and a cell is parsed
            /// by its field's declared type, so changing the alias changes how the column is read.
            /// </summary>
            public MarketContext marketContext;
            public string targetName = "";
            public int targetAddress;
            public int quantity;
            public string variable = "";
        }
    }

    public static class MarketListingDataModule
    {
        public static List<MarketListingDataEntry> GetAllPredefinedMarketListingDatas() =>
            DataFile.Rows<MarketListingDataEntry>("MarketListingData");

        public sealed record MarketListingDataEntry : PlainRow
        {
            public bool isDefunct;
            public string marketItemName = "";
            public string groupTag = "";
            public bool isVirtual;
            public int currencyType;
            public int virtualCost;
            public List<int> marketObjects = [];
            public bool recurring;
            /// <summary>
            /// A long because an int stops at 2147483647, and a larger value would fail the read
            /// with an overflow.
            /// </summary>
            public long saleStartUnix;
            public long saleEndUnix;
            public bool isActive;
            /// <summary>
            /// Decimal keeps a price such as 4.99 exact, which a float cannot.
            /// </summary>
            public decimal currentCost;
            public float discountPercent;
            public int timesPurchasable;
            public bool obsolete;
            public string region = "";
        }
    }

    public static class LeaderboardRewardDataModule
    {
        public static List<LeaderboardRewardDataEntry> GetAllPredefinedLeaderboardRewardDatas() =>
            DataFile.Rows<LeaderboardRewardDataEntry>("LeaderboardRewardData");

        /// <summary>
        /// Not a ClaimableRow, although it also has a targetAddress, so code written for that base
        /// does not accept it.
        /// </summary>
        public sealed record LeaderboardRewardDataEntry : PlainRow
        {
            public AttachmentContext rewardContext;
            public int rank;
            public int targetAddress;
            public int variable;
        }
    }

    public static class LeaderboardRewardsDataModule
    {
        public static List<LeaderboardRewardsDataEntry> GetAllPredefinedLeaderboardRewardsDatas() =>
            DataFile.Rows<LeaderboardRewardsDataEntry>("LeaderboardRewardsData");

        public sealed record LeaderboardRewardsDataEntry : PlainRow
        {
            public LeaderboardType leaderboardType;
            public List<int> rewards = [];
            public int targetCampaignId;
        }
    }

    public static class MailEntryDataModule
    {
        public static List<MailEntryDataEntry> GetAllPredefinedMailEntryDatas() =>
            DataFile.Rows<MailEntryDataEntry>("MailEntryData");

        public sealed record MailEntryDataEntry : PlainRow
        {
            public string mailName = "";
            /// <summary>
            /// Null only when the header lacks the column; an empty cell gives an empty string, so
            /// test for both.
            /// </summary>
            public string? senderName;
            public string? subject;
            /// <summary>
            /// Text with commas must be quoted in the CSV; the reader's Unescape option removes the
            /// quotes.
            /// </summary>
            public string? content;
            public List<int> attachedItems = [];
            public List<int> itemQuantity = [];
            public List<int> attachedChampions = [];
            public List<int> qualities = [];
            public long sendableBy;
            public long sendableUntil;
        }
    }
}
