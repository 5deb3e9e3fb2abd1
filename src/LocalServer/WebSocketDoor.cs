using System.Collections.Concurrent;
using System.Net;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Gloamreach.LocalServer;

/// <summary>Offers a started <see cref="GameServer"/> over WebSocket.</summary>
public sealed class WebSocketDoor : IAsyncDisposable
{
    const int LongestCall = 1 << 20;

    /// <summary>What the server holds for one client that has not taken it yet; a client further behind is cut off.</summary>
    const int LongestBacklog = 16 << 20;
    static readonly TimeSpan TicketLife = TimeSpan.FromMinutes(1);
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a stop waits for clients to answer its close before it cuts them off: one that reads nothing would hold it up,
    /// and a terminal's Ctrl+C gives the whole stop two seconds.
    /// </summary>
    static readonly TimeSpan StopWait = TimeSpan.FromSeconds(1);

    readonly GameServer server;
    readonly WebApplication web;
    readonly IReadOnlyList<IPNetwork> trustedProxies;

    /// <summary>
    /// Short-lived, single-use stand-ins for tokens, for clients that can only put one in the address. A connection made with
    /// one is handed the token itself, which lasts.
    /// </summary>
    readonly ConcurrentDictionary<string, (string Token, DateTimeOffset Expiry)> tickets = [];

    /// <summary>
    /// Tickets in the order they were issued, which is that of their expiry, so that the sweep at each new one stops at the
    /// first that still lives rather than reading them all.
    /// </summary>
    readonly Queue<(string Ticket, DateTimeOffset Expiry)> byExpiry = [];

    WebSocketDoor(GameServer server, IPEndPoint address, IReadOnlyList<IPNetwork> trustedProxies)
    {
        (this.server, this.trustedProxies) = (server, trustedProxies);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(address));
        builder.Services.AddRoutingCore();

        web = builder.Build();
        web.UseWebSockets(new() { KeepAliveInterval = KeepAlive, KeepAliveTimeout = KeepAlive });
        web.MapGet("/v1/database/{module}/subscribe", new RequestDelegate(Subscribe));
        web.MapPost("/v1/identity/websocket-token", new RequestDelegate(IssueTicket));
    }

    /// <summary>The address in use, which tells the port when 0 was asked for.</summary>
    public string Url => web.Urls.Single();

    /// <summary>Signalled by Ctrl+C or a request to terminate.</summary>
    public CancellationToken Stopping => web.Lifetime.ApplicationStopping;

    /// <param name="trustedProxies">
    /// Where the proxies in front of the door are, whose forwarded header says who their clients are. No one else's is read.
    /// </param>
    /// <exception cref="IOException">The address cannot be listened on.</exception>
    public static async Task<WebSocketDoor> Open(
        GameServer server, IPEndPoint address, IReadOnlyList<IPNetwork>? trustedProxies = null)
    {
        var door = new WebSocketDoor(server, address, trustedProxies ?? []);
        await door.web.StartAsync();
        return door;
    }

    public async ValueTask DisposeAsync()
    {
        using var cut = new CancellationTokenSource(StopWait);
        await web.StopAsync(cut.Token);
        await web.DisposeAsync();
    }

    static string? BearerOf(HttpContext http) =>
        http.Request.Headers.Authorization.ToString() is { Length: > 0 } header ? header.Replace("Bearer ", "") : null;

    async Task Subscribe(HttpContext http)
    {
        var offered = BearerOf(http) ?? http.Request.Query["token"].FirstOrDefault();
        var token = offered is null ? null : Redeem(offered) ?? offered;
        var known = token is null || server.Read(world => world.LoginOf(token) is not null);
        http.Response.StatusCode =
            http.Request.RouteValues["module"] as string != server.Options.Module ? ConnectionRefusedException.UnknownModule
            : !known ? ConnectionRefusedException.BadToken
            : !http.WebSockets.WebSocketRequestedProtocols.Contains(WebSocketConnector.SubProtocol)
                ? StatusCodes.Status400BadRequest
            : StatusCodes.Status200OK;
        if (http.Response.StatusCode != StatusCodes.Status200OK)
            return;

        var compression = http.Request.Query["compression"] == nameof(Compression.Gzip) ? Compression.Gzip : Compression.None;
        var session = new Session(compression, Source(http))
        {
            Identify = world => token is null ? world.NewLogin() : world.LoginOf(token),
        };
        var socket = await http.WebSockets.AcceptWebSocketAsync(WebSocketConnector.SubProtocol);
        var transport = server.Attach(session, wake => new WebSocketTransport(socket, wake, LongestCall, LongestBacklog));
        using var closeOnStop = Stopping.Register(() => transport.Close());
        await transport.Completion;
    }

    Task IssueTicket(HttpContext http)
    {
        if (BearerOf(http) is not { } token || server.Read(world => world.LoginOf(token)) is not { } login)
        {
            http.Response.StatusCode = ConnectionRefusedException.BadToken;
            return Task.CompletedTask;
        }

        var (ticket, now) = (Tokens.NewSecret(), server.Options.Clock());
        tickets[ticket] = (login.Token, now + TicketLife);
        lock (byExpiry)
        {
            while (byExpiry.TryPeek(out var oldest) && oldest.Expiry <= now)
                tickets.TryRemove(byExpiry.Dequeue().Ticket, out _);

            byExpiry.Enqueue((ticket, now + TicketLife));
        }

        return http.Response.WriteAsJsonAsync(new { token = ticket });
    }

    string? Redeem(string ticket) =>
        tickets.TryRemove(ticket, out var issued) && issued.Expiry > server.Options.Clock() ? issued.Token : null;

    /// <summary>
    /// Where a connection comes from: the header is read from its right end for as long as each hop is a trusted proxy, as a
    /// client can write what it likes into it, but only to the left of what its proxy adds.
    /// </summary>
    string? Source(HttpContext http)
    {
        if (http.Connection.RemoteIpAddress is not { } address)
            return null;

        var hops = http.Request.Headers["X-Forwarded-For"].ToString().Split(',',
            StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var hop = hops.Length - 1; hop >= 0 && IsTrusted(address); hop--)
        {
            // An address, or one with a port.
            if (!IPEndPoint.TryParse(hops[hop], out var forwarded))
                break;

            address = forwarded.Address;
        }

        return Network(address);
    }

    bool IsTrusted(IPAddress address)
    {
        var plain = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        return trustedProxies.Any(proxy => proxy.Contains(plain));
    }

    /// <summary>IPv6 hands out whole networks of 2^64 addresses, so those count as one.</summary>
    static string Network(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();

        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();

        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network).ToString();
    }
}
