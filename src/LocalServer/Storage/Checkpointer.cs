using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Copies committed changes from the write-ahead log into the save itself, on a thread of its own. That step waits for the
/// disk to flush, which no call should have to wait for.
/// </summary>
sealed class Checkpointer : IDisposable
{
    /// <summary>How long either side waits for the other's lock before it gives up.</summary>
    public const int BusyMilliseconds = 1000;

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Under steady load new changes arrive while the old ones are copied, so the log is never wholly copied and cannot start
    /// over. Once it is this long, the writer stops writing to it for as long as the rest is copied (see
    /// <see cref="HoldingLog"/>).
    /// </summary>
    readonly long longLog;
    readonly SqliteConnection sqlite;
    readonly Thread thread;
    readonly ManualResetEventSlim wake = new();
    volatile bool stopping, logLong;
    volatile Finish finish;

    public Checkpointer(string connectionString, long longLog)
    {
        this.longLog = longLog;
        sqlite = new(connectionString);
        sqlite.Open();
        using (var wait = new SqliteCommand($"PRAGMA busy_timeout = {BusyMilliseconds}", sqlite))
            wait.ExecuteNonQuery();

        thread = new Thread(Run) { Name = "Save checkpoints", IsBackground = true };
        thread.Start();
    }

    enum Finish
    {
        None,
        Asked,
        Done,
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        sqlite.Dispose();
        wake.Dispose();
    }

    /// <summary>Whether the log should be finished, asked once each time it should.</summary>
    public bool TakeLongLog()
    {
        if (!logLong)
            return false;

        logLong = false;
        return true;
    }

    /// <summary>
    /// Copies the rest of the log and starts it over. The writer must not write to the save until <see cref="TakeFinished"/>.
    /// </summary>
    public void FinishLog()
    {
        finish = Finish.Asked;
        wake.Set();
    }

    /// <summary>Whether the finish asked for is over, whether or not it reached the end; asked once.</summary>
    public bool TakeFinished()
    {
        if (finish != Finish.Done)
            return false;

        finish = Finish.None;
        return true;
    }

    /// <summary>Copies what it can of the log without waiting for anyone.</summary>
    /// <returns>The pages in the log, and how many of them are copied.</returns>
    (long Pages, long Copied) Checkpoint()
    {
        using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", sqlite);
        using var result = command.ExecuteReader();
        return result.Read() ? (result.GetInt64(1), result.GetInt64(2)) : (0, 0);
    }

    /// <summary>
    /// With the writer away, one copy reaches the end. The next write then starts the log over, which flushes its header, so a
    /// write that changes nothing does that here. A failure costs nothing but a longer log until the next try.
    /// </summary>
    void Finishing()
    {
        try
        {
            var (pages, copied) = Checkpoint();
            if (pages > 0 && pages == copied)
            {
                using var restart = new SqliteCommand(
                    $"BEGIN IMMEDIATE; PRAGMA user_version = {SaveFile.Format}; COMMIT", sqlite);
                restart.ExecuteNonQuery();
            }
        }
        catch (SqliteException)
        {
            LeaveTransaction();
        }
        finally
        {
            finish = Finish.Done;
        }
    }

    void LeaveTransaction()
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(sqlite.Handle) == 0)
            {
                using var rollBack = new SqliteCommand("ROLLBACK", sqlite);
                rollBack.ExecuteNonQuery();
            }
        }
        catch (SqliteException)
        {
        }
    }

    void Run()
    {
        while (true)
        {
            wake.Wait(Pause);
            wake.Reset();
            if (stopping)
                return;

            if (finish == Finish.Asked)
            {
                Finishing();
                continue;
            }

            try
            {
                if (Checkpoint().Pages > longLog)
                    logLong = true;
            }
            catch (SqliteException)
            {
                // The next round tries again; until then the changes are safe in the log.
            }
        }
    }
}
