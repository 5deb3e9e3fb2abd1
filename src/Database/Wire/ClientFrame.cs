namespace Gloamreach.Database.Wire;

/// <summary>A message from client to server. One frame holds one.</summary>
public abstract record ClientFrame : IBsatn<ClientFrame>
{
    public byte[] Encode() => Bsatn.Encode(this);

    public static ClientFrame Decode(ReadOnlySpan<byte> frame) => Bsatn.Decode<ClientFrame>(frame);

    /// <summary>Reads a frame that nobody writes to again, so that a call's arguments are a slice of it and not a copy.</summary>
    public static ClientFrame Decode(byte[] frame) =>
        Decode(frame, frame.Length, out var call) ?? new CallReducer(call.Name, call.Arguments, call.RequestId, call.Flags);

    /// <summary>
    /// Reads a frame as <see cref="Decode(byte[])"/> does, but a call only into its parts, with no record for it, as the
    /// server reads one for every few hits: null for a call. The message fills the first <paramref name="length"/> bytes.
    /// </summary>
    public static ClientFrame? Decode(byte[] frame, int length, out CallParts call)
    {
        var reader = new BsatnReader(frame.AsMemory(0, length));
        var tag = reader.ReadByte();
        ClientFrame? message = null;
        if (tag == CallReducer.Tag)
            call = CallParts.Read(ref reader);
        else
            (message, call) = (Read(tag, ref reader), default);
        reader.ExpectEnd();
        return message;
    }

    public static ClientFrame Read(ref BsatnReader reader) => Read(reader.ReadByte(), ref reader);

    static ClientFrame Read(byte tag, ref BsatnReader reader)
    {
        switch (tag)
        {
            case CallReducer.Tag:
                var call = CallParts.Read(ref reader);
                return new CallReducer(call.Name, call.Arguments, call.RequestId, call.Flags);
            case SubscribeMulti.Tag:
                return new SubscribeMulti(reader.ReadList((ref r) => r.ReadString()), reader.ReadUInt32(), reader.ReadUInt32());
            default:
                throw new ProtocolException($"Unknown client message {tag}.");
        }
    }

    public abstract void Write(BsatnWriter writer);
}

/// <summary>What a call frame holds, read in place.</summary>
public readonly record struct CallParts(string Name, ReadOnlyMemory<byte> Arguments, uint RequestId, CallReducerFlags Flags)
{
    // A fight calls the same few reducers over and over: their names are read once on each thread that reads calls, and a
    // stranger's made-up names, past the few kept, each as they come.
    [ThreadStatic]
    static List<string>? reducerNames;

    internal static CallParts Read(ref BsatnReader reader) =>
        new(reader.ReadString(reducerNames ??= []), reader.ReadBytesInPlace(), reader.ReadUInt32(),
            (CallReducerFlags)reader.ReadTag(2));
}

public sealed record CallReducer(
    string Name, ReadOnlyMemory<byte> Arguments, uint RequestId = 0, CallReducerFlags Flags = default)
    : ClientFrame
{
    internal const byte Tag = 0;

    /// <summary>The frame of a call, written in one pass, as a call is made for every few hits of a fight.</summary>
    /// <param name="link">Where it goes, if that hands out the frames to fill.</param>
    public static byte[] Encode(
        string name, IBsatn arguments, uint requestId = 0, CallReducerFlags flags = default, ITransport? link = null)
    {
        var writer = BsatnWriter.Take();
        writer.WriteByte(Tag);
        writer.WriteString(name);
        writer.WriteBytes(arguments);
        writer.WriteUInt32(requestId);
        writer.WriteByte((byte)flags);
        return link is null ? writer.Finish() : writer.Finish(link);
    }

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        writer.WriteString(Name);
        writer.WriteBytes(Arguments.Span);
        writer.WriteUInt32(RequestId);
        writer.WriteByte((byte)Flags);
    }
}

public sealed record SubscribeMulti(IReadOnlyList<string> Queries, uint RequestId, uint QueryId) : ClientFrame
{
    internal const byte Tag = 4;

    public override void Write(BsatnWriter writer)
    {
        writer.WriteByte(Tag);
        writer.WriteList(Queries, (w, query) => w.WriteString(query));
        writer.WriteUInt32(RequestId);
        writer.WriteUInt32(QueryId);
    }
}
