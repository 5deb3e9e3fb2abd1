/*
 * Renders the game's icon as PNG bytes at any requested pixel size. Png makes a transparent square
 * surface and scales it, so that Paint can work in fixed units of 1024 by 1024. Paint lays the
 * scene from back to front, since later shapes cover earlier ones, and calls Hills once for each
 * ridge.
 */
using SkiaSharp;

namespace Gloamreach.Packaging.Icon;

/// <summary>The game's icon, painted rather than drawn by hand: a sun going down behind the hills of a night sky.</summary>
static class IconPainter
{
    static readonly SKColor Dusk = new(0x5a, 0x46, 0xa3), Night = new(0x0f, 0x0b, 0x1e), Sun = new(0xff, 0xc8, 0x57);
    static readonly SKColor Glow = new(0xff, 0x7a, 0x45), FarHills = new(0x2b, 0x21, 0x52), NearHills = new(0x14, 0x0f, 0x29);

    /// <summary>A square PNG; the tile leaves the margin that a dock or a start menu expects around an icon.</summary>
    public static byte[] Png(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // At size 256 the scale is 0.25, so the tile's edges at 100 and 924 land on pixels 25 and
        // 231.
        canvas.Scale(size / 1024f);
        Paint(canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static void Paint(SKCanvas canvas)
    {
        var tile = new SKRoundRect(new SKRect(100, 100, 924, 924), 185);
        using var sky = new SKPaint { IsAntialias = true };
        sky.Shader = SKShader.CreateLinearGradient(new(512, 100), new(512, 924), [Night, Dusk, Glow], [0, 0.62f, 1],
            SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(tile, sky);

        // The hills are filled down to square corners, which this clip rounds off. It is lifted
        // before the rim, whose stroke is centred on the edge and so lies half outside the tile.
        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        using var light = new SKPaint { IsAntialias = true };
        light.Shader = SKShader.CreateRadialGradient(new(512, 640), 330, [Sun.WithAlpha(160), Glow.WithAlpha(0)],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(512, 640, 330, light);
        // A paint's shader wins over its colour, so the glow must go before the sun and stars can
        // be filled plainly.
        light.Shader = null;
        light.Color = Sun;
        canvas.DrawCircle(512, 640, 150, light);

        light.Color = SKColors.White.WithAlpha(200);
        foreach (var (x, y, r) in new[] { (250f, 250f, 9f), (700f, 200f, 7f), (800f, 330f, 10f), (380f, 180f, 6f) })
            canvas.DrawCircle(x, y, r, light);

        Hills(canvas, FarHills, 660, [(0.2f, -70), (0.55f, 30), (0.85f, -40), (1, 0)]);
        Hills(canvas, NearHills, 760, [(0.1f, 20), (0.4f, -60), (0.75f, 10), (1, -30)]);
        canvas.Restore();

        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 10, Color = Sun.WithAlpha(90) };
        canvas.DrawRoundRect(tile, rim);
    }

    /// <summary>A ridge through the given crests (a share of the width, and a rise above the base), filled to the bottom.</summary>
    static void Hills(SKCanvas canvas, SKColor color, float baseline, (float At, float Rise)[] crests)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(100, baseline);
        var last = new SKPoint(100, baseline);
        foreach (var (at, rise) in crests)
        {
            // Y grows downwards, so a negative rise lifts the crest: (0.2, -70) on a base of 660
            // lies at x 264.8, y 590.
            var next = new SKPoint(100 + 824 * at, baseline + rise);
            // Both control points sit halfway across, one at each end's height, so the curve is
            // level at each crest and the pieces join without a kink.
            path.CubicTo(last.X + (next.X - last.X) / 2, last.Y, last.X + (next.X - last.X) / 2, next.Y, next.X, next.Y);
            last = next;
        }

        path.LineTo(924, 924);
        path.LineTo(100, 924);
        path.Close();
        using var ridge = path.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(ridge, paint);
    }
}
