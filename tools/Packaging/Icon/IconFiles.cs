using System.Buffers.Binary;
using System.Text;

namespace Gloamreach.Packaging.Icon;

/// <summary>The icon in the containers that Windows and macOS read; both hold PNG pictures at several sizes.</summary>
static class IconFiles
{
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    static readonly (string Type, int Size)[] MacSizes =
        [("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)];

    public static byte[] Ico()
    {
        var pictures = WindowsSizes.Select(IconPainter.Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Length);
        var offset = 6 + 16 * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(WindowsSizes[i] % 256));
            writer.Write((byte)(WindowsSizes[i] % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }

        foreach (var picture in pictures)
            writer.Write(picture);
        return file.ToArray();
    }

    public static byte[] Icns()
    {
        var painted = MacSizes.Select(entry => entry.Size).Distinct().ToDictionary(size => size, IconPainter.Png);
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(new byte[4]);
        foreach (var (type, size) in MacSizes)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            file.Write(BigEndian(8 + painted[size].Length));
            file.Write(painted[size]);
        }

        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
