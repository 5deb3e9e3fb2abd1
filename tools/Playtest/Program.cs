using System.CommandLine;

namespace Gloamreach.Playtest;

static class Program
{
    static int Main(string[] args) => new RootCommand("Plays the real game by script or bot.") { Samples.WidgetSample.Create(), Gallery.LookCommand.Create() }
        .Parse(args).Invoke();
}
