using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Gloamreach.Database;

public delegate T ReadItem<T>(ref BsatnReader reader);

delegate T ReadItemWith<T, in TState>(ref BsatnReader reader, TState state);

/// <summary>Reads an item, given the one that an earlier copy of the list held in its place.</summary>
public delegate T ReadItemLike<T>(ref BsatnReader reader, T? like);

/// <summary>Reads BSATN from untrusted bytes: whatever is wrong with them is a <see cref="ProtocolException"/>.</summary>
public ref struct BsatnReader(ReadOnlySpan<byte> bytes)
{
    // Records without fields take no bytes, so the bytes left cannot bound a list of them.
    const int MostEmptyItems = 4096;

    // A count is checked against the bytes left, but its items may be larger in memory than on the wire.
    const int MostReserved = 1 << 16;

    const int MostSeen = 16;

    readonly ReadOnlyMemory<byte> source;
    readonly int length = bytes.Length;
    ReadOnlySpan<byte> rest = bytes;

    /// <summary>A reader whose byte strings can be slices of these bytes instead of copies.</summary>
    public BsatnReader(ReadOnlyMemory<byte> bytes) : this(bytes.Span) => source = bytes;

    public readonly bool AtEnd => rest.IsEmpty;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean() => ReadTag(2) == 1;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public UInt128 ReadUInt128() => BinaryPrimitives.ReadUInt128LittleEndian(Take(16));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public byte[] ReadBytes() => Take(ReadUInt32()).ToArray();

    /// <summary>A byte string as a slice of the reader's memory if it was made on one, else as a copy.</summary>
    public ReadOnlyMemory<byte> ReadBytesInPlace()
    {
        var start = length - rest.Length;
        var bytes = Take(ReadUInt32());
        return source.Length == length ? source.Slice(start + sizeof(uint), bytes.Length) : bytes.ToArray();
    }

    public string ReadString()
    {
        var text = Take(ReadUInt32());
        return Utf8.IsValid(text) ? Encoding.UTF8.GetString(text) : throw new ProtocolException("Text is not UTF-8.");
    }

    /// <summary>Hands back <paramref name="like"/> if the text is the same, so that an unchanged row costs no copy.</summary>
    public string ReadString(string? like)
    {
        var start = rest;
        var text = Take(ReadUInt32());
        if (like is not null && Ascii.Equals(text, like))
            return like;

        rest = start;
        return ReadString();
    }

    /// <summary>Hands back the one of <paramref name="seen"/> that the text is, or reads it and remembers it among the few kept.</summary>
    public string ReadString(List<string> seen)
    {
        var start = rest;
        var text = Take(ReadUInt32());
        foreach (var like in seen)
        {
            if (Ascii.Equals(text, like))
                return like;
        }

        rest = start;
        var read = ReadString();
        if (seen.Count < MostSeen)
            seen.Add(read);
        return read;
    }

    /// <summary>Reads the tag of a choice that has this many variants.</summary>
    public byte ReadTag(int variants)
    {
        var tag = ReadByte();
        return tag < variants ? tag : throw new ProtocolException($"Tag {tag} in a choice of {variants}.");
    }

    public uint? ReadOptionalUInt32() => ReadTag(2) == 0 ? ReadUInt32() : null;

    /// <summary>With what the items need passed in, so that a static reader of them is no new closure.</summary>
    internal List<T> ReadList<T, TState>(TState state, ReadItemWith<T, TState> readItem)
    {
        var count = ReadCount();
        var items = SpareLists<T>.Take((int)Math.Min(count, MostReserved));
        for (var i = 0; i < count; i++)
            items.Add(readItem(ref this, state));
        return items;
    }

    public List<T> ReadList<T>(ReadItem<T> readItem)
    {
        // Into a list given back, if any: a call's arguments are read on one thread and given back on another.
        var count = ReadCount();
        var items = SpareLists<T>.Take((int)Math.Min(count, MostReserved));
        for (var i = 0; i < count; i++)
            items.Add(readItem(ref this));
        return items;
    }

    /// <summary>
    /// Reads a list against an earlier copy: items that are the same are kept, and so is the copy itself if all are.
    /// Past the copy's end an item is read against the one before it, so that a run of equal reports is one value.
    /// </summary>
    public List<T> ReadList<T>(List<T>? like, ReadItemLike<T> readItem)
    {
        var count = (int)ReadCount();
        var earlierCount = like?.Count ?? 0;
        List<T>? items = null;
        T? previous = default;
        for (var i = 0; i < count; i++)
        {
            var earlier = i < earlierCount ? like![i] : previous;
            var item = previous = readItem(ref this, earlier);
            if (items is null && i < earlierCount && EqualityComparer<T>.Default.Equals(item, earlier))
                continue;

            // At the first change the list becomes a new one, which begins with the items kept so far.
            if (items is null)
            {
                items = SpareLists<T>.Take(Math.Min(count, MostReserved));
                for (var kept = 0; kept < i; kept++)
                    items.Add(like![kept]);
            }

            items.Add(item);
        }

        if (items is not null)
            return items;
        return earlierCount == count ? like ?? [] : like!.GetRange(0, count);
    }

    internal uint ReadCount()
    {
        var count = ReadUInt32();
        return count <= Math.Max(rest.Length, MostEmptyItems)
            ? count
            : throw new ProtocolException($"A list claims {count} items in {rest.Length} bytes.");
    }

    public readonly void ExpectEnd()
    {
        if (!AtEnd)
            throw new ProtocolException($"{rest.Length} bytes follow the end of the value.");
    }

    ReadOnlySpan<byte> Take(uint count)
    {
        if (count > rest.Length)
            throw new ProtocolException($"A value claims {count} bytes and {rest.Length} are left.");

        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }
}
