/*
 * Runs the load tester against a local server, or against one that never answers, and checks how
 * it counts replies, spreads embarks and closes its connections. Start configures a tester, puts
 * it in a scene and begins the test; Run then lets the time pass in which the bots act. The time
 * run has to exceed the test's duration wherever final counts are read.
 */
using Gloamreach.Database;
using Gloamreach.Game.Tools.LoadTest;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Tools;

public sealed class LoadTestingTests : ToolTest
{
    // A refusal is an answer, and an attempt that sends nothing is a failed call.
    [Theory]
    [InlineData(LoadTesting.ReducerType.Ping, 12, 0, 0)]
    [InlineData(LoadTesting.ReducerType.ClaimStages, 12, 12, 0)]
    [InlineData(LoadTesting.ReducerType.HandleEmbark, 3, 3, 9)]
    public void EachCallIsCountedByItsOwnReply(LoadTesting.ReducerType kind, int successes, int refusals, int unsent)
    {
        var tester = Start(new() { connector = Server, numberOfBots = 3, testDurationSeconds = 3.5f, selectedReducer = kind });
        // Goes past the 3.5 seconds of the test so that the last replies are in before the counts
        // are read.
        Run(6);
        Assert.False(tester.isTestRunning);
        // A refusal is also counted among the successes: for HandleEmbark, 3 successes and 9
        // failed calls make the 12, and the 3 refusals lie within the successes. Twelve calls by
        // three bots are four each.
        Assert.Equal((successes, refusals, unsent, 12),
            (tester.metrics.successfulCalls, tester.metrics.refusedCalls, tester.metrics.failedCalls,
                tester.metrics.totalReducerCalls));
    }

    [Fact]
    public void RandomCallsOfStockedBotsAreAllAnswered()
    {
        var tester = Start(new()
        {
            connector = Server, numberOfBots = 5, testDurationSeconds = 20, reducerCallInterval = 0.1f, randomizeReducers = true,
            openAdmin = true,
        });
        Run(23);
        // Five bots calling every 0.1 seconds for 20 seconds could send about 1000 calls, so the
        // lower bounds leave ample room while still proving steady traffic.
        Assert.True(tester.metrics is { timeoutCalls: 0, connectionErrors: 0, successfulCalls: > 200, refusedCalls: > 50 });
    }

    [Fact]
    public void TheEmbarkPassGivesEachBotThatIsNotInARunItsTurn()
    {
        var tester = Start(new()
        {
            connector = Server, numberOfBots = 2, testDurationSeconds = 4, selectedReducer = LoadTesting.ReducerType.Ping,
        });
        Run(1.5f);
        tester.EmbarkAllBots();
        Run(0.5f);
        // Both bots are in a run since the first pass, so the second must embark none of them.
        tester.EmbarkAllBots();
        Run(0.5f);
        Assert.Equal(["[LoadTest] Embarked 2/2 bots", "[LoadTest] Embarked 0/2 bots"],
            Logged.Where(line => line.Text.StartsWith("[LoadTest] Embarked")).Select(line => line.Text));
        // Lets the test run beyond its 4 seconds and finish by itself before the method returns.
        Run(3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASilentServerKeepsTheBotsWaitingAndAStopLeavesNoConnectionOpen(bool stoppedEarly)
    {
        var silent = new SilentServer();
        var tester = Start(new() { connector = silent, numberOfBots = 2, callTimeoutSeconds = 1 });
        if (!stoppedEarly)
        {
            // Three seconds is three times the call timeout, and still the bots must neither give
            // up nor hang up while they wait to be connected.
            Run(3);
            Assert.True(tester.isTestRunning);
            Assert.DoesNotContain(silent.Ends, end => end.IsClosed);
        }

        // In the early case no time has passed since the start, so the stop meets connections that
        // have only just been asked for.
        tester.StopLoadTest();
        Run(1);
        // Both servers' ends must report that they are closed, which covers the number of
        // connections as well as their release.
        Assert.Equal([true, true], silent.Ends.Select(end => end.IsClosed));
        Assert.Equal((false, 0), (tester.isTestRunning, TakeErrors("[LoadTest]")));
    }

    static LoadTesting Start(LoadTesting tester)
    {
        // The module is named before the test starts, and the tester sits on a node in the scenes,
        // so that it is running when its bots are to act.
        tester.moduleName = ServerOptions.DefaultModule;
        Scenes.Add(new Node("Load test").With(tester));
        tester.StartLoadTest();
        return tester;
    }

    sealed class SilentServer : IConnector
    {
        public List<ITransport> Ends { get; } = [];

        public ITransport Connect(ConnectRequest request)
        {
            // The client gets one end of the pair and the other is kept without ever being read or
            // answered. Its IsClosed later tells whether the client hung up.
            var (client, server) = InProcessTransport.Pair();
            Ends.Add(server);
            return client;
        }
    }
}
