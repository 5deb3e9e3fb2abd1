using System.Buffers.Binary;

namespace Gloamreach.Packaging.Mac;

/// <summary>What the release needs to know of a thin 64-bit Mach-O file: its processor, its minimum system and its signature.</summary>
sealed class MachFile
{
    public const uint Magic = 0xfeedfacf, Universal = 0xcafebabe;
    public const uint CodeSignature = 0x1d, Segment = 0x19, BuildVersion = 0x32, MinimumMacOs = 0x24;
    const int HeaderSize = 32;

    MachFile(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public uint Processor => U32(4);

    public bool IsExecutable => U32(12) == 2;

    public int CommandCount => (int)U32(16);

    public int CommandsSize => (int)U32(20);

    public static bool Is(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> magic = stackalloc byte[4];
        return file.Read(magic) == 4
            && (BinaryPrimitives.ReadUInt32LittleEndian(magic) == Magic || BinaryPrimitives.ReadUInt32BigEndian(magic) == Universal);
    }

    /// <summary>The file's code for each processor that it holds: one, or several in a universal file.</summary>
    public static List<MachFile> Slices(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes) != Universal)
            return [Read(path)];

        List<MachFile> slices = [];
        for (var i = 0; i < (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4)); i++)
        {
            var entry = bytes.AsSpan(8 + 20 * i);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var size = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            var slice = new MachFile(bytes.AsSpan(offset, size).ToArray());
            if (slice.U32(0) != Magic)
                throw new InvalidDataException($"{path} holds code that is not 64-bit.");
            slices.Add(slice);
        }

        return slices;
    }

    public static MachFile Read(string path)
    {
        var file = new MachFile(File.ReadAllBytes(path));
        if (file.U32(0) != Magic)
            throw new InvalidDataException($"{path} is not a 64-bit Mach-O file of one architecture.");
        return file;
    }

    /// <summary>Each load command, as its kind and its offset in the file.</summary>
    public IEnumerable<(uint Kind, int At)> Commands()
    {
        for (int i = 0, at = HeaderSize; i < CommandCount; i++, at += (int)U32(at + 4))
            yield return (U32(at), at);
    }

    public int? Command(uint kind) => Commands().Where(command => command.Kind == kind).Select(c => (int?)c.At).FirstOrDefault();

    /// <summary>The oldest macOS that the file says it loads on, as "major.minor".</summary>
    public Version? MinimumSystem
    {
        get
        {
            if (Command(BuildVersion) is { } build)
                return Decode(U32(build + 12));
            return Command(MinimumMacOs) is { } old ? Decode(U32(old + 8)) : null;

            static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xff));
        }
    }

    /// <summary>Where the code starts to be unsigned: the end of the file, or where its signature starts.</summary>
    public (int Offset, int Size)? Signature =>
        Command(CodeSignature) is { } at ? ((int)U32(at + 8), (int)U32(at + 12)) : null;

    /// <summary>The segment of that name: where its command is, and its place in the file.</summary>
    public (int At, ulong FileOffset, ulong FileSize)? FindSegment(string name)
    {
        foreach (var (kind, at) in Commands())
        {
            if (kind == Segment && System.Text.Encoding.ASCII.GetString(Bytes, at + 8, 16).TrimEnd('\0') == name)
                return (at, U64(at + 40), U64(at + 48));
        }

        return null;
    }

    /// <summary>Where the first section's contents start, which is as far as the load commands may grow.</summary>
    public int FirstSectionOffset()
    {
        var first = Bytes.Length;
        foreach (var (kind, at) in Commands().Where(command => command.Kind == Segment))
        {
            for (int i = 0, section = at + 72; i < (int)U32(at + 64); i++, section += 80)
            {
                var offset = (int)U32(section + 48);
                if (offset != 0 && U32(section + 40) != 0)
                    first = Math.Min(first, offset);
            }
        }

        return first;
    }

    public uint U32(int at) => BinaryPrimitives.ReadUInt32LittleEndian(Bytes.AsSpan(at));

    public ulong U64(int at) => BinaryPrimitives.ReadUInt64LittleEndian(Bytes.AsSpan(at));
}
