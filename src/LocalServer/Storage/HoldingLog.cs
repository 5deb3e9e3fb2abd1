using System.Buffers.Binary;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Takes commits in place of the save: each is appended whole, with a checksum, as durable as a commit to the save's log, and
/// its rows are kept in memory too. From time to time the file is put aside and a fresh one begun, and the rows that the file
/// put aside leads to go into the save in one transaction on another thread, while commits go on being appended here; a row is
/// so written once however often it changed meanwhile, and no commit waits for the save. While one file grows long it is
/// written afresh with only the rows that it still holds. What a stop at any moment leaves, and how a start takes it in, is in
/// HoldingLog.Recovery.cs. Safe on any thread, but <see cref="WriteInto"/> on one at a time.
/// </summary>
sealed partial class HoldingLog(string path) : IDisposable
{
    const int HeaderSize = 12;
    const uint Seed = 0x486f6c64;
    const string FreshSuffix = "-new";

    /// <summary>The room set aside for a file, past what it holds: about as much as is appended between two rounds of the upkeep.</summary>
    const long Room = 8 << 20;

    /// <summary>The file put aside while its rows go into the save; it goes before the current one.</summary>
    const string TakingSuffix = "-taking";

    readonly Lock gate = new();

    /// <summary>
    /// Each row's last change in the current file, by where it goes: only the last is written, so their order is not needed.
    /// </summary>
    Dictionary<(Identity Owner, Table Table, long Key), Held> rows = [], spare = [];

    /// <summary>
    /// What the current file, the one put aside and one being written afresh hold, which the rows' bytes are read from: a
    /// buffer of their own for each of the many rows would live just long enough to be costly to collect.
    /// </summary>
    Image current = new(), aside = new(), fresh = new();

    /// <summary>The rows of the file put aside until they are in the save; none while no file is.</summary>
    readonly List<Held> taking = [];

    /// <summary>Where the rows of the commit being appended start, in its order.</summary>
    readonly List<int> starts = [];

    Microsoft.Win32.SafeHandles.SafeFileHandle? file;
    long length;

    /// <summary>How long the file was when last written afresh: it is worth writing afresh again only once much longer.</summary>
    long afresh;

    /// <summary>
    /// Whether any row is held, here or put aside: until none is, a commit that goes into the save could be undone at the
    /// next start by a held one.
    /// </summary>
    public bool Holds
    {
        get
        {
            lock (gate)
                return rows.Count > 0 || taking.Count > 0;
        }
    }

    /// <summary>Whether the file has grown by more than <paramref name="bytes"/> and thrice what it held when last written afresh.</summary>
    public bool IsLong(long bytes)
    {
        lock (gate)
            return length > bytes + 3 * afresh;
    }

    /// <summary>Appends a commit and returns once the system has it: a killed process loses none of it.</summary>
    public void Append(ReadOnlySpan<Pending> commit)
    {
        var writer = new BsatnWriter();
        lock (gate)
        {
            file ??= Open(path);
            try
            {
                starts.Clear();
                writer.Skip(HeaderSize);
                writer.WriteInt32(commit.Length);
                foreach (ref readonly var each in commit)
                {
                    var (table, owner, key, _, row) = each.Change;
                    owner.Write(writer);
                    writer.WriteString(table.Name);
                    writer.WriteInt64(key);
                    writer.WriteByte((byte)KindOf(row, table));
                    if (row is not null)
                        writer.WriteBytes(each.Data.AsSpan(0, each.Length));
                    starts.Add((int)length + writer.Length - each.Length);
                }

                writer.Skip((8 - (writer.Length - HeaderSize) % 8) % 8);
                Seal(writer.Patch(0, writer.Length));
                RandomAccess.Write(file, writer.Written, length);
                length += writer.Length;
                current.Add(writer.Written);
            }
            catch
            {
                // A commit that failed must not come back at the next start.
                RandomAccess.SetLength(file, length);
                throw;
            }
            finally
            {
                writer.Release();
            }

            for (var i = 0; i < commit.Length; i++)
            {
                var (table, owner, key, _, row) = commit[i].Change;
                rows[(owner, table, key)] = new(commit[i].Order, owner, table, key, KindOf(row, table), starts[i], commit[i].Length);
            }
        }
    }

    static Kind KindOf(object? row, Table table) => row is not null ? Kind.Written : table.IsSeeded ? Kind.Emptied : Kind.Deleted;

