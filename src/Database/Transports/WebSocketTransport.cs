using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Threading.Channels;
using Gloamreach.Database.Wire;

namespace Gloamreach.Database;

/// <summary>Either end of a WebSocket, pumped on the thread pool.</summary>
public sealed class WebSocketTransport : ITransport
{
    static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    // Bounded, so that a peer which floods us is held back by the socket and not by our memory.
    readonly Channel<byte[]> inbox = Channel.CreateBounded<byte[]>(1024);
    // Sent on the thread that hands the frame over, when the socket is idle: a hop to the pool would add its wake-up to every
    // answer's time on a busy machine. So no await here may come back through that thread's context: a game's main thread
    // runs what is posted to it only between frames, and it may be waiting for this very farewell.
    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true, AllowSynchronousContinuations = true });
    readonly CancellationTokenSource abort = new();
    // Frames received are read into ones that the owner gave back: at most 64 KiB.
    readonly SpareFrames spares = new();
    readonly Action? wake;
    readonly int frameLimit;
    readonly long backlogLimit;
    long backlog;
    readonly bool waitsOnClose = true;
    volatile bool opened;
    volatile bool closing;
    volatile bool ended;

    /// <summary>The accepting end. Its <see cref="Close"/> never waits: await <see cref="Completion"/> instead.</summary>
    /// <param name="wake">Called on a pool thread whenever there is something new.</param>
    /// <param name="backlogLimit">The bytes sent and not yet taken by the peer past which the link is cut.</param>
    public WebSocketTransport(
        WebSocket accepted, Action? wake = null, int frameLimit = Packing.FrameLimit, long backlogLimit = long.MaxValue)
        : this(_ => Task.FromResult(accepted), wake, frameLimit)
    {
        this.backlogLimit = backlogLimit;
        waitsOnClose = false;
        opened = true;
    }

    internal WebSocketTransport(
        Func<CancellationToken, Task<WebSocket>> open, Action? wake = null, int limit = Packing.FrameLimit)
    {
        this.wake = wake;
        frameLimit = limit;
        backlogLimit = long.MaxValue;
        Completion = Task.Run(() => Run(open));
    }

    /// <summary>Completes, and never faults, when the socket has been released.</summary>
    public Task Completion { get; }

    public bool IsClosed => (ended || closing) && inbox.Reader.Count == 0;

    public Exception? Error { get; private set; }

    /// <summary>A peer that does not read would make us hold everything for it, so past the limit it is cut off.</summary>
    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref backlog, frame.Length) > backlogLimit)
        {
            Close(new IOException($"The peer took nothing of the last {backlogLimit >> 20} MiB sent to it."));
            abort.Cancel();
            while (outbox.Reader.TryRead(out _))
            {
            }

            return;
        }

        if (!outbox.Writer.TryWrite(frame))
            Interlocked.Add(ref backlog, -frame.Length);
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => inbox.Reader.TryRead(out frame);

    public void GiveBack(byte[] frame) => spares.Give(frame);

    public void Close(Exception? error = null)
    {
        if (closing)
            return;

        Error ??= error;
        closing = true;
        outbox.Writer.TryComplete();
        inbox.Writer.TryComplete();
        abort.CancelAfter(opened ? Farewell : TimeSpan.Zero);
        if (waitsOnClose && opened && error is null)
            Completion.Wait(Farewell);
    }

    async Task Run(Func<CancellationToken, Task<WebSocket>> open)
    {
        try
        {
            using var socket = await open(abort.Token).ConfigureAwait(false);
            opened = true;
            var sending = SendAll(socket);
            await ReceiveAll(socket).ConfigureAwait(false);
            outbox.Writer.TryComplete();
            await sending.WaitAsync(Farewell).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            if (!closing)
                Error = failure;
        }

        outbox.Writer.TryComplete();
        ended = true;
        wake?.Invoke();
    }

    async Task SendAll(WebSocket socket)
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abort.Token).ConfigureAwait(false);
                Interlocked.Add(ref backlog, -frame.Length);
            }

            var status = Error is null ? WebSocketCloseStatus.NormalClosure : WebSocketCloseStatus.PolicyViolation;
            await socket.CloseOutputAsync(status, null, abort.Token).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is WebSocketException or IOException or OperationCanceledException
            or ObjectDisposedException)
        {
            // The receiving side reports the broken link.
            socket.Abort();
        }
    }

    async Task ReceiveAll(WebSocket socket)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (await socket.ReceiveAsync(frame.GetMemory(4096), abort.Token).ConfigureAwait(false)
            is { MessageType: not WebSocketMessageType.Close } part)
        {
            frame.Advance(part.Count);
            if (frame.WrittenCount > frameLimit)
                throw new ProtocolException($"A frame is longer than {frameLimit} bytes.");
            if (!part.EndOfMessage)
                continue;

            if (await inbox.Writer.WaitToWriteAsync(abort.Token).ConfigureAwait(false))
            {
                var whole = spares.Take(frame.WrittenCount);
                frame.WrittenSpan.CopyTo(whole);
                inbox.Writer.TryWrite(whole);
            }

            frame.ResetWrittenCount();
            wake?.Invoke();
        }

        if (socket.CloseStatus is not (WebSocketCloseStatus.NormalClosure or WebSocketCloseStatus.Empty))
            throw new WebSocketException($"The peer closed the link: {socket.CloseStatus}.");
    }
}
