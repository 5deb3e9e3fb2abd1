using System.CommandLine;
using Gloamreach.LocalServer;

namespace Gloamreach.Launcher;

/// <summary>Options that mean the same in every command.</summary>
static class SharedOptions
{
    public static Option<string> Data() => new("--data")
    {
        Description = "The folder of the save",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Gloamreach"),
    };

    public static Option<ServerEnvironment> ServerEnvironment() => new("--environment")
    {
        Description = "Outside production, cheats work and every arena is open",
        HelpName = "production|testing|development",
    };
}
