using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using SpacetimeDB.Types;

namespace Gloamreach.Attack;

/// <summary>A bare WebSocket that speaks the protocol's frames by hand.</summary>
sealed class Link : IDisposable
{
    static readonly byte[] NoArguments = Bsatn.Encode(new Reducer.Ping());

    readonly ClientWebSocket socket = new();
    uint request;

    Link()
    {
    }

    public static async Task<Link> Open(string url)
    {
        var link = new Link();
        link.socket.Options.AddSubProtocol(WebSocketConnector.SubProtocol);
        await link.socket.ConnectAsync(new(url), default);
        await link.Receive();
        return link;
    }

    /// <summary>A cancelled send aborts the link.</summary>
    public Task Send(ClientFrame frame, CancellationToken cancel = default) =>
        socket.SendAsync(frame.Encode(), WebSocketMessageType.Binary, endOfMessage: true, cancel);

    public static CallReducer Ping(uint id, bool quiet = false) =>
        new(nameof(Reducer.Ping), NoArguments, id, quiet ? CallReducerFlags.NoSuccessNotify : default);

    /// <returns>Milliseconds until its answer.</returns>
    public async Task<double> RoundTrip()
    {
        var (id, sent) = (++request, Stopwatch.GetTimestamp());
        await Send(Ping(id));
        while (await Receive() is not TransactionUpdate { RequestId: var answered } || answered != id)
        {
        }

        return Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
    }

    public async Task<ServerFrame> Receive()
    {
        var frame = new ArrayBufferWriter<byte>();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(frame.GetMemory(1 << 16), default);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("The server closed the link.");

            frame.Advance(part.Count);
        } while (!part.EndOfMessage);

        return ServerFrame.Decode(frame.WrittenSpan.ToArray());
    }

    /// <summary>Reads and drops whatever comes, so that the sender is never held back by us.</summary>
    public async Task Drain()
    {
        try
        {
            var buffer = new byte[1 << 16];
            while ((await socket.ReceiveAsync(buffer, default)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception ended) when (ended is WebSocketException or OperationCanceledException)
        {
        }
    }

    public void Dispose() => socket.Dispose();
}
