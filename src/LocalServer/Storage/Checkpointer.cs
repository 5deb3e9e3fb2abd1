using System.Diagnostics;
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

    static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Under steady load new changes arrive while the old ones are copied, so the log is never wholly copied and cannot start
    /// over. Once it is long, the writer copies the few changes left itself, between two commits, and its next commit starts
    /// the log over. Waiting on the writer from here instead would hold its commits for as long as the whole log takes to copy.
    /// </summary>
    const long LongLog = 4_000;

    /// <summary>
    /// The writer's copy ends with the disk flushing the save, tens of milliseconds on a busy disk, while calls wait for their
    /// commits. So it comes at most this often, unless the log has grown past <see cref="LongestLog"/> pages (256 MiB).
    /// </summary>
    static readonly TimeSpan LogLife = TimeSpan.FromSeconds(15);

    const long LongestLog = 1 << 16;

    readonly Stopwatch sinceFinished = Stopwatch.StartNew();
    readonly SqliteConnection sqlite;
    readonly Thread thread;
    readonly ManualResetEventSlim stopping = new();
    volatile bool logLong;

    public Checkpointer(string connectionString)
    {
        sqlite = new(connectionString);
        sqlite.Open();
        using (var wait = new SqliteCommand($"PRAGMA busy_timeout = {BusyMilliseconds}", sqlite))
            wait.ExecuteNonQuery();

        thread = new Thread(Run) { Name = "Save checkpoints", IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        sqlite.Dispose();
        stopping.Dispose();
    }

    /// <summary>Whether the writer should finish the log, asked once each time it should.</summary>
    public bool TakeLongLog()
    {
        if (!logLong)
            return false;

        logLong = false;
        return true;
    }

    /// <summary>
    /// Copies the rest of the log on the writer's own connection between two commits. As the only writer it reaches the end,
    /// so that the next commit starts the log over. A failure costs nothing but a longer log until the next try.
    /// </summary>
    public static void FinishLog(SqliteConnection writer)
    {
        try
        {
            Checkpoint(writer);
        }
        catch (SqliteException)
        {
        }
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
        while (!stopping.Wait(Pause))
        {
            try
            {
                var pages = Checkpoint(sqlite);
                if (pages > LongestLog || (pages > LongLog && sinceFinished.Elapsed > LogLife))
                {
                    logLong = true;
                    sinceFinished.Restart();
                }
            }
            catch (SqliteException)
            {
                // The next round tries again; until then the changes are safe in the log.
            }
        }
    }
}
