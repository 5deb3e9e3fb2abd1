using System.CommandLine;
using Gloamreach.Launcher;
using Gloamreach.Playtest.Bench;
using Gloamreach.Playtest.Bot;
using Gloamreach.Playtest.Endurance;
using Gloamreach.Playtest.Gallery;
using Gloamreach.Playtest.Samples;
using Gloamreach.Playtest.Tour;

namespace Gloamreach.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        Bot.RunCommand.Create(),
        Endurance.MonkeyCommand.Create(),
        Endurance.SoakCommand.Create(),
        Tour.TourCommand.Create(),
        Gallery.GalleryCommand.Create(),
        Bench.BenchCommand.Create(),
        HitchesCommand.Create(),
        Gallery.FightCommand.Create(),
        Gallery.MovesCommand.Create(),
        Gallery.PowersCommand.Create(),
        Gallery.LookCommand.Create(),
        Rooms.RoomVisit.Create(),
        Gallery.SoundCommand.Create(),
        Samples.WidgetSample.Create(),
        Samples.CrowdSample.Create(),
    }.Run(args);
        var commands = new RootCommand("Plays the real game by script or bot.")
        {
            RunCommand.Create(),
            MonkeyCommand.Create(),
            SoakCommand.Create(),
            BenchCommand.Create(),
            TourCommand.Create(),
            GalleryCommand.Create(),
            FightCommand.Create(),
            MovesCommand.Create(),
            PowersCommand.Create(),
            RoomVisit.Create(),
            LookCommand.Create(),
            SoundCommand.Create(),
            WidgetSample.Create(),
            CrowdSample.Create(),
        };
        return commands.Run(args);
    }
}
