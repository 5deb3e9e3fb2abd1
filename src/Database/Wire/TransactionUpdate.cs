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

    // Fields behind the properties, so that a connection can read each message into the one it read the last into.
    UpdateStatus status;
    IReadOnlyList<TableUpdate> tables = [];
    string error = "", reducerName = "";
    Timestamp timestamp;
    Identity caller;
    ConnectionId callerConnection;
    uint reducerId, requestId;
    ReadOnlyMemory<byte> arguments;
    long duration;

    public UpdateStatus Status { get => status; init => status = value; }
    public IReadOnlyList<TableUpdate> Tables { get => tables; init => tables = value; }
    public string Error { get => error; init => error = value; }
    public Timestamp Timestamp { get => timestamp; init => timestamp = value; }
    public Identity Caller { get => caller; init => caller = value; }
    public ConnectionId CallerConnection { get => callerConnection; init => callerConnection = value; }
    public string ReducerName { get => reducerName; init => reducerName = value; }
    public uint ReducerId { get => reducerId; init => reducerId = value; }
    public ReadOnlyMemory<byte> Arguments { get => arguments; init => arguments = value; }
    public uint RequestId { get => requestId; init => requestId = value; }

    // In halves, and read and written so, for the reason given beside the identity.
    public UInt128 Energy { get => new(energyHigh, energyLow); init => (energyLow, energyHigh) = ((ulong)value, (ulong)(value >> 64)); }

    public long DurationMicroseconds { get => duration; init => duration = value; }

    ulong energyLow, energyHigh;

    /// <summary>
    /// This message made the answer to another call, as a new one would be: for a server that fills its answers again once
    /// they are sent, as it answers a call for every few hits of a fight.
    /// </summary>
    public TransactionUpdate Answering(
        Timestamp timestamp, Identity caller, ConnectionId callerConnection, uint requestId, string reducerName,
        ReadOnlyMemory<byte> arguments)
    {
        (status, tables, error, reducerId, energyLow, energyHigh, duration) = (default, [], "", 0, 0, 0, 0);
        (this.timestamp, this.caller, this.callerConnection, this.requestId, this.reducerName, this.arguments) =
            (timestamp, caller, callerConnection, requestId, reducerName, arguments);
        return this;
    }

    /// <summary>Reads into <paramref name="into"/>'s own call and tables if it is given, and into new ones if not.</summary>
    internal static TransactionUpdate Read(ref BsatnReader reader, Packing packing, MessageParts? into)
    {
        var call = into?.Call ?? new TransactionUpdate();
        call.status = (UpdateStatus)reader.ReadTag(3);
        call.tables = call.status == UpdateStatus.Committed ? TableUpdate.ReadAll(ref reader, packing, into) : [];
        call.error = call.status == UpdateStatus.Failed ? reader.ReadString() : "";
        call.timestamp = Timestamp.Read(ref reader);
        call.caller = Identity.Read(ref reader);
        call.callerConnection = ConnectionId.Read(ref reader);
        call.reducerName = into is null ? reader.ReadString() : reader.ReadString(into.ReducerNames);
        call.reducerId = reader.ReadUInt32();
        call.arguments = reader.ReadBytesInPlace();
        call.requestId = reader.ReadUInt32();
        call.energyLow = reader.ReadUInt64();
        call.energyHigh = reader.ReadUInt64();
        call.duration = reader.ReadInt64();
        return call;
    }

    public override void Write(BsatnWriter writer) => Write(writer, Tables, TableUpdate.WriteAll);

    /// <summary>The message with its tables, if it committed, written by <paramref name="writeTables"/> in place of <see cref="Tables"/>.</summary>
    public void Write<TTables>(BsatnWriter writer, TTables tables, Action<BsatnWriter, TTables> writeTables)
    {
        writer.WriteByte(Tag);
        writer.WriteByte((byte)Status);
        if (Status == UpdateStatus.Committed)
            writeTables(writer, tables);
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
