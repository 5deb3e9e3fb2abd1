/*
 * Exposes the boot configuration as static properties and writes the player's choices back. A
 * Selection pairs a server property with a stored setting, and its Set writes both. The properties
 * read the configuration row, while GetCurrentArenaIndex and ReadPlayerSelections read the stored
 * settings. At sign-in, ReadPlayerSelections checks the stored choices and sends them to the
 * server again.
 */
using SpacetimeDB.Types;

namespace Gloamreach.Game.App;

// The player's boot configuration: read from the server's row, written to it and to the stored settings.
public sealed partial class Bootstrapper
{
    /// <summary>
    /// The text is the key under which the choice is stored, so changing it would lose touch with
    /// choices already saved.
    /// </summary>
    static readonly Selection Champion = new(BootProperty.CharacterSelectionIndex, "lastCharIndex");
    static readonly Selection SurvivorArena = new(BootProperty.SurvivorArenaSelectionIndex, "lastArenaIndex");
    static readonly Selection InfiniteArena = new(BootProperty.InfiniteArenaSelectionIndex, "lastInfiniteIndex");

    public static GameMode gameMode => BootstrapperConfig.DefaultGameMode;

    public static int characterSelectionIndex => BootstrapperConfig.CharacterSelectionIndex;

    public static int survivorArenaSelectionIndex => BootstrapperConfig.SurvivorArenaSelectionIndex;

    public static int infiniteArenaSelectionIndex => BootstrapperConfig.InfiniteArenaSelectionIndex;

    public static int survivorArenasAmount => BootstrapperConfig.SurvivorArenasAmount;

    public static int infiniteArenasAmount => BootstrapperConfig.InfiniteArenasAmount;

    public static int survivorArenasUnlocked => BootstrapperConfig.SurvivorArenasUnlocked;

    public static int infiniteArenasUnlocked => BootstrapperConfig.InfiniteArenasUnlocked;

    public static int itemEquipSlotAmount => BootstrapperConfig.ItemEquipSlotAmount;

    public static int difficultyOverride => BootstrapperConfig.DifficultyOverride;

    public static int maxCharacterLevel => BootstrapperConfig.MaxCharacterLevel;

    public static int minVolume => BootstrapperConfig.MinVolume;

    public static int maxVolume => BootstrapperConfig.MaxVolume;

    /// <summary>
    /// The mode is only sent to the server. It has no stored setting, so ReadPlayerSelections does
    /// not restore it.
    /// </summary>
    public static void SetGameMode(GameMode mode) => Send(BootProperty.DefaultGameMode, (int)mode);

    public static void SetNewCharIndex(int index) => Champion.Set(index);

    public static void SetNewSurvivorArenaIndex(int index) => SurvivorArena.Set(index);

    public static void SetNewInfiniteArenaIndex(int index) => InfiniteArena.Set(index);

    /// <summary>
    /// A mode without arenas of its own is ignored: nothing is stored or sent.
    /// </summary>
    public static void SetNewArenaIndex(GameMode mode, int index)
    {
        if (ArenaOf(mode) is not { } arena)
            return;
        SpacetimeDebug.Log(mode == GameMode.Survivor ? $"Saving arena index {index}" : $"Saving infinite index {index}");
        arena.Set(index);
    }

    /// <summary>
    /// Reads the stored setting, so it gives a new choice at once, without waiting for the server's
    /// row. A mode without arenas logs an error and gives 0.
    /// </summary>
    public static int GetCurrentArenaIndex(GameMode mode)
    {
        if (ArenaOf(mode) is { } arena)
            return arena.Stored;
        Log.Error("No valid GameMode Selected in Bootstrapper!");
        return 0;
    }

    /// <summary>
    /// Needs the configuration row to be there, since the arena counts come from it. FollowSignIns
    /// therefore calls it only once the mirror is ready.
    /// </summary>
    public static void ReadPlayerSelections()
    {
        Champion.Restore(ChampionUnlocks.Amount);
        SurvivorArena.Restore(survivorArenasAmount);
        InfiniteArena.Restore(infiniteArenasAmount);
    }

    static Selection? ArenaOf(GameMode mode) => mode switch
    {
        GameMode.Survivor => SurvivorArena,
        GameMode.Infinite => InfiniteArena,
        _ => null,
    };

    /// <summary>
    /// Queues the change for the server and leaves the local configuration as it is.
    /// </summary>
    static void Send(BootProperty key, int value) => SpacetimeOps.Queue(new BootConfigData((int)key, value));

    sealed record Selection(BootProperty Key, string Setting)
    {
        public int Stored => Settings.GetInt(Setting);

        /// <summary>
        /// An index outside the current content falls back to the first entry. With a count of 5, a
        /// stored 4 is kept, while 5 or -1 becomes 0. The result goes through Set, so a corrected
        /// index replaces the stored one and reaches the server too.
        /// </summary>
        public void Restore(int count) => Set(Stored >= 0 && Stored < count ? Stored : 0);

        public void Set(int index)
        {
            Settings.Set(Setting, index);
            Send(Key, index);
        }
    }
}
