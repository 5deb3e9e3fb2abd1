/*
 * Sets children side by side. Divide is the heart of it: it writes each child's width, margins
 * included, into Share, which HeightFor and Arrange then read. Both call it first with their own
 * width, since shares from an earlier call may belong to another.
 */
namespace Gloamreach.Engine.UI;

/// <summary>Children from left to right. When they do not fit, those without a fixed width give way.</summary>
public sealed record RowLayout : Layout
{
    internal override float WidthFor(Widget owner)
    {
        var width = -Gap;
        foreach (var child in owner.Flow)
            width += child.WantedWidth() + child.Margin.Total.X + Gap;
        return MathF.Max(width, 0);
    }

    internal override float HeightFor(Widget owner, float width)
    {
        // A child's height can depend on its width, so the shares must be settled before
        // measuring.
        Divide(owner, width);
        float tallest = 0;
        foreach (var child in owner.Flow)
            tallest = MathF.Max(tallest, child.WantedHeight(child.Share - child.Margin.Total.X) + child.Margin.Total.Y);
        return tallest;
    }

    internal override void Arrange(Widget owner, Area inner)
    {
        var left = inner.Min.X + Divide(owner, inner.Size.X) * Pack;
        foreach (var child in owner.Flow)
        {
            var right = left + child.Share;
            child.Settle(new(new(left, inner.Min.Y), new(right, inner.Max.Y)));
            left = right + Gap;
        }
    }

    /// <summary>Gives each child its share of the width, and returns what nobody took.</summary>
    float Divide(Widget owner, float width)
    {
        // The extra gap cancels the one subtracted after the last child. Yielding sums the widths
        // that may shrink.
        float spare = width + Gap, weights = 0, yielding = 0;
        foreach (var child in owner.Flow)
        {
            var fills = child.Width.Sizing == Sizing.Fill;
            weights += fills ? child.Width.Value : 0;
            child.Share = fills ? 0 : child.WantedWidth() + child.Margin.Total.X;
            yielding += child.Width.Sizing == Sizing.Fixed ? 0 : child.Share;
            spare -= child.Share + Gap;
        }

        // Spare must be final before this pass, for it sizes the filling children and sets how far
        // others shrink. At width 200 without gaps, a fixed 100 beside hugging 90 and 60 is 50
        // over; yielding is 150, so the two shrink by a third to 60 and 40.
        foreach (var child in owner.Flow)
        {
            if (child.Width.Sizing == Sizing.Fill)
                child.Share = MathF.Max(spare, 0) * child.Width.Value / weights;
            else if (spare < 0 && yielding > 0 && child.Width.Sizing != Sizing.Fixed)
                child.Share *= MathF.Max(1 + spare / yielding, 0);
        }

        // Filling children use up the spare room, and an overfull row has none, so in both cases
        // Pack shifts nothing and the row starts at the left edge.
        return weights > 0 ? 0 : MathF.Max(spare, 0);
    }
}
