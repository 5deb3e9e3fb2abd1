using System.Net;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>A test whose clients come through the WebSocket door, as strangers on the network would.</summary>
public abstract class DoorTest : ServerTest, IAsyncLifetime
{
    protected WebSocketDoor Door { get; private set; } = null!;

    protected string SocketUrl => $"ws{Door.Url[4..]}/v1/database/{ServerOptions.DefaultModule}/subscribe";

    /// <summary>The server keeps its save on disk, as one that strangers reach does.</summary>
    public async Task InitializeAsync()
    {
        Server = NewServer(Folder.FullName);
        Door = await WebSocketDoor.Open(Server.Start(), new IPEndPoint(IPAddress.Loopback, 0));
    }

    public async Task DisposeAsync() => await Door.DisposeAsync();

    /// <summary>Stops the server and starts it again from its folder, behind a door that trusts those proxies.</summary>
    protected async Task Reopen(IReadOnlyList<IPNetwork>? trustedProxies = null)
    {
        await Door.DisposeAsync();
        Server.Dispose();
        Server = NewServer(Folder.FullName);
        Door = await WebSocketDoor.Open(Server.Start(), new IPEndPoint(IPAddress.Loopback, 0), trustedProxies);
    }

    protected TestClient Stranger(string? token = null) => new(Door.Url, token);

    /// <summary>Asks the door for a ticket for that token.</summary>
    protected async Task<HttpResponseMessage> Ticket(string token)
    {
        using var http = new HttpClient { BaseAddress = new(Door.Url) };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        return await http.PostAsync("/v1/identity/websocket-token", null);
    }
}
