using System.Buffers;
using System.Net.WebSockets;
using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>A bare WebSocket to the door that speaks frames by hand, as a stranger's own tool would.</summary>
sealed class RawLink : IDisposable
{
    uint request;

    RawLink(ClientWebSocket socket) => Socket = socket;

    public ClientWebSocket Socket { get; }

    /// <summary>Connects and reads the greeting.</summary>
    /// <param name="forwardedFor">What a proxy in between would say of where the client is.</param>
    public static async Task<(RawLink Link, IdentityToken Greeting)> Open(
        string url, string? token = null, string? forwardedFor = null)
    {
        var socket = new ClientWebSocket();
        socket.Options.AddSubProtocol(WebSocketConnector.SubProtocol);
        if (forwardedFor is not null)
            socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        await socket.ConnectAsync(new(token is null ? url : $"{url}?token={token}"), default);
        var link = new RawLink(socket);
        return (link, (IdentityToken)await link.Receive());
    }

    public Task Send(ClientFrame frame) =>
        Socket.SendAsync(frame.Encode(), WebSocketMessageType.Binary, endOfMessage: true, default);

    /// <summary>Makes a call and reads up to its answer.</summary>
    public async Task<TransactionUpdate> Call(Reducer call)
    {
        var id = ++request;
        await Send(new CallReducer(call.ReducerName, Bsatn.Encode(call), id));
        while (true)
        {
            if (await Receive() is TransactionUpdate answer && answer.RequestId == id)
                return answer;
        }
    }

    public async Task<ServerFrame> Receive()
    {
        var frame = new ArrayBufferWriter<byte>();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await Socket.ReceiveAsync(frame.GetMemory(1 << 16), default);
            frame.Advance(part.Count);
        } while (!part.EndOfMessage);

        return ServerFrame.Decode(frame.WrittenSpan.ToArray());
    }

    public void Dispose() => Socket.Dispose();
}
