/*
 * Gives UI tests a canvas in the scene, builders for widgets and lists, and input played frame by
 * frame. The builders hang widgets under a parent, while the input helpers feed InputFeed and
 * advance Host so that the widgets have answered by the time they return.
 */
using Gloamreach.Engine.UI;

namespace Gloamreach.Engine.Tests.UI;

/// <summary>A canvas on which a unit is a pixel.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Display.Size = Canvas.Reference;
        Scenes.Add(Root.Node);
    }

    /// <summary>
    /// Initialisers run before the constructor bodies, EngineTest's included, so the canvas exists
    /// before the window has its size.
    /// </summary>
    protected Canvas Root { get; } = Widget.Create(new Canvas());

    protected static T Put<T>(T widget, Widget parent) where T : Widget
    {
        // A widget that already has a node keeps it, which lets List fill a view before it joins
        // the canvas.
        parent.Node.AddChild(widget.Node ?? Widget.Create(widget).Node);
        return widget;
    }

    protected static Area Box(float x, float y, float width, float height) => new(new(x, y), new(x + width, y + height));

    /// <summary>A list 200 by 300 in the lower left corner, with ten buttons of 100.</summary>
    protected T List<T>(T view, out Button[] rows) where T : ScrollView
    {
        (view.Width, view.Height, view.Align) = (200, 300, Anchor.BottomLeft);
        view.Content =
            Put(new Widget { Height = Length.Hug, Align = Anchor.Top, Layout = new ColumnLayout() }, Widget.Create(view));
        rows = [.. Enumerable.Range(0, 10).Select(_ => Put(new Button { Height = 100, Feedback = 0 }, view.Content))];
        return Put(view, Root);
    }

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        InputFeed.MovePointer(from);
        InputFeed.SetPointer(true);
        // The press gets a frame of its own before the pointer moves, and so does the release, so
        // a drag takes frames + 2 ticks.
        Host.Tick();
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Host.Tick();
        }

        InputFeed.SetPointer(false);
        Host.Tick();
    }

    protected void Press(Key key)
    {
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
        // Both changes are fed without a tick between them, so it takes more than one frame to
        // play out the press.
        Host.Run(0.04f);
    }
}
