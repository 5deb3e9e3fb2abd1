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
        var environment = SharedOptions.ServerEnvironment();
        var description = $"Runs the local server alone. Set {BypassVariable} to let the first staff account be created.";
        var command = new Command("serve", description) { listen, SharedOptions.Data, environment };
        command.SetAction((parsed, cancel) => Serve(parsed.GetRequiredValue(listen), cancel, new ServerOptions
        {
            DataDirectory = parsed.GetValue(SharedOptions.Data),
            Environment = parsed.GetValue(environment),
            StaffBypassCode = Environment.GetEnvironmentVariable(BypassVariable),
        }));
        return command;
    }

    static async Task<int> Serve(string listen, CancellationToken cancel, ServerOptions options)
    {
        using var server = new GameServer(options).Start();
        try
        {
            await using var door = await WebSocketDoor.Open(server, IPEndPoint.Parse(listen));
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
