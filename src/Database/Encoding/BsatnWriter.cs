using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>Writes BSATN into a growing buffer.</summary>
public sealed class BsatnWriter
{
    // A busy run encodes the same few kilobytes many times a second, so grown buffers are passed on. All threads share
    // them: the server's answers are packed on whichever pool thread is free, and one new to it would grow its own again.
    static readonly LockedPool<BsatnWriter> Spares = new(32, static spare => spare.buffer.ResetWrittenCount());

    readonly ArrayBufferWriter<byte> buffer;

    public BsatnWriter() => buffer = Spares.TryTake()?.buffer ?? new();

    BsatnWriter(ArrayBufferWriter<byte> buffer) => this.buffer = buffer;

    /// <summary>A spare writer itself, for what is written at every few hits of a fight.</summary>
    public static BsatnWriter Take() => Spares.TryTake() ?? new BsatnWriter(new ArrayBufferWriter<byte>());

    public int Length => buffer.WrittenCount;

    /// <summary>For writing raw bytes, such as another encoding's, after what is written so far.</summary>
    public IBufferWriter<byte> Bytes => buffer;

    /// <summary>What is written so far, valid until the writer is written to, finished or given back.</summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    /// <summary>Gives the buffer back without copying what was written. The writer may not be used afterwards.</summary>
    public void Release() => Spares.Give(this);

    /// <summary>Gives what was written. The writer may not be used afterwards.</summary>
    public byte[] Finish()
    {
        var bytes = buffer.WrittenSpan.ToArray();
        Release();
        return bytes;
    }

    /// <summary>Gives what was written as a frame that the link hands out. The writer may not be used afterwards.</summary>
    public byte[] Finish(ITransport link)
    {
        var bytes = link.NewFrame(buffer.WrittenCount);
        buffer.WrittenSpan.CopyTo(bytes);
        Release();
        return bytes;
    }

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(8), value);

    public void WriteUInt128(UInt128 value) => BinaryPrimitives.WriteUInt128LittleEndian(Reserve(16), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(8), value);

    public void WriteBytes(ReadOnlySpan<byte> value)
    {
        WriteInt32(value.Length);
        buffer.Write(value);
    }

    /// <summary>Writes a value as a byte string, with no copy of its own.</summary>
    public void WriteBytes(IBsatn value)
    {
        var start = buffer.WrittenCount;
        WriteInt32(0);
        value.Write(this);
        var length = buffer.WrittenCount - start - sizeof(int);
        BinaryPrimitives.WriteInt32LittleEndian(MemoryMarshal.AsMemory(buffer.WrittenMemory).Span[start..], length);
    }

    /// <summary>Leaves room for a value that is known only later.</summary>
    /// <returns>Where the room starts, for <see cref="Patch"/>.</returns>
    public int Skip(int count)
    {
        var start = buffer.WrittenCount;
        Reserve(count);
        return start;
    }

    /// <summary>Bytes already written, to fill in room left by <see cref="Skip"/>.</summary>
    public Span<byte> Patch(int start, int count) => MemoryMarshal.AsMemory(buffer.WrittenMemory).Span.Slice(start, count);

    public void WriteString(string value)
    {
        var length = Encoding.UTF8.GetByteCount(value);
        WriteInt32(length);
        Encoding.UTF8.GetBytes(value, Reserve(length));
    }

    /// <summary>Writes the tag of a choice that has this many variants.</summary>
    public void WriteTag(int tag, int variants) =>
        WriteByte((uint)tag < variants ? (byte)tag : throw new ProtocolException($"Tag {tag} in a choice of {variants}."));

    public void WriteOptionalUInt32(uint? value)
    {
        WriteBoolean(value is null);
        if (value is { } present)
            WriteUInt32(present);
    }

    public void WriteList<T>(IReadOnlyList<T> items, Action<BsatnWriter, T> writeItem)
    {
        WriteInt32(items.Count);
        for (var i = 0; i < items.Count; i++)
            writeItem(this, items[i]);
    }

    Span<byte> Reserve(int count)
    {
        var span = buffer.GetSpan(count);
        buffer.Advance(count);
        return span;
    }
}
