using System.Globalization;

namespace Gloamreach.Database;

// Both are held as 64-bit halves: the layout of a 128-bit integer is left to the runtime, so code that touches one, or a
// value or object holding one, is not compiled ahead and waits to be compiled on first use, and that is most of connecting.

/// <summary>A player's 256-bit identity. Its text is hex, most significant byte first; on the wire it is little-endian.</summary>
public readonly record struct Identity : IBsatn<Identity>, IComparable<Identity>
{
    // From the least significant half up.
    readonly ulong first, second, third, fourth;

    public Identity(UInt128 low, UInt128 high) : this((ulong)low, (ulong)(low >> 64), (ulong)high, (ulong)(high >> 64))
    {
    }

    Identity(ulong first, ulong second, ulong third, ulong fourth) =>
        (this.first, this.second, this.third, this.fourth) = (first, second, third, fourth);

    public UInt128 Low => new(second, first);

    public UInt128 High => new(fourth, third);

    public static Identity FromBytes(ReadOnlySpan<byte> littleEndian) => Bsatn.Decode<Identity>(littleEndian);

    public static Identity FromHexString(string hex) =>
        TryParse(hex, out var identity) ? identity : throw new FormatException("An identity is 64 hex digits.");

    public static bool TryParse(string hex, out Identity identity)
    {
        identity = default;
        if (hex.Length != 64
            || !Half(hex, 3, out var fourth) || !Half(hex, 2, out var third)
            || !Half(hex, 1, out var second) || !Half(hex, 0, out var first))
            return false;

        identity = new(first, second, third, fourth);
        return true;
    }

    public static Identity Read(ref BsatnReader reader) =>
        new(reader.ReadUInt64(), reader.ReadUInt64(), reader.ReadUInt64(), reader.ReadUInt64());

    public void Write(BsatnWriter writer)
    {
        writer.WriteUInt64(first);
        writer.WriteUInt64(second);
        writer.WriteUInt64(third);
        writer.WriteUInt64(fourth);
    }

    public int CompareTo(Identity other) => (fourth, third, second, first).CompareTo((other.fourth, other.third, other.second, other.first));

    // Every row the server finds starts from an owner's identity, and identities are random, so a few of their bits hash well.
    public bool Equals(Identity other) =>
        first == other.first && second == other.second && third == other.third && fourth == other.fourth;

    public override int GetHashCode() => (first ^ second ^ third).GetHashCode();

    public override string ToString() => $"{fourth:X16}{third:X16}{second:X16}{first:X16}";

    /// <summary>Reads the given 16 hex digits of 64, counted from the least significant.</summary>
    static bool Half(string hex, int index, out ulong half) =>
        ulong.TryParse(hex.AsSpan(48 - index * 16, 16), NumberStyles.AllowHexSpecifier, null, out half);
}

/// <summary>Tells one connection of an identity from another.</summary>
public readonly record struct ConnectionId : IBsatn<ConnectionId>
{
    readonly ulong low, high;

    public ConnectionId(UInt128 value) => (low, high) = ((ulong)value, (ulong)(value >> 64));

    ConnectionId(ulong low, ulong high) => (this.low, this.high) = (low, high);

    public UInt128 Value => new(high, low);

    public static ConnectionId Read(ref BsatnReader reader) => new(reader.ReadUInt64(), reader.ReadUInt64());

    public void Write(BsatnWriter writer)
    {
        writer.WriteUInt64(low);
        writer.WriteUInt64(high);
    }

    public override string ToString() => $"{high:X16}{low:X16}";
}
