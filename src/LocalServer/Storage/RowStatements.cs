using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// The save's writes, prepared once and bound by position on the connection's own handle: the driver's commands look every
/// parameter up by name and make a reader for each row, which cost more than SQLite's own work on a small row.
/// </summary>
sealed class RowStatements : IDisposable
{
    const int Done = 101;

    readonly sqlite3 db;
    readonly sqlite3_stmt put, delete, begin, commit, rollback;

    /// <summary>
    /// The same few owners and tables are named again and again, so their UTF-8 is kept; by commits on one thread while held
    /// rows are written on another.
    /// </summary>
    readonly ConcurrentDictionary<Identity, byte[]> owners = [];
    readonly ConcurrentDictionary<string, byte[]> tables = [];

    public RowStatements(SqliteConnection sqlite)
    {
        db = sqlite.Handle!;
        // Updated where it stands: a replacement would give the row a new place, and so rewrite the index's page and two of
        // the table's for every row.
        put = Prepare("""
            INSERT INTO rows VALUES (?1, ?2, ?3, ?4)
            ON CONFLICT (owner, table_name, key) DO UPDATE SET data = excluded.data
            """);
        delete = Prepare("DELETE FROM rows WHERE owner = ?1 AND table_name = ?2 AND key = ?3");
        begin = Prepare("BEGIN");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
    }

    public void Begin() => Run(begin);

    public void Commit() => Run(commit);

    /// <summary>Leaves the transaction, if SQLite has not already left it for a failure of its own.</summary>
    public void RollBack()
    {
        if (raw.sqlite3_get_autocommit(db) == 0)
            Run(rollback);
    }

    public byte[] OwnerText(Identity owner)
    {
        if (!owners.TryGetValue(owner, out var text))
            owners[owner] = text = Encoding.UTF8.GetBytes(owner.ToString());
        return text;
    }

    /// <param name="data">Null keeps the key with no row, for a seeded row that was deleted; else the row's first <paramref name="length"/> bytes.</param>
    public void Put(Identity owner, Table table, long key, byte[]? data, int length)
    {
        if (data is not null)
        {
            Put(owner, table, key, data.AsSpan(0, length));
            return;
        }

        Bind(put, owner, table, key);
        Check(raw.sqlite3_bind_null(put, 4));
        Run(put);
    }

    public void Put(Identity owner, Table table, long key, ReadOnlySpan<byte> data)
    {
        Bind(put, owner, table, key);
        Check(raw.sqlite3_bind_blob(put, 4, data));
        Run(put);
    }

    public void Delete(Identity owner, Table table, long key)
    {
        Bind(delete, owner, table, key);
        Run(delete);
    }

    public void Dispose()
    {
        foreach (var statement in (sqlite3_stmt[])[put, delete, begin, commit, rollback])
            statement.Dispose();
    }

    void Bind(sqlite3_stmt statement, Identity owner, Table table, long key)
    {
        if (!tables.TryGetValue(table.Name, out var name))
            tables[table.Name] = name = Encoding.UTF8.GetBytes(table.Name);

        Check(raw.sqlite3_bind_text(statement, 1, OwnerText(owner)));
        Check(raw.sqlite3_bind_text(statement, 2, name));
        Check(raw.sqlite3_bind_int64(statement, 3, key));
    }

    void Run(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != Done)
            SqliteException.ThrowExceptionForRC(result, db);
    }

    void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, db);
    }

    sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(db, sql, out var statement));
        return statement;
    }
}