    /// <summary>
    /// Puts the current file aside and begins a fresh one, unless a file put aside is not yet in the save, and writes the rows
    /// that the file put aside leads to in the save's open transaction, in the save's order. One thread at a time.
    /// </summary>
    public void WriteInto(RowStatements save)
    {
        lock (gate)
        {
            if (taking.Count == 0 && rows.Count > 0)
                PutAside();
        }

        // Only the thread taking rows in changes these, and never while it writes them.
        taking.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var held in taking)
        {
            if (held.Kind == Kind.Deleted)
                save.Delete(held.Owner, held.Table, held.Key);
            else if (held.Kind == Kind.Emptied)
                save.Put(held.Owner, held.Table, held.Key, null, 0);
            else
                save.Put(held.Owner, held.Table, held.Key, aside.Slice(held.Start, held.Length));
        }
    }

    /// <summary>Lets go of the file put aside and its rows, once the transaction that wrote them is committed.</summary>
    public void TakenIn()
    {
        // Removing a long file takes a while, which no commit should wait for; it is gone before the save can be written
        // straight into again.
        File.Delete(path + TakingSuffix);
        lock (gate)
        {
            taking.Clear();
            aside.Clear();
        }
    }

    // The current file's name passes to the one put aside at once, so that a stop at any moment leaves the rows in one of them.
    void PutAside()
    {
        File.Move(path, path + TakingSuffix);
        Microsoft.Win32.SafeHandles.SafeFileHandle next;
        try
        {
            next = Open(path);
        }
        catch
        {
            File.Move(path + TakingSuffix, path);
            throw;
        }

        file!.Dispose();
        (file, length, afresh) = (next, 0, 0);
        taking.AddRange(rows.Values);
        (rows, spare) = (spare, rows);
        rows.Clear();
        (current, aside) = (aside, current);
        current.Clear();
    }

    /// <summary>
    /// Writes the current file's rows alone in its place, as it would otherwise grow for as long as commits keep coming
    /// while none are taken in: the save with them is all that it has to lead to. The new file is written beside it and then
    /// put in its place, so that a stop at any moment leaves one or the other whole.
    /// </summary>
    public void Compact()
    {
        var freshPath = path + FreshSuffix;
        var writer = new BsatnWriter();
        Microsoft.Win32.SafeHandles.SafeFileHandle? next = null;
        lock (gate)
        {
            try
            {
                spare.Clear();
                writer.Skip(HeaderSize);
                writer.WriteInt32(rows.Count);
                foreach (var (where, held) in rows)
                {
                    held.Owner.Write(writer);
                    writer.WriteString(held.Table.Name);
                    writer.WriteInt64(held.Key);
                    writer.WriteByte((byte)held.Kind);
                    if (held.Kind == Kind.Written)
                        writer.WriteBytes(current.Slice(held.Start, held.Length));
                    spare[where] = held with { Start = writer.Length - held.Length };
                }

                writer.Skip((8 - (writer.Length - HeaderSize) % 8) % 8);
                Seal(writer.Patch(0, writer.Length));

                next = Open(freshPath);
                RandomAccess.Write(next, writer.Written, 0);
                File.Move(freshPath, path, overwrite: true);
                file!.Dispose();
                (file, length, afresh, next) = (next, writer.Length, writer.Length, null);
                (rows, spare) = (spare, rows);
                fresh.Clear();
                fresh.Add(writer.Written);
                (current, fresh) = (fresh, current);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The old file leads to the same rows; it stays, and grows until the next try.
                next?.Dispose();
                try
                {
                    File.Delete(freshPath);
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                }
            }
            finally
            {
                writer.Release();
            }
        }
    }

    // Shared for deletion, so that a fresh file can be put in its place while it is open. Room is set aside at once: finding
    // it at each append made the append wait for the file system's journal.
    static Microsoft.Win32.SafeHandles.SafeFileHandle Open(string path) =>
        File.OpenHandle(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete, preallocationSize: Room);

    /// <summary>Closes the file, and removes it if nothing is left in it.</summary>
    public void Dispose()
    {
        file?.Dispose();
        if (file is not null && length == 0)
            File.Delete(path);
    }

    /// <summary>Fills in the header: the body's length, then the checksum of the body seeded by that length.</summary>
    static void Seal(Span<byte> commit)
    {
        var body = (uint)(commit.Length - HeaderSize);
        var (s0, s1) = WriteAheadLog.Sum(commit[HeaderSize..], (Seed, body), bigEndian: false);
        BinaryPrimitives.WriteUInt32LittleEndian(commit, body);
        BinaryPrimitives.WriteUInt32LittleEndian(commit[4..], s0);
        BinaryPrimitives.WriteUInt32LittleEndian(commit[8..], s1);
    }

    enum Kind : byte
    {
        Deleted,

        /// <summary>A seeded row that was deleted keeps its key with no row.</summary>
        Emptied,
        Written,
    }

    /// <summary>A row's last change: its place in the save, where it goes, and where in its file's image its bytes are.</summary>
    readonly record struct Held(SaveOrder Order, Identity Owner, Table Table, long Key, Kind Kind, int Start, int Length);

    /// <summary>The bytes of a file as written, in one buffer that is used again.</summary>
    sealed class Image
    {
        byte[] bytes = [];
        int length;

        public void Add(ReadOnlySpan<byte> more)
        {
            if (length + more.Length > bytes.Length)
                Array.Resize(ref bytes, Math.Max(length + more.Length, 2 * bytes.Length));
            more.CopyTo(bytes.AsSpan(length));
            length += more.Length;
        }

        public ReadOnlySpan<byte> Slice(int start, int count) => bytes.AsSpan(start, count);

        public void Clear() => length = 0;
        public int Length => length;
    }
}
