namespace Gloamreach.Engine;

/// <summary>A resumable sequence that belongs to a behaviour, and dies when its node is deactivated.</summary>
public sealed class Routine
{
    readonly Behaviour owner;
    IEnumerator<Wait>? steps;
    Stack<IEnumerator<Wait>>? callers;
    Wait wait;
    double due;
    int waitingSince;

    internal Routine(Behaviour owner, IEnumerator<Wait>? steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning => steps is not null;

    /// <summary>Safe at any time, also from inside the routine, which then ends at its next wait.</summary>
    public void Stop()
    {
        (steps, callers, wait) = (null, null, default);
        owner.Forget(this);
    }

    internal void Resume(WaitKind phase)
    {
        try
        {
            if (IsRunning && IsDue(phase))
                Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner.ToString());
            Stop();
        }
    }

    internal void Begin()
    {
        waitingSince = -1;
        Resume(WaitKind.Frame);
    }

    bool IsDue(WaitKind phase) => wait.Kind switch
    {
        WaitKind.Step or WaitKind.EndOfFrame => wait.Kind == phase,
        _ when phase != WaitKind.Frame || waitingSince == Clock.FrameCount => false,
        WaitKind.Frame => true,
        WaitKind.Seconds => Clock.FrameTime + Clock.Slack >= due,
        WaitKind.RealSeconds => Clock.Elapsed + Clock.Slack >= due,
        _ => IsSatisfied(),
    };

    bool IsSatisfied() => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Task => ((Task)wait.Subject!).IsCompleted,
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        _ => false,
    };

    void Advance()
    {
        while (steps is { } current)
        {
            var yielded = current.MoveNext();
            if (!IsRunning)
                return;
            if (!yielded)
            {
                if (callers is null || !callers.TryPop(out steps))
                    Stop();
                continue;
            }

            wait = current.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(current);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (!IsSatisfied())
            {
                waitingSince = Clock.FrameCount;
                due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Clock.Elapsed : Clock.FrameTime);
                return;
            }
        }
    }
}
