/*
 * Keeps the selected champion's id in memory and a copy in the settings. GetSelectedChampion tries
 * the id in memory, then the stored one, then the owned champion with the highest id, and passes a
 * choice from the last two to SelectChampion. Merely reading the selection can therefore change
 * both copies. StChampion wraps one row and finds its stat sheet by its own id.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's champions, and which of them is selected.</summary>
[Warm(Occasions.Menu)]
public sealed class StChampionRoster : TableMirror<Champion, StChampion>
{
    const string SelectionSetting = "LastChamp";

    ulong selectedChampion;

    /// <summary>
    /// Builds a new list on each read, so keep the result when looping over it by index.
    /// </summary>
    public IReadOnlyList<StChampion> Champions => [.. Held];

    public ulong SelectedChampion => GetSelectedChampion();

    /// <summary>
    /// Throws for an unknown id; TryGetChampion suits ids that may be missing.
    /// </summary>
    public StChampion FindChampion(ulong serverId) =>
        Find(serverId) ?? throw new KeyNotFoundException($"No Champion found for ID {serverId}");

    protected override IServerObject? Resolve(ulong serverId) => FindChampion(serverId);

    public bool TryGetChampion(ulong serverId, [NotNullWhen(true)] out StChampion? champion) => TryGet(serverId, out champion);

    public StChampion FindByIndex(int index) => Champions[index];

    public List<StChampion> FindChampionsByAddress(int address) => [.. Held.Where(champion => champion.Data.Address == address)];

    public List<StChampion> FindChampionByQuality(ItemQuality quality) =>
        [.. Held.Where(champion => champion.Data.Quality == (int)quality)];

    /// <summary>The last choice while that champion lives, else the newest champion; 0 when there is none.</summary>
    public ulong GetSelectedChampion()
    {
        // A champion that has been fused away fails IsOwned, so the selection moves on to another
        // one.
        if (Find(selectedChampion) is { IsOwned: true })
            return selectedChampion;

        // MaxBy returns null when no champion is owned, and the return below turns that into 0.
        var choice = Find((ulong)Settings.GetInt(SelectionSetting)) is { IsOwned: true } stored
            ? stored
            : Held.Where(champion => champion.IsOwned).MaxBy(champion => champion.ServerId);
        return choice is null ? 0 : SelectChampion(choice.ServerId).ServerId;
    }

    public bool TryGetSelectedChampion([NotNullWhen(true)] out StChampion? champion) =>
        TryGet(GetSelectedChampion(), out champion);

    public StChampion SelectChampion(ulong serverId)
    {
        // The lookup comes first, so an unknown id throws before the selection or the setting is
        // touched.
        var champion = FindChampion(serverId);
        selectedChampion = serverId;
        Settings.Set(SelectionSetting, (int)serverId);
        return champion;
    }
}

/// <summary>One champion of the roster.</summary>
public sealed class StChampion : ContentWrapper<Champion, StChampion, ChampionDataEntry, PlayerCharacterData>
{
    /// <summary>False once the champion has been fused away.</summary>
    public bool IsOwned => IsLive && Data.Context != (int)ChampionContext.Deleted;

    public StStat? Stats => SpacetimeMirror.ChampionStats?.FindStat(ServerId);

    /// <summary>
    /// The two misses differ: without a stat sheet this throws, while a sheet that lacks the
    /// statistic gives null.
    /// </summary>
    public StatValue? FindStat(PlayerStatistic target) =>
        (Stats ?? throw new KeyNotFoundException($"Stat of type {target} not found for Champion ID {ServerId}")).Get(target);

    protected override int AddressOf(Champion row) => row.Address;
}
