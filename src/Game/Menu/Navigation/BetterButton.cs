/*
 * Adds a hold timer to the plain button. A press raises onPress and starts the Hold routine, which
 * raises onLongPress and then the repeats until a release, the pointer leaving or the button being
 * disabled stops it.
 */
namespace Gloamreach.Game.Menu.Navigation;

/// <summary>A button that also tells of presses, releases, long presses and, while it is held, repeats.</summary>
public sealed class BetterButton : Button
{
    public float longPressThreshold = 0.35f, repeatInterval = 0.1f;
    public bool repeatWhileheld = true;
    public Action? onPress, onRelease, onLongPress, onHoldTick, onPointerEntered;

    Routine? hold;

    public override void PointerDown(Vector2 point)
    {
        base.PointerDown(point);
        if (!AcceptsInput)
            return;
        onPress?.Invoke();
        StopHold();
        // A handler of onPress may have switched the button off by now, so this is checked before
        // a routine starts.
        if (IsRunning)
            hold = StartRoutine(Hold());
    }

    public override void PointerUp(Vector2 point)
    {
        base.PointerUp(point);
        StopHold();
        if (AcceptsInput)
            onRelease?.Invoke();
    }

    public override void PointerEnter()
    {
        base.PointerEnter();
        if (AcceptsInput)
            onPointerEntered?.Invoke();
    }

    public override void PointerExit()
    {
        base.PointerExit();
        StopHold();
    }

    public void StopHold() => hold?.Stop();

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        StopHold();
    }

    /// <summary>
    /// With the default times, a press held for 0.5 s raises onLongPress and the first tick at
    /// about 0.35 s, and a second tick at about 0.45 s.
    /// </summary>
    IEnumerator<Wait> Hold()
    {
        yield return Wait.RealSeconds(longPressThreshold);
        onLongPress?.Invoke();
        while (repeatWhileheld && AcceptsInput)
        {
            onHoldTick?.Invoke();
            yield return Wait.RealSeconds(repeatInterval);
        }
    }
}
