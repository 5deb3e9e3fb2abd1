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

    protected TestClient Stranger(string? token = null) => new(Door.Url, token);
}
