namespace Gloamreach.Game.App;

/// <summary>Queues analytics events, merging repeats, and sends them in batches while the game server is connected.</summary>
public static partial class GameAnalyticsService
{
    const int PROCESS_WAIT_TIME = 3;

    static readonly List<IAnalytics> eventQueue = [];
    static readonly Dictionary<string, IAnalytics> aggregated = [], incremented = [];
    static readonly List<(double Due, Action Act)> awaitables = [];
    static bool isInitialized;
    static float cooldown;

    public static void Initialize()
    {
        Platform.Services.Analytics.RequestTrackingAuthorisation(Initializer);
        Initializer();
    }

    /// <summary>Starts the service and the send cycle. Every answer about tracking calls it, and only the first counts.</summary>
    public static void Initializer()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Platform.Services.Analytics.Initialize();
        WrappedProcess();
    }

    public static void SessionStart() => Platform.Services.Analytics.StartSession();

    public static void SessionEnd() => Platform.Services.Analytics.EndSession();

    public static void Enqueue(IAnalytics? ev)
    {
        var merged = ev switch
        {
            AnalyticEvent.NumericAggregate sum => AggregateOrAdd(sum.Definition(), sum),
            AnalyticEvent.NumericIncrement count => IncrementOrAdd(count.Definition(), count),
            _ => false,
        };
        if (ev is not null && !merged)
            eventQueue.Add(ev);
    }

    /// <summary>Says whether the event was merged into one that is already waiting.</summary>
    public static bool AggregateOrAdd(string def, AnalyticEvent.NumericAggregate ev) => MergeOrAdd(aggregated, def, ev);

    /// <inheritdoc cref="AggregateOrAdd"/>
    public static bool IncrementOrAdd(string def, AnalyticEvent.NumericIncrement ev) => MergeOrAdd(incremented, def, ev);

    /// <summary>Sends all that waits, unless that would compete with a reconnection.</summary>
    public static void Process()
    {
        if (!isInitialized || !SpacetimeService.IsConnected())
            return;

        foreach (var ev in DrainQueue())
        {
            SpacetimeDebug.Note("[GA] Sending: ", ev.Definition());
            ev.Send();
        }
    }

    /// <summary>Takes out every waiting event, in order: what a send enqueues waits for the next round.</summary>
    public static IAnalytics[] DrainQueue()
    {
        IAnalytics[] drained = [.. eventQueue];
        eventQueue.Clear();
        aggregated.Clear();
        incremented.Clear();
        return drained;
    }

    /// <summary>Acts at the first <see cref="CheckInvokes"/> that looks after that many game seconds.</summary>
    public static void InvokeIn(Action act, int seconds) => awaitables.Add((Clock.Now + seconds, act));

    /// <summary>The server link calls this each frame while it is connected. It looks only every few seconds.</summary>
    public static void CheckInvokes()
    {
        cooldown += Clock.UnscaledDelta;
        if (cooldown < PROCESS_WAIT_TIME)
            return;
        cooldown = 0;

        // What the due ones add waits for the next look, as it would if they were picked out first.
        for (int i = 0, waiting = awaitables.Count; i < waiting; i++)
        {
            var (due, act) = awaitables[i];
            if (!Clock.HasReached(due))
                continue;

            awaitables.RemoveAt(i);
            (i, waiting) = (i - 1, waiting - 1);
            act();
        }
    }

    static void WrappedProcess()
    {
        InvokeIn(WrappedProcess, PROCESS_WAIT_TIME);
        Process();
    }

    static bool MergeOrAdd(Dictionary<string, IAnalytics> waiting, string def, IAnalytics ev) =>
        !waiting.TryAdd(def, ev) && waiting[def].TryMerge(ev);
}
