/*
 * Turns a connect request into a WebSocketTransport, which runs Open on the thread pool, so
 * Connect returns before the socket is open and a failed opening ends the transport instead of
 * throwing to the caller.
 */
using System.Net;
using System.Net.WebSockets;

namespace Gloamreach.Database;

/// <summary>Reaches a server at an http, https, ws or wss address.</summary>
public sealed class WebSocketConnector : IConnector
{
    public const string SubProtocol = "v1.bsatn.spacetimedb";

    public ITransport Connect(ConnectRequest request) => new WebSocketTransport(cancel => Open(request, cancel));

    static async Task<WebSocket> Open(ConnectRequest request, CancellationToken cancel)
    {
        var address = new UriBuilder(request.Address) { Query = "compression=Gzip" };
        address.Scheme = address.Scheme is "https" or "wss" ? "wss" : "ws";
        // Keeps any path the address has: "/game/" with module "a b" gives
        // "/game/v1/database/a%20b/subscribe".
        address.Path = $"{address.Path.TrimEnd('/')}/v1/database/{Uri.EscapeDataString(request.Module)}/subscribe";

        var socket = new ClientWebSocket();
        socket.Options.AddSubProtocol(SubProtocol);
        // Without this HttpStatusCode stays 0, so the filter below would not match and a refusal
        // would surface as a plain WebSocketException.
        socket.Options.CollectHttpResponseDetails = true;
        socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = TimeSpan.FromSeconds(15);
        if (!string.IsNullOrEmpty(request.Token))
            socket.Options.SetRequestHeader("Authorization", $"Bearer {request.Token}");

        try
        {
            await socket.ConnectAsync(address.Uri, cancel);
            return socket;
        }
        catch (WebSocketException) when (socket.HttpStatusCode >= HttpStatusCode.BadRequest)
        {
            throw new ConnectionRefusedException((int)socket.HttpStatusCode);
        }
    }
}
