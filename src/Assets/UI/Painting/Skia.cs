using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>The few steps between our values and the painting library's.</summary>
public static class Skia
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static Bitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new(width, height, bitmap.Bytes);
    }

    public static SKPaint Flat(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    public static SKPaint Stroke(Color color, float width) => new()
    {
        IsAntialias = true, Color = color.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <param name="reach">About how far the blur spreads.</param>
    public static SKPaint Soft(Color color, float reach)
    {
        var paint = Flat(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach / 2.6f);
        return paint;
    }

    /// <summary>Evenly spaced colours from the rectangle's top to its bottom.</summary>
    public static SKPaint Down(SKRect rect, params Color[] colors) =>
        Shaded(SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), Convert(colors), SKShaderTileMode.Clamp));

    /// <summary>Evenly spaced colours from a point outwards.</summary>
    public static SKPaint Around(SKPoint centre, float radius, params Color[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, Convert(colors), SKShaderTileMode.Clamp));

    /// <summary>Light that falls away smoothly from a point.</summary>
    public static SKPaint Light(SKPoint centre, float radius, Color color) => Around(centre, radius,
        [.. Enumerable.Range(0, 13).Select(step => color.WithAlpha(color.A * MathF.Pow(1 - step * step / 144f, 2.5f)))]);

    static SKColor[] Convert(Color[] colors) => Array.ConvertAll(colors, ToSkia);

    static SKPaint Shaded(SKShader shader) => new() { IsAntialias = true, IsDither = true, Shader = shader };
}
