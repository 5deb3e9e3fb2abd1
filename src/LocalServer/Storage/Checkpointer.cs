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
    /// over. Past this many pages the few changes left are copied while writes wait, and the log starts over: a short, rare
    /// stall that keeps it from growing for ever.
    /// </summary>
    const long MostPages = 10_000;

    readonly SqliteConnection sqlite;
    readonly Thread thread;
    readonly ManualResetEventSlim stopping = new();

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

    void Run()
    {
        while (!stopping.Wait(Pause))
        {
            try
            {
                if (Checkpoint("PASSIVE") > MostPages)
                    Checkpoint("RESTART");
            }
            catch (SqliteException)
            {
                // The next round tries again; until then the changes are safe in the log.
            }
        }
    }

    /// <returns>The pages in the log.</returns>
    long Checkpoint(string mode)
    {
        using var command = new SqliteCommand($"PRAGMA wal_checkpoint({mode})", sqlite);
        using var result = command.ExecuteReader();
        return result.Read() ? result.GetInt64(1) : 0;
    }
}
