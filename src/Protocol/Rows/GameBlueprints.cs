namespace SpacetimeDB.Types;

// Predefined content, keyed by Address. Field order is the wire order.

[Table("campaign_entry")]
public sealed partial record CampaignEntry(
    [Key] int Address, string Type, int GameMode, string CampaignName, int InfiniteEnemyTable, int InfiniteBossTable,
    int SurvivorEnemyWaves, bool IsSquare, float ArenaRadious, int Abilities, int Utilities, int Index, bool IsTest);

[Table("card_entry")]
public sealed partial record CardEntry([Key] int Address, string Type, string Name, int Effect, int MaxRepeats, bool Defunct);

[Table("champion_data")]
public sealed partial record ChampionDataEntry(
    [Key] int Address, string Type, string CharacterName, CharacterAttackType AttackType, int Skill1, int Skill2, int CardDeck,
    ItemQuality CharacterRarity, List<int> CharacterBaseStats, List<int> CharacterPerLevelStats, List<int> CharacterEffectors,
    bool Defunct);

[Table("enemy_data_entry")]
public sealed partial record EnemyDataEntry(
    [Key] int Address, string TemplateName, string Type, string EnemyName, string EnemyTitle, int Life, int ExperienceReward,
    float AttackRange, float AttackDelay, float MoveSpeed, float TurnSpeed, float AIUpdateTime, float KnockbackResist,
    float SlowResist, int Damage, float ProjectileSpeed, float ProjectileLife, bool IsBoss, bool IsElite, string Name,
    bool Defunct);

[Table("enemy_wave_entry")]
public sealed partial record EnemyWaveEntry(
    [Key] int Address, string Type, int EnemyParameters, int Amount, float DelayPerEntity, int WithGrouping,
    int SecondaryParameters, int SpawnRate);

[Table("item_data_entry")]
public sealed partial record ItemDataEntry(
    [Key] int Address, string Type, string ItemName, string ItemId, ItemQuality ItemQuality, ItemSlot ItemSlot,
    List<int> ItemEffects, bool NotDroppable, bool Defunct);

[Table("stat_effector_entry")]
public sealed partial record StatEffectorEntry(
    [Key] int Address, string Type, PlayerStatistic StatType, int Value, bool IsPercent, bool Defunct);

[Table("talent_data_entry")]
public sealed partial record TalentDataEntry(
    [Key] int Address, string Type, string TalentName, int TalentCost, List<int> RequiredTalents, List<int> Effects,
    bool Defunct);

[Table("skill_data_entry")]
public sealed partial record SkillDataEntry(
    [Key] int Address, string Type, string SkillName, float CoolDown, float CastTime, float MaxRange, float HitAreaRange,
    float SkillDuration, float DamageMultiplier, float AreaEffectRadius);

/// <summary>What one boss of an Infinite map drops: items and their quantities, side by side.</summary>
[Table("campaign_drop_sheet")]
public sealed partial record CampaignDropEntry(
    [Key] int Address, string Type, [Index] int Index, [Index] int MapAddress, List<int> ItemAddresses,
    List<int> ItemQuantities, bool IsLoop);
