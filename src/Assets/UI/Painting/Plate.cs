using SkiaSharp;

namespace Gloamreach.Assets.UI;

/// <summary>
/// A rounded box with a gradient, a rim and a shadow: most of the UI. Vary one with <c>with</c> and use it as a sprite.
/// </summary>
public sealed record Plate(Color Top, Color Bottom)
{
    /// <summary>A radius that makes the ends of anything up to twice as tall fully round.</summary>
    public const float Round = 40;

    const float TallestPainted = 280, WidestLit = 480;

    static readonly Dictionary<Plate, Sprite> sprites = [];

    public Plate(Color flat) : this(flat, flat)
    {
    }

    public float Radius { get; init; } = 20;

    /// <summary>A circle, whatever the size.</summary>
    public bool Disc { get; init; }

    public Color Rim { get; init; }

    public float RimWidth { get; init; } = 2;

    /// <summary>A shadow or, when it is bright and does not drop, a halo.</summary>
    public Color Shadow { get; init; }

    public float ShadowReach { get; init; } = 16;

    public float ShadowDrop { get; init; } = 5;

    /// <summary>The side that shows under a raised button.</summary>
    public Color Lip { get; init; }

    public float LipDepth { get; init; } = 7;

    /// <summary>Light welling up from inside.</summary>
    public Color Glow { get; init; }

    /// <summary>Where that light is, as shares of the box from its top left.</summary>
    public Vector2 GlowAt { get; init; } = new(0.5f, 0.45f);

    /// <summary>The strength of a sheen on the upper half.</summary>
    public float Gloss { get; init; }

    public static implicit operator Sprite(Plate plate) =>
        sprites.TryGetValue(plate, out var sprite) ? sprite : sprites[plate] = plate.Describe();

    Drawing Describe()
    {
        var bleed = MathF.Max(Shadow.A > 0 ? ShadowReach + ShadowDrop : 0, Lip.A > 0 ? LipDepth : 0) + 1;
        var border = Disc ? 0 : MathF.Max(Radius, RimWidth) + bleed / 2 + 2;
        return new(Draw)
        {
            Bleed = bleed,
            Border = border,
            Aspect = Disc ? 1 : 0,
            Hollow = Top.A + Bottom.A + Glow.A == 0,
            Limit = Disc || Glow.A > 0 ? new(WidestLit) : new(2 * border + 8, TallestPainted),
        };
    }

    void Draw(SKCanvas canvas, SKRect rect)
    {
        var radius = MathF.Min(Disc ? float.MaxValue : Radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (Shadow.A > 0)
        {
            // Kept out from under the box, which may be see-through.
            canvas.Save();
            canvas.ClipRoundRect(new(SKRect.Inflate(rect, -0.7f, -0.7f), radius), SKClipOperation.Difference, antialias: true);
            Box(Skia.Soft(Shadow, ShadowReach), drop: ShadowDrop);
            canvas.Restore();
        }

        if (Lip.A > 0)
            Box(Skia.Flat(Lip), drop: LipDepth);
        Box(Skia.Down(rect, Top, Bottom));
        if (Glow.A > 0)
            Box(Skia.Light(new(rect.Width * GlowAt.X, rect.Height * GlowAt.Y), MathF.Max(rect.Width, rect.Height) * 0.72f, Glow));
        if (Gloss > 0)
            Box(Skia.Down(rect, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(0), Color.White.WithAlpha(0)),
                inset: RimWidth);
        if (Rim.A > 0)
        {
            var rim = Skia.Down(rect, Rim.Lighter(0.1f), Rim.Darker(0.12f));
            (rim.Style, rim.StrokeWidth) = (SKPaintStyle.Stroke, RimWidth);
            Box(rim, inset: RimWidth / 2);
        }

        void Box(SKPaint paint, float inset = 0, float drop = 0)
        {
            var box = SKRect.Inflate(rect, -inset, -inset);
            box.Offset(0, drop);
            using (paint)
                canvas.DrawRoundRect(box, radius - inset, radius - inset, paint);
        }
    }
}
