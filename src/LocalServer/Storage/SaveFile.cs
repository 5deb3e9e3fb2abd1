using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>The durable copy of every row: a SQLite file that one process holds at a time.</summary>
sealed class SaveFile : IDisposable
{
    public const string FileName = "server.db";

    const int Format = 1;
    const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteCantOpen = 14;

    readonly string path;
    readonly SqliteConnection sqlite;
    readonly SqliteCommand put;
    readonly SqliteCommand delete;
    readonly Dictionary<Identity, string> owners = [];

    /// <summary>Held open while the save is in use, so that a second process is turned away before it reads anything.</summary>
    readonly FileStream? inUse;

    readonly Checkpointer? checkpointer;

    /// <param name="directory">Where the file lives; with none, the save lasts as long as this object.</param>
    public SaveFile(string? directory)
    {
        path = directory is null ? ":memory:" : Path.Combine(directory, FileName);
        sqlite = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
                inUse = Claim(path + ".lock");
                if (WriteAheadLog.IsDamaged(path + "-wal"))
                    throw new SaveException($"The save {path} is damaged: its log {path}-wal fails its checksums.");
            }

            Open();
            if (directory is not null)
                checkpointer = new Checkpointer(sqlite.ConnectionString);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or SaveException)
        {
            sqlite.Dispose();
            inUse?.Dispose();
            throw Explain(error);
        }

        put = RowCommand("INSERT OR REPLACE INTO rows VALUES ($owner, $table, $key, $data)");
        delete = RowCommand("DELETE FROM rows WHERE owner = $owner AND table_name = $table AND key = $key");
    }

    public void LoadInto(IReadOnlyDictionary<string, Table> tables)
    {
        using var select = new SqliteCommand("SELECT owner, table_name, key, data FROM rows", sqlite);
        try
        {
            using var saved = select.ExecuteReader();
            while (saved.Read())
            {
                var table = tables[saved.GetString(1)];
                var row = saved.IsDBNull(3) ? null : table.Decode((byte[])saved[3]);
                table.Restore(Identity.FromHexString(saved.GetString(0)), saved.GetInt64(2), row);
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new SaveException($"The save {path} is damaged: {error.Message}", error);
        }
    }

    /// <summary>Saves all of the changes or none.</summary>
    public void Commit(IReadOnlyList<RowChange> changes)
    {
        if (changes.Count == 0)
            return;

        using var transaction = sqlite.BeginTransaction();
        foreach (var (table, owner, key, _, row) in changes)
        {
            var command = row is null && !table.IsSeeded ? delete : put;
            command.Transaction = transaction;
            var parameters = command.Parameters;
            parameters[0].Value = OwnerText(owner);
            parameters[1].Value = table.Name;
            parameters[2].Value = key;
            parameters[3].Value = row is null ? DBNull.Value : table.Encode(row);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    // The same few players write again and again, and each of their rows names them.
    string OwnerText(Identity owner)
    {
        if (!owners.TryGetValue(owner, out var text))
            owners[owner] = text = owner.ToString();
        return text;
    }

    public void Dispose()
    {
        checkpointer?.Dispose();
        put.Dispose();
        delete.Dispose();
        sqlite.Dispose();
        inUse?.Dispose();
    }

    void Open()
    {
        sqlite.Open();

        // Look before writing anything, so that a file we cannot use stays as it is.
        var format = (long)Run("PRAGMA user_version")!;
        if (format > Format)
            throw new SaveException($"The save {path} was written by a newer version of the game.");

        if (Run("PRAGMA quick_check") is not "ok" || (format == 0 && Run("SELECT count(*) FROM sqlite_schema") is not 0L))
            throw new SaveException($"The save {path} is damaged.");

        // NORMAL survives a killed process whole; a power cut may cost the last moments, but never the file.
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

        // A file on disk has its own checkpointer; one in memory has no log. While the checkpointer holds a lock, SQLite waits
        // in steps of a few milliseconds, where the driver's own retry would sleep for 150.
        Run($"PRAGMA wal_autocheckpoint = 0; PRAGMA busy_timeout = {Checkpointer.BusyMilliseconds}");
        if (format == Format)
            return;

        Run($"""
            BEGIN;
            CREATE TABLE rows (
                owner TEXT NOT NULL, table_name TEXT NOT NULL, key INTEGER NOT NULL, data BLOB,
                PRIMARY KEY (owner, table_name, key));
            PRAGMA user_version = {Format};
            COMMIT;
            """);
    }

    FileStream Claim(string lockPath)
    {
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == SaveException.HeldByAnother)
        {
            throw new SaveException($"The save {path} is in use by another process.", error);
        }
    }

    SaveException Explain(Exception error) => error switch
    {
        SaveException explained => explained,
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } =>
            new($"The save {path} is in use by another process.", error),
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCantOpen } or IOException or UnauthorizedAccessException =>
            new($"The save {path} cannot be written, so it was not opened: {error.Message}", error),
        _ => new($"The save {path} is damaged or cannot be opened: {error.Message}", error),
    };

    object? Run(string sql)
    {
        using var command = new SqliteCommand(sql, sqlite);
        return command.ExecuteScalar();
    }

    SqliteCommand RowCommand(string sql)
    {
        var command = new SqliteCommand(sql, sqlite);
        foreach (var name in (string[])["$owner", "$table", "$key", "$data"])
            command.Parameters.AddWithValue(name, DBNull.Value);

        return command;
    }
}
