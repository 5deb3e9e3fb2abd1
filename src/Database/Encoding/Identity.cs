using System.Globalization;

namespace Gloamreach.Database;

/// <summary>A player's 256-bit identity. Its text is hex, most significant byte first; on the wire it is little-endian.</summary>
public readonly record struct Identity(UInt128 Low, UInt128 High) : IBsatn<Identity>, IComparable<Identity>
{
    public static Identity FromBytes(ReadOnlySpan<byte> littleEndian) => Bsatn.Decode<Identity>(littleEndian);

    public static Identity FromHexString(string hex) =>
        TryParse(hex, out var identity) ? identity : throw new FormatException("An identity is 64 hex digits.");

    public static bool TryParse(string hex, out Identity identity)
    {
        identity = default;
        if (hex.Length != 64
            || !UInt128.TryParse(hex.AsSpan(0, 32), NumberStyles.AllowHexSpecifier, null, out var high)
            || !UInt128.TryParse(hex.AsSpan(32), NumberStyles.AllowHexSpecifier, null, out var low))
            return false;

        identity = new(low, high);
        return true;
    }

    public static Identity Read(ref BsatnReader reader) => new(reader.ReadUInt128(), reader.ReadUInt128());

    public void Write(BsatnWriter writer)
    {
        writer.WriteUInt128(Low);
        writer.WriteUInt128(High);
    }

    public int CompareTo(Identity other) => (High, Low).CompareTo((other.High, other.Low));

    // Every row the server finds starts from an owner's identity, and identities are random, so a few of their bits hash well.
    public bool Equals(Identity other) => Low == other.Low && High == other.High;

    public override int GetHashCode() => ((ulong)Low ^ (ulong)(Low >> 64) ^ (ulong)High).GetHashCode();

    public override string ToString() => $"{High:X32}{Low:X32}";
}

/// <summary>Tells one connection of an identity from another.</summary>
public readonly record struct ConnectionId(UInt128 Value) : IBsatn<ConnectionId>
{
    public static ConnectionId Read(ref BsatnReader reader) => new(reader.ReadUInt128());

    public void Write(BsatnWriter writer) => writer.WriteUInt128(Value);

    public override string ToString() => $"{Value:X32}";
}
