using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Database;

/// <summary>
/// One end of an ordered stream of frames. Nothing here calls back: the owner polls, on whichever thread it likes.
/// </summary>
public interface ITransport
{
    /// <summary>True once the link has ended and every frame that came before the end has been received.</summary>
    bool IsClosed { get; }

    /// <summary>Why the link ended, or null if one end closed it in good order.</summary>
    Exception? Error { get; }

    /// <summary>Queues a frame. After the end of the link it goes nowhere.</summary>
    void Send(byte[] frame);

    bool TryReceive([NotNullWhen(true)] out byte[]? frame);

    /// <summary>A frame whose message may fill only the first <paramref name="length"/> bytes of the array.</summary>
    bool TryReceive([NotNullWhen(true)] out byte[]? frame, out int length)
    {
        var received = TryReceive(out frame);
        length = frame?.Length ?? 0;
        return received;
    }

    /// <summary>An array to fill and send: one that the other end gave back, where it gives them back.</summary>
    byte[] NewFrame(int length) => new byte[length];

    /// <summary>Makes a frame ahead for a message of that length, where the link keeps frames to fill again.</summary>
    void Reserve(int length)
    {
    }

    /// <summary>Says that nothing reads a received frame any more, so that the link may fill it again.</summary>
    void GiveBack(byte[] frame)
    {
    }

    /// <summary>Ends the link, after delivering the frames already sent (waiting a bounded time for that, if need be).</summary>
    void Close(Exception? error = null);
}

/// <summary>A way to reach a server. A link that cannot be made comes back as a transport that closes with an error.</summary>
public interface IConnector
{
    ITransport Connect(ConnectRequest request);
}

/// <summary>With no token, the server makes a new identity.</summary>
public sealed record ConnectRequest(string Address, string Module, string? Token)
{
    public override string ToString() => $"{Module} at {Address}";
}

/// <summary>The server turned a connection away, with the HTTP status that says why.</summary>
public sealed class ConnectionRefusedException(int status) : Exception($"The server refused the connection ({status}).")
{
    public const int BadToken = 401;
    public const int UnknownModule = 404;

    public int Status => status;
}
