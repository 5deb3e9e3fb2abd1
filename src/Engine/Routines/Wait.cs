namespace Gloamreach.Engine;

enum WaitKind { Frame, Step, EndOfFrame, Seconds, RealSeconds, HeldSeconds, Until, While, Task, Routine, Nested }

/// <summary>What a routine yields. A wait for something that is already so does not cost a frame.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;

    /// <summary>Resumes after the next physics step, with its time.</summary>
    public static Wait Step => new(WaitKind.Step);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Waits that many seconds of the frames on which it is not held, without a routine of its own.</summary>
    public static Wait Seconds(float seconds, Func<bool> held) => new(WaitKind.HeldSeconds, seconds, held);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    public static Wait For(Task task) => new(WaitKind.Task, subject: task);

    /// <summary>Waits for a routine that runs by itself.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Runs the steps as part of this routine: stopping one stops both.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}
