using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Tests;

public sealed class WebSocketTests : ServerTest
{
    [Fact]
    public async Task TokensTicketsAndModulesAreChecked()
    {
        await using var door = await WebSocketDoor.Open(Server.Start(), new IPEndPoint(IPAddress.Loopback, 0));
        var client = new TestClient(door.Url);
        var twin = new TestClient(door.Url, client.Token);
        client.Do(new Reducer.SetAccountName("Ada"));
        twin.Do(new Reducer.Ping());
        Assert.Equal("Ada", twin.Db.Account.Iter().Single().AccountName);

        var forged = new TestClient(door.Url, $"{client.Identity}.{new string('0', 64)}");
        Assert.Equal(401, Assert.IsType<ConnectionRefusedException>(forged.Ending).Status);

        using var http = new HttpClient { BaseAddress = new(door.Url) };
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/v1/database/other/subscribe")).StatusCode);
        http.DefaultRequestHeaders.Authorization = new("Bearer", client.Token);
        var issued = await http.PostAsync("/v1/identity/websocket-token", null);
        var ticket = (await issued.Content.ReadFromJsonAsync<Dictionary<string, string>>())!["token"];
        Assert.Equal(client.Identity, (await Greet(ticket)).Identity);

        Now = Now.AddMinutes(2);
        await Assert.ThrowsAsync<WebSocketException>(() => Greet(ticket));

        async Task<IdentityToken> Greet(string token)
        {
            using var socket = new ClientWebSocket();
            socket.Options.AddSubProtocol(WebSocketConnector.SubProtocol);
            await socket.ConnectAsync(new($"ws{door.Url[4..]}/v1/database/gloamreach/subscribe?token={token}"), default);
            var frame = new byte[1024];
            return (IdentityToken)ServerFrame.Decode(frame[..(await socket.ReceiveAsync(frame, default)).Count]);
        }
    }
}
