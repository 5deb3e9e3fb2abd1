/*
 * Runs a timed load test as a chain of routines. RunTest waits for the bots to connect, starts one
 * call loop per bot and a timeout checker, prints reports at an interval, and then cleans up. The
 * list opened is what gets ticked and disconnected, while bots is what gets measured and ordered
 * about. Stopping early or destroying the object goes through the same CleanupTest as a finished
 * run, and isTestRunning decides which public orders are accepted.
 */
using Gloamreach.Database;

namespace Gloamreach.Game.Tools.LoadTest;

/// <summary>Measures a server by having many simulated players call its reducers at a fixed pace.</summary>
public sealed partial class LoadTesting : Behaviour
{
    /// <summary>
    /// Seconds between two bots in a pass, so ten bots are spread over about one second and do not
    /// all call in the same frame.
    /// </summary>
    const float PassPause = 0.1f;

    public enum ReducerType
    {
        Ping, SetBootConfig, SetGlobalParams, LevelUpChampion, AddEffector, RemoveEffector, CreateItem, CraftItem, CreateChampion,
        CraftChampion, EquipItem, UnequipItem, LearnTalents, UnlearnTalents, UpdateTransform, HandleEmbark, HandleDisembark,
        AttackCalled, DamageCalled, HealCalled, ChangeEntityStat, ProcessMail, HandleAnimation, ReleaseAnimation, PauseInstance,
        ResumeInstance, CanPurchase, HandleClaimpass, HandleTierUpdate, HandleVoucherUnlock, DisenchantItem, ClaimStages,
        ClaimQuest, MessageRecieved, HandleDoubleRewards, FinalizeVirtualPurchase, HandleOpenLootBox, EnterGame,
    }

    public string serverUrl = "";
    public string moduleName = "";
    public IConnector connector = new WebSocketConnector();

    /// <summary>Whether the server takes cheats, with which each bot is then stocked.</summary>
    public bool openAdmin;

    public int numberOfBots = 10;
    public float testDurationSeconds = 60;
    public float reducerCallInterval = 1;
    public ReducerType selectedReducer;
    public bool randomizeReducers;
    public bool enableDetailedLogging;
    public float reportInterval = 5;

    /// <summary>Also bounds how long a bot may take to connect and subscribe.</summary>
    public float callTimeoutSeconds = 10;

    /// <summary>Every bot with a connection to close, including those still being set up.</summary>
    readonly List<BotConnection> opened = [];

    readonly List<BotConnection> bots = [];
    float startedAt;
    /// <summary>
    /// Null while a test runs, which lets Duration follow the clock; once set, it freezes Duration
    /// for the reports.
    /// </summary>
    float? stoppedAt;

    public bool isTestRunning { get; private set; }

    /// <summary>
    /// Stays false while no bot is in the list, although isTestRunning is already true during
    /// connecting.
    /// </summary>
    public bool IsMeasuring => isTestRunning && bots.Count > 0;

    public LoadTestMetrics metrics { get; private set; } = new();

    float Duration => (stoppedAt ?? Clock.RealTime) - startedAt;

    public void StartLoadTest()
    {
        if (isTestRunning)
            Log.Warning("[LoadTest] Test already running!");
        else
            StartRoutine(RunTest());
    }

    /// <summary>
    /// CleanupTest stops RunTest midway, so a test that is stopped early prints no final report.
    /// </summary>
    public void StopLoadTest()
    {
        if (isTestRunning)
            CleanupTest();
        else
            Log.Warning("[LoadTest] No test running!");
    }

    public void EmbarkAllBots()
    {
        if (!isTestRunning)
        {
            Log.Warning("[LoadTest] No test running! Start a test first.");
            return;
        }

        Log.Info($"[LoadTest] Embarking all {bots.Count} bots...");
        StartRoutine(EmbarkPass());
    }

    public void DisembarkAllBots()
    {
        if (!isTestRunning)
        {
            Log.Warning("[LoadTest] No test running!");
            return;
        }

        Log.Info("[LoadTest] Disembarking all bots...");
        StartRoutine(Pass(ReducerType.HandleDisembark, count => $"[LoadTest] Disembarked {count} bots"));
    }

