using System.CommandLine;

namespace Gloamreach.Playtest.Endurance;

/// <summary><c>monkey</c>: random input anywhere, with or without a failing link.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { HelpName = "M", DefaultValueFactory = _ => 30 };
        var faults = new Option<bool>("--faults") { Description = "Also drop the link, delay its frames and restart the server" };
        var command = new Command("monkey", "Gives the game random input.") { seed, minutes, faults };
        command.SetAction(parsed => Report.Of(new() { Seed = parsed.GetValue(seed), Account = Monkey.Endow }, (game, report) =>
        {
            var monkey = new Monkey(game, parsed.GetValue(seed), parsed.GetValue(faults));
            monkey.Play(parsed.GetValue(minutes));
            var mismatches = MirrorCheck.Mismatches(game.Server);
            foreach (var finding in monkey.Stuck.Concat(mismatches).Take(20))
                Console.Error.WriteLine(finding);
            (report["runs"], report["buttons"]) = (monkey.Runs, monkey.ButtonsClicked);
            (report["stuck"], report["mismatches"]) = (monkey.Stuck.Count, mismatches.Count);
        }));
        return command;
    }
}
