/*
 * Replays career snapshots on many dice seeds and tallies how the runs end. The command has two
 * modes: the parent lists the snapshots and runs Tally, which starts one child process for each
 * pair of snapshot and seed; a child is this same command with --alone, which goes to PlayOne. A
 * child hands its result back as a JSON object on the last line of its standard output. The parent
 * writes progress to standard error and its own JSON to standard output.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gloamreach.Launcher;
using Gloamreach.Playtest.Bot;

namespace Gloamreach.Playtest.Career;

/// <summary>
/// <c>replay</c>: the kit that a career brought to its first try at a chapter, against that chapter on many dice. One career
/// draws each first try once; this tells how often that kit wins.
/// </summary>
static class ReplayCommand
{
    public static Command Create()
    {
        var from = new Option<string>("--from")
        {
            Description = "A folder of snapshots written by `career --snapshots`, or one snapshot in it",
            HelpName = "DIR",
            Required = true,
        };
        var seeds = CommandLine.Positive("--seeds", "Dice seeds 1 to N for each snapshot", 15);
        var parallel = new Option<int>("--parallel")
        {
            Description = "Runs at once, each in its own process (1 to 3)",
            HelpName = "N",
            DefaultValueFactory = _ => 3,
        }.Accepting("1, 2 or 3", text => int.TryParse(text, out var value) && value is >= 1 and <= 3);
        var chapters = new Option<string[]>("--chapter")
        {
            Description = "Only the snapshots of these chapters; may be given more than once",
            HelpName = "NAME",
            AllowMultipleArgumentsPerToken = true,
        };

        // One run of one snapshot in this process: the game keeps statics, so each run needs a process of its own.
        var alone = new Option<int?>("--alone") { Hidden = true };
        var command = new Command("replay", "Plays the chapter of each career snapshot again from that snapshot, on many dice seeds.")
        {
            from, seeds, parallel, chapters, alone,
        };

        command.SetAction(parsed =>
        {
            // The hidden --alone decides the mode before anything else is looked at. In a child,
            // --from must be one snapshot's own folder, since PlayOne reads it directly; only the
            // parent searches below it through Under.
            var folder = Path.GetFullPath(parsed.GetRequiredValue(from));
            if (parsed.GetValue(alone) is { } seed)
                return PlayOne(folder, seed);

            var wanted = parsed.GetValue(chapters) ?? [];
            // Without --chapter the first test already passes, so no snapshot is read here.
            // Chapter names are compared whole, ignoring case.
            var snapshots = Snapshot.Under(folder)
                .Where(each => wanted.Length == 0 || wanted.Contains(Snapshot.Read(each).Chapter, StringComparer.OrdinalIgnoreCase))
                .ToList();
            if (snapshots.Count == 0)
            {
                Console.Error.WriteLine($"No snapshot under {folder}.");
                return 2;
            }

            return Tally(snapshots, parsed.GetValue(seeds), parsed.GetValue(parallel));
        });
        return command;
    }

    /// <summary>
    /// Plays one snapshot's chapter once with one seed, on a temporary copy of the account that is
    /// deleted afterwards even if the run throws. The game starts at the time stored in the
    /// snapshot.
    /// </summary>
    static int PlayOne(string folder, int seed)
    {
        var snapshot = Snapshot.Read(folder);
        var copy = Snapshot.CopyToPlay(folder);
        try
        {
            return Report.Of(new PlaythroughOptions { Seed = seed, DataFolder = copy, Start = snapshot.Utc }, (game, report) =>
            {
                game.ToMenu();
                game.PlayOldest();
                Career.Dismiss(game);
                // Kit only reads the save, so this Ledger books nothing; Spender's constructor
                // just needs one. It is read before the run, so it describes what the champion
                // brought to it.
                report["kit"] = new Spender(game, new Ledger(game.Save.Balance)).Kit(snapshot.Champion);
                // Reseeding comes directly before the run, after the menu steps and the kit. The
                // run's number goes in less one: a snapshot of run 12 passes 11, together with
                // this replay's seed.
                game.Reseed(Career.RunSeed(seed, snapshot.Run - 1));
                var record = new BotPlayer(game).PlayRun(snapshot.Chapter, Career.MaxRunMinutes);
                report["chapter"] = snapshot.Chapter;
                report["seed"] = seed;
                report["run"] = record.Describe();
                report["outcome"] = record.Outcome.ToString().ToLowerInvariant();
                report["seconds"] = (int)record.Seconds;
                report["level"] = record.Level;
                report["lifeLeft"] = record.LifeLeft;
                report["fellToBoss"] = record.FellToBoss;
                report["bosses"] = new JsonArray(record.BossesMet
                    .Select(boss => (JsonNode)new JsonArray(boss.Name, boss.Second, boss.Wave, boss.LifeShare)).ToArray());
            });
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    static int Tally(List<string> snapshots, int seeds, int parallel)
    {
        // Runs are laid out snapshot by snapshot, seeds ascending, and the slices below rely on
        // that order. With 15 seeds the third snapshot (at = 2) owns results 30 to 44, and index
        // 31 is its seed 2.
        var runs = snapshots.SelectMany(snapshot => Enumerable.Range(1, seeds).Select(seed => (snapshot, seed))).ToList();
        var results = new JsonObject?[runs.Count];
        // Each worker blocks until its child exits, so the degree of parallelism is also the limit
        // on children at once. A worker writes only its own index, so the array needs no lock and
        // the order of finishing does not matter.
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index =>
        {
            results[index] = Child(runs[index].snapshot, runs[index].seed);
            Console.Error.WriteLine($"{Snapshot.Read(runs[index].snapshot)} seed {runs[index].seed}: "
                + $"{results[index]?["run"] ?? "no report"}, boss alive {results[index]?["fellToBoss"]}, "
                + $"bosses {results[index]?["bosses"]?.ToJsonString()}");
        });

        var table = new List<Dictionary<string, object>>();
        var errors = 0;
        for (var at = 0; at < snapshots.Count; at++)
        {
            var snapshot = Snapshot.Read(snapshots[at]);
            var mine = results.Skip(at * seeds).Take(seeds).ToList();
            int Count(string outcome) => mine.Count(each => (string?)each?["outcome"] == outcome);
            // A child without a report, or whose report has no error count, adds one error. It
            // also matches no outcome and gives 0 seconds, so 9 victories, 4 defeats and 1 timeout
            // of 15 seeds leave one run unaccounted for.
            errors += mine.Sum(each => (int?)each?["errors"] ?? 1);
            var row = new Dictionary<string, object>
            {
                ["chapter"] = snapshot.Chapter, ["day"] = snapshot.Day, ["run"] = snapshot.Run,
                ["victories"] = Count("victory"), ["defeats"] = Count("defeat"), ["timeouts"] = Count("timeout"),
                ["seconds"] = mine.Select(each => (int?)each?["seconds"] ?? 0).ToArray(),
            };
            table.Add(row);
            Console.Error.WriteLine($"{snapshot.Chapter,-22} day {snapshot.Day,3}  won {row["victories"],2} of {seeds}  "
                + $"lost {row["defeats"],2}  out of time {row["timeouts"],2}");
        }

        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object> { ["seeds"] = seeds, ["chapters"] = table, ["errors"] = errors }));
        // Exits with 1 however many errors were summed, and with 0 when there were none.
        return Math.Sign(errors);
    }

    /// <summary>The last line of a child's report; null when it printed none.</summary>
    static JsonObject? Child(string snapshot, int seed)
    {
        var program = Environment.ProcessPath!;
        List<string> arguments = ["replay", "--from", snapshot, "--alone", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        // When the program runs under the `dotnet` host, the process path is the host itself,
        // which needs the assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments.Insert(0, typeof(ReplayCommand).Assembly.Location);
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var child = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading one after the other could hang: a child blocks once the pipe nobody reads is
        // full.
        var error = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0)
            Console.Error.WriteLine($"{snapshot} seed {seed}: exit {child.ExitCode}\n{error.Result}");
        return lines.Length > 0 && lines[^1].StartsWith('{') ? JsonNode.Parse(lines[^1]) as JsonObject : null;
    }
}
