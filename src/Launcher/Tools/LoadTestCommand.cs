/*
 * Turns the options into a configured load tester, puts it in the scene of a windowless host and
 * ticks that host until the test is over. The waits in Run call HasEnded at each tick, which is
 * also where the operator's keys are read, so no second thread is needed for them. The exit code
 * sums up the run for scripts.
 */
using System.CommandLine;
using Gloamreach.Game.Tools.LoadTest;
using Gloamreach.LocalServer;
using static Gloamreach.Launcher.CommandLine;

namespace Gloamreach.Launcher.Tools;

/// <summary><c>load-test</c>: the load tester, with its settings as options and its operator commands on keys.</summary>
static class LoadTestCommand
{
    /// <summary>
    /// Shown in the command's help, so it has to change together with the switch in HasEnded.
    /// </summary>
    const string Keys = "While it runs: E embarks all bots, D disembarks them, P prints the metrics, C clears them, Q stops.";

    public static Command Create()
    {
        // This tester is never started: it only lends its field values as the defaults, which
        // keeps the help in step with the class.
        var (server, module, usual) = (SharedOptions.RemoteServer, SharedOptions.Module, new LoadTesting());
        var bots = Positive("--bots", "How many players to simulate", usual.numberOfBots);
        var duration = Positive("--duration", "Seconds to measure for", usual.testDurationSeconds);
        var interval = Positive("--interval", "Seconds between one bot's calls", usual.reducerCallInterval);
        var report = Positive("--report-interval", "Seconds between interim reports", usual.reportInterval);
        var timeout = Positive("--timeout", "Seconds after which a call or a connection is given up", usual.callTimeoutSeconds);
        var reducer = new Option<LoadTesting.ReducerType>("--reducer") { Description = "What to call", HelpName = "name" };
        var random = new Option<bool>("--random") { Description = "Call a random reducer each time" };
        var embark = new Option<bool>("--embark") { Description = "Send every bot into a run at the start" };
        var verbose = new Option<bool>("--verbose") { Description = "Log each bot and each call" };
        var environment = SharedOptions.ServerEnvironment("The server's. Outside production, cheats first stock each bot");

        const string What = "Measures a server with simulated players, each of which gets an account.";
        var command = new Command("load-test", $"{What} {Keys}")
        {
            server, module, bots, duration, interval, reducer, random, embark, environment, report, timeout, verbose,
        };
        // Passed as a function, so that the tester that will run is made only after Run has its
        // host. Cheats are opened for any environment but production.
        command.SetAction(parsed => Run(parsed.GetValue(embark), () => new LoadTesting
        {
            serverUrl = parsed.GetRequiredValue(server),
            moduleName = parsed.GetRequiredValue(module),
            openAdmin = parsed.GetValue(environment) != ServerEnvironment.Production,
            numberOfBots = parsed.GetValue(bots),
            testDurationSeconds = parsed.GetValue(duration),
            reducerCallInterval = parsed.GetValue(interval),
            selectedReducer = parsed.GetValue(reducer),
            randomizeReducers = parsed.GetValue(random),
            enableDetailedLogging = parsed.GetValue(verbose),
            reportInterval = parsed.GetValue(report),
            callTimeoutSeconds = parsed.GetValue(timeout),
        }));
        return command;
    }

    /// <summary>
    /// The order matters: the host first, then the tester, which joins the scene before it is
    /// started and so is there when the host ticks.
    /// </summary>
    static int Run(bool embark, Func<LoadTesting> configure)
    {
        using var host = new TerminalHost();
        var tester = configure();
        Scenes.Add(new Node("Load test").With(tester));
        tester.StartLoadTest();
        // A test can end before it ever measures, for instance when the operator stops it, so
        // waiting for the measuring alone might not finish.
        host.RunUntil(() => tester.IsMeasuring || HasEnded(tester));
        // Bots are sent only if the wait ended with the test still running.
        if (embark && tester.isTestRunning)
            tester.EmbarkAllBots();

        host.RunUntil(() => HasEnded(tester));
        // Logged errors, timed-out calls and connection errors are added up, so a single one of
        // them gives 1.
        return host.Errors + tester.metrics.timeoutCalls + tester.metrics.connectionErrors == 0 ? 0 : 1;
    }

    /// <summary>Also obeys a key that the operator has pressed.</summary>
    static bool HasEnded(LoadTesting tester)
    {
        // The redirection is tested first because KeyAvailable throws when input is not a console;
        // a piped run takes no keys and lasts until the tester ends. At most one key is taken per
        // call, and an unlisted one is read and dropped.
        Action? order = Console.IsInputRedirected || !Console.KeyAvailable ? null : Console.ReadKey(intercept: true).Key switch
        {
            ConsoleKey.E => tester.EmbarkAllBots,
            ConsoleKey.D => tester.DisembarkAllBots,
            ConsoleKey.P => tester.PrintCurrentMetrics,
            ConsoleKey.C => tester.ClearMetrics,
            ConsoleKey.Q => tester.StopLoadTest,
            _ => null,
        };
        // Obeyed before the state is read, so that an order which ends the test at once is seen in
        // this same call.
        order?.Invoke();
        return !tester.isTestRunning;
    }
}
