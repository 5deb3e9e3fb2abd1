/*
 * Writes and checks the code signature at the end of a thin Mach-O file. Sign copies the code
 * without its old signature, points a load command at the new one, stretches the last segment over
 * it, and writes code and signature back. Those edits change bytes that the signature hashes, yet
 * they need its length, so Build runs twice: first for the length alone, then for the hashes once
 * the code is final. IsValid goes the other way, reading the stored directory and hashing the
 * pages again to compare.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Packaging.Mac;

/// <summary>
/// An ad hoc code signature: a directory of the hashes of every page, sealed by nobody. Apple's processors load no code
/// without one, and this is the signature that the system's own linker gives.
/// </summary>
static class AdHocSignature
{
    const uint SuperBlobMagic = 0xfade0cc0, DirectoryMagic = 0xfade0c02, RequirementsMagic = 0xfade0c01;
    const uint DirectoryVersion = 0x20400, AdHoc = 0x2, MainBinary = 0x1;
    /// <summary>
    /// Pages of 4,096 bytes are the unit of hashing only; the segment's size in memory is rounded
    /// to a page of its own in GrowLinkEdit. The header's 88 bytes end with the eight-byte field at
    /// offset 80.
    /// </summary>
    const int PageShift = 12, PageSize = 1 << PageShift, HashSize = 32, DirectoryHeader = 88, SpecialSlots = 2;
    const byte Sha256 = 2;

    static readonly byte[] Requirements = [0xfa, 0xde, 0x0c, 0x01, 0, 0, 0, 12, 0, 0, 0, 0];

    /// <summary>Signs the file in place, replacing a signature that it has.</summary>
    public static void Sign(string path)
    {
        var file = MachFile.Read(path);
        var identifier = Path.GetFileName(path);
        // An old signature is cut off where it starts. An unsigned file is padded with zeros to a
        // multiple of 16, so 1,000 bytes become 1,008.
        var codeLimit = file.Signature?.Offset ?? Align(file.Bytes.Length, 16);
        var bytes = new byte[codeLimit];
        Array.Copy(file.Bytes, bytes, Math.Min(codeLimit, file.Bytes.Length));

        var command = file.Signature is null ? AddCommand(file, bytes) : file.Command(MachFile.CodeSignature)!.Value;
        // Only the length of this first result is used. It depends on the identifier and the code
        // limit, not on the hashes, so the second build comes out equally long.
        var signature = Build(bytes, identifier, codeLimit, file.IsExecutable, file, placeholder: true);
        Little(bytes, command + 8, (uint)codeLimit);
        Little(bytes, command + 12, (uint)signature.Length);
        GrowLinkEdit(file, bytes, codeLimit + signature.Length);

        // This has to follow every write to the bytes, since the header and load commands lie in
        // the hashed pages: a later change there would break the first page's hash.
        signature = Build(bytes, identifier, codeLimit, file.IsExecutable, file, placeholder: false);
        using var output = File.Create(path);
        output.Write(bytes);
        output.Write(signature);
    }

    /// <summary>Whether the file carries a signature whose page hashes match its code.</summary>
    public static bool IsValid(MachFile file)
    {
        if (file.Signature is not var (offset, size) || offset + size > file.Bytes.Length)
            return false;

        var blob = file.Bytes.AsSpan(offset, size);
        if (BigEndian(blob, 0) != SuperBlobMagic)
            return false;
        for (var i = 0; i < (int)BigEndian(blob, 8); i++)
        {
            // Each index entry is a type and an offset, eight bytes in all. Type 0 is the code
            // directory, and the first one found decides the answer.
            if (BigEndian(blob, 12 + 8 * i) != 0)
                continue;

            var directory = blob[(int)BigEndian(blob, 16 + 8 * i)..];
            if (BigEndian(directory, 0) != DirectoryMagic || directory[37] != Sha256)
                return false;

            var hashes = (int)BigEndian(directory, 16);
            var slots = (int)BigEndian(directory, 28);
            var limit = (int)BigEndian(directory, 32);
            var page = 1 << directory[39];
            for (var slot = 0; slot < slots; slot++)
            {
                var start = slot * page;
                // The last page may be short: with a limit of 10,000, slot 2 starts at 8,192 and
                // hashes 1,808 bytes.
                var hash = SHA256.HashData(file.Bytes.AsSpan(start, Math.Min(page, limit - start)));
                if (!hash.AsSpan().SequenceEqual(directory.Slice(hashes + slot * HashSize, HashSize)))
                    return false;
            }

            // Matching hashes are not enough: the limit that the directory states must also be
            // where the signature starts.
            return limit == offset;
        }

        return false;
    }

    static int AddCommand(MachFile file, byte[] bytes)
    {
        // The new command takes 16 bytes after the existing ones, in the gap before the first
        // section's contents. Without that gap it would overwrite them, so the file is refused.
        var at = 32 + file.CommandsSize;
        if (at + 16 > file.FirstSectionOffset())
            throw new InvalidDataException("The file has no room for another load command.");

        Little(bytes, at, MachFile.CodeSignature);
        Little(bytes, at + 4, 16);
        // The header's count and total size must grow with the command, or a reader would stop
        // before it. Sign fills in the command's last two fields, the signature's offset and
        // length.
        Little(bytes, 16, (uint)file.CommandCount + 1);
        Little(bytes, 20, (uint)file.CommandsSize + 16);
        return at;
    }

    /// <summary>The signature lies in the last segment, which must now reach the end of the file.</summary>
    static void GrowLinkEdit(MachFile file, byte[] bytes, int end)
    {
        var (at, offset, _) = file.FindSegment("__LINKEDIT") ?? throw new InvalidDataException("The file has no __LINKEDIT.");
        var size = (ulong)end - offset;
        var page = file.Processor == 0x0100000c ? 0x4000UL : 0x1000UL;
        // The size in memory is rounded up to whole pages while the size in the file stays exact:
        // 0x1234 bytes take 0x2000 with 4 KB pages, or 0x4000 with 16 KB pages.
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(at + 32), (size + page - 1) / page * page);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(at + 48), size);
    }

    static byte[] Build(byte[] code, string identifier, int codeLimit, bool executable, MachFile file, bool placeholder)
    {
        var name = Encoding.UTF8.GetBytes(identifier + "\0");
        var slots = (codeLimit + PageSize - 1) / PageSize;
        // This points at the first code hash, past the special slots, which are found by counting
        // back from it. A name of five bytes, its closing zero included, gives 88 + 5 + 64 = 157.
        var hashOffset = DirectoryHeader + name.Length + SpecialSlots * HashSize;
        var directory = new byte[hashOffset + slots * HashSize];
        var text = file.FindSegment("__TEXT");

        Write32(directory, 0, DirectoryMagic);
        Write32(directory, 4, (uint)directory.Length);
        Write32(directory, 8, DirectoryVersion);
        Write32(directory, 12, AdHoc);
        Write32(directory, 16, (uint)hashOffset);
        Write32(directory, 20, DirectoryHeader);
        Write32(directory, 24, SpecialSlots);
        Write32(directory, 28, (uint)slots);
        Write32(directory, 32, (uint)codeLimit);
        directory[36] = HashSize;
        directory[37] = Sha256;
        directory[39] = PageShift;
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(64), text?.FileOffset ?? 0);
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(72), text?.FileSize ?? 0);
        BinaryPrimitives.WriteUInt64BigEndian(directory.AsSpan(80), executable ? MainBinary : 0);
        name.CopyTo(directory, DirectoryHeader);

        // The special slots count down from the code's: the requirements' hash is slot -2, and no Info.plist is bound.
        SHA256.HashData(Requirements).CopyTo(directory, hashOffset - 2 * HashSize);
        if (!placeholder)
        {
            for (var slot = 0; slot < slots; slot++)
            {
                var start = slot * PageSize;
                SHA256.HashData(code.AsSpan(start, Math.Min(PageSize, codeLimit - start)))
                    .CopyTo(directory, hashOffset + slot * HashSize);
            }
        }

        // A header and an index of two entries, then the code directory and the requirements.
        const int FirstBlob = 12 + 2 * 8;
        var blob = new byte[Align(FirstBlob + directory.Length + Requirements.Length, 16)];
        Write32(blob, 0, SuperBlobMagic);
        Write32(blob, 4, (uint)blob.Length);
        Write32(blob, 8, 2);
        Write32(blob, 12, 0);
        Write32(blob, 16, FirstBlob);
        Write32(blob, 20, 2);
        Write32(blob, 24, (uint)(FirstBlob + directory.Length));
        directory.CopyTo(blob, FirstBlob);
        Requirements.CopyTo(blob, FirstBlob + directory.Length);
        return blob;
    }

    static int Align(int value, int to) => (value + to - 1) / to * to;

    static uint BigEndian(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);

    // The signature is big-endian, and the Mach-O file around it little-endian.
    static void Write32(byte[] bytes, int at, uint value) =>
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at), value);

    static void Little(byte[] bytes, int at, uint value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);
}
