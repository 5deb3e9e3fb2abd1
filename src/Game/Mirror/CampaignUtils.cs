/*
 * Decides from the server's campaign rows and the completed quests whether an arena is open, and
 * looks arenas up among the assets. An Infinite arena is gated by a chapter from InfiniteGates,
 * the others by the chapter before them. CheckAndFireNewArenaEvents compares the highest open
 * index of each mode with a stored high-water mark; a rise is stored as pending and signalled.
 * ConsumePendingNewArena reads that pending index and deletes it, so code that missed the signal
 * can still learn of the arena.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Which arenas there are, which are open, and which have opened since the player last looked.</summary>
public static class CampaignUtils
{
    /// <summary>By Infinite arena, the index of the chapter that opens it.</summary>
    static readonly int[] InfiniteGates = [5, 11];

    public static Signal<CampaignAsset> OnNewSurvivorArenaUnlocked = new();

    public static Signal<CampaignAsset> OnNewInfiniteArenaUnlocked = new();

    public static List<CampaignAsset> AllArenas() => SpacetimeCollection.GetAll<CampaignAsset>();

    public static Task<List<CampaignAsset>> AllArenasAsync() => SpacetimeCollection.GetAllAsync<CampaignAsset>();

    public static List<CampaignEntry> AllArenasServer() => [.. SpacetimeQuery.All<CampaignEntry>()];

    /// <summary>
    /// A null sequence gives an empty list.
    /// </summary>
    public static List<CampaignAsset> Unlocked(IEnumerable<CampaignAsset>? arenas) => [.. arenas?.Where(IsArenaUnlocked) ?? []];

    public static List<CampaignAsset> Locked(IEnumerable<CampaignAsset>? arenas) =>
        [.. arenas?.Where(arena => !IsArenaUnlocked(arena)) ?? []];

    public static CampaignAsset? GetDefault(GameMode mode) => TryFindArena(mode, 0, out var arena) ? arena : null;

    /// <summary>
    /// Counts test arenas too, whereas TryFindArena leaves them out unless asked for them.
    /// </summary>
    public static bool HasIndex(GameMode mode, int index) =>
        AllArenas().Exists(arena => arena.GameMode == mode && arena.index == index);

    public static bool TryFindArena(
        GameMode mode, int index, [NotNullWhen(true)] out CampaignAsset? arena, bool isTest = false) =>
        (arena = AllArenas().Find(found => found.GameMode == mode && found.index == index && found.isTest == isTest)) is not null;

    public static bool IsArenaUnlocked(CampaignAsset? arena) => arena is not null && IsArenaUnlocked(arena.Address);

    /// <param name="useCache">Ignored: the rule is worked out each time, so both answers agree.</param>
    public static bool IsArenaUnlocked(int address, bool useCache = true) => ComputeIsArenaUnlocked(address);

    /// <summary>An arena opens when a completed campaign quest names the chapter that gates it.</summary>
    public static bool ComputeIsArenaUnlocked(int address)
    {
        // The rule reads the server's row, so an address without one counts as locked.
        if (SpacetimeQuery.Find<CampaignEntry>(address) is not { } arena)
        {
            Log.Warning($"CampaignEntry not found for address {address}");
            return false;
        }

        // The first Survivor arena has no chapter before it, so it needs no quest. Infinite arena
        // 0 does have a gate and goes on to the check below.
        if (arena is { Index: 0, GameMode: (int)GameMode.Survivor })
            return true;

        // Names are matched as text, hence the normalising on both sides: a difference in case or
        // spacing does not keep an arena shut. Without a gate the answer is false.
        return GateOf(arena) is { } gate && SpacetimeMirror.Quests.CampaignQuests().Any(quest =>
            quest.Data.QuestCompleted
            && quest.BluePrint!.SpecificTargets.Exists(target => NormalizeKey(target) == NormalizeKey(gate.CampaignName)));
    }

    /// <summary>
    /// Splits at white space and joins with single spaces, so "  Dark   Keep " becomes "dark keep";
    /// null becomes an empty string.
    /// </summary>
    public static string NormalizeKey(string? text) =>
        string.Join(' ', (text ?? "").Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();

    /// <summary>
    /// The cast to a nullable int makes Max return null for an empty sequence instead of throwing,
    /// and null becomes -1, the value that means no arena is open.
    /// </summary>
    public static int GetHighestUnlockedIndex(GameMode mode) =>
        AllArenas().Where(arena => arena.GameMode == mode && !arena.isTest && IsArenaUnlocked(arena))
            .Max(arena => (int?)arena.index) ?? -1;

    public static void CheckAndFireNewArenaEvents()
    {
        CheckMode(GameMode.Survivor, OnNewSurvivorArenaUnlocked);
        CheckMode(GameMode.Infinite, OnNewInfiniteArenaUnlocked);
    }

    /// <summary>The index of an arena that has opened and not been announced, once; else -1.</summary>
    public static int ConsumePendingNewArena(GameMode mode)
    {
        var pending = Settings.GetInt(PendingKey(mode), -1);
        Settings.Delete(PendingKey(mode));
        return pending;
    }

    public static string PendingKey(GameMode mode) =>
        mode == GameMode.Survivor ? "pending_survivor_arena" : "pending_infinite_arena";

    public static string HighwaterKey(GameMode mode) => mode == GameMode.Survivor ? "highwater_survivor" : "highwater_infinite";

    static void CheckMode(GameMode mode, Signal<CampaignAsset> listeners)
    {
        var highest = GetHighestUnlockedIndex(mode);
        // With no stored mark, -1 stands in, so an open arena 0 is announced at the first check.
        // If the mark is 2 and the highest is now 4, only arena 4 is announced.
        if (highest <= Settings.GetInt(HighwaterKey(mode), -1))
            return;

        // Both settings are written before the signal, so a listener that calls
        // ConsumePendingNewArena already gets this index.
        Settings.Set(HighwaterKey(mode), highest);
        Settings.Set(PendingKey(mode), highest);
        if (TryFindArena(mode, highest, out var arena))
            listeners.Invoke(arena);
    }

    static CampaignEntry? GateOf(CampaignEntry arena)
    {
        var isInfinite = arena.GameMode == (int)GameMode.Infinite;
        // As uint a negative index becomes a huge number, so one comparison rejects both ends. An
        // Infinite arena outside the table has no gate and stays locked.
        if (isInfinite && (uint)arena.Index >= InfiniteGates.Length)
            return null;

        // Survivor arena 3 looks for chapter 2, and Infinite arena 1 for chapter 11.
        var index = isInfinite ? InfiniteGates[arena.Index] : arena.Index - 1;
        // Infinite and test rows are left out because they can bear the same index as the chapter
        // that is wanted.
        var gate = SpacetimeQuery.All<CampaignEntry>()
            .FirstOrDefault(row => row.Index == index && !row.IsTest && row.GameMode != (int)GameMode.Infinite);
        if (gate is null)
            Log.Warning($"{(isInfinite ? "Target" : "Previous")} campaign not found for index {index}");
        return gate;
    }
}
