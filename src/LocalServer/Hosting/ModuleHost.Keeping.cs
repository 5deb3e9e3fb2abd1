namespace Gloamreach.LocalServer.Hosting;

/// <summary>Which accounts and counters a save takes: idle accounts cost no disk.</summary>
sealed partial class ModuleHost
{
    /// <summary>
    /// Accounts made on connect that have done nothing worth keeping yet. None of their rows is saved: idle connections cost
    /// no disk. One that does something is saved whole with the next save; one whose last connection ends is forgotten.
    /// </summary>
    readonly HashSet<Identity> unkept = [];

    /// <summary>Accounts that have become worth keeping, and those forgotten, since the last save.</summary>
    readonly HashSet<Identity> kept = [], forgotten = [];

    /// <summary>The greeting of a new account in this transaction, whose use of the id counters need not be saved.</summary>
    bool greetingNewcomer;

    /// <summary>Whether the id counters changed since the last save for more than new accounts, and whether the saved ones lag.</summary>
    bool idsNeeded, idsBehind;

    // Nearly every save takes no account whole; the set is only ever read.
    static readonly HashSet<Identity> NoneWhole = [];

    /// <summary>An unkept account that these changes touch is worth keeping from now on.</summary>
    void Keep(List<RowChange> changes)
    {
        foreach (var change in changes)
            Keep(change.Owner);
    }

    void Keep(Identity owner)
    {
        if (unkept.Remove(owner))
            kept.Add(owner);
    }

    /// <summary>
    /// What to save of these changes: none of an unkept account's, and every row of one kept since the last save, which is
    /// told apart.
    /// </summary>
    (List<RowChange> Changes, HashSet<Identity> Whole) Saved(List<RowChange> changes)
    {
        if (unkept.Count + kept.Count + forgotten.Count == 0 && !idsBehind)
        {
            idsNeeded = false;
            return (changes, NoneWhole);
        }

        var counters = World.Tables.WorldState.Table;
        var saved = new List<RowChange>(changes.Count);
        var countersChanged = false;
        foreach (var change in changes)
        {
            countersChanged |= change.Table == counters;
            if (!unkept.Contains(change.Owner) && !forgotten.Contains(change.Owner) && (change.Table != counters || idsNeeded))
                saved.Add(change);
        }

        foreach (var owner in kept)
        {
            foreach (var table in World.Tables.All)
                saved.AddRange(table.Snapshot(owner));
        }

        // The counters as they stand go with anything else that is saved, so that no saved row has an id they could give again.
        idsBehind |= !idsNeeded && countersChanged;
        if (idsBehind && saved.Count > 0)
        {
            saved.AddRange(counters.Snapshot(Table.Shared));
            idsBehind = false;
        }

        HashSet<Identity> whole = [.. kept];
        kept.Clear();
        forgotten.Clear();
        idsNeeded = false;
        return (saved, whole);
    }
}
