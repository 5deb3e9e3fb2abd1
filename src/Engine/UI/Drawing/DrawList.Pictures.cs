namespace Gloamreach.Engine.UI;

public sealed partial class DrawList
{
    /// <summary>Draws a picture over the area, stretching only what lies inside its border.</summary>
    /// <param name="shown">The part to draw, as shares of the area. The whole, if left out.</param>
    public void Picture(Brush brush, Area area, Picture picture, Color color, Area? shown = null)
    {
        if (!Place(ref brush, ref area, picture, out var patch, out var bleed, out var scale))
            return;

        var packed = Pack(color, brush);
        var whole = area.Inset(-bleed);
        var texels = Texels(patch);
        if (shown is { } part)
        {
            Quad(brush, new(whole.At(part.Min), whole.At(part.Max)), new(texels.At(part.Min), texels.At(part.Max)), packed);
            return;
        }

        // Painted at the size that it is shown, a picture has no border to keep from stretching, and is one quad.
        var fits = Vector2.Abs(whole.Size * scale - new Vector2(patch.Width, patch.Height)) is { X: < 0.01f, Y: < 0.01f };
        if (picture.Border <= 0 || (fits && !picture.Hollow ))
        {
            Quad(brush, whole, texels, packed);
            return;
        }

        var edge = Vector2.Min(new(MathF.Ceiling((picture.Border + bleed) * scale)), new Vector2(patch.Width, patch.Height) / 2);
        var inner = new Area(whole.Min + edge / scale, whole.Max - edge / scale);
        Span<Vector2> points = [whole.Min, inner.Min, inner.Max, whole.Max];
        edge.Y = -edge.Y;
        Span<Vector2> marks = [texels.Min, texels.Min + edge, texels.Max - edge, texels.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!(picture.Hollow && row == 1 && column == 1) && Cell(points, column, row) is { IsEmpty: false } cell)
                    Quad(brush, cell, Cell(marks, column, row), packed);
            }
        }
    }

    /// <summary>Draws the share of a picture that a clock's hand sweeps from twelve; a negative share sweeps backwards.</summary>
    public void Sweep(Brush brush, Area area, Picture picture, Color color, float share)
    {
        if (!Place(ref brush, ref area, picture, out var patch, out var bleed, out _))
            return;

        var packed = Pack(color, brush);
        Area whole = area.Inset(-bleed), texels = Texels(patch);
        var centre = Corner(brush, whole.Centre, texels.Centre, packed);
        for (var eighth = 0f; eighth < MathF.Abs(share); eighth += 0.125f)
            Add(brush, null, centre, centre, Rim(eighth), Rim(MathF.Min(eighth + 0.125f, MathF.Abs(share))));

        QuadCorner Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau * MathF.Sign(share));
            var at = new Vector2(0.5f) + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 2;
            return Corner(brush, whole.At(at), texels.At(at), packed);
        }
    }

    // The shared code of sines and cosines, which the menu's drawings turn by, is compiled only where it first runs.
    [Warm(Warming.Pages, AnyThread = true)]
    static void Turn() => MathF.SinCos(Clock.Delta);

    static Area Cell(Span<Vector2> lines, int column, int row) =>
        new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

    /// <summary>Fits the area to the picture's shape and to the pixel grid, and has the picture painted to match.</summary>
    bool Place(ref Brush brush, ref Area area, Picture picture, out Patch patch, out float bleed, out float scale)
    {
        (patch, bleed, scale) = (default, 0, brush.Detail * pictureDetail);
        if (area.IsEmpty || brush.Misses(area, picture.Bleed))
            return false;

        if (picture.Aspect > 0)
        {
            var half = new Vector2(picture.Aspect, 1) * MathF.Min(area.Size.X / picture.Aspect, area.Size.Y) / 2;
            area = new(area.Centre - half, area.Centre + half);
        }

        var pixels = Vector2.Max(Vector2.Round(area.Size * scale), Vector2.One);
        if (brush.IsPlain)
        {
            brush.ToScreen.Translation = Vector2.Round(Vector2.Transform(area.Min, brush.ToScreen));
            area = Area.Of(pixels / scale);
        }

        pixels = Vector2.Min(pixels, Vector2.Round(picture.Limit * scale));
        patch = Atlas.Get(picture, (int)pixels.X, (int)pixels.Y, scale);
        bleed = picture.BleedPixels(scale) / scale;
        return patch.Width > 0;
    }
}
