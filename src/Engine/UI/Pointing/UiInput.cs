/*
 * Deliver finds the front widget under the pointer through HitTest and sends hover, wheel, press,
 * drag and release to the nearest nodes that listen for them. Keys come after the pointer and go
 * to the focused text input or, if there is none, to buttons by their key. The static fields carry
 * a gesture from one call to the next: Press chooses the nodes that Drag and Release later tell.
 * Listeners are reached through Tell, which logs an exception and goes on to the next behaviour.
 */
namespace Gloamreach.Engine.UI;

/// <summary>Turns the frame's raw pointer and keys into gestures on widgets.</summary>
[Warm(Warming.Pages)]
public static class UiInput
{
    const float DragUnits = 12;

    static Node? hovered, pressed, dragged;
    static Vector2 pressedAt, last;
    static bool dragging;

    /// <summary>The text input that has the keyboard.</summary>
    public static TextInput? Focus { get; internal set; }

    /// <summary>While the player types, keys are letters and not controls.</summary>
    public static bool IsTyping => Focus is not null;

    internal static void Deliver()
    {
        var point = Input.PointerPosition;
        // A resting pointer costs no hit test, but a hovered node that has gone inactive forces
        // one, so that the hover moves on.
        if (point != last || Input.PointerChanged || Input.Wheel != 0 || hovered is { ActiveInTree: false })
            Point(point);
        last = point;

        // As the pointer went first, a field focused by this frame's press already reads this
        // frame's typing. The Enter that ends typing does not also press a button, since one
        // branch excludes the other.
        if (Focus is not null)
            Focus.ReadKeys();
        else if (Input.Changed.Count > 0)
            PressKeys();
    }

    /// <summary>
    /// Drops a gesture midway without telling its listeners: no PointerExit, PointerUp, DragEnd or
    /// Finished is raised.
    /// </summary>
    internal static void Reset() => (hovered, pressed, dragged, dragging, last, Focus) = (null, null, null, false, default, null);

    static void Point(Vector2 point)
    {
        var front = HitTest.Front(point)?.Node;
        Hover(HitTest.Nearest<IHoverable>(front));
        if (Input.Wheel != 0)
            Tell(HitTest.Nearest<IScrollable>(front), Input.Wheel, static (IScrollable to, float notches) => to.Wheel(notches));

        if (Input.PointerPressed)
            Press(front, point);
        else if (dragged is not null && point != last)
            Drag(point);

        if (Input.PointerReleased)
            Release(front, point);
    }

    static void Hover(Node? target)
    {
        if (target == hovered)
            return;
        Tell(hovered, 0, static (IHoverable to, int _) => to.PointerExit());
        Tell(hovered = target, 0, static (IHoverable to, int _) => to.PointerEnter());
    }

    static void Press(Node? front, Vector2 point)
    {
        (pressed, dragged) = (HitTest.Nearest<IPressable>(front), HitTest.Nearest<IDraggable>(front));
        (pressedAt, dragging) = (point, false);
        // The old field finishes before the new press is heard; a press on the field itself keeps
        // its focus.
        if (Focus is { } focus && focus.Node != pressed)
            focus.Leave();
        Tell(pressed, point, static (IPressable to, Vector2 at) => to.PointerDown(at));
    }

    static void Drag(Vector2 point)
    {
        if (!dragging)
        {
            // A button in a list forgives a shaky hand; a control that is itself dragged follows at once.
            if (dragged != pressed && Vector2.Distance(point, pressedAt) < DragUnits * Canvas.PixelsPerUnit)
                return;
            // This clears the press, so releasing after scrolling a list clicks no button in it.
            if (dragged != pressed)
                LetGo(point);
            (dragging, last) = (true, pressedAt);
            // With last set back to the press, the first Drag covers the whole way: pressed at x
            // 100 and started at x 130, it gets a delta of 30.
            Tell(dragged, pressedAt, static (IDraggable to, Vector2 at) => to.DragStart(at));
        }

        Tell(dragged, point, static (IDraggable to, Vector2 at) => to.Drag(at, at - last));
    }

    static void Release(Node? front, Vector2 point)
    {
        // Must be settled before LetGo clears pressed.
        var clicked = HitTest.Nearest<IPressable>(front) == pressed ? pressed : null;
        LetGo(point);
        Tell(clicked, point, static (IPressable to, Vector2 at) => to.PointerClick(at));
        if (dragging)
            Tell(dragged, point, static (IDraggable to, Vector2 at) => to.DragEnd(at));
        (dragged, dragging) = (null, false);
    }

    static void LetGo(Vector2 point)
    {
        Tell(pressed, point, static (IPressable to, Vector2 at) => to.PointerUp(at));
        pressed = null;
    }

    static void PressKeys()
    {
        foreach (var key in Input.Changed)
        {
            if (Input.IsHeld(key) && HitTest.ButtonFor(key) is { } button)
                Guard.Raise(button.PointerClick, button.ScreenPosition);
        }
    }

    static void Tell<TListener, T>(Node? node, T argument, Action<TListener, T> call) where TListener : class
    {
        // Count is read afresh at each step, so a listener may change the node's behaviours while
        // it is called.
        for (var i = 0; node is not null && i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is not ({ IsRunning: true } and TListener listener))
                continue;
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.ToString());
            }
        }
    }
}
