using System.Buffers.Binary;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Reads the save's write-ahead log as its file format lays it out, before SQLite opens it. SQLite keeps the log up to the
/// first frame whose checksum fails and drops the rest without a word: right for a write cut short at the end, silent loss for
/// a log damaged in the middle. A log is damaged when a frame of its current salt fails its checksum and more of that salt
/// come after it.
/// </summary>
static class WriteAheadLog
{
    const int HeaderSize = 32, FrameHeaderSize = 24;
    const uint LittleEndianSums = 0x377f0682, BigEndianSums = 0x377f0683;

    public static bool IsDamaged(string path)
    {
        if (!File.Exists(path))
            return false;

        var log = File.ReadAllBytes(path);
        if (log.Length < HeaderSize || BinaryPrimitives.ReadUInt32BigEndian(log) is not (LittleEndianSums or BigEndianSums))
            return false;

        var bigEndian = BinaryPrimitives.ReadUInt32BigEndian(log) == BigEndianSums;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if (pageSize == 1)
            pageSize = 1 << 16;

        var salt = log.AsSpan(16, 8).ToArray();
        var sums = Sum(log.AsSpan(0, 24), (0, 0), bigEndian);
        if (sums != Stored(log.AsSpan(24)))
            return false;

        var failed = false;
        for (var at = HeaderSize; at + FrameHeaderSize + pageSize <= log.Length; at += FrameHeaderSize + pageSize)
        {
            var frame = log.AsSpan(at, FrameHeaderSize + pageSize);
            if (!frame.Slice(8, 8).SequenceEqual(salt))
                continue;

            if (failed)
                return true;

            sums = Sum(frame[FrameHeaderSize..], Sum(frame[..8], sums, bigEndian), bigEndian);
            failed = sums != Stored(frame[16..]);
        }

        return false;
    }

    static (uint, uint) Stored(ReadOnlySpan<byte> at) =>
        (BinaryPrimitives.ReadUInt32BigEndian(at), BinaryPrimitives.ReadUInt32BigEndian(at[4..]));

    /// <summary>The log's running checksum, over pairs of words in the byte order that its magic number names.</summary>
    internal static (uint, uint) Sum(ReadOnlySpan<byte> data, (uint, uint) start, bool bigEndian)
    {
        var (s0, s1) = start;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }
}
