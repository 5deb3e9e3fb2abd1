/*
 * Feeds a playthrough random input for a set time and reports what went wrong. The command's
 * action hands Play a game whose account Monkey.Endow prepares. The monkey plays first and
 * MirrorCheck looks at the server afterwards, so mismatches describe the state that the monkey
 * left behind.
 */
using System.CommandLine;

namespace Gloamreach.Playtest.Endurance;

/// <summary><c>monkey</c>: random input anywhere, with or without a failing link.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var faults = new Option<bool>("--faults") { Description = "Also drop the link, delay its frames and restart the server" };
        var command = new Command("monkey", "Gives the game random input.") { Options.Seed, Options.Minutes, faults };
        command.SetAction(parsed => Report.Of(
            new PlaythroughOptions { Seed = parsed.GetValue(Options.Seed), Account = Monkey.Endow },
            (game, report) => Play(game, parsed, parsed.GetValue(faults), report)));
        return command;
    }

    static void Play(Playthrough game, ParseResult parsed, bool faults, Report report)
    {
        var monkey = new Monkey(game, parsed.GetValue(Options.Seed), faults);
        monkey.Play(parsed.GetValue(Options.Minutes));
        var mismatches = MirrorCheck.Mismatches(game.Server);
        // The limit of 20 is shared, stuck findings first: 15 of them leave room for 5 mismatches.
        // The counts in the report are not cut.
        foreach (var finding in monkey.Stuck.Concat(mismatches).Take(20))
            Console.Error.WriteLine(finding);
        (report["runs"], report["buttons"]) = (monkey.Runs, monkey.ButtonsClicked);
        (report["stuck"], report["mismatches"]) = (monkey.Stuck.Count, mismatches.Count);
    }
}
