/*
 * Builds a command line whose root starts the game and whose subcommands run the tools, and
 * returns the chosen one's exit code.
 */
using Gloamreach.Launcher.Tools;

namespace Gloamreach.Launcher;

static class Program
{
    static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        var play = PlayCommand.Create();
        play.Add(ServeCommand.Create());
        play.Add(ConsoleCommand.Create());
        play.Add(LoadTestCommand.Create());
        play.Add(ImportQuestsCommand.Create());
        return play.Run(args);
    }
}
