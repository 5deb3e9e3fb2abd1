using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher;

/// <summary><c>serve</c>: the local server alone, over WebSocket.</summary>
static class ServeCommand
{
    public const string DefaultAddress = "127.0.0.1:3000";

    /// <summary>A variable and not an option, because other users can read a command line.</summary>
    const string BypassVariable = "GLOAMREACH_STAFF_BYPASS";

    public static Command Create()
    {
        var listen = new Option<string>("--listen")
        {
            Description = "The IP address and port to listen on",
            HelpName = "IP:PORT",
            DefaultValueFactory = _ => DefaultAddress,
        }.Accepting($"an IP address and a port, such as {DefaultAddress}", text => IPEndPoint.TryParse(text, out _));
        var proxies = new Option<string[]>("--trusted-proxy")
        {
            Description = "A proxy in front of the server, or a network of them, whose X-Forwarded-For header tells where its "
                + "clients are; give it once for each. None is trusted unless named",
            HelpName = "IP[/BITS]",
        };
        proxies.Validators.Add(given =>
        {
            foreach (var token in given.Tokens.Where(token => Network(token.Value) is null))
                given.AddError($"{proxies.Name} takes an IP address or a network such as 10.0.0.0/8, not '{token.Value}'.");
        });
        var environment = SharedOptions.ServerEnvironment();
        var description = $"Runs the local server alone. Set {BypassVariable} to let the first staff account be created.";
        var command = new Command("serve", description) { listen, proxies, SharedOptions.Data, environment };
        command.SetAction((parsed, cancel) => Serve(parsed.GetRequiredValue(listen),
            [.. (parsed.GetValue(proxies) ?? []).Select(proxy => Network(proxy)!.Value)], cancel, new ServerOptions
            {
                DataDirectory = parsed.GetValue(SharedOptions.Data),
                Environment = parsed.GetValue(environment),
                StaffBypassCode = Environment.GetEnvironmentVariable(BypassVariable),
            }));
        return command;
    }

    static IPNetwork? Network(string text) =>
        IPNetwork.TryParse(text, out var network) ? network
        : IPAddress.TryParse(text, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
        : null;

    static async Task<int> Serve(string listen, IPNetwork[] proxies, CancellationToken cancel, ServerOptions options)
    {
        using var server = new GameServer(options).Start();
        try
        {
            await using var door = await WebSocketDoor.Open(server, IPEndPoint.Parse(listen), proxies);
            Console.WriteLine($"listening on {door.Url}");

            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, door.Stopping);
            await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return CommandLine.Fail($"Cannot listen on {listen}: {error.Message}");
        }
    }
}
