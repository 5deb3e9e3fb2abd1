/*
 * Each sprite wraps a routine that paints into whatever rectangle it is given, with nearly all
 * measures taken as fractions of that rectangle so that the shape scales. Soft lights and fades go
 * through Shape, which only needs a paint, while outlined shapes draw their own geometry. The
 * sprites are shared, but paints and paths are made and disposed within each drawing.
 */
using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>Painted shapes that are not plates. All but the ground are white, to be tinted.</summary>
public static class Art
{
    public static readonly Sprite Ground = new Drawing((canvas, rect) =>
    {
        using var night = Skia.Down(rect, Color.Hex(0x0d0919), Color.Hex(0x150f2b), Theme.Night);
        // At 1280 by 720 the light sits at (550, 378), a little left of and below the middle, with
        // a radius of 794.
        using var dusk = Skia.Light(new(rect.MidX * 0.86f, rect.MidY * 1.05f), rect.Width * 0.62f, Theme.Dusk.WithAlpha(0.9f));
        canvas.DrawPaint(night);
        canvas.DrawPaint(dusk);
    }) { Limit = new(1280, 720) };

    public static readonly Sprite Glow = Shape(240, (rect, _) => Skia.Light(Middle(rect), rect.Width / 2, Color.White));

    /// <summary>Clear in the middle and dense at the edges.</summary>
    public static readonly Sprite Vignette = Shape(320, (rect, clear) =>
        Skia.Around(Middle(rect), rect.Width * 0.72f, clear, clear, clear, Color.White.WithAlpha(0.35f), Color.White));

    /// <summary>Dense at the top and clear at the bottom.</summary>
    public static readonly Sprite Fade = Shape(128, (rect, clear) => Skia.Down(rect, Color.White, clear));

    public static readonly Sprite Disc = new Plate(Color.White) { Disc = true };

    public static readonly Sprite Diamond = new Drawing((canvas, rect) =>
    {
        // Turning the canvas turns the gradient too, so the white end faces the upper right. The
        // inset keeps the points inside: at width 120 the square is 87.6 wide and, with its
        // corners rounded, measures about 116 from point to point.
        canvas.RotateDegrees(45, rect.MidX, rect.MidY);
        using var paint = Skia.Down(rect, Color.White, Color.Hex(0xd8d2e6));
        canvas.DrawRoundRect(
            SKRect.Inflate(rect, -rect.Width * 0.135f, -rect.Width * 0.135f), rect.Width / 12, rect.Width / 12, paint);
    }) { Aspect = 1, Bleed = 1 };

    /// <summary>Shafts of light from the middle, to turn slowly behind a prize.</summary>
    public static readonly Sprite Rays = new Drawing((canvas, rect) =>
    {
        using var paint = Skia.Light(Middle(rect), rect.Width / 2, Color.White);
        for (var ray = 0; ray < 12; ray++)
            canvas.DrawArc(rect, ray * 30, ray % 2 == 0 ? 15 : 9, useCenter: true, paint);
    }) { Aspect = 1, Limit = new(720) };

    /// <summary>A line that fades out at both ends.</summary>
    public static readonly Sprite Rule = Shape(240, (rect, _) => Skia.Light(Middle(rect), rect.Width * 0.56f, Color.White));

    public static readonly Sprite Arc = new Drawing((canvas, rect) =>
    {
        // A stroke straddles its path, so insetting by a full width leaves half a stroke of room
        // outside it. The open quarter makes the turning visible.
        var width = rect.Width / 9;
        using var paint = Skia.Stroke(Color.White, width);
        canvas.DrawArc(SKRect.Inflate(rect, -width, -width), 0, 270, useCenter: false, paint);
    }) { Aspect = 1 };

    /// <summary>A band with folded, notched tails, for a word to stand on. The band is the upper 82% of it.</summary>
    public static readonly Sprite Ribbon = new Drawing((canvas, rect) =>
    {
        // For a height of 100 the band is 82 tall and the tails hang from 18 to 100, with the
        // notch halfway down them at 59. Corners are counted from zero, so the rectangle must
        // start at the origin.
        float tall = rect.Height, band = tall * 0.82f, drop = tall - band, inset = tall * 0.55f, fold = tall * 0.95f;
        var notch = new SKPoint(tall * 0.3f, tall - band / 2);
        using var tail = Skia.Down(rect, Color.Hex(0xb4a8b4), Color.Hex(0x786878));
        using var crease = Skia.Flat(Color.Hex(0x3c2c3c));
        for (var side = 0; side < 2; side++)
        {
            Polygon(canvas, tail, new(0, drop), new(fold, drop), new(fold, tall), new(0, tall), notch);
            // Starts 8 above the band's lower edge, the face's corner radius, so that the dark
            // fold shows behind the rounded corner.
            Polygon(canvas, crease, new(inset, band - 8), new(fold, band - 8), new(fold, tall), new(inset, band));
            // Mirrors the canvas so that the second pass draws the right tail. The flip after that
            // pass cancels the first, leaving the canvas upright for the face, which goes last to
            // cover the tails' inner ends.
            canvas.Scale(-1, 1, rect.MidX, 0);
        }

        var face = new SKRect(inset, 0, rect.Width - inset, band);
        using var cloth = Skia.Down(face, Color.White, Color.Hex(0xd0bcc4));
        using var seam = Skia.Stroke(Color.Hex(0x3c2c3c, 0.22f), 3);
        canvas.DrawRoundRect(face, 8, 8, cloth);
        canvas.DrawRoundRect(SKRect.Inflate(face, -11, -11), 4, 4, seam);
    }) { Bleed = 1, Limit = new(1200, 260) };

    /// <summary>Cracks that spread from the top left corner.</summary>
    public static readonly Sprite Cracks = new Drawing((canvas, rect) =>
    {
        using var paint = Skia.Stroke(Color.White, 1);
        foreach (var degrees in (int[])[12, 38, 55, 80])
            Crack(Vector2.Zero, degrees, rect.Width * 0.24f, zig: degrees % 2 == 0 ? 1 : -1);

        // Draws one piece, then goes on along the same heading with the swing reversed, which
        // makes the zigzag, and sends off a shorter branch turned by 34 degrees. At width 160
        // pieces under 10 are dropped, so a main crack has five, from 38.4 down to 12.8.
        void Crack(Vector2 from, float degrees, float length, int zig)
        {
            if (length < rect.Width / 16)
                return;
            var (y, x) = MathF.SinCos((degrees + zig * 17) * Maths.ToRadians);
            var to = from + new Vector2(x, y) * length;
            // The paint is shared by all the calls, so the width is set before each line and thins
            // with its length.
            paint.StrokeWidth = length / 22;
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
            Crack(to, degrees, length * 0.76f, -zig);
            Crack(to, degrees + zig * 34, length * 0.45f, zig);
        }
    }) { Aspect = 1 };

    static void Polygon(SKCanvas canvas, SKPaint paint, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    static SKPoint Middle(SKRect rect) => new(rect.MidX, rect.MidY);

    // Painted square and stretched, so that a round light becomes an oval one.
    static Drawing Shape(float side, Func<SKRect, Color, SKPaint> shade) => new((canvas, rect) =>
    {
        canvas.Scale(1, rect.Height / rect.Width);
        using var paint = shade(new(0, 0, rect.Width, rect.Width), Color.White.WithAlpha(0));
        canvas.DrawPaint(paint);
    }) { Limit = new(side) };
}
