/*
 * Defines the `career` command and turns its parsed values into a playthrough. Create declares the
 * options, packs their values into one CareerPlan and hands Report.Of two things: the settings to
 * start the game with, and the step that brings that game to its menu and lets Career play the
 * plan there. The command's result is whatever Report.Of returns.
 */
using System.CommandLine;
using Gloamreach.Launcher;

namespace Gloamreach.Playtest.Career;

/// <summary><c>career</c>: a fresh account played day after day, its income booked by source.</summary>
static class CareerCommand
{
    public static Command Create()
    {
        var days = CommandLine.Positive("--days", "How many days of the calendar to play", 60);
        var hours = CommandLine.Positive("--hours", "Hours of play a day while a chapter is still to clear", 2f);
        var later = new Option<float>("--later-hours")
        {
            Description = "Hours of play a day once every chapter is cleared",
            HelpName = "H",
            DefaultValueFactory = _ => 0.25f,
        };
        var laterUntil = new Option<int?>("--later-until")
        {
            Description = "The last day with the later hours; after it a day is only claims, spending and the boards",
            HelpName = "DAY",
        };
        var ads = new Option<bool>("--ads") { Description = "Watch the ads that double a run's income" };
        var boards = new Option<bool>("--boards") { Description = "Enter each endless board once a week, for 30 s, from the day it opens" };
        var rivals = new Option<int>("--rivals")
        {
            Description = "Other players who enter each board after the bot every week, with fewer kills",
            HelpName = "N",
        };
        var snapshots = new Option<string?>("--snapshots")
        {
            Description = "Where to copy the account just before its first try at each chapter after the first, for `replay`",
            HelpName = "DIR",
        };
        var command = new Command("career", "Plays a fresh account run after run and day after day, spending between runs.")
        {
            days, hours, later, laterUntil, ads, boards, rivals, Options.Seed, Options.Champion, snapshots,
        };

        command.SetAction(parsed =>
        {
            // An absent --later-until stays null and an absent --rivals is 0. A relative snapshot
            // folder is resolved here, against the current directory.
            var plan = new CareerPlan(
                parsed.GetValue(days), parsed.GetValue(hours), parsed.GetValue(later), parsed.GetValue(laterUntil), parsed.GetValue(ads),
                parsed.GetValue(boards), parsed.GetValue(rivals), parsed.GetRequiredValue(Options.Champion),
                parsed.GetValue(Options.Seed), parsed.GetValue(snapshots) is { } folder ? Path.GetFullPath(folder) : null);
            var champion = plan.Champion;
            // The seed goes to the game as well as into the plan. The save is put on disk only
            // when snapshots are wanted, because Snapshot.Take copies the server's database file
            // out of the data folder. LastChamp holds the id that EnsureChampion returns for the
            // champion, not its name.
            return Report.Of(
                new PlaythroughOptions
                {
                    Seed = parsed.GetValue(Options.Seed),
                    SaveOnDisk = plan.Snapshots is not null,
                    Account = save => Settings.Set("LastChamp", (int)save.EnsureChampion(champion)),
                },
                (game, report) => new Career(game.ToMenu(), plan).Play(report));
        });
        return command;
    }
}

/// <summary>
/// Null Snapshots means that no copies are taken; null LaterUntil means that no last day was given.
/// </summary>
sealed record CareerPlan(int Days, float Hours, float LaterHours, int? LaterUntil, bool Ads, bool Boards, int Rivals, string Champion, int Seed,
    string? Snapshots);
