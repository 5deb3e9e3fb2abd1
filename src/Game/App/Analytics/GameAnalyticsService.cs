namespace Gloamreach.Game.App;

/// <summary>Queues analytics events, merging repeats, and sends them in batches while the game server is connected.</summary>
public static class GameAnalyticsService
{
    const int PROCESS_WAIT_TIME = 3;

    static readonly List<IAnalytics> eventQueue = [];
    static readonly Dictionary<string, IAnalytics> mergeable = [];
    static bool isInitialized;
    static float cooldown;

    public static void Initialize()
    {
        Platform.Services.Analytics.RequestTrackingAuthorisation(Initializer);
        Initializer();
    }

    public static void SessionStart() => Platform.Services.Analytics.StartSession();

    public static void SessionEnd() => Platform.Services.Analytics.EndSession();

    public static void Enqueue(IAnalytics? ev)
    {
        if (ev is null)
            return;
        if (ev is AnalyticEvent.NumericEvent && !mergeable.TryAdd(ev.Definition(), ev) && mergeable[ev.Definition()].TryMerge(ev))
            return;
        eventQueue.Add(ev);
    }

    /// <summary>The server link calls this each frame while it is connected.</summary>
    public static void CheckInvokes()
    {
        cooldown += Clock.UnscaledDelta;
        if (cooldown < PROCESS_WAIT_TIME)
            return;
        cooldown = 0;
        Process();
    }

    public static void Process()
    {
        if (!isInitialized || !SpacetimeService.IsConnected())
            return;
        foreach (var ev in DrainQueue())
        {
            SpacetimeDebug.Log("[GA] Sending: " + ev.Definition());
            ev.Send();
        }
    }

    static void Initializer()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Platform.Services.Analytics.Initialize();
    }

    static IAnalytics[] DrainQueue()
    {
        IAnalytics[] drained = [.. eventQueue];
        eventQueue.Clear();
        mergeable.Clear();
        return drained;
    }
}
