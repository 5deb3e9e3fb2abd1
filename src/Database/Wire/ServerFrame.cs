namespace Gloamreach.Database.Wire;

/// <summary>A message from server to client. Its frame is one byte for the compression, then the message in that form.</summary>
public abstract record ServerFrame : IBsatn
{
    public byte[] Encode(Compression form = Compression.None) => Encode(form, packsFrom: 0);

    /// <summary>The frame in the form asked for if it is at least <paramref name="packsFrom"/> bytes plain, plain otherwise.</summary>
    public byte[] Encode(Compression form, int packsFrom) => Encode(form, packsFrom, this, static (writer, frame) => frame.Write(writer));

    /// <summary>A frame of what <paramref name="write"/> writes, packed as <see cref="Encode(Compression, int)"/> packs.</summary>
    /// <param name="link">Where it goes, if that hands out the frames to fill; a packed frame is the packer's own.</param>
    public static byte[] Encode<TState>(
        Compression form, int packsFrom, TState state, Action<BsatnWriter, TState> write, ITransport? link = null)
    {
        var writer = BsatnWriter.Take();
        writer.WriteByte((byte)Compression.None);
        write(writer, state);
        if (form == Compression.None || writer.Length < packsFrom)
            return link is null ? writer.Finish() : writer.Finish(link);

        var packed = Packing.Pack(writer.Written[1..], form, (byte)form);
        writer.Release();
        return packed;
    }

    public static ServerFrame Decode(byte[] frame) => Decode(frame, frame.Length, null);

    /// <summary>With parts to read into, a call and its tables are those parts, valid until the next message read into them.</summary>
    /// <param name="length">How much of the array the message fills.</param>
    internal static ServerFrame Decode(byte[] frame, int length, MessageParts? into)
    {
        var packing = Packing.ForFrame();
        var reader = new BsatnReader(frame.AsMemory(0, length));
        if ((Compression)reader.ReadTag(3) is not Compression.None and var form)
            reader = new BsatnReader(packing.Unpack(frame[1..length], form).AsMemory());

        ServerFrame message = reader.ReadByte() switch
        {
            TransactionUpdate.Tag => TransactionUpdate.Read(ref reader, packing, into),
            TransactionUpdateLight.Tag =>
                new TransactionUpdateLight(reader.ReadUInt32(), TableUpdate.ReadAll(ref reader, packing, into)),
            IdentityToken.Tag => new IdentityToken(Identity.Read(ref reader), reader.ReadString(), ConnectionId.Read(ref reader)),
            SubscriptionError.Tag => new SubscriptionError(
                reader.ReadUInt64(), reader.ReadOptionalUInt32(), reader.ReadOptionalUInt32(), reader.ReadOptionalUInt32(),
                reader.ReadString()),
            SubscribeMultiApplied.Tag => new SubscribeMultiApplied(
                reader.ReadUInt32(), reader.ReadUInt64(), reader.ReadUInt32(), TableUpdate.ReadAll(ref reader, packing)),
            var tag => throw new ProtocolException($"Unknown server message {tag}."),
        };
        reader.ExpectEnd();
        return message;
    }

    public abstract void Write(BsatnWriter writer);
}

/// <summary>The server's first message.</summary>
public sealed record IdentityToken(Identity Identity, string Token, ConnectionId ConnectionId) : ServerFrame
{
    internal const byte Tag = 3;

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        Identity.Write(writer);
        writer.WriteString(Token);
        ConnectionId.Write(writer);
    }

    public override string ToString() => $"{nameof(IdentityToken)} of {Identity}";
}

/// <summary>Row changes without the call that caused them.</summary>
public sealed record TransactionUpdateLight(uint RequestId, IReadOnlyList<TableUpdate> Tables) : ServerFrame
{
    internal const byte Tag = 2;

    public override void Write(BsatnWriter writer) => Write(writer, Tables, TableUpdate.WriteAll);

    /// <summary>The message with its tables written by <paramref name="writeTables"/> in place of <see cref="Tables"/>.</summary>
    public void Write<TTables>(BsatnWriter writer, TTables tables, Action<BsatnWriter, TTables> writeTables)
    {
        writer.WriteByte(Tag);
        writer.WriteUInt32(RequestId);
        writeTables(writer, tables);
    }
}

/// <summary>The rows that a subscription matches as it begins.</summary>
public sealed record SubscribeMultiApplied(uint RequestId, ulong Microseconds, uint QueryId, IReadOnlyList<TableUpdate> Tables)
    : ServerFrame
{
    internal const byte Tag = 8;

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        writer.WriteUInt32(RequestId);
        writer.WriteUInt64(Microseconds);
        writer.WriteUInt32(QueryId);
        TableUpdate.WriteAll(writer, Tables);
    }
}

/// <summary>A subscription has ended; with no query id, all of them have.</summary>
public sealed record SubscriptionError(ulong Microseconds, uint? RequestId, uint? QueryId, uint? TableId, string Error)
    : ServerFrame
{
    internal const byte Tag = 7;

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        writer.WriteUInt64(Microseconds);
        writer.WriteOptionalUInt32(RequestId);
        writer.WriteOptionalUInt32(QueryId);
        writer.WriteOptionalUInt32(TableId);
        writer.WriteString(Error);
    }
}
