using Gloamreach.Engine.UI;

namespace Gloamreach.Playtest.Driver;

// What the player can do: pointer and keys, through the engine's input, on what is visible and not covered.
public sealed partial class Playthrough
{
    /// <summary>Waits for a button with that text or name to be clickable, and clicks it.</summary>
    public void Click(string name, float seconds = 10)
    {
        Button? button = null;
        WaitUntil(() => (button = ButtonCalled(name)) is not null, seconds, $"a button \"{name}\"");
        Click(button!);
    }

    /// <summary>Waits for the widget to be clickable and at rest, scrolling to it if it is in a list, and clicks it.</summary>
    public void Click(Widget widget, float seconds = 10) => ClickAt(Reach(widget, seconds));

    /// <summary>Presses the widget for that long, and does something else just before letting go.</summary>
    public void Hold(Widget widget, float seconds, Action? meanwhile = null)
    {
        InputFeed.MovePointer(Reach(widget, 10));
        InputFeed.SetPointer(true);
        Run(seconds);
        meanwhile?.Invoke();
        InputFeed.SetPointer(false);
        Drain();
    }

    public void ClickAt(Vector2 point) => Drag(point, point, seconds: 0);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        InputFeed.MovePointer(from);
        InputFeed.SetPointer(true);
        Drain();
        for (var time = Clock.StepSeconds; time < seconds + Clock.StepSeconds; time += Clock.StepSeconds)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, MathF.Min(1, time / seconds)));
            Tick();
        }

        InputFeed.SetPointer(false);
        Drain();
    }

    public void Press(Key key, float seconds = 0)
    {
        InputFeed.SetKey(key, true);
        Drain();
        Run(seconds);
        InputFeed.SetKey(key, false);
        Drain();
    }

    static void ScrollTowards(Widget widget)
    {
        if (!widget.Node.ActiveInTree || widget.Node.GetInParents<ScrollView>() is not { } list)
            return;
        var offset = (widget.ScreenPosition - list.ScreenPosition) / list.ScreenArea.Size;
        InputFeed.MovePointer(list.ScreenPosition);
        InputFeed.TurnWheel(0.5f * (MathF.Abs(offset.Y) > MathF.Abs(offset.X) ? MathF.Sign(offset.Y) : -MathF.Sign(offset.X)));
    }

    Vector2 Reach(Widget widget, float seconds)
    {
        Vector2? point = null;
        WaitUntil(() =>
        {
            var before = point;
            point = widget.AcceptsInput ? HitTest.PointOn(widget) : null;
            if (point is null)
                ScrollTowards(widget);
            return point is { } now && before is { } earlier && Vector2.Distance(now, earlier) < 2;
        }, seconds, $"{widget} to be clickable");
        return point!.Value;
    }

    void Drain()
    {
        do
            Tick();
        while (!InputFeed.IsDrained);
    }
}
