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

    /// <param name="forwardedFor">What a proxy in between would say of where the client is.</param>
    public static async Task<Link> Open(string url, string? forwardedFor = null)
    {
        var link = new Link();
        link.socket.Options.AddSubProtocol(WebSocketConnector.SubProtocol);
        if (forwardedFor is not null)
            link.socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        await link.socket.ConnectAsync(new(url), default);
        link.Token = ((IdentityToken)await link.Receive()).Token;
        return link;
    }

    /// <summary>What the server granted the link, to come back as the same player.</summary>
    public string Token { get; private set; } = "";

    /// <summary>A cancelled send aborts the link.</summary>
    public Task Send(ClientFrame frame, CancellationToken cancel = default) =>
        socket.SendAsync(frame.Encode(), WebSocketMessageType.Binary, endOfMessage: true, cancel);

    public static CallReducer Ping(uint id, bool quiet = false) =>
        new(nameof(Reducer.Ping), NoArguments, id, quiet ? CallReducerFlags.NoSuccessNotify : default);

    /// <returns>Milliseconds until its answer.</returns>
    public async Task<double> RoundTrip() => (await Call(new Reducer.Ping())).Milliseconds;

    /// <returns>The answer, and the milliseconds until it came.</returns>
    public async Task<(TransactionUpdate Answer, double Milliseconds)> Call(Reducer call)
    {
        var (id, sent) = (++request, Stopwatch.GetTimestamp());
        await Send(new CallReducer(call.ReducerName, Bsatn.Encode(call), id));
        while (true)
        {
            if (await Receive() is TransactionUpdate answer && answer.RequestId == id)
                return (answer, Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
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
