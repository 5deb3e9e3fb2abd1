using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Database;

/// <summary>
/// One end of a pair of queues. It has no thread of its own, so a server that is stepped by hand stays deterministic;
/// one that runs on another thread is woken through the callback. A frame that the receiver gives back is filled again by
/// its sender.
/// </summary>
public sealed class InProcessTransport : ITransport
{
    readonly ConcurrentQueue<byte[]> inbox = new();
    // The game's own calls, which a crowd of a thousand makes longer and in more lengths, and the server's answers, which
    // show such a crowd's roll before and after.
    readonly SpareFrames spares = new(longestKept: 256 * 1024, mostBytes: 4 * 1024 * 1024);
    readonly Action? wake;
    InProcessTransport other = null!;
    volatile bool ended;

    InProcessTransport(Action? wake) => this.wake = wake;

    public bool IsClosed => ended && inbox.IsEmpty;

    public Exception? Error { get; private set; }

    /// <param name="wakeServer">Called on the client's thread whenever the server's end has something new.</param>
    public static (ITransport Client, ITransport Server) Pair(Action? wakeServer = null)
    {
        var client = new InProcessTransport(null);
        var server = new InProcessTransport(wakeServer) { other = client };
        client.other = server;
        return (client, server);
    }

    public void Send(byte[] frame)
    {
        if (ended)
            return;

        other.inbox.Enqueue(frame);
        other.wake?.Invoke();
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => inbox.TryDequeue(out frame);

    public byte[] NewFrame(int length) => spares.Take(length);

    public void GiveBack(byte[] frame) => other.spares.Give(frame);

    public void Close(Exception? error = null)
    {
        if (ended)
            return;

        Error = other.Error = error;
        ended = other.ended = true;
        other.wake?.Invoke();
    }
}
