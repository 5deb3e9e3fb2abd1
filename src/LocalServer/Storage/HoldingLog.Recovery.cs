using System.Buffers.Binary;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// How a save opens after a stop at any moment, the kill of its process included. The save's own log is SQLite's, taken in by
/// SQLite as it opens, once <see cref="WriteAheadLog.IsDamaged"/> has found it whole. Beside it a stop may leave:
/// <list type="bullet">
/// <item><c>server.db-hold</c>, the current file: commits confirmed but not yet in the save, each appended whole with its
/// checksum before it was confirmed;</item>
/// <item><c>server.db-hold-taking</c>, a file put aside whose rows were going into the save: older than the current file, so
/// taken in first. Its rows may be in the save already, and writing a row as it ended again changes nothing;</item>
/// <item><c>server.db-hold-new</c>, a file being written afresh and not yet put in place: the current file is whole and leads
/// to the same rows, so it is removed.</item>
/// </list>
/// A commit cut short at the end of a file was never confirmed and is dropped. One whose checksum fails with a whole commit
/// after it means the file is damaged: the save is refused and every file left as it is. Otherwise every held commit goes
/// into the save in one transaction before anything is read, and only then are the files removed, so a stop meanwhile
/// leaves them to be taken in again. No commit goes straight into the save while anything is held, so what is held is
/// always newer than what the save has, and wins.
/// </summary>
sealed partial class HoldingLog
{
    /// <summary>Takes what a stopped process left here into the save, and removes the files.</summary>
    public static void Recover(string path, IReadOnlyDictionary<string, Table> tables, SaveFile save)
    {
        // A new file not yet put in place: the old one is whole.
        File.Delete(path + FreshSuffix);
        string[] files = [.. ((string[])[path + TakingSuffix, path]).Where(File.Exists)];
        var logs = files.Select(File.ReadAllBytes).ToList();
        var commits = logs.Select((log, i) => Commits(log, files[i])).ToList();
        if (commits.Any(each => each.Count > 0))
        {
            save.Write(rows =>
            {
                for (var i = 0; i < logs.Count; i++)
                {
                    foreach (var (start, size) in commits[i])
                        Apply(new BsatnReader(logs[i].AsSpan(start, size)), tables, rows);
                }
            });
        }

        foreach (var file in files)
            File.Delete(file);
    }

    /// <returns>Where each whole commit of the file starts, and how long it is.</returns>
    static List<(int Start, int Length)> Commits(byte[] log, string path)
    {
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

        return commits;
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

    static bool Sealed(ReadOnlySpan<byte> commit)
    {
        var body = (uint)(commit.Length - HeaderSize);
        var sums = WriteAheadLog.Sum(commit[HeaderSize..], (Seed, body), bigEndian: false);
        var stored = (BinaryPrimitives.ReadUInt32LittleEndian(commit[4..]), BinaryPrimitives.ReadUInt32LittleEndian(commit[8..]));
        return sums == stored;
    }
}
