/*
 * Runs a DbConnection over real web sockets against an HttpListener on the loopback address, to
 * check delivery, shutdown, oversized frames and refusals. The constructor starts the listener
 * before it builds the connection, whose request then waits for the test to answer it. Welcome
 * accepts that request and completes the handshake, while the refusal test answers it with a
 * status instead. Failures reach the tests through the error field, and PumpUntil ticks the
 * connection until they show.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace Gloamreach.Database.Tests;

public sealed class WebSocketTests : IDisposable
{
    readonly HttpListener listener = new();
    readonly DbConnection connection;
    /// <summary>
    /// Written by both failure handlers; a disconnection without a failure stores null.
    /// </summary>
    Exception? error;

    public WebSocketTests()
    {
        // Port 0 makes the system pick a free port. The probe has to stop before the listener can
        // bind the same address.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://{probe.LocalEndpoint}/";
        probe.Stop();
        listener.Prefixes.Add(address);
        listener.Start();
        connection = DbConnection.Builder().WithUri(address).WithModuleName("game").WithToken("secret")
            .OnConnectError(failure => error = failure)
            .OnDisconnect((_, failure) => error = failure)
            .Build();
    }

    public void Dispose() => listener.Close();

    [Fact]
    public async Task CallsMadeJustBeforeDisconnectingAreDelivered()
    {
        var server = new WebSocketTransport(await Welcome());

        for (var i = 0; i < 200; i++)
            connection.Reducers.SetAccountName(new string('x', 5000));
        connection.Disconnect();

        await server.Completion.WaitAsync(TimeSpan.FromSeconds(20));
        var delivered = 0;
        // Counted after Completion, when no more frames can arrive, so a shortfall means that
        // calls were lost.
        while (server.TryReceive(out _))
            delivered++;
        Assert.Equal(200, delivered);
        Assert.Null(error);
    }

    [Fact]
    public async Task DisconnectingFromAServerThatReadsNothingWaitsABoundedTime()
    {
        using var deaf = await Welcome();
        // Queues 64 names of 1 MiB that the server never reads, so Disconnect cannot count on the
        // queue draining.
        for (var i = 0; i < 64; i++)
            connection.Reducers.SetAccountName(new string('x', 1 << 20));

        var clock = Stopwatch.StartNew();
        connection.Disconnect();
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task AnEndlessFrameEndsTheConnection()
    {
        var socket = await Welcome();

        // The connection may close the socket midway and make SendAsync throw. That is an
        // acceptable end here, so the exception is swallowed.
        await Record.ExceptionAsync(async () =>
        {
            // The bound is inclusive, so the total passes FrameLimit: a limit of 4 MiB would get
            // five chunks, none of them ending the message.
            for (var sent = 0; sent <= Packing.FrameLimit; sent += 1 << 20)
                await socket.SendAsync(new byte[1 << 20], WebSocketMessageType.Binary, endOfMessage: false, default);
        });

        await PumpUntil(() => error is not null);
        Assert.IsType<ProtocolException>(error);
    }

    [Fact]
    public async Task ARefusalCarriesItsStatus()
    {
        var response = (await listener.GetContextAsync()).Response;
        response.StatusCode = ConnectionRefusedException.BadToken;
        response.Close();

        await PumpUntil(() => error is not null);
        Assert.Equal(ConnectionRefusedException.BadToken, Assert.IsType<ConnectionRefusedException>(error).Status);
    }

    async Task<WebSocket> Welcome()
    {
        var context = await listener.GetContextAsync();
        Assert.Equal("/v1/database/game/subscribe?compression=Gzip", context.Request.RawUrl);
        Assert.Equal("Bearer secret", context.Request.Headers["Authorization"]);
        var socket = (await context.AcceptWebSocketAsync(WebSocketConnector.SubProtocol)).WebSocket;
        await socket.SendAsync(
            new IdentityToken(default, "secret", default).Encode(), WebSocketMessageType.Binary, true, default);
        await PumpUntil(() => connection.IsActive);
        return socket;
    }

    /// <summary>
    /// Checks, waits 5 ms, then ticks. After 20 seconds the delay throws, so a condition that never
    /// holds fails the test instead of hanging it.
    /// </summary>
    async Task PumpUntil(Func<bool> done)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        for (; !done(); connection.FrameTick())
            await Task.Delay(5, patience.Token);
    }
}
