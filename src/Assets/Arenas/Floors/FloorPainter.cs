using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gloamreach.Assets.Arenas.Floors;

/// <summary>Paints a floor, in world units with y for z. The same calls always give the same picture.</summary>
public sealed class FloorPainter
{
    const float PixelsPerUnit = 44;

    readonly SKCanvas canvas;
    readonly SKPaint paint;

    FloorPainter(SKCanvas canvas, SKPaint paint, float reach) =>
        (this.canvas, this.paint, Reach, Field) = (canvas, paint, reach, Outline.Round(reach));

    /// <summary>From the centre to the side of the picture.</summary>
    public float Reach { get; private set; }

    /// <summary>The playfield that is being painted.</summary>
    public Outline Field { get; private set; }

    public Random Random { get; set; } = new(7);

    public static Painting Painting(float span, Action<FloorPainter> paintFloor)
    {
        int size = Math.Min(2400, (int)(span * PixelsPerUnit / 4) * 4);
        return new Painting(size, () =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, size, size), useRTree: true);
            using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(size / 2f, size / 2f);
            canvas.Scale(size / span, -size / span);
            paintFloor(new FloorPainter(canvas, paint, span / 2));
            using var picture = recorder.EndRecording();
            return Rasterise(picture, size);
        });
    }

    /// <summary>Paints only inside the edge.</summary>
    public void Within(Outline edge, Outline field, Action<FloorPainter> paintInside)
    {
        var outer = (Reach, Field);
        (Reach, Field) = (edge.Reach, field);
        canvas.Save();
        canvas.ClipRoundRect(Shape(edge));
        paintInside(this);
        canvas.Restore();
        (Reach, Field) = outer;
    }

    public void Fill(Color color) => canvas.DrawPaint(Brush(color));

    public void Polygon(Color color, params ReadOnlySpan<Vector2> points) => Draw(points, Brush(color), closed: true);

    public void Stroke(Color color, float width, params ReadOnlySpan<Vector2> points) =>
        Draw(points, Brush(color, width), closed: false);

    public void Disc(Color color, Vector2 at, float radius) => canvas.DrawCircle(at.X, at.Y, radius, Brush(color));

    public void Circle(Color color, float width, float radius, Vector2 at = default) =>
        canvas.DrawCircle(at.X, at.Y, radius, Brush(color, width));

    public void Trace(Color color, float width, Outline outline) => canvas.DrawRoundRect(Shape(outline), Brush(color, width));

    /// <summary>A soft spot, which is painted over what is there or, as light, brightens it.</summary>
    public void Spot(Color color, Vector2 at, float radius, bool light = false)
    {
        SKColor[] fading = [Paint(color), Paint(color.WithAlpha(color.A * 0.4f)), Paint(color.WithAlpha(0))];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(at.X, at.Y), radius, fading, SKShaderTileMode.Clamp);
        Brush(Color.White).Shader = shader;
        paint.BlendMode = light ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.DrawCircle(at.X, at.Y, radius, paint);
    }

    /// <summary>Cloudy patches of about that size. They wrap around the picture's edges, so tiles meet without a seam.</summary>
    public void Mottle(Color color, float size)
    {
        const int Fine = 6;
        int cells = Math.Max(2, (int)(Reach * 2 / size)), side = cells * Fine;
        float[] coarse = [.. Enumerable.Range(0, cells * cells).Select(_ => Random.NextSingle())];
        using var clouds = new SKBitmap(side, side);
        clouds.Pixels =
            [.. Enumerable.Range(0, side * side).Select(i => Paint(color.WithAlpha(color.A * Cloud(i % side, i / side))))];

        var toWorld = SKMatrix.CreateScale(Reach * 2 / side, Reach * 2 / side);
        using var shader = clouds.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), toWorld);
        Brush(Color.White).Shader = shader;
        canvas.DrawPaint(paint);

        float Cloud(int x, int y)
        {
            float Row(int row) => Maths.SmoothStep(Corner(x / Fine, row), Corner(x / Fine + 1, row), x % Fine / (float)Fine);
            float value = Maths.SmoothStep(Row(y / Fine), Row(y / Fine + 1), y % Fine / (float)Fine);
            return Timing.Ramp(value + Random.Signed * 0.08f, 0.35f, 0.85f);
        }

        float Corner(int x, int y) => coarse[x % cells + y % cells * cells];
    }

    /// <summary>Shades towards a colour along an outline, from so far on either side of it.</summary>
    public void Edge(Outline outline, float depth, Color color)
    {
        // Bands that do not overlap cost a single pass, where a blur of this size would take seconds.
        const float Band = 0.1f;
        float outermost = MathF.Min(depth, Reach - MathF.Min(outline.Half.X, outline.Half.Y) + 0.5f);
        for (float offset = -depth; offset < outermost; offset += Band)
        {
            float strength = Timing.Ramp(1 - MathF.Abs(offset) / depth, 0, 0.92f);
            Brush(color.WithAlpha(color.A * strength), Band).IsAntialias = false;
            canvas.DrawRoundRect(Shape(outline.Grown(offset)), paint);
        }
    }

    /// <summary>Paints the shadows of the props, and the light of those that shine.</summary>
    public void Settle(IEnumerable<Placement> placed)
    {
        foreach (var (prop, position, _, scale, _) in placed.Where(placement => placement.Position.Y > -0.5f))
        {
            float radius = prop.Look.Mesh.Geometry.Bounds.Extents.XZ.Length() * prop.Look.Scale * scale;
            Spot(Palette.Ink.WithAlpha(0.55f), position.XZ + new Vector2(0.14f) * prop.Look.Height, radius * 1.25f);
            if (prop.Light is { } light)
                Spot(light.WithAlpha(0.26f), position.XZ, 4.5f * scale, light: true);
        }
    }

    /// <summary>Repeats a detail at random places, so many to a hundred square units, clear of the picture's edge.</summary>
    public void Strew(float density, Action<Vector2> detail, float margin = 0.6f)
    {
        for (int left = (int)(density * Reach * Reach / 25); left > 0; left--)
            detail(new Vector2(Random.Signed, Random.Signed) * (Reach - margin));
    }

    /// <summary>Plays the picture back in bands on all cores, in the platform's pixel order for speed.</summary>
    static byte[] Rasterise(SKPicture picture, int size)
    {
        const int Bands = 12;
        var pixels = GC.AllocateUninitializedArray<byte>(size * size * 4, pinned: true);
        Parallel.For(0, Bands, band =>
        {
            int top = size * band / Bands, height = size * (band + 1) / Bands - top;
            using var surface = SKSurface.Create(new SKImageInfo(size, height, SKImageInfo.PlatformColorType));
            surface.Canvas.Translate(0, -top);
            surface.Canvas.DrawPicture(picture);
            nint firstRow = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, top * size * 4);
            surface.ReadPixels(new SKImageInfo(size, height, SKColorType.Rgba8888), firstRow, size * 4, 0, 0);
        });
        return pixels;
    }

    static SKColor Paint(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    static SKRoundRect Shape(Outline outline) =>
        new(new SKRect(-outline.Half.X, -outline.Half.Y, outline.Half.X, outline.Half.Y), outline.Corner);

    SKPaint Brush(Color color, float strokeWidth = 0)
    {
        (paint.Color, paint.StrokeWidth, paint.IsStroke) = (Paint(color), strokeWidth, strokeWidth > 0);
        (paint.Shader, paint.BlendMode, paint.IsAntialias) = (null, SKBlendMode.SrcOver, true);
        return paint;
    }

    void Draw(ReadOnlySpan<Vector2> points, SKPaint brush, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        using var path = builder.Detach();
        canvas.DrawPath(path, brush);
    }
}
