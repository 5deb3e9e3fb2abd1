namespace Gloamreach.Engine.UI;

/// <summary>Says what lies under a screen point. It needs no window.</summary>
[Warm(Warming.Pages)]
public static class HitTest
{
    static readonly Probe probe = new();

    // A widget whose middle is covered may still be reached near an edge.
    static readonly Vector2[] tried = [new(0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.1f, 0.5f), new(0.9f, 0.5f)];

    /// <summary>Every solid widget under the point, the front one first.</summary>
    public static List<Widget> All(Vector2 point) => [.. Enumerable.Reverse(probe.Run(point))];

    /// <summary>The widget that stops the pointer there.</summary>
    public static Widget? Front(Vector2 point) => probe.Run(point) is [.., var front] ? front : null;

    /// <summary>The node that a press at the point would go to.</summary>
    public static Node? ClickTarget(Vector2 point) => Nearest<IPressable>(Front(point)?.Node);

    /// <summary>A screen point at which a press reaches the widget or something in it; null if it is hidden or covered.</summary>
    public static Vector2? PointOn(Widget widget)
    {
        if (!widget.Node.ActiveInTree)
            return null;

        var area = widget.ScreenArea;
        foreach (var share in tried)
        {
            for (var node = Front(area.At(share))?.Node; node is not null; node = node.Parent)
            {
                if (node == widget.Node)
                    return area.At(share);
                if (node.Get<IPressable>() is not null || node.Get<Canvas>() is not null)
                    break;
            }
        }

        return null;
    }

    /// <summary>Every button that the player could click now, back to front.</summary>
    public static List<Button> ReachableButtons() => new Census().Run().FindAll(b => b.AcceptsInput && PointOn(b) is not null);

    /// <summary>The front button with that key that the player could click now.</summary>
    internal static Button? ButtonFor(Key key) => Button.EverGiven[(int)key]
        ? new Census().Run().Where(button => button.Key == key && button.AcceptsInput && PointOn(button) is not null)
            .OrderBy(button => !button.YieldsKey).LastOrDefault()
        : null;

    /// <summary>The node itself or its nearest ancestor on the same canvas that has such a listener.</summary>
    internal static Node? Nearest<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<T>() is not null)
                return node;
            if (node.Get<Canvas>() is not null)
                break;
        }

        return null;
    }

    sealed class Probe : WidgetWalk
    {
        readonly List<Widget> hits = [];
        Vector2 point;

        public List<Widget> Run(Vector2 at)
        {
            point = at;
            hits.Clear();
            WalkAll();
            return hits;
        }

        protected override bool Enter(Widget widget, ref Brush brush)
        {
            if (!widget.BlocksInput || !brush.Clip.Contains(point))
                return false;
            if (widget.Solid && Matrix3x2.Invert(brush.ToScreen, out var toLocal) &&
                Area.Of(widget.Slot.Size).Contains(Vector2.Transform(point, toLocal)))
                hits.Add(widget);
            return true;
        }
    }

    sealed class Census : WidgetWalk
    {
        readonly List<Button> buttons = [];

        public List<Button> Run()
        {
            WalkAll();
            return buttons;
        }

        protected override bool Enter(Widget widget, ref Brush brush)
        {
            if (widget is Button button)
                buttons.Add(button);
            return widget.BlocksInput;
        }
    }
}
