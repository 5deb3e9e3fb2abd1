using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// How a save on disk keeps up with a busy server: commits held apart from SQLite, and the one thread that looks after the
/// save. SQLite's own log alone, behind the save's writer, did not keep a busy server's answers within their time: each
/// commit rewrites whole pages, thousands for a group of calls, and the log must now and then be finished, which no commit
/// may reach meanwhile. So a large commit, or one that comes while rows are held or this thread has the save, is appended
/// whole to the <see cref="HoldingLog"/> and confirmed then. Every 50 ms this thread writes the rows that a file of that log
/// leads to into the save in one transaction, each once however often it changed meanwhile, copies the save's log into the
/// save, and finishes the log once it is long. What a stop at any moment leaves, and how the next start takes it in, is in
/// HoldingLog.Recovery.cs.
/// </summary>
sealed class Holding : IDisposable
{
    /// <summary>Up to this many rows cost a transaction of their own little more than being held.</summary>
    const int SmallCommit = 256;

    /// <summary>
    /// How long held rows wait to go into the save: the longer, the more of a row's changes are written as one, and the
    /// longer the holding log grows.
    /// </summary>
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    readonly SaveFile save;
    readonly string path;
    readonly HoldingLog log;
    readonly Checkpointer checkpoints;

    /// <summary>
    /// Under steady load new changes arrive while the old ones are copied, so the save's log is never wholly copied and cannot
    /// start over. Once it is this many pages long, the rest is copied while nothing writes.
    /// </summary>
    readonly long longLog;

    /// <summary>How long the holding log may grow before it is written afresh with only the rows that it still holds.</summary>
    readonly long longHolding;

    /// <summary>Whether held rows go into the save as the server runs, or only once it stops.</summary>
    readonly bool takesIn;

    readonly Thread upkeep;
    readonly ManualResetEventSlim stop = new();
    readonly Lock takingIn = new();
    readonly Action<RowStatements> writeHeld;

    public Holding(SaveFile save, string path, string connectionString, long longLog, long longHolding, bool takesIn)
    {
        (this.save, this.path, this.longLog, this.longHolding, this.takesIn) = (save, path, longLog, longHolding, takesIn);
        checkpoints = new Checkpointer(connectionString);
        log = new HoldingLog(path);
        writeHeld = log.WriteInto;
        upkeep = new Thread(Upkeep) { Name = "Save upkeep", IsBackground = true };
    }

    /// <summary>Writes a small commit straight into the save, which keeps it current while all is quiet, or holds it.</summary>
    public void Commit(ReadOnlySpan<Pending> commit)
    {
        // Not while anything is held, which a later start would take in after it. Only this thread appends, so nothing is
        // held between the look and the write.
        if (commit.Length <= SmallCommit && !log.Holds && save.TryWrite(commit))
            return;

        log.Append(commit);
        if (log.IsLong(longHolding))
            log.Compact();
    }

    /// <summary>At a start, what a stopped process held; at a restart, what this one holds.</summary>
    public void TakeInBeforeReading(IReadOnlyDictionary<string, Table> tables)
    {
        if (upkeep.IsAlive)
        {
            TakeInAll();
            return;
        }

        HoldingLog.Recover(path, tables, save);
        upkeep.Start();
    }

    void Upkeep()
    {
        while (!stop.Wait(Pause))
        {
            try
            {
                if (takesIn)
                    TakeIn();
                if (checkpoints.Copy() > longLog)
                    save.FinishLog();
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                // The rows stay held, as durable in the holding log as in the save, and the next round tries again.
            }
        }
    }

    /// <summary>Writes what a file of the holding log leads to into the save, in one transaction.</summary>
    /// <returns>Whether there was anything.</returns>
    bool TakeIn()
    {
        lock (takingIn)
        {
            if (!log.Holds)
                return false;

            save.Write(writeHeld);
            log.TakenIn();
            return true;
        }
    }

    /// <summary>Everything held goes into the save, the file put aside and then the current one.</summary>
    void TakeInAll()
    {
        while (TakeIn())
        {
        }
    }

    /// <summary>Takes what is held into the save at a stop; if that fails, the next start does.</summary>
    public void Dispose()
    {
        stop.Set();
        if (upkeep.IsAlive)
            upkeep.Join();
        stop.Dispose();
        checkpoints.Dispose();
        try
        {
            TakeInAll();
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
        }

        log.Dispose();
    }
}
