namespace Gloamreach.Engine;

/// <summary>Every kind of time, as the host gives it. All are in seconds.</summary>
public static class Clock
{
    public const float StepSeconds = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a hitch cannot snowball.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Sums of floats fall a hair short of round times; this keeps a wait from lasting a frame too long.</summary>
    internal const double Slack = 1e-5;

    static readonly Timetable<TaskCompletionSource> Delays = new();
    static Func<DateTime> utcNow = () => DateTime.UtcNow;
    static float frameDelta;

    /// <summary>The game time that this frame covers; inside a physics step, the step.</summary>
    public static float Delta => InStep ? StepSeconds : frameDelta;

    /// <summary>Good for spans of a few minutes; deadlines belong in <see cref="Now"/>.</summary>
    public static float Time => (float)(InStep ? StepTime : FrameTime);

    /// <summary>
    /// Game time in full. A float of the time since the start keeps about a millisecond after three hours, so a deadline
    /// kept in one would fall a frame early or late by how long the game has run; keep deadlines in this.
    /// </summary>
    public static double Now => InStep ? StepTime : FrameTime;

    /// <summary>Unclamped time since the host started, in full.</summary>
    public static double RealNow => Elapsed;

    /// <summary>The frame's true length, never clamped.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Unclamped time since the host started.</summary>
    public static float RealTime => (float)Elapsed;

    public static DateTime UtcNow => utcNow();

    public static int FrameCount { get; private set; }

    public static int StepCount { get; private set; }

    public static bool InStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepBlend => Maths.Clamp01((float)(FrameTime - StepTime) / StepSeconds);

    internal static double FrameTime { get; private set; }

    internal static double Elapsed { get; private set; }

    static double StepTime => StepCount * (double)StepSeconds;

    /// <summary>Completes on the main thread after that much real time, and no sooner than the next frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        Delays.Add(done, Elapsed + Math.Max(seconds, 2 * Slack));
        return done.Task.WaitAsync(cancellation);
    }

    public static Task NextFrame() => Delay(0);

    /// <summary>Whether that moment of <see cref="Now"/> has come.</summary>
    public static bool HasReached(double moment) => Now + Slack >= moment;

    /// <summary>Whether that moment of <see cref="RealNow"/> has come.</summary>
    public static bool HasReachedReal(double moment) => Elapsed + Slack >= moment;

    /// <summary>Checks once a frame, and says whether the condition came true in time.</summary>
    public static async Task<bool> Until(Func<bool> condition, float timeout = float.PositiveInfinity)
    {
        for (var deadline = Elapsed + timeout; !condition(); await NextFrame())
            if (Elapsed >= deadline)
                return false;
        return true;
    }

    internal static void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        Elapsed += seconds;
        frameDelta = Math.Min(seconds, LongestFrame);
        FrameTime += frameDelta;
    }

    internal static bool TryBeginStep()
    {
        InStep = StepTime + StepSeconds <= FrameTime + Slack;
        if (InStep)
            StepCount++;
        return InStep;
    }

    internal static void CompleteDelays()
    {
        while (Delays.TryTake(Elapsed, out var done))
            done.SetResult();
    }

    internal static void Reset(Func<DateTime> utc)
    {
        Delays.Clear();
        (utcNow, frameDelta, UnscaledDelta, FrameTime, Elapsed, FrameCount, StepCount, InStep) = (utc, 0, 0, 0, 0, 0, 0, false);
    }
}
