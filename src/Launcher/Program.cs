using System.CommandLine;
using Gloamreach.Launcher.Tools;

namespace Gloamreach.Launcher;

static class Program
{
    static int Main(string[] args) => new RootCommand("Gloamreach")
    {
        ServeCommand.Create(), ConsoleCommand.Create(), LoadTestCommand.Create(), ImportQuestsCommand.Create(),
    }.Parse(args).Invoke();
}
