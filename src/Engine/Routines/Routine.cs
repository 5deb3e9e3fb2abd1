namespace Gloamreach.Engine;

/// <summary>A resumable sequence that belongs to a behaviour, and dies when its node is deactivated.</summary>
public sealed class Routine
{
    static readonly IEnumerator<Wait> NoSteps = Enumerable.Empty<Wait>().GetEnumerator();

    Behaviour? owner;
    IEnumerator<Wait>? steps;
    Stack<IEnumerator<Wait>>? callers;
    Action? then;
    Wait wait;
    double due;
    float counted;
    int waitingSince;

    internal Routine(Behaviour owner, IEnumerator<Wait>? steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>A routine that belongs to nobody and runs nothing, made ahead for a behaviour to take over.</summary>
    public Routine()
    {
    }

    /// <summary>A routine that only waits and then acts, which needs no steps of its own to be made.</summary>
    internal Routine(Behaviour owner, float seconds, Action then) : this(owner, NoSteps) =>
        (this.then, wait) = (then, Wait.Seconds(seconds));

    public bool IsRunning => steps is not null;

    internal Behaviour? Owner => owner;

    /// <summary>Whether the scheduler holds it, which it does until the end of the frame in which it stopped.</summary>
    internal bool Scheduled { get; set; }

    internal void Use(IEnumerator<Wait> next, Behaviour by) => (steps, owner) = (next, by);

    /// <summary>Lets go of a stopped routine's owner, so that a routine kept for later holds no dead object.</summary>
    public void Disown()
    {
        Stop();
        owner = null;
    }

    /// <summary>Safe at any time, also from inside the routine, which then ends at its next wait.</summary>
    public void Stop()
    {
        (steps, callers, then, wait) = (null, null, null, default);
        owner?.Forget(this);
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
            Log.Exception(exception, owner?.ToString());
            Stop();
        }
    }

    internal void Begin()
    {
        if (then is not null)
        {
            Await();
            return;
        }

        waitingSince = -1;
        Resume(WaitKind.Frame);
    }

    /// <summary>
    /// Whether this point of the frame may resume it at all: a wait for a step or for the end of the frame only there, any
    /// other only at the frame's own point. Cheap enough to ask of every routine before <see cref="Resume"/>.
    /// </summary>
    internal bool MayResumeAt(WaitKind phase) =>
        IsRunning && (wait.Kind is WaitKind.Step or WaitKind.EndOfFrame ? wait.Kind == phase : phase == WaitKind.Frame);

    bool IsDue(WaitKind phase) => wait.Kind switch
    {
        WaitKind.Step or WaitKind.EndOfFrame => wait.Kind == phase,
        _ when phase != WaitKind.Frame || waitingSince == Clock.FrameCount => false,
        WaitKind.Frame => true,
        WaitKind.Seconds => Clock.FrameTime + Clock.Slack >= due,
        WaitKind.RealSeconds => Clock.Elapsed + Clock.Slack >= due,
        WaitKind.HeldSeconds => (counted += ((Func<bool>)wait.Subject!)() ? 0 : Clock.Delta) >= wait.Duration,
        _ => IsSatisfied(),
    };

    bool IsSatisfied() => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Task => ((Task)wait.Subject!).IsCompleted,
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        WaitKind.HeldSeconds => wait.Duration <= 0,
        _ => false,
    };

    void Advance()
    {
        if (then is { } act)
        {
            then = null;
            act();
        }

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
                Await();
                return;
            }
        }
    }

    void Await()
    {
        waitingSince = Clock.FrameCount;
        due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Clock.Elapsed : Clock.FrameTime);
        counted = 0;
    }
}
