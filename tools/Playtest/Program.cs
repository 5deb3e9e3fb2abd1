/*
 * Builds the root command from the subcommands listed here, runs the one the arguments name, and
 * returns its result as the exit code. A new command can be reached only once its Create call is
 * added to the list.
 */
using System.CommandLine;
using Gloamreach.Launcher;
using Gloamreach.Playtest.Bench;
using Gloamreach.Playtest.Bot;
using Gloamreach.Playtest.Career;
using Gloamreach.Playtest.Endurance;
using Gloamreach.Playtest.Gallery;
using Gloamreach.Playtest.Samples;
using Gloamreach.Playtest.Start;
using Gloamreach.Playtest.Tour;

namespace Gloamreach.Playtest;

static class Program
{
    /// <summary>
    /// Each Create runs on every launch, whichever command is asked for, so it should only describe
    /// options and set an action; windows and processes belong inside the action.
    /// </summary>
    static int Main(string[] args) => new RootCommand("Plays the real game by script or bot, and times it beside its peers. ./playtest --shipped COMMAND runs it built as ./play builds the game, compiled ahead with a runtime of its own, so that what it measures is what a player meets.")
    {
        RunCommand.Create(),
        CareerCommand.Create(),
        ReplayCommand.Create(),
        MonkeyCommand.Create(),
        SoakCommand.Create(),
        BenchCommand.Create(),
        DrawCommand.Create(),
        HitchesCommand.Create(),
        StartCommand.Create(),
        PhysicsCommand.Create(),
        ServerCommand.Create(),
        ServerHost.Create(),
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
    }.Run(args);
}
