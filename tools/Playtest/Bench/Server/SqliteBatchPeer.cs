using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// SQLite on its own: rows like the save's, in batches, into the save's table with the save's settings, through one statement
/// prepared once and bound by position.
/// </summary>
static class SqliteBatchPeer
{
    public const int RowsPerBatch = 1000;
    const int RowBytes = 200, Owners = 400;
    const double Seconds = 3;

    /// <param name="rewrite">Whether each batch writes rows that are there already, as a save mostly does, or new ones.</param>
    public static double RowsPerSecond(string folder, bool rewrite)
    {
        var path = Path.Combine(folder, rewrite ? "peer-rewrite.db" : "peer-insert.db");
        using var sqlite = new SqliteConnection($"Data Source={path};Pooling=False");
        sqlite.Open();
        Run(sqlite, """
            PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA cache_size = -65536;
            CREATE TABLE rows (
                owner TEXT NOT NULL, table_name TEXT NOT NULL, key INTEGER NOT NULL, data BLOB,
                PRIMARY KEY (owner, table_name, key));
            """);
        var db = sqlite.Handle!;
        raw.sqlite3_prepare_v2(db, "INSERT OR REPLACE INTO rows VALUES (?1, ?2, ?3, ?4)", out var insert);
        var owners = Enumerable.Range(0, Owners).Select(owner => $"{owner:x64}").ToArray();
        var data = new byte[RowBytes];

        var (clock, rows) = (Stopwatch.StartNew(), 0L);
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            Run(sqlite, "BEGIN");
            for (var i = 0; i < RowsPerBatch; i++, rows++)
            {
                raw.sqlite3_bind_text(insert, 1, owners[rows % Owners]);
                raw.sqlite3_bind_text(insert, 2, "stat");
                raw.sqlite3_bind_int64(insert, 3, rewrite ? rows % (Owners * 10) : rows);
                raw.sqlite3_bind_blob(insert, 4, data);
                if (raw.sqlite3_step(insert) != raw.SQLITE_DONE)
                    throw new InvalidOperationException(raw.sqlite3_errmsg(db).utf8_to_string());
                raw.sqlite3_reset(insert);
            }

            Run(sqlite, "COMMIT");
        }

        insert.Dispose();
        return rows / clock.Elapsed.TotalSeconds;
    }

    static void Run(SqliteConnection sqlite, string sql)
    {
        using var command = new SqliteCommand(sql, sqlite);
        command.ExecuteNonQuery();
    }
}
