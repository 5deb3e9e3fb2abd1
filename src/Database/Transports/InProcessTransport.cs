using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Gloamreach.Database;

/// <summary>
/// One end of a pair of queues. It has no thread of its own, so a server that is stepped by hand stays deterministic;
/// one that runs on another thread is woken through the callback. A frame that the receiver gives back is filled again by
/// its sender.
/// </summary>
public sealed class InProcessTransport : ITransport
{
    readonly ConcurrentQueue<(byte[] Frame, int Length)> inbox = new();
    // The game's own calls, which a crowd of a thousand makes longer and in more lengths, and the server's answers, which
    // show such a crowd's roll before and after: at most 4 MiB.
    readonly SpareFrames spares = new(longestKept: 256 * 1024, mostLengths: 16);
    readonly Action? wake;

    // The server's answers, which repeat a call's arguments and show what it changed, and the calls of a long fight among
    // a crowd are often of a length not seen before, so each end fills arrays of a few lengths that fit, and the other
    // reads only as far as each message goes.
    readonly Dictionary<byte[], int> filled = new(ReferenceEqualityComparer.Instance);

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

        int length;
        lock (filled)
            filled.Remove(frame, out length);
        length = length == 0 ? frame.Length : length;

        other.inbox.Enqueue((frame, length));
        other.wake?.Invoke();
    }

    /// <summary>An array of just the message: one that was filled only in part is copied.</summary>
    public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
    {
        if (!TryReceive(out frame, out var length))
            return false;

        if (length < frame.Length)
        {
            var whole = frame.AsSpan(0, length).ToArray();
            GiveBack(frame);
            frame = whole;
        }

        return true;
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame, out int length)
    {
        var received = inbox.TryDequeue(out var next);
        (frame, length) = next;
        return received;
    }

    public byte[] NewFrame(int length)
    {
        if (spares.TryTake(length) is { } exact)
            return exact;

        // A longer spare serves as well, and a long fight still meets lengths that its first minutes did not.
        var fitted = Fitting(length);
        var frame = spares.TryTake(fitted) ?? spares.TryTakeLonger(fitted, 2 * fitted) ?? new byte[fitted];
        lock (filled)
            filled[frame] = length;
        return frame;
    }

    public void Reserve(int length)
    {
        var fitted = Fitting(length);
        spares.Give(spares.TryTake(fitted) ?? new byte[fitted]);
    }

    /// <summary>Eight lengths to each doubling, so that a frame wastes at most an eighth of itself.</summary>
    static int Fitting(int length)
    {
        var step = Math.Max(64, (int)(BitOperations.RoundUpToPowerOf2((uint)length) / 8));
        return (length + step - 1) / step * step;
    }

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
