namespace Gloamreach.Engine;

/// <summary>
/// The running engine; there is one at a time. A window ticks it with real time. Tests and tools tick it by hand, as fast
/// as they can, and then the same seed and the same input give the same run.
/// </summary>
public sealed class Host : IDisposable
{
    static readonly DateTime DefaultStart = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    DateTime start;

    /// <param name="dataFolder">Where settings are kept; null keeps them in memory.</param>
    /// <param name="calendar">The date. By default it advances with the ticks, from <paramref name="startUtc"/>.</param>
    public Host(int seed = 1, string? dataFolder = null, TimeProvider? calendar = null, DateTime? startUtc = null)
    {
        start = startUtc ?? DefaultStart;
        Clock.Reset(calendar is null ? () => start.AddSeconds(Clock.Elapsed) : () => calendar.GetUtcNow().UtcDateTime);
        Dice.Seed(seed);
        Shell.Reset(dataFolder);
        Settings.Open(dataFolder);
        FrameLoop.Reset();
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
    }

    /// <summary>Runs one frame that took that long. The default is exactly one physics step.</summary>
    public void Tick(float seconds = Clock.StepSeconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        FrameLoop.Run(seconds);
    }

    /// <summary>
    /// Enters the scene asked for now, between frames, rather than at the end of the next: its objects then start in that
    /// frame, one sooner.
    /// </summary>
    public void EnterScene()
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Scenes.Advance();
    }

    public void Run(float seconds)
    {
        for (var frames = Maths.RoundToInt(seconds / Clock.StepSeconds); frames > 0; frames--)
            Tick();
    }

    /// <summary>Moves the hand-stepped date on, without any frames passing.</summary>
    public void SkipCalendar(TimeSpan span) => start += span;

    public void SetFocused(bool focused) => Callbacks.Broadcast(Callback.WhenFocusChanged, focused);

    public void SetSuspended(bool suspended) => Callbacks.Broadcast(Callback.WhenSuspended, suspended);

    /// <summary>Quits: every behaviour is told, then everything is destroyed and the settings are saved.</summary>
    public void Dispose()
    {
        Callbacks.Broadcast(Callback.WhenQuitting);
        Scenes.Unload(keepPersistent: false);
        Settings.Save();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
