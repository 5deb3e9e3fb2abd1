/*
 * Builds the command that has the bot play a single run and reports what came of it. Create
 * declares the options and an action; when invoked, the action reads them, lets Account prepare
 * the save, and gives Report.Of a callback that goes to the menu, plays the run and has Describe
 * fill the report. Account only returns the preparation, which does its work once it is handed a
 * save.
 */
using System.CommandLine;
using System.Diagnostics;
using Gloamreach.Game.App;
using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Bot;

/// <summary><c>run</c>: one whole run, played by the bot.</summary>
public static class RunCommand
{
    public static Command Create()
    {
        // Kept in a local, like account, idle and shots, because the action below looks each value
        // up by the option object itself.
        var arena = Options.Arena();
        var account = new Option<string>("--account")
        {
            Description = "A maxed one has every champion and arena, top levels, gear and talents",
            DefaultValueFactory = _ => "fresh",
        }.AcceptOnlyFromAmong("fresh", "maxed");
        var idle = new Option<bool>("--idle") { Description = "Never move or cast" };
        var shots = new Option<string?>("--shots") { Description = "Where to put pictures of the run", HelpName = "DIR" };
        var command = new Command("run", "Boots, embarks, plays a run with a bot and returns to the menu.")
        {
            arena, Options.Champion, account, Options.Seed, Options.Minutes, idle, shots,
        };

        command.SetAction(parsed =>
        {
            var (place, champion) = (parsed.GetRequiredValue(arena), parsed.GetRequiredValue(Options.Champion));
            var options = new PlaythroughOptions
            {
                Seed = parsed.GetValue(Options.Seed),
                Shots = parsed.GetValue(shots),
                Account = Account(maxed: parsed.GetValue(account) == "maxed", place, champion),
            };
            return Report.Of(options, (game, report) =>
            {
                // Started before ToMenu, so wallSeconds covers the way to the menu as well as the
                // run and the return from it.
                var watch = Stopwatch.StartNew();
                var bot = new BotPlayer(game.ToMenu()) { Idle = parsed.GetValue(idle) };
                Describe(bot.PlayRun(place, parsed.GetValue(Options.Minutes)), watch.Elapsed, report);
            });
        });
        return command;
    }

    /// <summary>An account on which the arena is open and the champion is the one last played.</summary>
    public static Action<PlayerSave> Account(bool maxed, string arena, string champion) => save =>
    {
        if (maxed)
            save.MaxOut();
        save.OpenArena(arena);
        Settings.Set("LastChamp", (int)save.EnsureChampion(champion));
    };

    static void Describe(RunRecord record, TimeSpan wall, Report report)
    {
        report["outcome"] = record.Outcome.ToString().ToLowerInvariant();
        // The run's own clock, cut to whole seconds: 89.9 gives 89.
        report["seconds"] = (int)record.Seconds;
        report["wallSeconds"] = Math.Round(wall.TotalSeconds, 1);
        report["level"] = record.Level;
        report["kills"] = record.Kills;
        report["skillKills"] = record.SkillKills;
        report["bosses"] = record.Bosses;
        // Each boss is a bare array, so readers depend on this order: name, second, wave, life
        // share. A boss met twice has two rows here but one name in bosses, which is a set.
        report["bossesMet"] = record.BossesMet
            .Select(boss => new object[] { boss.Name, boss.Second, boss.Wave, boss.LifeShare }).ToList();
        report["lifeLeft"] = record.LifeLeft;
        report["hazards"] = record.Hazards;
        report["rubiesEarned"] = record.RubiesEarned;
        report["backInMenu"] = Scenes.Current == SceneIndex.Menu;
    }
}
