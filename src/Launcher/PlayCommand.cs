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
        var server = SharedOptions.Server("Play on this server in place of the one inside the game");
        var environment = SharedOptions.ServerEnvironment();
        var command = new RootCommand("Starts Gloamreach.") { SharedOptions.Data, server, SharedOptions.Module, environment };
        command.SetAction(parsed => Play(
            parsed.GetRequiredValue(SharedOptions.Data),
            parsed.GetValue(server) is { } address ? new Uri(address) : null,
            parsed.GetRequiredValue(SharedOptions.Module),
            parsed.GetValue(environment)));
        return command;
    }

    static void Play(string folder, Uri? address, string module, ServerEnvironment environment)
    {
        // Without a display nothing would be played, so the save is not even opened.
        GameWindow.RequireDisplay();

        // No other process may open it meanwhile, which keeps a second game off this save.
        using var onlyGame = DataFolder.Claim(folder);
        using var log = new LogFile(folder);
        try
        {
            Play(folder, address, module, environment, log);
        }
        catch (Exception error) when (!log.Kept && DataFolder.Explain(folder, error) is { } why)
        {
            // The player is told, so the folder is left as it was, its log and its lock too.
            log.Discard();
            onlyGame.Withdraw();
            throw new StartFailure(why, error);
        }
    }

    static void Play(string folder, Uri? address, string module, ServerEnvironment environment, LogFile log)
    {
        // The window opens while, on other threads, the content is read and the folder checked, the accounts read and the
        // save opened, in that order: the accounts come before the save, so that a damaged one leaves the save untouched.
        GameWindow.Prepare(folder);
        Task.Run(GameAssets.WarmUp);
        var services = Task.Run(() =>
        {
            DataFolder.CheckWritable(folder);
            var made = Wiring.Services(folder, address, module);
            made.HoldReports();
            return made;
        });
        var local = Task.Run(async () =>
        {
            await services;
            if (address is not null)
                return null;
            DataFolder.CheckSaveKept(folder);
            return new GameServer(new ServerOptions
            {
                DataDirectory = folder,
                Module = module,
                Environment = environment,
                OnFault = fault => Log.Exception(fault, "Local server"),
                OnDoubt = doubt => Log.Warning($"Local server: {doubt}"),
            }).Start();
        });

        // The host is made, the game wired and its first scene authored on another thread while this one waits for the
        // window to open, which touches none of theirs. The host's frames are this thread's: the worker leaves its context.
        var hosting = Task.Run(() =>
        {
            var made = new Host(Random.Shared.Next(), folder, TimeProvider.System);
            SynchronizationContext.SetSynchronizationContext(null);
            return made;
        });
        IConnector connector = address is null ? new OpeningServer(local) : new WebSocketConnector();
        var wired = Task.Run(async () =>
        {
            await hosting;
            Wiring.Start(services.GetAwaiter().GetResult(), new ServerChoice(address, connector, module, environment));
            Scenes.Next?.Prepare();
        });
        try
        {
            using var window = GameWindow.Open(() => hosting.GetAwaiter().GetResult(), "Gloamreach");

            // The largest picture of the first frame is painted while the title is laid out.
            Task.Run(() => GameAssets.PaintTitleAhead(Display.Size)).Forget();
            wired.GetAwaiter().GetResult();

            // The boot scene starts in the first frame, and its wait with it.
            hosting.Result.EnterScene();

            // The title is up while the server opens the save, which nothing reaches before the sign-in's wait is over.
            // A server that cannot open it is reported as before, in place of the game.
            window.Run(until: () => local.IsCompleted);
            local.GetAwaiter().GetResult();
            log.Keep();
            services.Result.WriteHeldReports();
            window.NoteOpenGl();
            window.Run();
        }
        finally
        {
            // The host goes after its window, once nothing is still wiring it.
            Task.WhenAny(wired).Wait();
            if (hosting.IsCompletedSuccessfully)
                hosting.Result.Dispose();

            // A server still starting is waited for, so that it lets go of the save; why one failed was told above.
            Task.WhenAny(local).Wait();
            if (local.IsCompletedSuccessfully)
                local.Result?.Dispose();
        }
    }
}

/// <summary>The door to the game's own server, which may still be opening the save when the first scene begins.</summary>
sealed class OpeningServer(Task<GameServer?> server) : IConnector
{
    public ITransport Connect(ConnectRequest request) => server.GetAwaiter().GetResult()!.Connect(request);
}
