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
    /// over. Once it is this long, the rest is copied while nothing writes (see <see cref="Finish"/>).
    /// </summary>
    readonly long longLog;
    readonly SqliteConnection sqlite;
    readonly Thread thread;
    readonly ManualResetEventSlim wake = new();
    volatile bool stopping, logLong;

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

    /// <summary>Whether the log should be finished; this thread copies nothing more until it is.</summary>
    public bool LogIsLong => logLong;

    /// <summary>
    /// Copies the little of the log that this thread has not, on the save's own connection while no transaction is open and
    /// none may begin, so that the next one starts the log over. A failure costs nothing but a longer log until the next try.
    /// </summary>
    public void Finish(SqliteConnection save)
    {
        try
        {
            Checkpoint(save);
        }
        catch (SqliteException)
        {
        }
        finally
        {
            logLong = false;
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        sqlite.Dispose();
        wake.Dispose();
    }

    /// <summary>Copies what it can of the log without waiting for anyone.</summary>
    /// <returns>The pages in the log.</returns>
    static long Checkpoint(SqliteConnection sqlite)
    {
        using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", sqlite);
        using var result = command.ExecuteReader();
        return result.Read() ? result.GetInt64(1) : 0;
    }

    void Run()
    {
        while (!stopping)
        {
            // While the log is to be finished, a copy here would only keep the finish from taking the log's lock.
            if (!logLong)
            {
                try
                {
                    logLong = Checkpoint(sqlite) > longLog;
                }
                catch (SqliteException)
                {
                    // The next round tries again; until then the changes are safe in the log.
                }
            }

            wake.Wait(Pause);
        }
    }
}
