/*
 * Holds older shapes of game data, mostly fields without behaviour. The champion, arena list and
 * enemy table classes do not implement ISpacetimeData, so the registry cannot serve them by
 * Address. The progression and reward classes derive from SpacetimeClientData and can be served;
 * their names are composed from their current field values.
 */
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>The older form of <see cref="PlayerCharacterData"/>.</summary>
public sealed class CharacterDataAsset
{
    public string characterName = "";
    public string characterTitle = "";
    public string characterLore = "";
    public CharacterAttackType attackType;
    public Sprite? characterPortrait;
    public Node? characterTemplate;
    public Node? menuAppearance;
    public SkillAsset? Skill_1;
    public SkillAsset? Skill_2;
    public WildcardDeckAsset? cardDeck;
    public ItemQuality characterRarity;
    public List<int> characterBaseStats = [];
    public List<int> characterPerLevelStats = [];
}

public sealed class AllLevelsAsset
{
    public List<CampaignAsset> allArenas = [];
}

public sealed class EnemyTableAsset
{
    public Node[] Entities = [];
}

/// <summary>A list of rewards from before quests took their place.</summary>
public sealed class ProgressionAsset : SpacetimeClientData
{
    public string progressionTitle = "";
    public List<RewardDefinitionAsset> rewards = [];
    public bool canDoubleWithAd;

    /// <summary>
    /// The flag prints as True or False, so toggling it changes the name, as in "Daily + True +
    /// Asset1".
    /// </summary>
    public override string GetName() => $"{progressionTitle} + {canDoubleWithAd} + {AssetName}";
}

public sealed class RewardDefinitionAsset : SpacetimeClientData
{
    public string definitionName = "";
    public RewardTarget rewardType;
    public int amount;
    public bool isRepeatable;
    public RewardCondition conditionKey;
    public float chanceBonus;
    public bool canDoubleWithAd;

    /// <summary>
    /// Both enums print their member names, so renaming a member changes this text too.
    /// </summary>
    public override string GetName() => $"{definitionName} + {rewardType} + {AssetName} + {conditionKey}";
}

/// <summary>
/// RedRubies has the value 0, so a definition that sets no type reads as this one.
/// </summary>
public enum RewardTarget { RedRubies, ChampionShards, EquipmentShards, SkillPoints }

public enum RewardCondition
{
    /// <summary>
    /// Value 0, the condition of a definition that sets none.
    /// </summary>
    None,
    /// <summary>
    /// The members carry no explicit numbers: with None at 0, ClearArena1 is 1 and ClearArena12 is
    /// 12. Inserting a member earlier would shift the ones after it.
    /// </summary>
    ClearArena1, ClearArena2, ClearArena3, ClearArena4, ClearArena5, ClearArena6,
    ClearArena7, ClearArena8, ClearArena9, ClearArena10, ClearArena11, ClearArena12,
    KillElite, FirstBossKill, FlawlessBossKill, FlawlessLevelClear, NoLevel5Upgrades, EncounterWanderer,
    KillBossNTimes, FlawlessBossKillRepeat, FlawlessLevelClearRepeat, KillBossNTimesGlobal,
    Survive10Minutes, SurviveUndamaged3Minutes,
    BossDropSkillPoint, BossDropExtraChampionShards, BossDropExtraEquipmentShards,
    WatchedAd_DoubleRewards,
}
