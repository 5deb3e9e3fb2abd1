/*
 * Holds a time as a signed count of microseconds from the Unix epoch, the same number that is
 * encoded and compared, and converts it to and from DateTimeOffset.
 */
namespace Gloamreach.Database;

/// <summary>A point in time, to the microsecond.</summary>
public readonly record struct Timestamp(long MicrosecondsSinceUnixEpoch) : IBsatn<Timestamp>, IComparable<Timestamp>
{
    static readonly long Earliest = From(DateTimeOffset.MinValue).MicrosecondsSinceUnixEpoch;
    static readonly long Latest = From(DateTimeOffset.MaxValue).MicrosecondsSinceUnixEpoch;

    /// <summary>
    /// Division truncates toward zero, so -1,500,000 microseconds gives -1, not -2.
    /// </summary>
    public long UnixSeconds => MicrosecondsSinceUnixEpoch / 1_000_000;

    public static Timestamp From(DateTimeOffset time) =>
        new((time - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond);

    /// <summary>
    /// A decoded count can be any long, so it is clamped first: otherwise the multiplication could
    /// overflow or AddTicks throw.
    /// </summary>
    public DateTimeOffset ToDateTimeOffset() =>
        DateTimeOffset.UnixEpoch.AddTicks(
            Math.Clamp(MicrosecondsSinceUnixEpoch, Earliest, Latest) * TimeSpan.TicksPerMicrosecond);

    public static Timestamp Read(ref BsatnReader reader) => new(reader.ReadInt64());

    public void Write(BsatnWriter writer) => writer.WriteInt64(MicrosecondsSinceUnixEpoch);

    public int CompareTo(Timestamp other) => MicrosecondsSinceUnixEpoch.CompareTo(other.MicrosecondsSinceUnixEpoch);

    public override string ToString() => ToDateTimeOffset().ToString("O");
}
