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
        var arena = new Option<string>("--arena") { Description = "The arena's name", HelpName = "NAME", Required = true };
        var champion = new Option<string>("--champion") { HelpName = "NAME", DefaultValueFactory = _ => "Zuvavur" };
        var account = new Option<string>("--account") { DefaultValueFactory = _ => "fresh" }.AcceptOnlyFromAmong("fresh", "maxed");
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Leave the run after this long", DefaultValueFactory = _ => 30 };
        var idle = new Option<bool>("--idle") { Description = "Never move or cast" };
        var shots = new Option<string?>("--shots") { Description = "Where to put pictures of the run", HelpName = "DIR" };
        var command = new Command("run", "Boots, embarks, plays a run with a bot and returns to the menu.")
        {
            arena, champion, account, seed, minutes, idle, shots,
        };

        command.SetAction(parsed =>
        {
            var options = new PlaythroughOptions
            {
                Seed = parsed.GetValue(seed),
                Shots = parsed.GetValue(shots),
                Account = Account(parsed.GetValue(account) == "maxed", parsed.GetRequiredValue(arena), parsed.GetRequiredValue(champion)),
            };
            return Report.Of(options, (game, report) =>
            {
                var watch = Stopwatch.StartNew();
                var record = new BotPlayer(game.ToMenu()) { Idle = parsed.GetValue(idle) }
                    .PlayRun(parsed.GetRequiredValue(arena), parsed.GetValue(minutes));
                Describe(record, watch.Elapsed, report);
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
        report["seconds"] = (int)record.Seconds;
        report["wallSeconds"] = Math.Round(wall.TotalSeconds, 1);
        report["level"] = record.Level;
        report["kills"] = record.Kills;
        report["skillKills"] = record.SkillKills;
        report["bosses"] = record.Bosses;
        report["hazards"] = record.Hazards;
        report["rubiesEarned"] = record.RubiesEarned;
        report["backInMenu"] = Scenes.Current == SceneIndex.Menu;
    }
}
