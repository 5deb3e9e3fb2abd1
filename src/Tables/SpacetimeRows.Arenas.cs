/*
 * Loads campaigns, arena maps, tilesets, music clips, enemy waves, wave tables and campaign drops
 * from embedded CSV files. A module's method hands its record type and content class to
 * DataFile.Rows, which fills public fields by header name and then stamps the class into Type.
 * PredefinedTables reaches the modules by reflection and calls Single on their public static
 * methods, so a second such method in a module would make the lookup throw. Numbers that point at
 * other rows are loaded as they stand, not resolved.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    /// <summary>
    /// PredefinedTables.Of("CampaignAsset") cuts the five letters of Asset, appends Module and
    /// arrives here, while the rows keep the full "CampaignAsset" as their Type.
    /// </summary>
    public static class CampaignModule
    {
        public static List<CampaignEntry> GetAllPredefinedCampaigns() => DataFile.Rows<CampaignEntry>("CampaignAsset");

        public sealed record CampaignEntry : PlainRow
        {
            public string campaignName = "";
            public GameMode gameMode;
            public int infiniteTileSet;
            public int infiniteEnemyTable;
            public int infiniteBossTable;
            public int survivorEnemyWaves;
            public bool isSquare;
            /// <summary>
            /// The CSV header must use this exact spelling, since a column with no matching field
            /// stops the read.
            /// </summary>
            public float arenaRadious;
            public int abilities;
            public int utilities;
            public int musicAmbience;
            public int musicMain;
            public int musicElite;
            public int musicBoss;
            /// <summary>
            /// PredefinedTables keys rows by Address, so finding a campaign by this number takes a
            /// search.
            /// </summary>
            public int index;
            public bool isTest;
        }
    }

    public static class ArenaMapModule
    {
        public static List<ArenaMapEntry> GetAllPredefinedArenaMaps() => DataFile.Rows<ArenaMapEntry>("ArenaMap");

        public sealed record ArenaMapEntry : PlainRow;
    }

    public static class InfiniteArenaTilesetModule
    {
        public static List<InfiniteArenaTilesetEntry> GetAllPredefinedInfiniteArenaTilesets() =>
            DataFile.Rows<InfiniteArenaTilesetEntry>("InfiniteArenaTileset");

        public sealed record InfiniteArenaTilesetEntry : PlainRow;
    }

    public static class SampleLoopClipModule
    {
        public static List<SampleLoopClipEntry> GetAllPredefinedSampleLoopClips() =>
            DataFile.Rows<SampleLoopClipEntry>("SampleLoopClip");

        public sealed record SampleLoopClipEntry : PlainRow;
    }

    public static class SurvivorEnemyWaveModule
    {
        public static List<SurvivorEnemyWaveEntry> GetAllPredefinedSurvivorEnemyWaves() =>
            DataFile.Rows<SurvivorEnemyWaveEntry>("SurvivorEnemyWave");

        public sealed record SurvivorEnemyWaveEntry : PlainRow
        {
            public int enemyParameters;
            public int amount;
            public float delayPerEntity;
            public int withGrouping;
            public int secondaryParameters;
            public int spawnRate;
        }
    }

    public static class SurvivorEnemyTableModule
    {
        public static List<SurvivorEnemyTableEntry> GetAllPredefinedSurvivorEnemyTables() =>
            DataFile.Rows<SurvivorEnemyTableEntry>("SurvivorEnemyTable");

        public sealed record SurvivorEnemyTableEntry : PlainRow
        {
            public List<int> waves = [];
        }
    }

    public static class CampaignDropDataModule
    {
        public static List<CampaignDropDataEntry> GetAllPredefinedCampaignDropDatas() =>
            DataFile.Rows<CampaignDropDataEntry>("CampaignDropData");

        public sealed record CampaignDropDataEntry : PlainRow
        {
            public int index;
            public int mapAddress;
            public int[] itemAddresses = [];
            /// <summary>
            /// Blank elements are dropped, not read as 0: "3||2" gives two numbers and moves the 2
            /// from position 2 to 1, while "3|0|2" keeps all three.
            /// </summary>
            public int[] itemQuantities = [];
            public bool isLoop;
        }
    }
}
