using System.CommandLine;

namespace Gloamreach.Launcher;

static class Program
{
    static int Main(string[] args) => new RootCommand("Gloamreach") { ServeCommand.Create() }.Parse(args).Invoke();
}
