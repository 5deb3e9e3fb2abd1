/*
 * Gives each instance its own address and module options, with defaults for a local server, and
 * refuses an address that is not absolute or has a scheme other than the four listed.
 */
using System.CommandLine;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher.Tools;

/// <summary>The options with which a tool names the server it works on.</summary>
sealed class RemoteServerOptions
{
    /// <summary>
    /// Property initializers run before the constructor's body, so Address already exists when the
    /// check is added.
    /// </summary>
    public RemoteServerOptions() => Address.Validators.Add(given =>
    {
        if (!Uri.TryCreate(given.GetValueOrDefault<string>(), UriKind.Absolute, out var url)
            || url.Scheme is not ("http" or "https" or "ws" or "wss"))
            given.AddError("--server takes an http, https, ws or wss address.");
    });

    public Option<string> Address { get; } = new("--server")
    {
        Description = "The server's address",
        DefaultValueFactory = _ => $"http://{ServeCommand.DefaultAddress}",
    };

    public Option<string> Module { get; } = new("--module")
    {
        Description = "The module's name",
        DefaultValueFactory = _ => ServerOptions.DefaultModule,
    };
}
