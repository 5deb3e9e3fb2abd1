using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// A frame from a client, decoded, with its call's arguments read if it is a call. Made on any thread. A call is held as
/// its parts, as one comes for every few hits.
/// </summary>
readonly record struct Arrival(CallParts Call, ClientFrame? Message, Reducer? Reducer, bool Unreadable, Exception? Fault)
{
    /// <summary>When it was received and when decoded, while calls are traced.</summary>
    public long Received { get; init; }

    public long Decoded { get; init; }

    /// <summary>The frame itself, which a call's answer repeats its arguments from, and which may be longer than the message.</summary>
    public byte[]? Bytes { get; init; }

    public static Arrival Of(byte[] frame, int length)
    {
        try
        {
            var message = ClientFrame.Decode(frame, length, out var call);
            var (reducer, unreadable) = message is null ? Read(call) : default;
            return new(call, message, reducer, unreadable, null) { Bytes = frame };
        }
        catch (Exception fault)
        {
            // A frame that does not decode ends the connection, once the server comes to it in turn.
            return new(default, null, null, false, fault);
        }
    }

    public bool IsCall => Fault is null && Message is null;

    /// <summary>What went wrong in decoding the frame, thrown where it is taken up.</summary>
    public void ThrowIfUndecoded()
    {
        if (Fault is not null)
            throw System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(Fault).SourceException;
    }

    /// <summary>Arguments that do not decode fail the call, not the connection: the frame itself was sound.</summary>
    static (Reducer? Reducer, bool Unreadable) Read(CallParts call)
    {
        try
        {
            return (Reducer.Decode(call.Name, call.Arguments.Span), false);
        }
        catch (ProtocolException)
        {
            return (null, true);
        }
    }
}
