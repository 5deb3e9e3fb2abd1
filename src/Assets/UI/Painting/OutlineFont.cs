/*
 * Measures and paints single characters from an embedded typeface. The face is loaded on first use
 * at a fixed size of 256, and Advance and Paint scale from that. Both choose their face through
 * FaceFor, so a character's width and its picture come from the same typeface.
 */
using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>
/// An embedded typeface. Characters that it lacks are taken from the heavier face, which also serves as its bold.
/// </summary>
sealed class OutlineFont(string resource, float lineHeight, OutlineFont? heavier = null) : Font
{
    const float Em = 256;

    /// <summary>
    /// Widths as shares of the font size, so one entry serves all sizes.
    /// </summary>
    readonly Dictionary<char, float> advances = [];

    public override float LineHeight => lineHeight;

    public override Font Bold => heavier ?? this;

    SKFont Face => field ??= new(SKTypeface.FromStream(typeof(OutlineFont).Assembly.GetManifestResourceStream(resource)), Em)
    {
        Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true,
    };

    public override float Advance(char character) => advances.TryGetValue(character, out var advance)
        ? advance
        : advances[character] = FaceFor(character).MeasureText(character.ToString()) / Em;

    public override Bitmap? Paint(char character, float size, float stroke, float shift)
    {
        var face = FaceFor(character);
        using var path = character == '└' ? Elbow() : face.GetGlyphPath(face.GetGlyph(character));
        // Characters without an outline, such as a space, have nothing to paint.
        if (path is null || path.IsEmpty)
            return null;

        var scale = size / Em;
        var bounds = path.Bounds;
        // Where the pen's starting point falls in the bitmap, rounded up to whole pixels. At a
        // scale of 0.25 with a stroke of 2, a left bound of 8 and a top of -180 give (1, 48).
        var origin = new Vector2(MathF.Ceiling(stroke - bounds.Left * scale) + 1, MathF.Ceiling(stroke - bounds.Top * scale) + 1);
        // The spare 3 leaves over two pixels past the stroke, even after truncation, for the shift
        // and soft edges.
        var extent = origin + new Vector2(bounds.Right, bounds.Bottom) * scale + new Vector2(stroke + 3);
        return Skia.Paint((int)extent.X, (int)extent.Y, canvas =>
        {
            canvas.Translate(origin.X + shift, origin.Y);
            canvas.Scale(scale);
            using var fill = Skia.Flat(Color.White);
            canvas.DrawPath(path, fill);
            // Half of a stroke falls inside the outline, hence the doubling; dividing by scale
            // undoes the canvas's scaling.
            using var rim = Skia.Stroke(Color.White, 2 * stroke / scale);
            if (stroke > 0)
                canvas.DrawPath(path, rim);
        }) with { Origin = origin };
    }

    /// <summary>The corner that hangs a line under another, which neither face has.</summary>
    static SKPath Elbow() => SKPath.ParseSvgPathData("M30 -190h22v110h80v22h-102z");

    /// <summary>
    /// The last face in the chain is used even if it lacks the character.
    /// </summary>
    SKFont FaceFor(char character) => heavier is null || Face.ContainsGlyph(character) ? Face : heavier.FaceFor(character);
}
