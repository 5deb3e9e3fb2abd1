namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Every table's partition of each owner, in one place: a call reads many tables of one owner, so the owner is found once and
/// each table's rows by the table's id.
/// </summary>
sealed class OwnerIndex
{
    sealed class Shelf(Identity owner)
    {
        public Identity Owner => owner;

        public Partition?[] ByTable = [];

        public int Held;
    }

    readonly Dictionary<Identity, Shelf> shelves = [];
    Shelf? last;

    public Partition? Find(Identity owner, uint table) =>
        ShelfOf(owner) is { } shelf && table < shelf.ByTable.Length ? shelf.ByTable[table] : null;

    public void Set(Identity owner, uint table, Partition? rows)
    {
        var shelf = ShelfOf(owner);
        if (shelf is null)
        {
            if (rows is null)
                return;
            shelves[owner] = last = shelf = new(owner);
        }

        if (table >= shelf.ByTable.Length)
            Array.Resize(ref shelf.ByTable, (int)table + 1);
        shelf.Held += (rows is null ? 0 : 1) - (shelf.ByTable[table] is null ? 0 : 1);
        shelf.ByTable[table] = rows;
        if (shelf.Held > 0)
            return;

        // An owner with no rows left, such as an account that was never saved, leaves nothing behind.
        shelves.Remove(owner);
        if (last == shelf)
            last = null;
    }

    Shelf? ShelfOf(Identity owner)
    {
        if (last is { } kept && kept.Owner == owner)
            return kept;
        if (!shelves.TryGetValue(owner, out var found))
            return null;
        last = found;
        return found;
    }
}
