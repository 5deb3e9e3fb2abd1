using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// All that the save does with its holding log, apart from <see cref="HoldingLog"/> itself. SQLite's log alone, behind the
/// save's writer, could not keep up with a busy server: every commit rewrites whole pages, thousands for a group of calls,
/// and the log must now and then be finished, which no commit may reach meanwhile. So a large commit, or one that comes
/// while rows are held or the save is busy, is appended to the holding log and confirmed then; its rows go into the save on
/// a thread of its own, a holding log's file at a time, each once however often it changed meanwhile; and the save's log
/// is finished from there once long.
/// </summary>
sealed partial class SaveFile
{
    /// <summary>Up to this many rows cost a transaction of their own little more than being held.</summary>
    const int SmallCommit = 256;

    /// <summary>Takes every commit of a save on disk, ahead of the save itself.</summary>
    readonly HoldingLog? holding;

    /// <summary>How long the holding log may grow before it is written afresh with only the rows that it still holds.</summary>
    readonly long longHolding;

    /// <summary>
    /// How long held rows wait to go into the save: the longer, the more of a row's changes are written as one, and the
    /// longer the holding log grows.
    /// </summary>
    static readonly TimeSpan TakeInPause = TimeSpan.FromMilliseconds(50);

    readonly Thread? intake;
    readonly ManualResetEventSlim stop = new();
    readonly bool takesInHeld;

    /// <summary>Set once the save is first read, when the intake starts.</summary>
    bool loaded;

    /// <summary>
    /// Writes a small commit straight into the save, which keeps it current while the server is quiet; not while anything is
    /// held, which a later start would take in after it, nor while the intake or a finish of the log has the save.
    /// </summary>
    /// <returns>Whether it did.</returns>
    bool WriteIfSmall(int count)
    {
        if (count > SmallCommit || holding!.Holds || !gate.TryEnter())
            return false;

        try
        {
            Write(count);
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    void WriteOrHold(int count)
    {
        if (!WriteIfSmall(count))
            Hold(count);
    }

    void Hold(int count)
    {
        holding!.Append(pending.AsSpan(0, count));
        if (holding.IsLong(longHolding))
            holding.Compact();
    }

    /// <summary>At a start, what a stopped process held (see HoldingLog.Recovery.cs); at a restart, what this one holds.</summary>
    void TakeInBeforeReading(IReadOnlyDictionary<string, Table> tables)
    {
        if (intake is not null && !loaded)
        {
            HoldingLog.Replay(path + "-hold", tables, rows);
            intake.Start();
        }
        else
            TakeInAll();

        loaded = true;
    }

    void TakeInHeld()
    {
        while (!stop.Wait(TakeInPause))
        {
            try
            {
                FinishLongLog();
                if (takesInHeld)
                    TakeIn();
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                // The rows stay held, as durable in the holding log as in the save, and the next round tries again.
            }
        }
    }

    /// <summary>
    /// Copies the rest of a long log, which no transaction may reach meanwhile or it would never end; commits are held
    /// meanwhile, and the intake's next transaction starts the log over.
    /// </summary>
    void FinishLongLog()
    {
        if (!checkpointer!.LogIsLong)
            return;

        lock (gate)
            checkpointer.Finish(sqlite);
    }

    /// <summary>Writes what a file of the holding log leads to into the save, in one transaction.</summary>
    /// <returns>Whether there was anything.</returns>
    bool TakeIn()
    {
        lock (gate)
        {
            if (!holding!.Holds)
                return false;

            rows.Begin();
            try
            {
                holding.WriteInto(rows);
                rows.Commit();
            }
            catch
            {
                rows.RollBack();
                throw;
            }

            holding.TakenIn();
            return true;
        }
    }

    /// <summary>Everything held goes into the save, the file put aside and then the current one.</summary>
    void TakeInAll()
    {
        while (holding is not null && TakeIn())
        {
        }
    }

    void StopIntake()
    {
        stop.Set();
        if (loaded)
            intake?.Join();
        stop.Dispose();
    }

    /// <summary>Takes what is held into the save at a stop; if that fails, the next start does.</summary>
    void TakeInAtStop()
    {
        try
        {
            TakeInAll();
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
        }
    }
}
