using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Gloamreach.Database;

public delegate T ReadItem<T>(ref BsatnReader reader);

/// <summary>Reads BSATN from untrusted bytes: whatever is wrong with them is a <see cref="ProtocolException"/>.</summary>
public ref struct BsatnReader(ReadOnlySpan<byte> bytes)
{
    // Records without fields take no bytes, so the bytes left cannot bound a list of them.
    const int MostEmptyItems = 4096;

    ReadOnlySpan<byte> rest = bytes;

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

    public string ReadString()
    {
        var text = Take(ReadUInt32());
        return Utf8.IsValid(text) ? Encoding.UTF8.GetString(text) : throw new ProtocolException("Text is not UTF-8.");
    }

    /// <summary>Reads the tag of a choice that has this many variants.</summary>
    public byte ReadTag(int variants)
    {
        var tag = ReadByte();
        return tag < variants ? tag : throw new ProtocolException($"Tag {tag} in a choice of {variants}.");
    }

    public uint? ReadOptionalUInt32() => ReadTag(2) == 0 ? ReadUInt32() : null;

    public List<T> ReadList<T>(ReadItem<T> readItem)
    {
        var count = ReadUInt32();
        if (count > Math.Max(rest.Length, MostEmptyItems))
            throw new ProtocolException($"A list claims {count} items in {rest.Length} bytes.");

        var items = new List<T>((int)Math.Min(count, 256));
        for (var i = 0; i < count; i++)
            items.Add(readItem(ref this));
        return items;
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
