/*
 * Loads quests and their rewards, and battle passes with their weeks and items, from embedded CSV
 * files. Passes, weeks and items hold numbers, not objects, so moving from one level to the next
 * is a lookup by the caller. Quest rewards and battle pass claimables inherit identical columns
 * from ClaimableRow, which lets one routine handle both.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class QuestDefinitionModule
    {
        public static List<QuestDefinitionEntry> GetAllPredefinedQuestDefinitions() =>
            DataFile.Rows<QuestDefinitionEntry>("QuestDefinition");

        public sealed record QuestDefinitionEntry : PlainRow
        {
            public bool defunct;
            public string questName = "";
            public QuestType questType;
            public QuestTrigger trigger;
            public int targetCount;
            /// <summary>
            /// Split at "|" without trimming, so spaces around a target stay part of it, and a
            /// target cannot contain that character.
            /// </summary>
            public List<string> specificTargets = [];
            public List<int> spawnableQuestsOnCompletion = [];
            public List<int> rewards = [];
            public bool isAutoClaimed;
            /// <summary>
            /// Stays 0 when the column is left out, so a caller must decide what 0 means before
            /// comparing it with a time.
            /// </summary>
            public long startDateUnix;
            public long endDateUnix;
        }
    }

    public static class QuestRewardDataModule
    {
        public static List<QuestRewardDataEntry> GetAllPredefinedQuestRewardDatas() =>
            DataFile.Rows<QuestRewardDataEntry>("QuestRewardData");

        /// <summary>
        /// Never equal to a BPClaimableEntry, even with the same columns, because records of
        /// different types are unequal.
        /// </summary>
        public sealed record QuestRewardDataEntry : ClaimableRow;
    }

    public static class BattlePassDataModule
    {
        public static List<BattlePassDataEntry> GetAllPredefinedBattlePassDatas() =>
            DataFile.Rows<BattlePassDataEntry>("BattlePassData");

        public sealed record BattlePassDataEntry : PlainRow
        {
            public string battlePassName = "";
            public int weekOne;
            public int weekTwo;
            public int weekThree;
            public int weekFour;
            public int delayPeriod;
            public long unixStartDate;
            public long unixEndDate;
        }
    }

    public static class BattleWeekDataModule
    {
        public static List<BattleWeekDataEntry> GetAllPredefinedBattleWeekDatas() =>
            DataFile.Rows<BattleWeekDataEntry>("BattleWeekData");

        public sealed record BattleWeekDataEntry : PlainRow
        {
            /// <summary>
            /// Days have separate columns, so one that is 0 keeps its place; a blank cell is an
            /// error, not 0.
            /// </summary>
            public int dayOne;
            public int dayTwo;
            public int dayThree;
            public int dayFour;
            public int dayFive;
            public int daySix;
            public int daySeven;
        }
    }

    public static class BattlePassItemDataModule
    {
        public static List<BattlePassItemDataEntry> GetAllPredefinedBattlePassItemDatas() =>
            DataFile.Rows<BattlePassItemDataEntry>("BattlePassItemData");

        public sealed record BattlePassItemDataEntry : PlainRow
        {
            public int index;
            public List<int> claimables = [];
            public bool isPremium;
            /// <summary>
            /// Independent of isPremium on loading, so both can be true in one row.
            /// </summary>
            public bool requiredAdToUnlock;
        }
    }

    public static class BPClaimableModule
    {
        public static List<BPClaimableEntry> GetAllPredefinedBPClaimables() => DataFile.Rows<BPClaimableEntry>("BPClaimable");

        public sealed record BPClaimableEntry : ClaimableRow;
    }
}
