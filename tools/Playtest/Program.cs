using System.CommandLine;
using Gloamreach.Launcher;

namespace Gloamreach.Playtest;

static class Program
{
    static int Main(string[] args) => new RootCommand("Plays the real game by script or bot.")
    {
        Bot.RunCommand.Create(),
        Endurance.MonkeyCommand.Create(),
        Endurance.SoakCommand.Create(),
        Tour.TourCommand.Create(),
        Gallery.GalleryCommand.Create(),
        Bench.BenchCommand.Create(),
        Bench.HitchesCommand.Create(),
        Gallery.FightCommand.Create(),
        Gallery.MovesCommand.Create(),
        Gallery.PowersCommand.Create(),
        Gallery.LookCommand.Create(),
        Rooms.RoomVisit.Create(),
        Gallery.SoundCommand.Create(),
        Samples.WidgetSample.Create(),
        Samples.CrowdSample.Create(),
    }.Run(args);
}
