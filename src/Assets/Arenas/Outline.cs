namespace Gloamreach.Assets.Arenas;

/// <summary>
/// The edge of a playfield about the origin: a rectangle with round corners, of which a circle is the roundest.
/// </summary>
public readonly record struct Outline(Vector2 Half, float Corner)
{
    public float Reach => MathF.Max(Half.X, Half.Y);

    float Length => 4 * (Half.X + Half.Y - 2 * Corner) + MathF.Tau * Corner;

    public static Outline Round(float radius) => new(new Vector2(radius), radius);

    public static Outline Box(float halfWidth, float halfDepth, float corner) => new(new Vector2(halfWidth, halfDepth), corner);

    public Outline Grown(float by) => new(Half + new Vector2(by), MathF.Max(0.01f, Corner + by));

    /// <summary>
    /// Evenly spaced points, clockwise from the middle of the far side, and as many on the left as on the right.
    /// </summary>
    public Station[] Stations(float spacing, float phase = 0)
    {
        var outline = this;
        int count = Math.Max(1, (int)MathF.Round(Length / spacing / 4)) * 4;
        return [.. Enumerable.Range(0, count).Select(i => outline.At((i + phase) / count, outline.Length / count))];
    }

    /// <summary>The polygon that stands for it.</summary>
    public Vector3[] Corners() => Corner > 0
        ? [.. Stations(1.5f).Select(station => station.Position)]
        : [new(Half.X, 0, Half.Y), new(Half.X, 0, -Half.Y), new(-Half.X, 0, -Half.Y), new(-Half.X, 0, Half.Y)];

    Station At(float share, float width)
    {
        // Walk the far right quarter, and mirror that into the other three.
        float quarters = Maths.Wrap(share, 1) * 4;
        var mirror = new Vector3(quarters < 2 ? 1 : -1, 1, quarters is < 1 or >= 3 ? 1 : -1);
        float walked = Maths.PingPong(quarters, 1) * Length / 4;
        var straight = Half - new Vector2(Corner);
        float arc = Corner * MathF.PI / 2;
        var outward = Vector3.FromHeading(90 * Maths.Clamp01((walked - straight.X) / arc));
        var core = new Vector3(MathF.Min(walked, straight.X), 0, straight.Y - MathF.Max(0, walked - straight.X - arc));
        return new Station((core + outward * Corner) * mirror, outward * mirror, width);
    }
}

/// <summary>A point on an outline, the way out from it, and the stretch of the outline that it stands for.</summary>
public readonly record struct Station(Vector3 Position, Vector3 Outward, float Width);
