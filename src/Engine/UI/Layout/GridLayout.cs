/*
 * Places children in a grid of equal cells, filling rows from the top. Measuring and arranging
 * both take columns and cell size from Fit, so the height asked for agrees with the rows laid out
 * at the same width.
 */
namespace Gloamreach.Engine.UI;

/// <summary>Children in equal cells, row by row.</summary>
[Warm(Warming.Pages)]
public sealed record GridLayout : Layout
{
    /// <summary>0 fits as many columns as the cell's width allows.</summary>
    public int Columns { get; init; }

    /// <summary>A width of 0 divides the room among the columns; a height of 0 makes the cells square.</summary>
    public Vector2 Cell { get; init; }

    /// <summary>
    /// No width is known yet, so without a set number of columns all children are counted as one
    /// row.
    /// </summary>
    internal override float WidthFor(Widget owner) =>
        MathF.Max((Columns > 0 ? Columns : Count(owner)) * (Cell.X + Gap) - Gap, 0);

    internal override float HeightFor(Widget owner, float width)
    {
        var (columns, cell) = Fit(width);
        // Rounds up: 7 children in 3 columns make 9 / 3 = 3 rows.
        var rows = (Count(owner) + columns - 1) / columns;
        return MathF.Max(rows * (cell.Y + Gap) - Gap, 0);
    }

    internal override void Arrange(Widget owner, Area inner)
    {
        var (columns, cell) = Fit(inner.Size.X);
        var (index, count) = (0, Count(owner));
        foreach (var child in owner.Flow)
        {
            var (row, column) = Math.DivRem(index++, columns);
            // Each row is packed by the cells it really holds, so a short last row can be centred
            // under full ones.
            var left = inner.Min.X + (inner.Size.X + Gap - Math.Min(columns, count - row * columns) * (cell.X + Gap)) * Pack;
            var corner = new Vector2(left + column * (cell.X + Gap), inner.Max.Y - row * (cell.Y + Gap) - cell.Y);
            child.Settle(new(corner, corner + cell));
        }
    }

    (int Columns, Vector2 Cell) Fit(float width)
    {
        // At width 320, cell 100 and gap 10, 330 / 110 gives 3 columns; the small addition keeps a
        // rounding error from losing one. At least one column remains, as callers divide by it.
        var columns = Math.Max(1, Columns > 0 || Cell.X <= 0 ? Columns : (int)((width + Gap) / (Cell.X + Gap) + 0.001f));
        var cellWidth = Cell.X > 0 ? Cell.X : (width + Gap) / columns - Gap;
        return (columns, new(cellWidth, Cell.Y > 0 ? Cell.Y : cellWidth));
    }

    static int Count(Widget owner)
    {
        var count = 0;
        foreach (var _ in owner.Flow)
            count++;
        return count;
    }
}
