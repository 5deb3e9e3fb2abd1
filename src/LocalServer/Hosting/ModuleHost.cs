namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// Runs the world for its connections: each change is saved first and told afterwards. One thread at a time. Every
/// transaction belongs to a group of calls saved together (ModuleHost.Groups.cs); one made outside a group is a group of its
/// own, saved and told before it returns. Its other parts: connections, calls, which accounts are worth saving
/// (<see cref="Keeping"/>), and the sending of what groups say (<see cref="Delivery"/>).
/// </summary>
sealed partial class ModuleHost
{
    readonly SaveWriter writer;
    readonly Dictionary<Identity, List<Session>> online = [];
    readonly Action<Identity> accountCreated;
    readonly Keeping keeping;
    readonly Delivery delivery;

    bool inTransaction;

    public ModuleHost(ServerOptions options, SaveFile save, SaveWriter writer, TokenKey key, Action<Identity> accountCreated)
    {
        (this.writer, this.accountCreated) = (writer, accountCreated);
        World = new World(options) { IsOnline = online.ContainsKey, Key = key };
        (keeping, delivery) = (new Keeping(World.Tables), new Delivery(options.OnFault));
        save.LoadInto(World.Tables.ByName);
        Transact(World.KeepUp);
    }

    public World World { get; }

    /// <summary>
    /// Does the work as one transaction, or as part of the one that is open. Outside a group, it is saved and told before
    /// this returns.
    /// </summary>
    /// <param name="keeps">Whether the accounts that it changes are worth saving from now on.</param>
    /// <exception cref="SaveException">The work was done, but could not be saved, and so was undone.</exception>
    public void Transact(Action work, bool keeps = true)
    {
        if (inTransaction)
        {
            work();
            return;
        }

        Settle();
        var failures = undone;
        Alone(() => Publish(Commit(work, keeps), except: null));
        if (undone != failures)
            throw new SaveException("The server could not save that change.");
    }

    /// <summary>Does the work as one transaction of the open group, or as part of the one that is open.</summary>
    void InGroup(Action work, bool keeps)
    {
        if (inTransaction)
            work();
        else
            Publish(Commit(work, keeps), except: null);
    }

    /// <returns>The net changes of the work, which are saved with its group's and shown by the group's letters.</returns>
    List<RowChange> Commit(Action work, bool keeps)
    {
        var journal = World.Tables.Journal;
        var mark = journal.Mark;
        World.Now = World.Options.Clock();
        inTransaction = true;
        try
        {
            work();
            // The list is the outbox's, as its letters read it until they are sent.
            var changes = journal.NetChanges(since: mark, into: outbox.TakeChanges());
            keeping.Changed(changes, keeps);
            grouped.AddRange(changes);
            mark = journal.Mark;
            return changes;
        }
        finally
        {
            journal.RollBackTo(mark);
            inTransaction = false;
            keeping.Ended();
        }
    }
}
