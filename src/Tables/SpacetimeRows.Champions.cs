/*
 * Loads stat effectors, talents, playable characters, skills and two template behaviours from
 * embedded CSV files. The methods here parse on demand and give the caller rows of its own, while
 * PredefinedTables calls the same methods by reflection and keeps the result as a shared table by
 * Address. A bad cell or unknown column raises InvalidDataException on a direct call, but through
 * PredefinedTables it arrives wrapped in a TargetInvocationException.
 */
namespace Gloamreach.Tables;

/// <summary>
/// The predefined content, one module for each content class. Every call returns fresh rows that the caller owns.
/// Rows name each other by Address; 0 names nothing.
/// </summary>
public static partial class SpacetimeRows
{
    public static class StatEffectorModule
    {
        public static List<StatEffectorEntry> GetAllPredefinedStatEffectors() => DataFile.Rows<StatEffectorEntry>("StatEffector");

        public sealed record StatEffectorEntry : PlainRow
        {
            public PlayerStatistic statType;
            public int value;
            /// <summary>
            /// Left out of the header, this stays false for the whole file; a blank cell is an
            /// error instead, as it cannot be parsed as a bool.
            /// </summary>
            public bool isPercent;
        }
    }

    public static class TalentInfoModule
    {
        public static List<TalentInfoEntry> GetAllPredefinedTalentInfos() => DataFile.Rows<TalentInfoEntry>("TalentInfo");

        public sealed record TalentInfoEntry : PlainRow
        {
            /// <summary>
            /// The header must say isDefunct here but defunct for PlayerCharacterData, because
            /// columns are matched to the field names of the row's own class.
            /// </summary>
            public bool isDefunct;
            public string talentName = "";
            public List<int> effects = [];
            /// <summary>
            /// Blank text gives an empty list and not null, so callers can loop over it without a
            /// check.
            /// </summary>
            public List<int> prerequisites = [];
            public int cost;
        }
    }

    public static class PlayerCharacterDataModule
    {
        public static List<PlayerCharacterDataEntry> GetAllPredefinedPlayerCharacterDatas() =>
            DataFile.Rows<PlayerCharacterDataEntry>("PlayerCharacterData");

        public sealed record PlayerCharacterDataEntry : PlainRow
        {
            public bool defunct;
            public string characterName = "";
            public CharacterAttackType attackType;
            public int skill_1;
            public int skill_2;
            public int cardDeck;
            public ItemQuality characterRarity;
            public List<int> characterBaseStats = [];
            public List<int> characterPerLevelStats = [];
            public List<int> characterEffectors = [];
        }
    }

    /// <summary>
    /// Reached by "PlayerCharacterAsset", whose rows hold lists of numbers; the characters' own
    /// columns are in PlayerCharacterData.
    /// </summary>
    public static class PlayerCharacterModule
    {
        public static List<PlayerCharacterEntry> GetAllPredefinedPlayerCharacters() =>
            DataFile.Rows<PlayerCharacterEntry>("PlayerCharacterAsset");

        public sealed record PlayerCharacterEntry : PlainRow
        {
            public List<int> playerCharacters = [];
        }
    }

    public static class SkillModule
    {
        public static List<SkillEntry> GetAllPredefinedSkills() => DataFile.Rows<SkillEntry>("SkillAsset");

        public sealed record SkillEntry : PlainRow
        {
            public string skillName = "";
            /// <summary>
            /// Parsed with the invariant culture, so 1.5 reads the same on a machine that writes
            /// decimals with a comma.
            /// </summary>
            public float coolDown;
            public float castTime;
            public float maxRange;
            public float hitAreaRange;
            public float skillDuration;
            public float damageMultiplier;
            public float areaEffectRadius;
        }
    }

    public static class PlayerEntityModule
    {
        public static List<PlayerEntityEntry> GetAllPredefinedPlayerEntitys() => DataFile.Rows<PlayerEntityEntry>("PlayerEntity");

        public sealed record PlayerEntityEntry : ComponentRow;
    }

    public static class TalentUnlocksModule
    {
        public static List<TalentUnlocksEntry> GetAllPredefinedTalentUnlockss() =>
            DataFile.Rows<TalentUnlocksEntry>("TalentUnlocks");

        public sealed record TalentUnlocksEntry : ComponentRow;
    }
}
