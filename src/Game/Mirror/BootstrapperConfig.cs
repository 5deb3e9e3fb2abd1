/*
 * Keeps one reference to the boot settings row and serves each property from it. A read uses the
 * held row, else looks the row up and keeps a new reference to it, else falls back on an empty
 * object, so Data is never null. DiconnectHandler drops the reference, and the next read starts
 * over with the lookup.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The signed-in player's boot settings. While the server's row is not held, each reads as zero.</summary>
public static class BootstrapperConfig
{
    /// <summary>
    /// Shared by all reads that find no row, so it must not be written to.
    /// </summary>
    static readonly BootstrapperConfigData Absent = new();
    static ServerRef<BootstrapperConfigData>? reference;

    /// <summary>
    /// A failed lookup stores null, so the query runs again on each read until a row turns up.
    /// </summary>
    public static BootstrapperConfigData Data => reference?.Row ?? (reference = LoadDefault())?.Row ?? Absent;

    /// <summary>
    /// A zero from these properties can mean that no row is held, not that the setting is zero.
    /// </summary>
    public static GameMode DefaultGameMode => Data.DefaultGameMode;
    public static int SurvivorArenasAmount => Data.SurvivorArenasAmount;
    public static int InfiniteArenasAmount => Data.InfiniteArenasAmount;
    public static int SurvivorArenasUnlocked => Data.SurvivorArenaUnlocked;
    public static int InfiniteArenasUnlocked => Data.InfiniteArenasUnlocked;
    public static int CharacterSelectionIndex => Data.CharacterSelectionIndex;
    public static int SurvivorArenaSelectionIndex => Data.SurvivorArenaSelectionIndex;
    public static int InfiniteArenaSelectionIndex => Data.InfiniteArenaSelectionIndex;
    public static int ItemEquipSlotAmount => Data.ItemEquipSlotAmount;
    public static int DifficultyOverride => Data.DifficultyOverride;
    public static int MaxCharacterLevel => Data.MaxCharacterLevel;
    public static int TalentResets => Data.TalentResets;
    public static int MinVolume => Data.MinVolume;
    public static int MaxVolume => Data.MaxVolume;

    /// <summary>Lets go of the row, so that the next read finds the next player's.</summary>
    public static void DiconnectHandler()
    {
        reference?.Dispose();
        reference = null;
    }

    static ServerRef<BootstrapperConfigData>? LoadDefault() =>
        SpacetimeQuery.Find<BootstrapperConfigData>() is { } row ? new(row, row.ServerId) : null;
}
