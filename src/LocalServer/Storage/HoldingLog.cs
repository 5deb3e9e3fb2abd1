using System.Buffers;
using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Takes commits while the save's own log is being finished, which ends with the disk flushing and would hold every call for
/// as long. Each commit is appended whole, with a checksum, as durable as a commit to the save's log; the rows are kept in
/// memory too, and go into the save a share with each commit after the finish, which is held with the rest; a row is so
/// written once however often it changes meanwhile. The last few go in with a commit of their own, and this file is emptied;
/// while it grows long it is written afresh with only the rows that it still holds. A save opened with commits still here
/// takes them in before anything is read.
/// </summary>
sealed class HoldingLog(string path) : IDisposable
{
    const int HeaderSize = 12;
    const uint Seed = 0x486f6c64;
    const string FreshSuffix = "-new";

    /// <summary>
    /// Each row's last change, by where it goes: only the last is written, so their order is not needed.
    /// </summary>
    readonly Dictionary<(Identity Owner, Table Table, long Key), Held> rows = [];

    /// <summary>The held rows that the open transaction writes, let go of once it is committed.</summary>
    readonly List<(Identity Owner, Table Table, long Key)> writing = [];

    Microsoft.Win32.SafeHandles.SafeFileHandle? file;
    long length, lastStart;

    public bool IsEmpty => length == 0;

    /// <summary>How long the file was when last written afresh: it is worth writing afresh again only once much longer.</summary>
    long afresh;

    /// <summary>Whether the file has grown by more than <paramref name="bytes"/> and twice what it held when last written afresh.</summary>
    public bool IsLong(long bytes) => length > bytes + 3 * afresh;

    /// <summary>How many rows are held to go into the save.</summary>
    public int Count => rows.Count;

