namespace Gloamreach.Engine.UI;

/// <summary>Filling a list from a template.</summary>
public static class WidgetCopying
{
    /// <summary>Copies the template's node as the last child of a widget, and shows the copy even if the template is hidden.</summary>
    public static T CopyInto<T>(this T template, Widget parent) where T : Behaviour
    {
        var copy = template.Copy(parent.Node);
        copy.Node.Active = true;
        return copy;
    }
}
