/*
 * Loads items, item databases, chests with their probability and cost tables, and loot rewards
 * from embedded CSV files. A chest's row holds its tables as plain numbers, so using one means
 * further lookups, with the caller choosing the content class for each. PredefinedTables keeps one
 * dictionary per class keyed by Address, and the same number in two classes does not clash. Its
 * tables are shared, so a caller that wants to alter rows should call the module's method for its
 * own.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class ItemBaseModule
    {
        public static List<ItemBaseEntry> GetAllPredefinedItemBases() => DataFile.Rows<ItemBaseEntry>("ItemBase");

        public sealed record ItemBaseEntry : PlainRow
        {
            public bool defunct;
            public string itemName = "";
            public string itemID = "";
            /// <summary>
            /// Written by name with matching case, since Enum.Parse is called without its
            /// ignore-case option.
            /// </summary>
            public ItemQuality itemQuality;
            public ItemSlot itemSlot;
            public List<int> itemEffects = [];
            public bool notDroppable;
        }
    }

    public static class ItemsDatabaseModule
    {
        public static List<ItemsDatabaseEntry> GetAllPredefinedItemsDatabases() =>
            DataFile.Rows<ItemsDatabaseEntry>("ItemsDatabase");

        public sealed record ItemsDatabaseEntry : PlainRow
        {
            /// <summary>
            /// Text such as "12|0|7" becomes three numbers. Lists compare by reference, so two rows
            /// read separately from the same line are not equal, even with the same contents.
            /// </summary>
            public List<int> database = [];
        }
    }

    public static class ChestItemModule
    {
        public static List<ChestItemEntry> GetAllPredefinedChestItems() => DataFile.Rows<ChestItemEntry>("ChestItem");

        public sealed record ChestItemEntry : PlainRow
        {
            public string chestName = "";
            /// <summary>
            /// PredefinedTables.Of("ChestItem") is keyed by the inherited address and not by this
            /// number.
            /// </summary>
            public int chestAddress;
            /// <summary>
            /// An int, unlike the float chances of the next module: a cell of 0.5 fails here, and
            /// the error gives the file, line and column.
            /// </summary>
            public int resultProbability;
            public int rarityProbability;
            public int chestCostTable;
            public int chestBudget;
        }
    }

    public static class ChestProbabilityModule
    {
        public static List<ChestProbabilityEntry> GetAllPredefinedChestProbabilitys() =>
            DataFile.Rows<ChestProbabilityEntry>("ChestProbability");

        public sealed record ChestProbabilityEntry : PlainRow
        {
            public string probabilityName = "";
            /// <summary>
            /// A chance whose column is left out of the header stays 0 for all rows.
            /// </summary>
            public float redRubyChance;
            public float equipShardChance;
            public float champShardChance;
            public float talShardChance;
            public float equipmentChance;
            public float championChance;
            public int willGetRubyCount;
            public int willGetEquipShardCount;
            public int willGetChampShardCount;
            public int willGetTalShardCount;
            public int willGetEquipmentCount;
            public int willGetChampionCount;
        }
    }

    public static class ChestRaritiesProbabilityModule
    {
        public static List<ChestRaritiesProbabilityEntry> GetAllPredefinedChestRaritiesProbabilitys() =>
            DataFile.Rows<ChestRaritiesProbabilityEntry>("ChestRaritiesProbability");

        public sealed record ChestRaritiesProbabilityEntry : PlainRow
        {
            /// <summary>
            /// Read independently of ChestProbability's columns: the two tables have separate files
            /// and share no fields beyond address and type.
            /// </summary>
            public string rarityName = "";
            public float commonChance;
            public float rareChance;
            public float epicChance;
            public float legendaryChance;
        }
    }

    public static class ChestRarityCostsModule
    {
        public static List<ChestRarityCostsEntry> GetAllPredefinedChestRarityCostss() =>
            DataFile.Rows<ChestRarityCostsEntry>("ChestRarityCosts");

        public sealed record ChestRarityCostsEntry : PlainRow
        {
            /// <summary>
            /// The word order differs from the class name, and the header has to follow the field.
            /// </summary>
            public string rarityTableCostName = "";
            public int perRubies;
            public int perEquipmentShard;
            public int perChampionShard;
            public int perTalShard;
            public int perGearCommon;
            public int perGearRare;
            public int perGearEpic;
            public int perGearLegend;
            public int perChampCommon;
            public int perChampRare;
            public int perChampEpic;
            public int perChampLegend;
            public int rubyStack;
            public int championShardStack;
            public int equipmentShardStack;
        }
    }

    public static class LootRewardDefinitionModule
    {
        public static List<LootRewardDefinitionEntry> GetAllPredefinedLootRewardDefinitions() =>
            DataFile.Rows<LootRewardDefinitionEntry>("LootRewardDefinition");

        /// <summary>
        /// Derives from PlainRow and declares targetAddress and quantity itself, so it cannot be
        /// handled as a ClaimableRow, and lootType takes the place of objectContext.
        /// </summary>
        public sealed record LootRewardDefinitionEntry : PlainRow
        {
            public LootType lootType;
            public string targetName = "";
            public int targetAddress;
            public int quantity;
            /// <summary>
            /// A fractional value is allowed, unlike in quantity, where it would fail to parse.
            /// </summary>
            public float weight;
        }
    }
}
