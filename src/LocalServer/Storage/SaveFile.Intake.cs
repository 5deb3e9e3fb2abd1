using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Held rows go into the save on a thread of its own, a holding log's file at a time, so that no commit waits for that; and
/// the log is finished from there once long.
/// </summary>
sealed partial class SaveFile
{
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

    /// <summary>Lets the checkpointer finish a long log, which no transaction may reach meanwhile or it would never end.</summary>
    void FinishLongLog()
    {
        lock (gate)
        {
            if (!checkpointer!.TakeLongLog())
                return;

            checkpointer.FinishLog();
            while (!checkpointer.TakeFinished())
                Thread.Sleep(1);
        }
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
