/*
 * Numbers the states, kinds and settings that pass between client and server. No member has an
 * explicit value, so the compiler counts from 0 in declaration order, and inserting, removing or
 * moving one changes what the later numbers mean without a compile error. A field left at zero
 * reads as the first member, which is None in AccountRole but Player in EntityState.
 */
namespace SpacetimeDB.Types;

// A member's position is its number on the wire: add at the end only.

public enum GameMode { Infinite, Survivor, Any }

public enum EntityState { Player, Monster, Summon, Ability }

public enum ItemContext { Unassigned, Inventory, Equipped, Currency, Deleted }

public enum ChampionContext { Unasigned, Inventory, Deleted }

/// <summary>
/// Count is 5, the number of qualities before it. A quality added after it leaves the old numbers
/// alone but falls outside a loop that ends at Count.
/// </summary>
public enum ItemQuality { Common, Rare, Epic, Legendary, Ultimate, Count }

public enum ItemSlot { Chest, Pants, Boots, Shoulder, Accessory, Bracers, Augment, Currency, LootChest, Count }

public enum CharacterAttackType { Melee, Ranged, Magic }

public enum MessageType
{
    ItemCraftResult, ChampionCraftResult, Server, Admin, Announcement, AdRequestable, RewardComplete, ProgressComplte,
    BattlepassClaim, Loot, StaffResponse, LootBox,
}

/// <summary>
/// Convert by name to the content enumeration of this name: a cast by number would turn LootBox (2)
/// into its Invalid.
/// </summary>
public enum MarketContext { Champion, Item, LootBox, Invalid }

public enum BattlePassContext { Invalid, Item, Champion }

/// <summary>
/// Runs opposite to LootType, where Champion is 0 and Item 1, so a cast by number swaps the two.
/// </summary>
public enum AttachmentContext { Item, Champion }

public enum LeaderboardType { TotalDamage, TimeSurvived, MonstersKilled }

public enum GlobalParams
{
    MoveSpeedUnits, ProjectileSpeed, ProjectileMultiAngle, KnockbackPower, XPtoLevelUp, EnemySpawnDistance, ServerVersion,
}

public enum BootProperty
{
    DefaultGameMode, SurvivorArenasAmount, CharacterSelectionIndex, SurvivorArenaSelectionIndex, InfiniteArenaSelectionIndex,
    InfiniteArenasAmount, ItemEquipSlotAmount, DifficultyOverride, MaxCharacterLevel, MinVolume, MaxVolume, CurrentTalentPage,
    SurvivorArenasUnlocked, InfiniteArenasUnlocked, CurrentDeckSelected, TalentReset, ServerClosed,
}

public enum StatType
{
    Health, MaxHealth, Damage, AbilityCooldown, AbilityTimer, AttackTimer, InstanceTimer, WaveCount, WaveElapsedTime,
    SpawnedThisWave, SpawnsPerTick, InstanceElapsedTime, InstanceExp, InstanceLevel, InstanceNextLevelExp, LivingEnemyCount,
    RewardCondition, EnemyKills, EnemyKillsInstance, Healing, LastDayLoggedIn, TotalTimePlayed, InstanceRedRubies,
    InstanceChampionShards, InstanceEquipmentShards, InstanceTalentPoints, InstanceBossTicker, AdDoubleUp, InfinityBossReady,
}

/// <summary>
/// Count is 69 and None 70, so a field left at zero reads as BaseMaxHealth, not as None.
/// </summary>
public enum PlayerStatistic
{
    BaseMaxHealth, BaseAttackSpeed, BaseAttackRange, BaseMoveSpeed, DefenseCard, DefenseTalent, BaseBossDefenseRating,
    BaseAttackRating, BaseMeleeAttackRating, BaseRangedAttackRating, BaseElementalAttackRating, BaseAgainstBossAttackRating,
    BaseAgainstMobAttackRating, BaseCriticalChance, BaseCriticalDamage, BaseDodgeChance, BaseElementalDefenseRating,
    BaseBuffDuration, BaseDebuffSelfDuration, BaseSkillCooldown, BaseAoERange, BaseProjectilePierce, BaseDoubleProjectile,
    BaseMultiProjectile, BaseSideProjectile, BaseBackProjectile, BaseProjectileHoming, BaseProjectileRootChance,
    ProjectileFlaming, ProjectileFreezing, ProjectileAcid, ProjectileElectric, ProjectileExplosive, ProjectileKnockback,
    ProjectileRepeat, AoEDamageField, RotatingBlades, Fireball, GhostTrap, Magnet, Electromoth, ElementalOrb, GlacialShard,
    Tornado, XpGainCard, HPRegen, AbilityCritical, INVOKERS_BOOK_SPECIAL, Soulbomb, SplitShot, Ricochet, ChainLightning,
    ReflectDamage, ShieldDamage, Skill_Card_CDReduction, Deathblast, Slowshot, Binding, Mirrorshot, VapiricArrow, Overkill,
    IllusionClone, BeastMark, Talent_XPGain, Skill_Talent_CDReduction, AbilityCriticalDamage, AbilityCooldownReduction,
    AbilityAreaEffect, GhostWalk, Count, None,
}

public enum StaffTier { QA, Support, Admin, DevOps }

/// <summary>
/// The order is no ranking: Banned (3) lies above Tester (1), so test for particular roles.
/// </summary>
public enum AccountRole { None, Tester, Sus, Banned, Moderator, Developer, Admin }

/// <summary>
/// Names one filter at a time: Wave is 3, the same as Spawned | Unspawned, so members cannot be
/// combined as bits.
/// </summary>
public enum FactoryFilter { None, Spawned, Unspawned, Wave, Boss, NoBoss, Players }
