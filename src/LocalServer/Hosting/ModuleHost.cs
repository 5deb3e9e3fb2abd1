namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// Runs the world for its connections: each change is saved first and told afterwards. One thread at a time. Its parts: the
/// transaction here; groups of calls saved together; connections; calls; and which accounts are worth saving.
/// </summary>
sealed partial class ModuleHost
{
    readonly SaveFile save;
    readonly SaveWriter writer;
    readonly Dictionary<Identity, List<Session>> online = [];
    readonly Action<Identity> accountCreated;

    bool inTransaction;

    public ModuleHost(ServerOptions options, SaveFile save, SaveWriter writer, TokenKey key, Action<Identity> accountCreated)
    {
        (this.save, this.writer, this.accountCreated) = (save, writer, accountCreated);
        World = new World(options) { IsOnline = online.ContainsKey, Key = key };
        save.LoadInto(World.Tables.ByName);
        Transact(World.KeepUp);
    }

    public World World { get; }

    /// <summary>Does the work as one transaction, or as part of the one that is open.</summary>
    /// <param name="keeps">Whether the accounts that it changes are worth saving from now on.</param>
    public void Transact(Action work, bool keeps = true)
    {
        if (inTransaction)
            work();
        else
            Publish(Commit(work, keeps), except: null);
    }

    static bool Touches(List<RowChange> changes, Table table)
    {
        foreach (var change in changes)
        {
            if (change.Table == table)
                return true;
        }

        return false;
    }

    /// <returns>The call's own changes. In a group they are saved with the group's; otherwise before this returns.</returns>
    List<RowChange> Commit(Action work, bool keeps)
    {
        if (!grouping)
            Flush();

        var journal = World.Tables.Journal;
        var mark = journal.Mark;
        World.Now = World.Options.Clock();
        inTransaction = true;
        try
        {
            work();
            // In a group the list is the outbox's, as its letters read it until they are sent.
            var changes = journal.NetChanges(since: mark, into: grouping ? outbox.TakeChanges() : null);
            if (keeps)
                Keep(changes);

            idsNeeded |= !greetingNewcomer && Touches(changes, World.Tables.WorldState.Table);

            if (grouping)
                grouped.AddRange(changes);
            else
            {
                var (saving, whole) = Saved(changes);
                try
                {
                    save.Commit(saving);
                }
                catch
                {
                    kept.UnionWith(whole);
                    throw;
                }

                journal.Forget();
            }

            mark = journal.Mark;
            return changes;
        }
        finally
        {
            journal.RollBackTo(mark);
            (inTransaction, greetingNewcomer) = (false, false);
        }
    }
}
