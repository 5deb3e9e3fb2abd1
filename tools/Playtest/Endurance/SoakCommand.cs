/*
 * Plays short runs back to back with one bot in one game, then sets the heap size and node count
 * near the start beside those at the end. Nothing is restarted between runs, so what a run leaves
 * behind shows in the last figures.
 */
using System.CommandLine;
using Gloamreach.Game.Mirror;
using Gloamreach.Launcher;
using Gloamreach.Playtest.Bot;

namespace Gloamreach.Playtest.Endurance;

/// <summary><c>soak</c>: many short runs in one process, to see whether anything piles up.</summary>
static class SoakCommand
{
    const float MinutesEach = 1;

    public static Command Create()
    {
        var runs = CommandLine.Positive("--runs", "How many to play", 20);
        var command = new Command("soak", "Plays many short runs, across arenas and champions.") { runs };
        command.SetAction(parsed => Report.Of(new() { Account = save => save.MaxOut() }, (game, report) =>
        {
            var bot = new BotPlayer(game.ToMenu());
            for (var run = 1; run <= parsed.GetValue(runs); run++)
            {
                var champions = SpacetimeMirror.Roster.Champions;
                // Counting from 1, the first run takes the entry at index 1, and the remainder
                // wraps round at the list's end.
                SpacetimeMirror.Roster.SelectChampion(champions[run % champions.Count].ServerId);
                bot.PlayRun(Options.Arenas[run % Options.Arenas.Length], MinutesEach);
                game.Run(10);
                // Runs 1 and 2 write under the same names, so the baseline is that of run 2, or of
                // run 1 if no other is played.
                if (run <= 2)
                    Measure(report, "First");
            }

            Measure(report, "Last");
        }));
        return command;
    }

    static void Measure(Report report, string when)
    {
        report["heapMb" + when] = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 1);
        report["objects" + when] = Scenes.AllNodes(includeInactive: true).Count();
    }
}
