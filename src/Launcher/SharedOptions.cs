/*
 * Holds the command-line options that several commands take, each with a test of what it accepts.
 * The properties are single instances that commands share, while the two methods make a new option
 * at each call, so the caller must keep the one it adds in order to read its value.
 */
using System.CommandLine;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher;

/// <summary>Options that mean the same in every command.</summary>
static class SharedOptions
{
    /// <summary>
    /// DoNotVerify gives the path even where the application data folder does not exist yet; an
    /// empty one would make the save's folder relative to the working directory.
    /// </summary>
    public static Option<string> Data { get; } = new Option<string>("--data")
    {
        Description = "The folder of the save",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Gloamreach"),
    }.Accepting("a folder", text => text != "");

    public static Option<string> Module { get; } = new Option<string>("--module")
    {
        Description = "The game module on the server",
        HelpName = "NAME",
        DefaultValueFactory = _ => ServerOptions.DefaultModule,
    }.Accepting("a name", text => text != "");

    /// <summary>The server that a tool works on.</summary>
    public static Option<string> RemoteServer { get; } = Server("The server's address", $"http://{ServeCommand.DefaultAddress}");

    /// <summary>
    /// Without a usual address the option has no default and its value is null when left out, which
    /// the game takes as a wish for its own server.
    /// </summary>
    public static Option<string> Server(string description, string? usual = null) => new Option<string>("--server")
    {
        Description = description,
        HelpName = "URL",
        DefaultValueFactory = usual is null ? null : _ => usual,
    }.Accepting("an address such as ws://127.0.0.1:3000", IsServerAddress);

    public static Option<ServerEnvironment> ServerEnvironment(
        string description = "Outside production, cheats work (one opens every arena) and a practice arena has a damage meter") =>
        new Option<ServerEnvironment>("--environment") { Description = description, HelpName = "production|testing|development" }
            .Accepting("production, testing or development", IsEnvironment);

    /// <summary>
    /// The scheme is tested too, because localhost:3000 parses as an absolute address whose scheme
    /// is localhost.
    /// </summary>
    static bool IsServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "ws" or "wss" or "http" or "https";

    // The parser alone would take any number for one.
    static bool IsEnvironment(string text) => Enum.GetNames<ServerEnvironment>().Contains(text, StringComparer.OrdinalIgnoreCase);
}
