using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Copies committed changes from the save's log into the save itself, on a connection of its own: that step waits for the
/// disk to flush, which no commit should have to wait for.
/// </summary>
sealed class Checkpointer : IDisposable
{
    /// <summary>How long either side waits for the other's lock before it gives up.</summary>
    public const int BusyMilliseconds = 1000;

    readonly SqliteConnection sqlite;

    public Checkpointer(string connectionString)
    {
        sqlite = new(connectionString);
        sqlite.Open();
        using var wait = new SqliteCommand($"PRAGMA busy_timeout = {BusyMilliseconds}", sqlite);
        wait.ExecuteNonQuery();
    }

    /// <returns>The pages in the log.</returns>
    public long Copy() => Copy(sqlite);

    /// <summary>Copies what it can of the log without waiting for anyone.</summary>
    /// <returns>The pages in the log.</returns>
    public static long Copy(SqliteConnection sqlite)
    {
        using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", sqlite);
        using var result = command.ExecuteReader();
        return result.Read() ? result.GetInt64(1) : 0;
    }

    public void Dispose() => sqlite.Dispose();
}
