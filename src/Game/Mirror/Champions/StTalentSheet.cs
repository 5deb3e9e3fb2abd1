/*
 * Groups the learnt talents by page, so that one page can be read without searching them all.
 * WhenAdded and WhenRemoved keep the pages in step with the talents that the base class holds, so
 * the lists should change only there.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Menu.Talents;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The learnt talents, by page and in the order they arrived.</summary>
public sealed class StTalentSheet : TableMirror<Talent, StTalent>
{
    readonly Dictionary<int, List<StTalent>> pages = [];

    public IReadOnlyDictionary<int, List<StTalent>> Pages => pages;

    public IReadOnlyCollection<StTalent> AllTalents => Held;

    /// <summary>
    /// A known page gives the live list, which callers must not alter; an unknown one gives a new
    /// empty list that is not stored.
    /// </summary>
    public List<StTalent> GetTalentsOnPage(int page) => pages.GetValueOrDefault(page) ?? [];

    public bool TryFindTalent(ulong serverId, [NotNullWhen(true)] out StTalent? talent) => TryGet(serverId, out talent);

    /// <summary>
    /// If an address occurs twice on a page, FindLast picks the later arrival.
    /// </summary>
    public bool TryFindTalent(int page, int address, [NotNullWhen(true)] out StTalent? talent) =>
        (talent = GetTalentsOnPage(page).FindLast(learnt => learnt.Data.Address == address)) is not null;

    /// <summary>
    /// For the first talent of a page the assignment stores the new list; for a known page it puts
    /// the same list back.
    /// </summary>
    protected override void WhenAdded(StTalent talent) =>
        (pages[talent.Data.Page] = GetTalentsOnPage(talent.Data.Page)).Add(talent);

    protected override void WhenRemoved(StTalent talent)
    {
        // Searches each page, so removal does not depend on the talent's present Page value.
        foreach (var (page, talents) in pages)
        {
            // An emptied page is dropped, so Pages holds no empty lists. Dictionary in modern .NET
            // allows Remove during enumeration.
            if (talents.Remove(talent) && talents.Count == 0)
                pages.Remove(page);
        }
    }
}

/// <summary>One learnt talent.</summary>
public sealed class StTalent : ContentWrapper<Talent, StTalent, TalentDataEntry, TalentInfo>
{
    /// <summary>Calls back once <c>ClientData</c> can be read, which is at once.</summary>
    public void RequestClientData(Action<StTalent>? action) => action?.Invoke(this);

    protected override int AddressOf(Talent row) => row.Address;
}
