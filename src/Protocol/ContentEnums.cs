namespace SpacetimeDB.Types;

// These travel as plain i32 columns. They live here so that the client, the tables and the server share one of each.

public enum QuestType { OneOff, Daily, Weekly, Monthly, Repeatable, Seasonal }

public enum ProgressType { Daily, Weekly, Monthly, Event }

public enum ClaimableContext { Invalid, Item, Champion }

public enum LootType { Champion, Item }

/// <summary>A projectile combines several of these; a modifier or a damage report names one.</summary>
[Flags]
public enum ProjectileEffectType
{
    Normal = 1 << 0,
    Flaming = 1 << 1,
    Freezing = 1 << 2,
    Acid = 1 << 3,
    Electric = 1 << 4,
    Explosive = 1 << 5,
    Healing = 1 << 6,
    Stunning = 1 << 7,
    Soulbomb = 1 << 8,
    Splitshot = 1 << 9,
    ChainLightning = 1 << 10,
    Slowing = 1 << 11,
    Binding = 1 << 12,
    Vampiric = 1 << 13,
    Overkill = 1 << 14,
    BeastMark = 1 << 15,
    Reflect = 1 << 16,
}
