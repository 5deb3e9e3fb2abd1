/*
 * Lets foreach run over a node's active child widgets in order, passing over floating ones and
 * canvases.
 */
namespace Gloamreach.Engine.UI;

/// <summary>Walks the widgets that a layout places, without allocating.</summary>
struct ChildWidgets(Node parent)
{
    int index = -1;

    public Widget Current { get; private set; } = null!;

    /// <summary>
    /// Hands out a copy, so a loop advances its own index and not this one's.
    /// </summary>
    public readonly ChildWidgets GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < parent.Children.Count)
        {
            var child = parent.Children[index];
            if (child.Active && child.Get<Widget>() is { Floating: false } widget and not Canvas)
            {
                Current = widget;
                return true;
            }
        }

        return false;
    }
}
