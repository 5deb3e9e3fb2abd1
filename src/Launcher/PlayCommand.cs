using System.CommandLine;
using Gloamreach.Assets;
using Gloamreach.Database;
using Gloamreach.Desktop;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher;

/// <summary>The game itself: a window and, unless another is named, a server of its own.</summary>
static class PlayCommand
{
    public static RootCommand Create()
    {
        var (data, environment) = (SharedOptions.Data(), SharedOptions.ServerEnvironment());
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on this server in place of the one inside the game",
            HelpName = "URL",
            CustomParser = result =>
            {
                if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "ws" or "wss" or "http" or "https")
                    return url;
                result.AddError($"'{result.Tokens[0].Value}' is not a server's address; one looks like ws://127.0.0.1:3000.");
                return null;
            },
        };
        var module = new Option<string>("--module")
        {
            Description = "The game module on that server",
            HelpName = "NAME",
            DefaultValueFactory = _ => ServerOptions.DefaultModule,
        };

        var command = new RootCommand("Starts Gloamreach.") { data, server, module, environment };
        command.SetAction(parsed =>
        {
            try
            {
                Play(parsed.GetRequiredValue(data), parsed.GetValue(server), parsed.GetRequiredValue(module), parsed.GetValue(environment));
                return 0;
            }
            catch (Exception error) when (error is NoDisplayException or SaveException or InvalidDataException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The data folder is in use by another Gloamreach, or cannot be written: {error.Message}");
                return 1;
            }
        });
        return command;
    }

    static void Play(string folder, Uri? address, string module, ServerEnvironment environment)
    {
        Directory.CreateDirectory(folder);
        using var onlyGame = File.Open(Path.Combine(folder, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        using var log = new LogFile(folder);

        // The save and the content are read while the window opens.
        Task.Run(GameAssets.WarmUp);
        var local = Task.Run(() => address is not null ? null : new GameServer(new ServerOptions
        {
            DataDirectory = folder,
            Module = module,
            Environment = environment,
            OnFault = fault => Log.Exception(fault, "Local server"),
        }).Start());

        try
        {
            using var host = new Host(Random.Shared.Next(), folder, TimeProvider.System);
            using var window = GameWindow.Open(host, "Gloamreach");
            var connector = (IConnector?)local.GetAwaiter().GetResult() ?? new WebSocketConnector();
            Wiring.Start(folder, new ServerChoice(address, connector, module, environment));
            window.Run();
        }
        finally
        {
            local.GetAwaiter().GetResult()?.Dispose();
        }
    }
}