    /// <summary>Appends a commit and returns once the system has it: a killed process loses none of it.</summary>
    /// <param name="remember">
    /// Whether to keep its rows for <see cref="WriteInto"/>; a commit that goes into the save at once needs no copy.
    /// </param>
    public void Append(ReadOnlySpan<Pending> commit, bool remember)
    {
        file ??= Open(path);
        var writer = new BsatnWriter();
        try
        {
            var header = writer.Skip(HeaderSize);
            writer.WriteInt32(commit.Length);
            foreach (ref readonly var each in commit)
            {
                var (table, owner, key, _, row) = each.Change;
                owner.Write(writer);
                writer.WriteString(table.Name);
                writer.WriteInt64(key);
                var kind = row is null ? (table.IsSeeded ? Kind.Emptied : Kind.Deleted) : Kind.Written;
                writer.WriteByte((byte)kind);
                if (kind == Kind.Written)
                    writer.WriteBytes(each.Data.AsSpan(0, each.Length));
            }

            writer.Skip((8 - (writer.Length - HeaderSize) % 8) % 8);
            Seal(writer.Patch(0, writer.Length));
            RandomAccess.Write(file, writer.Written, length);
            lastStart = length;
            length += writer.Length;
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

        if (!remember)
            return;

        foreach (ref readonly var each in commit)
        {
            var (table, owner, key, _, row) = each.Change;
            var data = row is null ? null : ArrayPool<byte>.Shared.Rent(each.Length);
            var held = new Held(data, each.Length, row is null && !table.IsSeeded);
            each.Data?.AsSpan(0, each.Length).CopyTo(held.Data);
            if (rows.Remove((owner, table, key), out var old) && old.Data is not null)
                ArrayPool<byte>.Shared.Return(old.Data);
            rows[(owner, table, key)] = held;
        }
    }

    /// <summary>Writes the held rows in the save's open transaction.</summary>
    public void WriteInto(RowStatements save) => WriteInto(save, rows.Count);

    /// <summary>
    /// Writes some of the held rows in the save's open transaction: all of them at once would make one commit that every call
    /// behind it waits for.
    /// </summary>
    public void WriteInto(RowStatements save, int most)
    {
        writing.Clear();
        foreach (var ((owner, table, key), held) in rows)
        {
            if (writing.Count == most)
                break;

            if (held.Deleted)
                save.Delete(owner, table, key);
            else
                save.Put(owner, table, key, held.Data, held.Length);
            writing.Add((owner, table, key));
        }
    }

    /// <summary>Lets go of the held rows that the committed transaction wrote.</summary>
    public void Committed()
    {
        foreach (var written in writing)
            Drop(written);
        writing.Clear();
    }

    void Drop((Identity, Table, long) where)
    {
        if (rows.Remove(where, out var held) && held.Data is not null)
            ArrayPool<byte>.Shared.Return(held.Data);
    }

    /// <summary>
    /// Writes the held rows alone in place of the file, which would otherwise grow for as long as commits keep being held: the
    /// save with them is all that it has to lead to. The new file is written beside it and then put in its place, so that a
    /// stop at any moment leaves one or the other whole.
    /// </summary>
    public void Compact()
    {
        var fresh = path + FreshSuffix;
        var writer = new BsatnWriter();
        Microsoft.Win32.SafeHandles.SafeFileHandle? next = null;
        try
        {
            writer.Skip(HeaderSize);
            writer.WriteInt32(rows.Count);
            foreach (var ((owner, table, key), held) in rows)
            {
                owner.Write(writer);
                writer.WriteString(table.Name);
                writer.WriteInt64(key);
                var kind = held.Deleted ? Kind.Deleted : held.Data is null ? Kind.Emptied : Kind.Written;
                writer.WriteByte((byte)kind);
                if (kind == Kind.Written)
                    writer.WriteBytes(held.Data.AsSpan(0, held.Length));
            }

            writer.Skip((8 - (writer.Length - HeaderSize) % 8) % 8);
            Seal(writer.Patch(0, writer.Length));

            next = Open(fresh);
            RandomAccess.Write(next, writer.Written, 0);
            File.Move(fresh, path, overwrite: true);
            file!.Dispose();
            (file, length, lastStart, afresh, next) = (next, writer.Length, writer.Length, writer.Length, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The old file leads to the same rows; it stays, and grows until the next try.
            next?.Dispose();
            try
            {
                File.Delete(fresh);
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

    // Shared for deletion, so that a fresh file can be put in its place while it is open.
    static Microsoft.Win32.SafeHandles.SafeFileHandle Open(string path) =>
        File.OpenHandle(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);

    /// <summary>Takes back the last commit appended without being remembered, as it failed.</summary>
    public void CutLast()
    {
        length = lastStart;
        RandomAccess.SetLength(file!, length);
    }

    /// <summary>Forgets everything, once the save holds it.</summary>
    public void Clear()
    {
        foreach (var held in rows.Values)
        {
            if (held.Data is not null)
                ArrayPool<byte>.Shared.Return(held.Data);
        }

        rows.Clear();
        writing.Clear();
        try
        {
            if (file is not null)
                RandomAccess.SetLength(file, 0);
            (length, afresh) = (0, 0);
        }
        catch (IOException)
        {
            // The file keeps what the save holds, and the next commit is appended here as well, so that it still leads to the
            // save's own state; that commit tries again.
        }
    }

    /// <summary>Closes the file, and removes it if nothing is left in it.</summary>
    public void Dispose()
    {
        file?.Dispose();
        if (file is not null && length == 0)
            File.Delete(path);
    }

    /// <summary>
    /// Takes what a save left here into it, in one transaction, and empties the file. A commit cut short at the end was never
    /// confirmed and is dropped; one whose checksum fails with another whole commit after it means the file is damaged.
    /// </summary>
    public static void Replay(string path, IReadOnlyDictionary<string, Table> tables, RowStatements save)
    {
        // A new file not yet put in place: the old one is whole.
        File.Delete(path + FreshSuffix);
        if (!File.Exists(path))
            return;

        var log = File.ReadAllBytes(path);
        var commits = new List<(int Start, int Length)>();
        for (var at = 0; Whole(log, at) is { } size; at += size)
        {
            if (!Sealed(log.AsSpan(at, size)))
            {
                if (Whole(log, at + size) is { } next && Sealed(log.AsSpan(at + size, next)))
                    throw new SaveException($"The save is damaged: its held commits {path} fail their checksums.");
                break;
            }

            commits.Add((at + HeaderSize, size - HeaderSize));
        }

        if (commits.Count > 0)
        {
            save.Begin();
            try
            {
                foreach (var (start, size) in commits)
                    Apply(new BsatnReader(log.AsSpan(start, size)), tables, save);
                save.Commit();
            }
            catch
            {
                save.RollBack();
                throw;
            }
        }

        File.Delete(path);
    }

    static void Apply(BsatnReader commit, IReadOnlyDictionary<string, Table> tables, RowStatements save)
    {
        for (var count = commit.ReadInt32(); count > 0; count--)
        {
            var owner = Identity.Read(ref commit);
            var table = tables[commit.ReadString()];
            var key = commit.ReadInt64();
            switch ((Kind)commit.ReadByte())
            {
                case Kind.Deleted:
                    save.Delete(owner, table, key);
                    break;
                case Kind.Emptied:
                    save.Put(owner, table, key, null, 0);
                    break;
                default:
                    var data = commit.ReadBytes();
                    save.Put(owner, table, key, data, data.Length);
                    break;
            }
        }
    }

    /// <returns>The size of the commit that starts here, if the file holds all of it.</returns>
    static int? Whole(byte[] log, int at)
    {
        if (at + HeaderSize > log.Length)
            return null;

        var body = BinaryPrimitives.ReadUInt32LittleEndian(log.AsSpan(at));
        return body % 8 == 0 && body <= log.Length - at - HeaderSize ? HeaderSize + (int)body : null;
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

    static bool Sealed(ReadOnlySpan<byte> commit)
    {
        var body = (uint)(commit.Length - HeaderSize);
        var sums = WriteAheadLog.Sum(commit[HeaderSize..], (Seed, body), bigEndian: false);
        var stored = (BinaryPrimitives.ReadUInt32LittleEndian(commit[4..]), BinaryPrimitives.ReadUInt32LittleEndian(commit[8..]));
        return sums == stored;
    }

    enum Kind : byte
    {
        Deleted,

        /// <summary>A seeded row that was deleted keeps its key with no row.</summary>
        Emptied,
        Written,
    }

    readonly record struct Held(byte[]? Data, int Length, bool Deleted);
}
