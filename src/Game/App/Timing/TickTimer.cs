using System.Collections;

namespace Gloamreach.Game.App;

/// <summary>
/// A timed effect: applied now, ticked a number of times (or not at all), then ended. It holds back during a pause,
/// and stops without ending when its owner is deactivated. It is its own routine's steps, so one timer can be
/// applied again and again, as a burn is, without garbage.
/// </summary>
public sealed class TickTimer : IEnumerator<Wait>
{
    const float PausePoll = 0.1f;

    enum Step { Begin, Counted, Ticks, Ticked, Done }

    float timeInterval;
    int tickAmount;
    Behaviour? targetRef;
    readonly Action? onApplyAction, onEndAction, onTickAction;
    readonly object? source;
    Routine? tick;
    Step step;
    bool stepping, restarted;

    /// <param name="amount">The number of ticks; with 0 the timer ends after one interval.</param>
    public TickTimer(float interval, int amount, Behaviour owner, Action? onApplyAction, Action? onEndAction,
        Action? onTickAction = null, object? source = null)
    {
        targetRef = owner;
        (this.onApplyAction, this.onEndAction, this.onTickAction, this.source) =
            (onApplyAction, onEndAction, onTickAction, source);
        Apply(interval, amount);
    }

    /// <summary>A released timer made ahead, with its routine, for an owner to adopt and apply as it would a new one.</summary>
    public TickTimer(Action? onApplyAction, Action? onEndAction, Action? onTickAction = null)
    {
        (this.onApplyAction, this.onEndAction, this.onTickAction) = (onApplyAction, onEndAction, onTickAction);
        tick = new Routine();
    }

    /// <summary>The ticks still to come.</summary>
    public int currentTick { get; private set; }

    public bool isActive { get; private set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool IsTicking() => currentTick >= 1 || isActive;

    public object? GetSource() => source;

    /// <summary>Inside one of its own actions, when it may be ended but not given to another owner.</summary>
    public bool IsStepping => stepping;

    /// <summary>Ends without the end action and lets go of its owner, to be applied again by another.</summary>
    public void Release()
    {
        ForceEnd();
        tick?.Disown();
        targetRef = null;
    }

    /// <summary>Gives a released timer its next owner. Nothing runs until it is applied.</summary>
    public void Adopt(Behaviour owner) => targetRef = owner;

    /// <summary>Starts over with these times, and applies again, as a new timer would.</summary>
    public void Apply(float interval, int amount)
    {
        (timeInterval, tickAmount) = (interval, amount);
        RestartTimer();
        onApplyAction?.Invoke();
    }

    /// <summary>Counts the full time again, without applying again.</summary>
    public void RestartTimer()
    {
        isActive = true;
        step = Step.Begin;
        if (stepping)
        {
            // Called from one of its own actions: the routine goes on from the start at its next step.
            restarted = true;
            return;
        }

        if (targetRef is { Node.ActiveInTree: true } owner)
        {
            tick = owner.StartRoutine(this, tick);
        }
        else
        {
            tick?.Stop();
            tick = null;
        }
    }

    /// <summary>Stops without the end action.</summary>
    public void ForceEnd()
    {
        tick?.Stop();
        (isActive, restarted) = (false, false);
    }

    public bool MoveNext()
    {
        stepping = true;
        try
        {
            return Next();
        }
        finally
        {
            stepping = false;
        }
    }

    bool Next()
    {
        switch (step)
        {
            case Step.Begin:
                return Yield(Wait.Frame, Step.Counted);
            case Step.Counted:
                currentTick = tickAmount;
                if (tickAmount == 0)
                    return Yield(Unpaused.Seconds(timeInterval), Step.Ticks);
                goto case Step.Ticks;
            case Step.Ticks:
                if (currentTick > 0)
                    return Yield(Wait.Seconds(timeInterval), Step.Ticked);

                onEndAction?.Invoke();
                if (Restarted())
                    return Yield(Wait.Frame, Step.Counted);
                isActive = false;
                step = Step.Done;
                return false;
            case Step.Ticked:
                if (Hub.Gameplay.IsPaused)
                    return Yield(Wait.Seconds(PausePoll), Step.Ticks);

                onTickAction?.Invoke();
                currentTick--;
                if (Restarted())
                    return Yield(Wait.Frame, Step.Counted);

                // A tick may have ended the timer, and then its routine must do no more.
                if (tick is not { IsRunning: true })
                    return false;
                goto case Step.Ticks;
            default:
                return false;
        }
    }

    bool Restarted()
    {
        var was = restarted;
        restarted = false;
        return was;
    }

    bool Yield(Wait wait, Step next)
    {
        (Current, step) = (wait, next);
        return true;
    }

    public void Reset() => step = Step.Begin;

    public void Dispose() { }
}
