/*
 * Launches the game as a separate process again and again and measures the time until its menu is
 * lit, going only by window brightness. Run first lets ./play build, then makes one untimed start
 * and the timed ones, all on one save folder per game. TimeOne polls WindowPixels into a trace of
 * time and brightness until HasSettled accepts it, and LitAt then looks back through that trace
 * for the moment the menu appeared. The times, their median and an error count go out as one JSON
 * line.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Gloamreach.Playtest.Start;

/// <summary>
/// <c>start</c>: how long <c>./play</c> takes to show a lit menu, timed from outside by watching the window's pixels.
/// </summary>
static class StartCommand
{
    /// <summary>
    /// Steady is a difference in brightness on a scale from 0 to 1; the other three are seconds.
    /// </summary>
    const double PollSeconds = 0.01, GiveUpSeconds = 60, SteadySeconds = 0.5, Steady = 0.01;

    public static Command Create()
    {
        var starts = Launcher.CommandLine.Positive("--starts", "How many times to start it, on one save", 3);
        var trace = new Option<string?>("--trace") { Description = "Write each start's brightness over time here", HelpName = "DIR" };
        var against = new Option<string?>("--against")
        {
            Description = "Also start another checkout's ./play, or a release folder's game, in turn with ours on a save of its own",
            HelpName = "DIR",
        };
        var command = new Command("start", "Times ./play from its start to a lit menu, on a fresh save and then again.")
        {
            starts, trace, against,
        };
        command.SetAction(parsed => Run(parsed.GetValue(starts), parsed.GetValue(trace), parsed.GetValue(against)));
        return command;
    }

    static int Run(int starts, string? traces, string? against)
    {
        // Comes before any WindowPixels is made, since that connects to the default display.
        using var screen = Driver.VirtualDisplay.StartIfNeeded();
        // The empty name marks our own game: its report keys and trace files carry no prefix.
        List<Game> games = [new("", Path.Combine(Root, "play"))];
        if (against is not null)
            games.Add(new("against", File.Exists(Path.Combine(against, "play"))
                ? Path.Combine(Path.GetFullPath(against), "play")
                : Path.Combine(Path.GetFullPath(against), "Gloamreach")));
        // ./play rebuilds after a change, which takes longer than a start may: that is done first and not timed.
        foreach (var game in games.Where(game => Path.GetFileName(game.Program) == "play"))
        {
            using var build = Process.Start(new ProcessStartInfo(game.Program, ["--help"]) { RedirectStandardOutput = true })!;
            // Read to the end before waiting, because a child whose output pipe is full would
            // block and never exit.
            build.StandardOutput.ReadToEnd();
            build.WaitForExit();
        }

        var report = new Dictionary<string, object?>();
        int errors = 0;
        try
        {
            // The first start makes the save; starts are timed only from the second on.
            // Two games take turns, each going first every other time, so that the machine's load weighs on both alike.
            for (int start = 0; start <= starts; start++)
            {
                // AsEnumerable selects LINQ's Reverse, which leaves the list as it is; the list's
                // own Reverse works in place and returns nothing.
                foreach (var game in start % 2 == 0 ? games : games.AsEnumerable().Reverse())
                {
                    var trace = TimeOne(game.Program, game.Save.FullName);
                    if (traces is not null)
                        File.WriteAllLines(Path.Combine(traces, $"{game.Name}start{start}.tsv"),
                            trace.Select(at => $"{at.Seconds:F3}\t{at.Brightness:F4}"));
                    // With three starts asked for, each game is launched four times; start 0 is
                    // traced to file but adds no time.
                    if (start > 0)
                        game.Seconds.Add(Math.Round(LitAt(trace), 2));
                }
            }

            // Has to be read here, before the finally block deletes the save folders with their
            // logs.
            errors = games.Sum(game => File.ReadLines(Path.Combine(game.Save.FullName, "game.log")).Count(line => line.Contains(" Error ")));
        }
        catch (PlaytestException failure)
        {
            // One failed start ends the whole series, but the times gathered until then are still
            // reported.
            Console.Error.WriteLine(failure.Message);
            errors++;
        }
        finally
        {
            games.ForEach(game => game.Save.Delete(recursive: true));
        }

        foreach (var game in games)
        {
            var prefix = game.Name == "" ? "" : game.Name + "_";
            report[prefix + "secondsToLitMenu"] = game.Seconds;
            // Takes the middle of an odd count and the upper of the two middle values of an even
            // one: of four times, the third smallest. With no times it is null.
            report[prefix + "median"] = game.Seconds.Count == 0 ? null : game.Seconds.Order().ElementAt(game.Seconds.Count / 2);
        }

        report["errors"] = errors;
        Console.WriteLine(JsonSerializer.Serialize(report));
        return Math.Sign(errors);
    }

    /// <summary>
    /// Making a Game creates its save folder on disk at once, and Run deletes it. Seconds gets one
    /// entry for each timed start.
    /// </summary>
    sealed record Game(string Name, string Program)
    {
        public DirectoryInfo Save { get; } = Directory.CreateTempSubdirectory("gloamreach-start-");

        public List<double> Seconds { get; } = [];
    }

    /// <summary>Starts the game, watches its window until the menu has been steady for a while, and closes it.</summary>
    static List<(double Seconds, double Brightness)> TimeOne(string program, string folder)
    {
        var trace = new List<(double, double)>();
        using var pixels = new WindowPixels();
        // Started after the display connection is open but before the process, so that launching
        // counts and connecting does not.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(program, ["--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            ulong window = 0;
            while (clock.Elapsed.TotalSeconds < GiveUpSeconds && !game.HasExited)
            {
                Thread.Sleep(TimeSpan.FromSeconds(PollSeconds));
                // The window is looked up until found and its number then kept. It must be owned
                // by the very process started here, not by a child of it.
                if (window == 0 && (window = pixels.Find("Gloamreach", game.Id)) == 0)
                    continue;
                // A window that cannot be read just now adds no sample, so the trace may have gaps
                // or still be empty when HasSettled sees it.
                if (pixels.Brightness(window) is { } brightness)
                    trace.Add((clock.Elapsed.TotalSeconds, brightness));
                // Settled means more than 1 s since the darkest sample, with the last 0.5 s all
                // within 0.01 of the newest sample and over twice as bright as the darkest. The
                // newest sample is therefore the settled brightness that LitAt relies on.
                if (HasSettled(trace))
                    return trace;
            }

            throw new PlaytestException(game.HasExited
                ? $"The game ended with code {game.ExitCode} before its menu was steady: {game.StandardError.ReadToEnd().Trim()}"
                : $"The game showed no steady menu within {GiveUpSeconds} s.");
        }
        finally
        {
            // Runs after success and timeout alike, and takes child processes along, so that no
            // game is left to slow the next start.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>The title is lit, goes dark, and the menu comes up; it has settled once it stops changing.</summary>
    static bool HasSettled(List<(double Seconds, double Brightness)> trace) =>
        DarkAfterTitle(trace) is { } dark && trace[^1].Seconds - trace[dark].Seconds > 2 * SteadySeconds
        && trace.SkipWhile(at => at.Seconds < trace[^1].Seconds - SteadySeconds)
            .All(at => Math.Abs(at.Brightness - trace[^1].Brightness) < Steady && at.Brightness > trace[dark].Brightness * 2);

    /// <summary>
    /// Gives the index of the darkest sample since the title lit up, or null while none is below a
    /// third of the title's first brightness. For 0.02, 0.30, 0.40, 0.05, 0.25 the title is index 1
    /// and the result 3, as 0.05 is under 0.10. The answer can move later as the trace grows.
    /// </summary>
    static int? DarkAfterTitle(List<(double Seconds, double Brightness)> trace)
    {
        int title = trace.FindIndex(at => at.Brightness > 0.05);
        if (title < 0)
            return null;

        int darkest = title;
        for (int i = title; i < trace.Count; i++)
        {
            if (trace[i].Brightness < trace[darkest].Brightness)
                darkest = i;
        }

        return trace[darkest].Brightness < trace[title].Brightness / 3 ? darkest : null;
    }

    /// <summary>When the menu first came within a step of its settled brightness.</summary>
    static double LitAt(List<(double Seconds, double Brightness)> trace)
    {
        // Cannot be null here: TimeOne returns a trace only once HasSettled has found this same
        // dark sample.
        int dark = DarkAfterTitle(trace)!.Value;
        double settled = trace[^1].Brightness;
        // Searching from the dark sample keeps a title of equal brightness from matching. First
        // always succeeds, as the last sample matches itself, and the time spent confirming
        // steadiness is not counted.
        return trace.Skip(dark).First(at => Math.Abs(at.Brightness - settled) < Steady).Seconds;
    }

    static string Root
    {
        get
        {
            // Climbs from the program's own folder and asks for both files, so that a file named
            // play elsewhere is not enough.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "play")) && File.Exists(Path.Combine(folder.FullName, "Gloamreach.slnx")))
                    return folder.FullName;
            }

            throw new PlaytestException("This tool runs from inside the repository, beside ./play.");
        }
    }
}
