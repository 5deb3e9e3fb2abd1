using System.IO.Compression;

namespace Gloamreach.Database.Wire;

/// <summary>The form of a server frame, or of one table change inside it.</summary>
public enum Compression : byte
{
    None,
    Brotli,
    Gzip,
}

/// <summary>Packs and unpacks. One instance serves one frame at a time, so that all its parts together stay within the limit.</summary>
public sealed class Packing
{
    /// <summary>The most bytes that a frame may hold, packed or unpacked.</summary>
    public const int FrameLimit = 64 << 20;

    const int LargestKept = 1 << 20;

    int allowance = FrameLimit;

    // A frame is read whole before the next, so each thread reads every frame with one.
    [ThreadStatic]
    static Packing? reading;

    /// <summary>This thread's instance, with a whole frame's allowance again.</summary>
    internal static Packing ForFrame()
    {
        var packing = reading ??= new();
        packing.allowance = FrameLimit;
        return packing;
    }

    // Each thread packs into one stream that it keeps, so a frame costs one array of its packed size.
    [ThreadStatic]
    static MemoryStream? packing;

    public static byte[] Pack(byte[] bytes, Compression form) => form == Compression.None ? bytes : Pack(bytes, form, null);

    /// <param name="first">A byte to put before the packed bytes.</param>
    public static byte[] Pack(ReadOnlySpan<byte> bytes, Compression form, byte? first)
    {
        var packed = packing ??= new();
        packed.SetLength(0);
        if (first is { } prefix)
            packed.WriteByte(prefix);
        if (form == Compression.Gzip)
            GzipPacker.Pack(bytes, packed);
        else
        {
            using var packer = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true);
            packer.Write(bytes);
        }

        var result = packed.ToArray();

        // A rare huge frame should not keep its memory on the thread.
        if (packed.Capacity > LargestKept)
            packing = null;
        return result;
    }

    public byte[] Unpack(byte[] packed, Compression form)
    {
        using Stream unpacker = form == Compression.Gzip
            ? new GZipStream(new MemoryStream(packed), CompressionMode.Decompress)
            : new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
        var bytes = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8192];
        try
        {
            while (unpacker.Read(chunk) is > 0 and var count)
            {
                if ((allowance -= count) < 0)
                    throw new ProtocolException($"A frame unpacks to more than {FrameLimit} bytes.");
                bytes.Write(chunk[..count]);
            }
        }
        catch (Exception damage) when (damage is InvalidDataException or InvalidOperationException)
        {
            throw new ProtocolException($"Damaged {form} data.", damage);
        }

        return bytes.ToArray();
    }
}
