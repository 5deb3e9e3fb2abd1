using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Gloamreach.LocalServer;
using Microsoft.Data.Sqlite;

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
            [.. (parsed.GetValue(proxies) ?? []).Select(proxy => Network(proxy)!.Value)],
            parsed.GetRequiredValue(SharedOptions.Data), parsed.GetValue(environment), cancel));
        return command;
    }

    static IPNetwork? Network(string text) =>
        IPNetwork.TryParse(text, out var network) ? network
        : IPAddress.TryParse(text, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
        : null;

    static async Task<int> Serve(
        string listen, IPNetwork[] proxies, string folder, ServerEnvironment environment, CancellationToken cancel)
    {
        var address = IPEndPoint.Parse(listen);
        if (Unlistenable(address) is { } why)
            return CommandLine.Fail($"Cannot listen on {listen}: {why}");

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var unsaved = 0;
        var options = new ServerOptions
        {
            DataDirectory = folder,
            Environment = environment,
            StaffBypassCode = Environment.GetEnvironmentVariable(BypassVariable),
            OnFault = Fault,
        };

        void Fault(Exception fault)
        {
            if (!IsSaveFault(fault))
                Console.Error.WriteLine(fault);
            else if (Interlocked.Exchange(ref unsaved, 1) == 0)
            {
                // A server that cannot keep what it is sent takes no more of it, and its status tells whoever runs it.
                Console.Error.WriteLine($"The save in {folder} could not be written, so what it could not keep was refused "
                    + $"and the server stopped: {fault.Message}");
                stop.Cancel();
            }
        }

        if (Start(folder, options) is not var (claim, server))
            return 1;
        using (claim)
        using (server)
        {
            try
            {
                await using var door = await WebSocketDoor.Open(server, address, proxies);
                Console.WriteLine($"listening on {door.Url}");
                using var stopping = door.Stopping.Register(stop.Cancel);
                await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
            catch (Exception error) when (error is IOException or SocketException)
            {
                return CommandLine.Fail($"Cannot listen on {listen}: {error.Message}");
            }
        }

        return unsaved == 0 ? 0 : 1;
    }

    /// <summary>
    /// The folder is checked as the game checks it before the save is opened, so that a server that cannot keep what it is
    /// sent never lets a client in, and a failed start leaves the folder as it was.
    /// </summary>
    static (FolderClaim, GameServer)? Start(string folder, ServerOptions options)
    {
        FolderClaim? claim = null;
        try
        {
            claim = DataFolder.Claim(folder);
            DataFolder.CheckWritable(folder);
            DataFolder.CheckSaveKept(folder);
            return (claim, new GameServer(options).Start());
        }
        catch (Exception error) when (DataFolder.Explain(folder, error) is { } why)
        {
            claim?.Withdraw();
            CommandLine.Fail(why);
            return null;
        }
    }

    // Asked before anything is made in the folder: a port in use, or an address of another machine, would leave it behind.
    static string? Unlistenable(IPEndPoint address)
    {
        try
        {
            using var probe = new System.Net.Sockets.Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            probe.Bind(address);
            probe.Listen();
            return null;
        }
        catch (SocketException error)
        {
            return error.Message;
        }
    }

    static bool IsSaveFault(Exception fault) =>
        fault is SaveException or IOException or UnauthorizedAccessException or SqliteException;
}
