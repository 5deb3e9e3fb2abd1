using System.CommandLine;
using System.Diagnostics;
using System.Runtime;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// <c>server</c>: how many calls a second the server answers over loopback, with a save on disk, while players play short
/// runs: the offered rate doubles until answers come too late. Beside it, how fast SQLite itself inserts rows in batches.
/// </summary>
static class ServerCommand
{
    const string Name = "server";

    const int Players = 400, Drivers = 4;
    const double WarmUpSeconds = 2, Seconds = 5, AnswerMilliseconds = 50;

    // Long enough for the collections of the server's start to come before the first round.
    const double FirstWarmUpSeconds = 10;

    // More room than this for the players' garbage of a round would take the memory that others on the machine need. The
    // room is shared out evenly between the collector's heaps, which the players' threads do not fill evenly.
    const long MostHeldBytes = 4L << 30;
    const double RoomToSpare = 2.5;

    static readonly int[] Doubling = [1000, 2000, 4000, 8000, 16_000, 32_000, 64_000];

    public static Command Create()
    {
        var given = new Argument<string[]>("RATE or NAME=VALUE")
        {
            Arity = ArgumentArity.ZeroOrMore,
            Description = "Rates to offer instead of doubling them from 1,000, and settings for the server's process, such as\n"
                + $"DOTNET_gcServer=1; {ServerHost.SampleAllocations}=1 has it print the types that it allocated most in each\n"
                + $"round, {ServerHost.TimeCollections}=1 how long each collection took to stop its threads, to mark from each\n"
                + "kind of root and to collect, and TRACE_CALLS=1 how long calls waited at each hand-off on their way through\n"
                + "it (p50 / p99)",
        };
        given.Validators.Add(result =>
        {
            var wrong = result.Tokens.Select(token => token.Value)
                .Where(value => !value.Contains('=') && !(int.TryParse(value, out var rate) && rate > 0));
            foreach (var value in wrong)
                result.AddError($"'{value}' is neither a rate above 0 nor NAME=VALUE.");
        });
        var command = new Command(Name, "Times the calls a second that the server answers over loopback, beside SQLite's "
            + "own batched inserts. The players make room for a round's garbage before it, so that they do not stop while "
            + "they time answers; each round says whether they stopped all the same, how long their slowest turns took, and "
            + "the memory of both sides.") { given };
        command.SetAction(parsed => Run(parsed.GetValue(given) ?? []));
        return command;
    }

