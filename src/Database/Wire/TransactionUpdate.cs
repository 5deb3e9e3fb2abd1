namespace Gloamreach.Database.Wire;

public enum UpdateStatus : byte
{
    Committed,
    Failed,
    OutOfEnergy,
}

/// <summary>A reducer call and its outcome: <see cref="Tables"/> if it committed, <see cref="Error"/> if it failed.</summary>
public sealed record TransactionUpdate : ServerFrame
{
    internal const byte Tag = 1;

    public UpdateStatus Status { get; init; }
    public IReadOnlyList<TableUpdate> Tables { get; init; } = [];
    public string Error { get; init; } = "";
    public Timestamp Timestamp { get; init; }
    public Identity Caller { get; init; }
    public ConnectionId CallerConnection { get; init; }
    public string ReducerName { get; init; } = "";
    public uint ReducerId { get; init; }
    public ReadOnlyMemory<byte> Arguments { get; init; }
    public uint RequestId { get; init; }

    // In halves, and read and written so, for the reason given beside the identity.
    public UInt128 Energy { get => new(energyHigh, energyLow); init => (energyLow, energyHigh) = ((ulong)value, (ulong)(value >> 64)); }

    public long DurationMicroseconds { get; init; }

    ulong energyLow, energyHigh;

    internal static TransactionUpdate Read(ref BsatnReader reader, Packing packing)
    {
        var status = (UpdateStatus)reader.ReadTag(3);
        return new()
        {
            Status = status,
            Tables = status == UpdateStatus.Committed ? TableUpdate.ReadAll(ref reader, packing) : [],
            Error = status == UpdateStatus.Failed ? reader.ReadString() : "",
            Timestamp = Timestamp.Read(ref reader),
            Caller = Identity.Read(ref reader),
            CallerConnection = ConnectionId.Read(ref reader),
            ReducerName = reader.ReadString(),
            ReducerId = reader.ReadUInt32(),
            Arguments = reader.ReadBytesInPlace(),
            RequestId = reader.ReadUInt32(),
            energyLow = reader.ReadUInt64(),
            energyHigh = reader.ReadUInt64(),
            DurationMicroseconds = reader.ReadInt64(),
        };
    }

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        writer.WriteByte((byte)Status);
        if (Status == UpdateStatus.Committed)
            TableUpdate.WriteAll(writer, Tables);
        else if (Status == UpdateStatus.Failed)
            writer.WriteString(Error);
        Timestamp.Write(writer);
        Caller.Write(writer);
        CallerConnection.Write(writer);
        writer.WriteString(ReducerName);
        writer.WriteUInt32(ReducerId);
        writer.WriteBytes(Arguments.Span);
        writer.WriteUInt32(RequestId);
        writer.WriteUInt64(energyLow);
        writer.WriteUInt64(energyHigh);
        writer.WriteInt64(DurationMicroseconds);
    }
}
