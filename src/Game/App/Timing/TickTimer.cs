namespace Gloamreach.Game.App;

/// <summary>
/// A timed effect: applied now, ticked a number of times (or not at all), then ended. It holds back during a pause,
/// and stops without ending when its owner is deactivated.
/// </summary>
public sealed class TickTimer
{
    const float PausePoll = 0.1f;

    readonly float timeInterval;
    readonly int tickAmount;
    readonly Behaviour targetRef;
    readonly Action? onEndAction, onTickAction;
    readonly object? source;
    Routine? tick;

    /// <param name="amount">The number of ticks; with 0 the timer ends after one interval.</param>
    public TickTimer(float interval, int amount, Behaviour owner, Action? onApplyAction, Action? onEndAction,
        Action? onTickAction = null, object? source = null)
    {
        (timeInterval, tickAmount, targetRef) = (interval, amount, owner);
        (this.onEndAction, this.onTickAction, this.source) = (onEndAction, onTickAction, source);
        RestartTimer();
        onApplyAction?.Invoke();
    }

    /// <summary>The ticks still to come.</summary>
    public int currentTick { get; private set; }

    public bool isActive { get; private set; }

    public bool IsTicking() => currentTick >= 1 || isActive;

    public object? GetSource() => source;

    /// <summary>Counts the full time again, without applying again.</summary>
    public void RestartTimer()
    {
        tick?.Stop();
        tick = targetRef.Node.ActiveInTree ? targetRef.StartRoutine(Run()) : null;
        isActive = true;
    }

    /// <summary>Stops without the end action.</summary>
    public void ForceEnd()
    {
        tick?.Stop();
        isActive = false;
    }

    IEnumerator<Wait> Run()
    {
        yield return Wait.Frame;
        currentTick = tickAmount;
        if (tickAmount == 0)
            yield return Unpaused.Seconds(timeInterval);

        // A tick may force the end or restart the timer, and then this routine must do no more.
        var running = tick!;
        while (currentTick > 0)
        {
            yield return Wait.Seconds(timeInterval);
            if (Hub.Gameplay.IsPaused)
            {
                yield return Wait.Seconds(PausePoll);
                continue;
            }

            onTickAction?.Invoke();
            currentTick--;
            if (!running.IsRunning)
                yield break;
        }

        onEndAction?.Invoke();
        isActive = tick != running;
    }
}
