using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Gloamreach.Benchmarks;

/// <summary>SQLite on its own: rows like the save's, inserted in batches, with the save's table and settings.</summary>
static class SqliteBatchPeer
{
    public const int RowsPerBatch = 1000;
    const int RowBytes = 200;
    const double Seconds = 3;

    public static double RowsPerSecond(string folder)
    {
        using var sqlite = new SqliteConnection($"Data Source={Path.Combine(folder, "peer.db")};Pooling=False");
        sqlite.Open();
        Run(sqlite, """
            PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;
            CREATE TABLE rows (
                owner TEXT NOT NULL, table_name TEXT NOT NULL, key INTEGER NOT NULL, data BLOB,
                PRIMARY KEY (owner, table_name, key));
            """);
        using var insert = new SqliteCommand("INSERT OR REPLACE INTO rows VALUES ($owner, $table, $key, $data)", sqlite);
        var (owner, table, key, data) = (insert.Parameters.Add("$owner", SqliteType.Text),
            insert.Parameters.Add("$table", SqliteType.Text), insert.Parameters.Add("$key", SqliteType.Integer),
            insert.Parameters.Add("$data", SqliteType.Blob));
        (table.Value, data.Value) = ("stat", new byte[RowBytes]);

        var (clock, rows) = (Stopwatch.StartNew(), 0L);
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            using var batch = sqlite.BeginTransaction();
            insert.Transaction = batch;
            for (var i = 0; i < RowsPerBatch; i++, rows++)
            {
                owner.Value = $"{rows % 400:x64}";
                key.Value = rows;
                insert.ExecuteNonQuery();
            }

            batch.Commit();
        }

        return rows / clock.Elapsed.TotalSeconds;
    }

    static void Run(SqliteConnection sqlite, string sql)
    {
        using var command = new SqliteCommand(sql, sqlite);
        command.ExecuteNonQuery();
    }
}
