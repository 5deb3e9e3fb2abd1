using System.Buffers;
using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// The durable copy of every row: a SQLite file that one process holds at a time. On disk, its commits go through
/// <see cref="Holding"/>, which may hold them apart first.
/// </summary>
sealed partial class SaveFile : IDisposable
{
    public const string FileName = "server.db";

    public const int Format = 1;

    const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteCantOpen = 14;

    readonly string path;
    readonly SqliteConnection sqlite;
    readonly RowStatements rows;

    /// <summary>The rows of the commit being written, kept from one to the next: a large group would otherwise cost a large object each time.</summary>
    Pending[] pending = new Pending[1024];

    /// <summary>Held open while the save is in use, so that a second process is turned away before it reads anything.</summary>
    readonly FileStream? inUse;

    readonly Holding? holding;

    /// <summary>The connection is one thread's at a time: the writer's, the holding's upkeep or a reader's.</summary>
    readonly Lock gate = new();

    /// <param name="directory">Where the file lives; with none, the save lasts as long as this object.</param>
    /// <param name="longLog">How many pages the log may hold before it is finished and started over.</param>
    /// <param name="takesInHeld">Whether held rows go into the save as the server runs, or only once it stops.</param>
    /// <param name="longHolding">How long the holding log may grow before it is written afresh.</param>
    public SaveFile(string? directory, long longLog, bool takesInHeld, long longHolding)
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
                if (!BeginsAsASave(path))
                    throw new SaveException($"The save {path} is damaged: it does not begin as a save does.");
            }

            Open();
            rows = new RowStatements(sqlite);
            if (directory is not null)
                holding = new Holding(this, path + "-hold", sqlite.ConnectionString, longLog, longHolding, takesInHeld);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or SaveException)
        {
            rows?.Dispose();
            sqlite.Dispose();
            inUse?.Dispose();
            throw Explain(error);
        }
    }

    /// <summary>Reads every row into the tables, once commits that a stopped process held apart are in the save.</summary>
    public void LoadInto(IReadOnlyDictionary<string, Table> tables)
    {
        holding?.TakeInBeforeReading(tables);
        using var select = new SqliteCommand("SELECT owner, table_name, key, data FROM rows", sqlite);
        lock (gate)
        {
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
    }

    /// <summary>Saves all of the changes or none. A row changed more than once is written as it ended.</summary>
    public void Commit(IReadOnlyList<RowChange> changes) => Commit([changes]);

    /// <summary>Saves all of the changes of every part, in order, or none.</summary>
    public void Commit(IReadOnlyList<IReadOnlyList<RowChange>> parts)
    {
        var count = Latest(parts);
        if (count == 0)
            return;

        EncodeAll(count);

        try
        {
            if (holding is null)
                Write(pending.AsSpan(0, count));
            else
                holding.Commit(pending.AsSpan(0, count));
        }
        finally
        {
            ReturnEncoded(count);
        }
    }

    /// <summary>Writes the commit now, unless another thread has the save.</summary>
    /// <returns>Whether it did.</returns>
    public bool TryWrite(ReadOnlySpan<Pending> commit)
    {
        if (!gate.TryEnter())
            return false;

        try
        {
            Write(commit);
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>Writes whatever <paramref name="fill"/> puts into the save as one transaction.</summary>
    public void Write(Action<RowStatements> fill)
    {
        lock (gate)
        {
            rows.Begin();
            try
            {
                fill(rows);
                rows.Commit();
            }
            catch
            {
                rows.RollBack();
                throw;
            }
        }
    }

    /// <summary>
    /// Copies the rest of the log on the save's own connection, while no transaction is open and none may begin, so that
    /// the next one starts the log over. A failure costs nothing but a longer log until the next try.
    /// </summary>
    public void FinishLog()
    {
        lock (gate)
        {
            try
            {
                Checkpointer.Copy(sqlite);
            }
            catch (SqliteException)
            {
            }
        }
    }

    void Write(ReadOnlySpan<Pending> commit)
    {
        rows.Begin();
        try
        {
            foreach (ref readonly var each in commit)
            {
                var (table, owner, key, _, row) = each.Change;
                if (row is null && !table.IsSeeded)
                    rows.Delete(owner, table, key);
                else
                    rows.Put(owner, table, key, each.Data, each.Length);
            }

            rows.Commit();
        }
        catch
        {
            rows.RollBack();
            throw;
        }
    }

    void ReturnEncoded(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (pending[i].Data is { } data)
                ArrayPool<byte>.Shared.Return(data);
        }

        Array.Clear(pending, 0, count);
    }

    /// <summary>
    /// Lays out the last change of each row in <see cref="pending"/>, in the order of the save's own index, so that each of its
    /// pages is visited once.
    /// </summary>
    /// <returns>How many there are.</returns>
    int Latest(IReadOnlyList<IReadOnlyList<RowChange>> parts)
    {
        // By index: an enumerator of an interface is a new object.
        var count = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            if (count + part.Count > pending.Length)
                Array.Resize(ref pending, Math.Max(count + part.Count, pending.Length * 2));

            for (var i = 0; i < part.Count; i++)
            {
                var change = part[i];
                pending[count] = new(new(rows.OwnerText(change.Owner), change.Table.Name, change.Key), count++, change);
            }
        }

        Array.Sort(pending, 0, count);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (i + 1 < count && pending[i + 1].Order.CompareTo(pending[i].Order) == 0)
                continue;
            pending[kept++] = pending[i];
        }

        Array.Clear(pending, kept, count - kept);
        return kept;
    }

    public void Dispose()
    {
        holding?.Dispose();
        rows.Dispose();
        sqlite.Dispose();
        inUse?.Dispose();
    }

    // A file shorter than its first page is taken for an empty database, and written over. Empty, it may be: the log holds
    // what a save has not yet moved into it.
    static bool BeginsAsASave(string path)
    {
        if (!File.Exists(path))
            return true;

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> start = stackalloc byte[16];
        return file.Length == 0 || (file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
            && start.SequenceEqual("SQLite format 3\0"u8));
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
        Run("PRAGMA cache_size = -65536");

        // A file on disk has its log copied by the holding's upkeep; one in memory has no log. While the upkeep holds a lock,
        // SQLite waits in steps of a few milliseconds, where the driver's own retry would sleep for 150.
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
}

/// <summary>A row's place in the save's index: owner, table, then key, each compared as SQLite compares them.</summary>
readonly record struct SaveOrder(byte[] Owner, string Table, long Key) : IComparable<SaveOrder>
{
    public int CompareTo(SaveOrder other)
    {
        var order = Owner.AsSpan().SequenceCompareTo(other.Owner);
        if (order == 0)
            order = string.CompareOrdinal(Table, other.Table);
        return order != 0 ? order : Key.CompareTo(other.Key);
    }
}

/// <summary>A change waiting in a commit: where it goes, its place among the commit's changes, and its row encoded.</summary>
struct Pending(SaveOrder order, int sequence, RowChange change) : IComparable<Pending>
{
    public readonly SaveOrder Order = order;
    public readonly int Sequence = sequence;
    public readonly RowChange Change = change;
    public byte[]? Data;
    public int Length;

    public readonly int CompareTo(Pending other)
    {
        var order = Order.CompareTo(other.Order);
        return order != 0 ? order : Sequence.CompareTo(other.Sequence);
    }
}
