/*
 * Loads cards, card sets, decks, projectile modifiers, timed buffs and a damage field ability from
 * embedded CSV files. Calling a module's method parses its file again, whereas PredefinedTables.Of
 * parses once per content class and hands out the same rows afterwards. Most content classes here
 * are plain records keyed by Address; the ability describes a behaviour on a template and so also
 * has a prefabName.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class CardModule
    {
        public static List<CardEntry> GetAllPredefinedCards() => DataFile.Rows<CardEntry>("CardAsset");

        public sealed record CardEntry : PlainRow
        {
            /// <summary>
            /// Defunct cards are loaded and returned like the others, so a caller that wants only
            /// live ones has to test this.
            /// </summary>
            public bool defunct;
            public string name = "";
            public int effect;
            public int maxRepeats;
        }
    }

    public static class CardSetModule
    {
        public static List<CardSetEntry> GetAllPredefinedCardSets() => DataFile.Rows<CardSetEntry>("CardSetAsset");

        public sealed record CardSetEntry : PlainRow
        {
            public string setName = "";
            public List<int> cards = [];
            public int minimumCards;
            /// <summary>
            /// DataFile.Parse knows int[], List&lt;int&gt; and List&lt;string&gt;; a field of
            /// another collection type, such as float[], would need its own branch there.
            /// </summary>
            public int[] initialValues = [];
            public int[] perLevelValues = [];
            public List<int> effects = [];
        }
    }

    public static class WildcardDeckModule
    {
        public static List<WildcardDeckEntry> GetAllPredefinedWildcardDecks() =>
            DataFile.Rows<WildcardDeckEntry>("WildcardDeckAsset");

        public sealed record WildcardDeckEntry : PlainRow
        {
            public List<int> set = [];
        }
    }

    public static class ProjectileModifierDataModule
    {
        public static List<ProjectileModifierDataEntry> GetAllPredefinedProjectileModifierDatas() =>
            DataFile.Rows<ProjectileModifierDataEntry>("ProjectileModifierData");

        public sealed record ProjectileModifierDataEntry : PlainRow
        {
            public ProjectileEffectType modifierType;
            public float playerDamageMulti;
            public float tickInterval;
            public int tickAmount;
            public float areaOfEffect;
            public int additionalTargets;
            public string name = "";
        }
    }

    /// <summary>
    /// "TimedBuffAsset" loses its ending and leads here, while "TimedBuffEffect" has no Asset
    /// ending and leads to the next module.
    /// </summary>
    public static class TimedBuffModule
    {
        public static List<TimedBuffEntry> GetAllPredefinedTimedBuffs() => DataFile.Rows<TimedBuffEntry>("TimedBuffAsset");

        public sealed record TimedBuffEntry : PlainRow
        {
            public int effector;
        }
    }

    public static class TimedBuffEffectModule
    {
        public static List<TimedBuffEffectEntry> GetAllPredefinedTimedBuffEffects() =>
            DataFile.Rows<TimedBuffEffectEntry>("TimedBuffEffect");

        public sealed record TimedBuffEffectEntry : PlainRow
        {
            public int asset;
            public int effector;
        }
    }

    public static class Ability_DamageFieldModule
    {
        public static List<Ability_DamageFieldEntry> GetAllPredefinedAbility_DamageFields() =>
            DataFile.Rows<Ability_DamageFieldEntry>("Ability_DamageField");

        public sealed record Ability_DamageFieldEntry : TemplateRow
        {
            public float scalePerLevel;
            public int baseDamage;
            public float damagePerLevel;
            public float baseRange;
            /// <summary>
            /// Declared here, not inherited from ComponentRow, so that it follows the ability's own
            /// columns.
            /// </summary>
            public string name = "";
        }
    }
}
