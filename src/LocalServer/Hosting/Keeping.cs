namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// Which accounts and counters a save takes. Accounts made on connect that have done nothing worth keeping yet are unkept:
/// none of their rows is saved, so idle connections cost no disk. One that does something is saved whole with the next
/// save; one whose last connection ends is forgotten. One thread at a time, the server's.
/// </summary>
sealed class Keeping(TableSet tables)
{
    readonly HashSet<Identity> unkept = [];

    /// <summary>Accounts that have become worth keeping, and those forgotten, since the last save.</summary>
    readonly HashSet<Identity> kept = [], forgotten = [];

    /// <summary>The accounts that each group being saved saves whole: if it fails, the next has to.</summary>
    readonly Dictionary<Outbox, HashSet<Identity>> saving = [];

    /// <summary>The greeting of a new account in this transaction, whose use of the id counters need not be saved.</summary>
    bool greetingNewcomer;

    /// <summary>Whether the id counters changed since the last save for more than new accounts, and whether the saved ones lag.</summary>
    bool idsNeeded, idsBehind;

    // Nearly every save takes no account whole; the set is only ever read.
    static readonly HashSet<Identity> NoneWhole = [];

    /// <summary>An account made in this transaction, on connect.</summary>
    public void Greeting(Identity newcomer)
    {
        unkept.Add(newcomer);
        forgotten.Remove(newcomer);
        greetingNewcomer = true;
    }

    /// <summary>An unkept account is worth keeping from now on.</summary>
    public void Keep(Identity owner)
    {
        if (unkept.Remove(owner))
            kept.Add(owner);
    }

    /// <summary>What a transaction changed.</summary>
    /// <param name="keeps">Whether the accounts that it changed are worth keeping from now on.</param>
    public void Changed(List<RowChange> changes, bool keeps)
    {
        var counters = tables.WorldState.Table;
        foreach (var change in changes)
        {
            if (keeps)
                Keep(change.Owner);
            idsNeeded |= !greetingNewcomer && change.Table == counters;
        }
    }

    /// <summary>Once each transaction is over, whether its work was done or not.</summary>
    public void Ended() => greetingNewcomer = false;

    /// <summary>The last connection of an account has ended: an unkept one is forgotten, rows and all.</summary>
    public void Left(Identity identity)
    {
        if (!unkept.Remove(identity))
            return;

        forgotten.Add(identity);
        foreach (var table in tables.All)
            table.Forget(identity);
    }

    /// <summary>
    /// What a group saves of its changes: none of an unkept account's, and every row of one kept since the last save.
    /// </summary>
    public List<RowChange> Saved(List<RowChange> changes, Outbox group)
    {
        if (unkept.Count + kept.Count + forgotten.Count == 0 && !idsBehind)
        {
            idsNeeded = false;
            saving[group] = NoneWhole;
            return changes;
        }

        var counters = tables.WorldState.Table;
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
            foreach (var table in tables.All)
                saved.AddRange(table.Snapshot(owner));
        }

        // The counters as they stand go with anything else that is saved, so that no saved row has an id they could give again.
        idsBehind |= !idsNeeded && countersChanged;
        if (idsBehind && saved.Count > 0)
        {
            saved.AddRange(counters.Snapshot(Table.Shared));
            idsBehind = false;
        }

        saving[group] = [.. kept];
        kept.Clear();
        forgotten.Clear();
        idsNeeded = false;
        return saved;
    }

    /// <summary>The group is saved.</summary>
    public void Done(Outbox group) => saving.Remove(group);

    /// <summary>The groups being saved were undone: the accounts that they saved whole, the next save saves whole.</summary>
    public void Undone()
    {
        foreach (var whole in saving.Values)
            kept.UnionWith(whole);
        saving.Clear();
    }
}
