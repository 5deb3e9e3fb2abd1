using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Gloamreach.Database.Wire;

/// <summary>
/// Gzip through the runtime's own zlib, with the settings and the sequence of calls of its gzip stream, so the bytes are the
/// same. The stream makes a finalizable handle for every frame, and each one waits in the finalizer queue until a collection
/// looks at it: a server packs tens of thousands of frames between two collections, and every one of them paid for that scan.
/// </summary>
static partial class GzipPacker
{
    const string Library = "System.IO.Compression.Native";
    const int NoFlush = 0, Finish = 4, StreamEnd = 1, Fastest = 1, Deflated = 8, GzipWindow = 31, MemoryLevel = 8, Strategy = 0;
    const int Chunk = 8192;

    [StructLayout(LayoutKind.Sequential)]
    struct ZStream
    {
        public nint NextIn, NextOut, Message, State;
        public uint AvailableIn, AvailableOut;
    }

    /// <summary>Cleared for good if the runtime's zlib cannot be reached this way, and the framework's stream packs instead.</summary>
    static bool native = true;

    public static void Pack(ReadOnlySpan<byte> bytes, MemoryStream into)
    {
        if (native)
        {
            try
            {
                PackNatively(bytes, into);
                return;
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                native = false;
            }
        }

        using var packer = new GZipStream(into, CompressionLevel.Fastest, leaveOpen: true);
        packer.Write(bytes);
    }

    static unsafe void PackNatively(ReadOnlySpan<byte> bytes, MemoryStream into)
    {
        var stream = default(ZStream);
        if (DeflateInit(ref stream, Fastest, Deflated, GzipWindow, MemoryLevel, Strategy) != 0)
            throw new InvalidOperationException("zlib could not start a deflate stream.");

        Span<byte> chunk = stackalloc byte[Chunk];
        try
        {
            fixed (byte* input = bytes)
            fixed (byte* output = chunk)
            {
                (stream.NextIn, stream.AvailableIn) = ((nint)input, (uint)bytes.Length);

                // As the framework's stream does: all the input without flushing, then finish what zlib holds.
                while (stream.AvailableIn > 0)
                    Drain(ref stream, NoFlush, output, chunk, into);
                while (Drain(ref stream, Finish, output, chunk, into) != StreamEnd)
                {
                }
            }
        }
        finally
        {
            DeflateEnd(ref stream);
        }
    }

    static unsafe int Drain(ref ZStream stream, int flush, byte* output, Span<byte> chunk, MemoryStream into)
    {
        (stream.NextOut, stream.AvailableOut) = ((nint)output, (uint)chunk.Length);
        var result = Deflate(ref stream, flush);
        if (result < 0 && !(result == BufferError && stream.AvailableOut == chunk.Length))
            throw new InvalidOperationException($"zlib failed to deflate ({result}).");

        into.Write(chunk[..(chunk.Length - (int)stream.AvailableOut)]);
        return result;
    }

    const int BufferError = -5;

    [LibraryImport(Library, EntryPoint = "CompressionNative_DeflateInit2_")]
    private static partial int DeflateInit(ref ZStream stream, int level, int method, int windowBits, int memoryLevel, int strategy);

    [LibraryImport(Library, EntryPoint = "CompressionNative_Deflate")]
    private static partial int Deflate(ref ZStream stream, int flush);

    [LibraryImport(Library, EntryPoint = "CompressionNative_DeflateEnd")]
    private static partial int DeflateEnd(ref ZStream stream);
}
