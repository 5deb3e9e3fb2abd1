/*
 * Signs in to a server with a token kept under the data folder, then reads lines from the terminal
 * or a pipe and hands each to the staff console until the input ends, quit is entered or the link
 * is no longer active. The link's callbacks run only inside FrameTick, so whatever waits for the
 * server does so through Await, which ticks the link and the host together.
 */
using System.CommandLine;
using System.Text;
using Gloamreach.Database;
using Gloamreach.Game.Tools.Staff;
using SpacetimeDB.Types;

namespace Gloamreach.Launcher.Tools;

/// <summary><c>console</c>: the staff console in the terminal. Lines may also be piped in.</summary>
static class ConsoleCommand
{
    /// <summary>
    /// Bounds each connection attempt and each command's answer separately, in real time; running
    /// out closes the link.
    /// </summary>
    const float PatienceSeconds = 30;

    public static Command Create()
    {
        var (server, module, data) = (SharedOptions.RemoteServer, SharedOptions.Module, SharedOptions.Data);
        var command = new Command("console", "Opens the staff console on a server.") { server, module, data };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(server), parsed.GetRequiredValue(module), parsed.GetRequiredValue(data)));
        return command;
    }

    /// <returns>0 unless a command was refused or could not be sent.</returns>
    static int Run(string address, string module, string dataFolder)
    {
        // The token goes into a tokens folder beneath this path, which could not exist under a
        // file.
        if (File.Exists(dataFolder))
            return CommandLine.Fail($"{dataFolder} is a file, not a folder: --data takes the folder that keeps the console's token.");
        // From here on log lines reach the terminal, and logged errors count toward the exit code.
        using var host = new TerminalHost();
        var token = new TokenFile(Path.Combine(dataFolder, "tokens"), address, $"{module}/console");
        if (Connect(host, address, module, token) is not { } link)
            return 1;

        var console = new ConsoleObject(link);
        var prompt = new ConsolePrompt(console, AskSecret);
        Console.WriteLine($"Connected as {link.Identity}. Type help for the commands.");
        while (link.IsActive && Ask($"{console.consoleState}> ") is { } line && line.Trim() != "quit")
        {
            prompt.Enter(line);
            // A command is answered, or given up, before the next line is read, so piped lines are
            // sent one after another.
            Await(host, link, () => !console.IsWaiting);
        }

        link.Disconnect();
        return host.Errors + console.Refusals == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives a link only once the subscription is applied, so the console starts with its rows
    /// present; otherwise null, after the reason is logged here or in Await.
    /// </summary>
    static DbConnection? Connect(TerminalHost host, string address, string module, TokenFile token)
    {
        // Both are set by the callbacks below while Await ticks the link, and either one ends the
        // wait.
        var (subscribed, failure) = (false, default(Exception));
        var link = DbConnection.Builder().WithUri(address).WithModuleName(module).WithToken(token.Read())
            .OnConnect((connection, _, granted) =>
            {
                token.Save(granted);
                connection.SubscriptionBuilder()
                    .OnApplied(_ => subscribed = true)
                    .OnError((_, error) => failure = error)
                    .Subscribe("SELECT * FROM staff_login_attempt", "SELECT * FROM client_message");
            })
            .OnConnectError(error => failure = error)
            .OnDisconnect((_, error) => Log.Write(new(error is null ? LogLevel.Info : LogLevel.Error, "Disconnected.")))
            .Build();
        Await(host, link, () => subscribed || failure is not null);

        // The console's own account holds nothing, so a token from a save that is gone is simply replaced.
        if (failure is ConnectionRefusedException { Status: ConnectionRefusedException.BadToken } && token.Read() is not null)
        {
            // Clearing comes before the retry, which then has no token to offer; a second refusal
            // fails the test above and is reported instead of retried.
            token.Clear();
            return Connect(host, address, module, token);
        }

        if (failure is not null)
            Log.Error($"Cannot connect to {address}: {failure.Message}");

        return subscribed ? link : null;
    }

    static void Await(TerminalHost host, DbConnection link, Func<bool> isDone)
    {
        var deadline = DateTime.UtcNow.AddSeconds(PatienceSeconds);
        host.RunUntil(() =>
        {
            link.FrameTick();
            return isDone() || DateTime.UtcNow > deadline;
        });
        // Asked again because the loop also ends at the deadline, and an answer that came in the
        // last tick still counts.
        if (isDone())
            return;

        Log.Error("The server does not answer.");
        link.Disconnect();
    }

    /// <summary>
    /// Null means the end of the input. Piped input gets no prompt, which would only clutter the
    /// output.
    /// </summary>
    static string? Ask(string prompt)
    {
        if (!Console.IsInputRedirected)
            Console.Write(prompt);

        return Console.ReadLine();
    }

    /// <summary>
    /// From a pipe the secret is simply the next line; at a terminal the keys are read without
    /// being echoed.
    /// </summary>
    static string AskSecret(string prompt)
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Write(prompt);
        var secret = new StringBuilder();
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            // Typing a, b, Backspace, c gives ac, and Backspace on an empty secret leaves its
            // length at 0. Arrows and other keys without a printable character add nothing.
            if (key.Key == ConsoleKey.Backspace)
                secret.Length = Math.Max(secret.Length - 1, 0);
            else if (!char.IsControl(key.KeyChar))
                secret.Append(key.KeyChar);
        }

        Console.WriteLine();
        return secret.ToString();
    }
}
