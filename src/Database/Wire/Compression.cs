using System.IO.Compression;

namespace Gloamreach.Database.Wire;

/// <summary>The form of a server frame, or of one table change inside it.</summary>
public enum Compression : byte
{
    None,
    Brotli,
    Gzip,
}

/// <summary>Packs and unpacks. One instance serves one frame, so that all its parts together stay within the limit.</summary>
public sealed class Packing
{
    /// <summary>The most bytes that a frame may hold, packed or unpacked.</summary>
    public const int FrameLimit = 64 << 20;

    int allowance = FrameLimit;

    public static byte[] Pack(byte[] bytes, Compression form)
    {
        if (form == Compression.None)
            return bytes;

        var packed = new MemoryStream();
        using (Stream packer = form == Compression.Gzip
            ? new GZipStream(packed, CompressionLevel.Fastest)
            : new BrotliStream(packed, CompressionLevel.Fastest))
            packer.Write(bytes);
        return packed.ToArray();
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
