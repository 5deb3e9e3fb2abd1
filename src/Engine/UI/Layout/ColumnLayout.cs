/*
 * Stacks children downwards, measuring each at the width it would get. Arrange runs over them
 * twice: the first pass notes wanted heights in Share, and the second settles each child, once the
 * room left for the filling ones is known.
 */
namespace Gloamreach.Engine.UI;

/// <summary>Children from top to bottom.</summary>
public sealed record ColumnLayout : Layout
{
    internal override float WidthFor(Widget owner)
    {
        float widest = 0;
        foreach (var child in owner.Flow)
            widest = MathF.Max(widest, child.WantedWidth() + child.Margin.Total.X);
        return widest;
    }

    internal override float HeightFor(Widget owner, float width)
    {
        // Starting one gap short makes n children count n - 1 gaps; with no children the result is
        // lifted to 0.
        var height = -Gap;
        foreach (var child in owner.Flow)
            height += Wanted(child, width) + Gap;
        return MathF.Max(height, 0);
    }

    internal override void Arrange(Widget owner, Area inner)
    {
        // With height 110, gap 10, a child of 30 and fills weighing 1 and 2, 120 - 40 - 10 - 10
        // leaves 60, split into 20 and 40.
        float spare = inner.Size.Y + Gap, weights = 0;
        foreach (var child in owner.Flow)
        {
            var fills = child.Height.Sizing == Sizing.Fill;
            weights += fills ? child.Height.Value : 0;
            child.Share = fills ? 0 : Wanted(child, inner.Size.X);
            spare -= child.Share + Gap;
        }

        spare = MathF.Max(spare, 0);
        var top = inner.Max.Y - (weights > 0 ? 0 : spare * Pack);
        foreach (var child in owner.Flow)
        {
            var height = child.Height.Sizing == Sizing.Fill ? spare * child.Height.Value / weights : child.Share;
            child.Settle(new(new(inner.Min.X, top - height), new(inner.Max.X, top)));
            top -= height + Gap;
        }
    }

    static float Wanted(Widget child, float width) =>
        child.WantedHeight(child.WidthIn(width - child.Margin.Total.X)) + child.Margin.Total.Y;
}