    /// <summary>
    /// Ticks opened and not bots, because a connection still being set up needs ticks to make
    /// progress. Nothing run by a tick may add to or remove from opened, since List.ForEach throws
    /// when its list changes.
    /// </summary>
    protected override void EachFrame() => opened.ForEach(bot => bot.connection.FrameTick());

    protected override void WhenDestroyed()
    {
        if (isTestRunning)
            CleanupTest();
    }

    IEnumerator<Wait> RunTest()
    {
        (isTestRunning, metrics, startedAt, stoppedAt) = (true, new(), Clock.RealTime, null);
        PrintBanner();
        yield return Wait.For(ConnectBots());
        if (bots.Count == 0)
        {
            Log.Error("[LoadTest] No bots connected successfully. Aborting test.");
            isTestRunning = false;
            opened.Clear();
            yield break;
        }

        bots.ForEach(bot => StartRoutine(BotReducerLoop(bot)));
        StartRoutine(TimeoutCheckerLoop());
        var nextReport = reportInterval;
        // Counts only from here, so the time spent connecting does not shorten the test. A
        // duration of zero skips straight to the final report.
        for (var elapsed = 0f; elapsed < testDurationSeconds; elapsed += Clock.Delta)
        {
            // With 60 seconds and an interval of 5, reports fall due at 5, 10 and so on up to 55,
            // and the final report covers the end. Adding the interval to nextReport keeps one
            // late frame from shifting later reports. An interval of zero reports in every frame.
            if (elapsed >= nextReport)
            {
                PrintMetricsReport();
                nextReport += reportInterval;
            }

            yield return Wait.Frame;
        }

        // Set before the final report so that Duration stands still while it prints; CleanupTest
        // keeps this value.
        stoppedAt = Clock.RealTime;
        PrintFinalReport();
        // This also stops the present routine, but its body runs on to the end because no yield
        // follows.
        CleanupTest();
        Log.Info("[LoadTest] Load test completed!");
    }

    /// <summary>Every bot that is not embarked is given its turn, whether or not it has what an embarking takes.</summary>
    IEnumerator<Wait> EmbarkPass()
    {
        var count = 0;
        // ToList takes a copy because bots can change during the pauses, and a changed list would
        // break the enumeration.
        foreach (var bot in bots.Where(bot => !bot.isEmbarked).ToList())
        {
            try
            {
                if (new BotCalls(bot).FirstEmbark() is { } call)
                {
                    bot.Call(call);
                    count++;
                }
            }
            catch (Exception error)
            {
                // Caught for each bot, so that one failure does not end the pass for the rest.
                Log.Error($"[LoadTest] Embark failed for bot {bot.botId}: {error.Message}");
            }

            // Stands outside the try because C# forbids yield return in a try block with a catch.
            yield return Wait.Seconds(PassPause);
        }

        Log.Info($"[LoadTest] Embarked {count}/{bots.Count} bots");
    }

    IEnumerator<Wait> Pass(ReducerType kind, Func<int, string> summary)
    {
        var count = 0;
        foreach (var bot in bots.ToList())
        {
            // A bot that is skipped costs no pause and is not counted.
            if (!bot.isConnected || !CallReducer(bot, kind))
                continue;

            count++;
            yield return Wait.Seconds(PassPause);
        }

        Log.Info(summary(count));
    }

    /// <summary>
    /// Routines stop first, so that no bot loop calls through a connection that is being closed.
    /// </summary>
    void CleanupTest()
    {
        StopAllRoutines();
        Log.Info($"[LoadTest] Cleaning up {bots.Count} bot connections...");
        opened.ForEach(bot => bot.connection.Disconnect());
        opened.Clear();
        bots.Clear();
        // Keeps the time that a finished test has already set, and fills it in only for one cut
        // short.
        stoppedAt ??= Clock.RealTime;
        isTestRunning = false;
        Log.Info("[LoadTest] Cleanup complete");
    }

    void Detail(string text, LogLevel level = LogLevel.Info)
    {
        if (enableDetailedLogging)
            Log.Write(new(level, $"[LoadTest] {text}"));
    }
}
