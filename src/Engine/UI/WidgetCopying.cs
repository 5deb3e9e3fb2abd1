namespace Gloamreach.Engine.UI;

/// <summary>Filling a list from a template.</summary>
[Warm(Warming.Pages)]
public static class WidgetCopying
{
    /// <summary>
    /// Copies the template's node as the last child of a widget, and shows the copy even if the template is hidden.
    /// </summary>
    public static T CopyInto<T>(this T template, Widget parent) where T : Behaviour
    {
        var copy = template.Copy(parent.Node);
        copy.Node.Active = true;
        return copy;
    }

    /// <summary>
    /// Shows exactly that many copies in a widget and returns them. Copies from an earlier call are used again.
    /// </summary>
    public static List<T> Reuse<T>(this T template, Widget parent, int count) where T : Behaviour
    {
        var copies = new List<T>(count);
        foreach (var child in parent.Node.Children)
        {
            if (child.TryGet<T>(out var copy) && (child.Active = copies.Count < count))
                copies.Add(copy);
        }

        while (copies.Count < count)
            copies.Add(template.CopyInto(parent));
        return copies;
    }
}