    /// <param name="args">Rates to offer in place of the doubling ones, and NAME=VALUE settings for the server's process.</param>
    static int Run(string[] args)
    {
        // The players share one process, whose collections would otherwise count as the server's slowness: they collect on
        // several threads, and on a busy machine a collection on every core waits for the slowest, so on four.
        if (!GCSettings.IsServerGC)
            return Self.Run([Name, .. args], new() { ["DOTNET_gcServer"] = "1", ["DOTNET_GCHeapCount"] = "4" });

        var rates = args.Where(arg => !arg.Contains('=')).Select(int.Parse).ToArray() is { Length: > 0 } asked ? asked : Doubling;
        var folder = Directory.CreateTempSubdirectory("gloamreach-");
        Console.WriteLine($"SQLite alone, into the save's table with its settings in batches of {SqliteBatchPeer.RowsPerBatch}: "
            + $"{SqliteBatchPeer.RowsPerSecond(folder.FullName, rewrite: false):N0} new rows a second, "
            + $"{SqliteBatchPeer.RowsPerSecond(folder.FullName, rewrite: true):N0} rows rewritten a second");

        // The server has a process of its own, as it does when served, so that the players' work is not counted as its own.
        // It collects as `./play serve` does, on as many threads as the collector finds worth it, not the players' fixed four.
        var start = Self.StartInfo([ServerHost.Name, folder.FullName]);
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        (start.Environment["DOTNET_gcServer"], start.Environment["DOTNET_GCHeapCount"]) = ("1", "0");
        foreach (var setting in args.Where(arg => arg.Contains('=')))
        {
            var (name, value) = (setting[..setting.IndexOf('=')], setting[(setting.IndexOf('=') + 1)..]);
            start.Environment[name] = value.Length > 0 ? value : null;
            Console.WriteLine($"The server's process runs with {name}={value}");
        }

        // The players' own stops and slow turns add to every answer's time that they measure, but are not the server's.
        using var own = new CollectionTimer();
        var timed = args.Contains($"{ServerHost.TimeCollections}=1");
        using var host = Process.Start(start)!;
        var url = host.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        var players = Enumerable.Range(0, Players).Select(_ => new ServerPlayer(url)).ToList();
        var (best, most) = (0.0, 0.0);
        var usage = new HostUsage(host);
        foreach (var rate in rates)
        {
            var allocated = GC.GetTotalAllocatedBytes();
            var warmUp = Measure(players, rate, rate == rates[0] ? FirstWarmUpSeconds : WarmUpSeconds);
            var perCall = (GC.GetTotalAllocatedBytes() - allocated) / Math.Max(1, warmUp.Sorted.Count);
            var unstopped = HoldCollections((long)(perCall * rate * Seconds * RoomToSpare));
            usage.Start();
            own.Pauses();
            own.Report();
            var (answered, sorted, failed, turns) = Measure(players, rate, Seconds);
            if (unstopped && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
            var p99 = sorted[sorted.Count * 99 / 100];
            Console.WriteLine($"offered {rate,6:N0} calls a second: answered {answered,8:N0} a second, "
                + $"p50 {sorted[sorted.Count / 2],7:F2} ms, p99 {p99,7:F2} ms, worst {sorted[^1],7:F2} ms"
                + (failed > 0 ? $", {failed:N0} failed" : ""));
            Console.WriteLine(usage.Report(sorted.Count, sorted.Count / answered));
            var (stops, stopped, longest) = own.Pauses();
            Console.WriteLine($"    the players: a turn over all of a thread's players p99 {turns[turns.Count * 99 / 100]:F1} ms, "
                + $"longest {turns[^1]:F1} ms; stopped {stops} times for {stopped:F0} ms in all, longest {longest:F1} ms; "
                + HostUsage.Memory(Environment.ProcessId));
            if (own.Report() is { Length: > 0 } collections && timed)
                Console.WriteLine(collections.Replace("    gen", "    the players' gen"));
            most = Math.Max(most, answered);
            if (answered < 0.95 * rate)
                break;
            if (p99 < AnswerMilliseconds && failed == 0)
                best = answered;
        }

        Console.WriteLine($"The server (embark, validate 50, report 50 deaths, disembark): at most {most:N0} calls a second, "
            + $"{best:N0} with p99 under {AnswerMilliseconds} ms");
        players.ForEach(player => player.Link.Disconnect());
        host.StandardInput.Close();
        host.WaitForExit();
        folder.Delete(recursive: true);
        return 0;
    }

    /// <summary>
    /// Keeps the players' own collections out of a round, as a stop of theirs holds up every answer they are waiting for
    /// while the server goes on: one of 250 ms put a round's p99 at 200 ms. What the round will allocate is collected for
    /// first, and made room for, so that the players' process grows by that much for as long as the round lasts.
    /// </summary>
    /// <returns>Whether the room was had; if the round allocates more, its collections show in the players' line.</returns>
    static bool HoldCollections(long bytes)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        try
        {
            return bytes <= MostHeldBytes && GC.TryStartNoGCRegion(bytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <returns>
    /// Calls answered a second, every answer's time in milliseconds in order, how many answers were failures, and how long each
    /// turn of a driving thread over its players took, in order.
    /// </returns>
    static (double Answered, List<double> Sorted, int Failed, List<double> Turns) Measure(
        List<ServerPlayer> players, int rate, double seconds)
    {
        foreach (var player in players)
        {
            player.Milliseconds.Clear();
            player.Failed = 0;
        }

        var clock = Stopwatch.StartNew();
        var share = players.Count / Drivers;
        var drivers = Enumerable.Range(0, Drivers)
            .Select(driver => Task.Factory.StartNew(
                () => Drive(players.GetRange(driver * share, share), (double)rate / Drivers, seconds),
                TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(drivers);
        var sorted = players.SelectMany(player => player.Milliseconds).Order().ToList();
        var turns = drivers.SelectMany(driver => driver.Result).Order().ToList();
        return (sorted.Count / clock.Elapsed.TotalSeconds, sorted, players.Sum(player => player.Failed), turns);
    }

    // Each thread keeps to its own players, as the connections' owners would.
    /// <returns>How long each turn over the players took, sleep included, in milliseconds.</returns>
    static List<double> Drive(List<ServerPlayer> players, double rate, double seconds)
    {
        var (clock, sent, total) = (Stopwatch.StartNew(), 0L, (long)(rate * seconds));
        var turns = new List<double>();
        while (sent < total || players.Any(player => player.IsWaiting))
        {
            var turn = clock.Elapsed.TotalMilliseconds;
            var (before, answers) = (sent, 0);
            for (var due = Math.Min((long)(clock.Elapsed.TotalSeconds * rate), total); sent < due; sent++)
                players[(int)(sent % players.Count)].Call();

            foreach (var player in players)
            {
                answers -= player.Milliseconds.Count;
                player.Link.FrameTick();
                answers += player.Milliseconds.Count;
            }

            // Spinning would take processors from the server on a busy machine. An answer waits at most a millisecond more.
            if (sent == before && answers == 0)
                Thread.Sleep(1);
            turns.Add(clock.Elapsed.TotalMilliseconds - turn);
        }

        return turns;
    }
}
