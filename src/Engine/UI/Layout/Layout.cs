namespace Gloamreach.Engine.UI;

/// <summary>
/// A rule that places a widget's shown children, apart from the floating ones. Immutable, so copies may share it.
/// </summary>
public abstract record Layout
{
    public float Gap { get; init; }

    public Edges Padding { get; init; }

    /// <summary>Where the children gather when there is room to spare: 0 at the start, 1 at the end.</summary>
    public float Pack { get; init; }

    internal abstract float WidthFor(Widget owner);

    internal abstract float HeightFor(Widget owner, float width);

    internal abstract void Arrange(Widget owner, Area inner);
}
