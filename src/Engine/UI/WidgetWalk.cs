/*
 * Visits the canvases in the order of Canvas.All and each one's active widgets depth first. A
 * subclass acts in Enter, before a widget's children, and in Leave, after them. Each widget is
 * arranged before its children are walked, because their places on screen are worked out from that
 * layout.
 */
namespace Gloamreach.Engine.UI;

/// <summary>
/// One pass over every shown widget, back to front, settling each on the way. Drawing and hit testing are such passes.
/// </summary>
abstract class WidgetWalk
{
    protected void WalkAll()
    {
        var screen = new Brush { Alpha = 1, Clip = Area.Of(Display.Size) };
        for (var i = 0; i < Canvas.All.Count; i++)
            Walk(Canvas.All[i], screen with { ToScreen = Canvas.All[i].Resolve() });
    }

    /// <summary>Returns false to pass over the widget's children.</summary>
    protected abstract bool Enter(Widget widget, ref Brush brush);

    protected virtual void Leave(Widget widget, in Brush brush)
    {
    }

    /// <summary>
    /// The brush is a copy, so what Enter changes reaches this widget and those below it but not
    /// its siblings. If Enter returns false, Leave is not called either.
    /// </summary>
    void Walk(Widget widget, Brush brush)
    {
        if (!Enter(widget, ref brush))
            return;

        // Kept apart so that Leave gets the brush without this widget's own clip.
        var inner = brush;
        if (widget.Clips)
        {
            inner.Clip = brush.Clip.Within(Area.Of(widget.Slot.Size).Through(brush.ToScreen));
            inner.Feather = widget.Feather;
        }

        if (!inner.Clip.IsEmpty)
        {
            widget.ArrangeChildren();
            WalkChildren(widget, widget.Node, inner);
        }

        Leave(widget, brush);
    }

    void WalkChildren(Widget parent, Node node, in Brush brush)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active)
                continue;

            var widget = child.Get<Widget>();
            // A node without a widget passes its children on to the nearest widget above. Nested
            // canvases are left out here because WalkAll starts from each canvas itself.
            if (widget is null)
                WalkChildren(parent, child, brush);
            else if (widget is not Canvas)
            {
                widget.SettleUnlessArranged(parent);
                Walk(widget, brush with { ToScreen = widget.ToParent() * brush.ToScreen });
            }
        }
    }
}
