using static System.MathF;

namespace Gloamreach.Assets.Effects;

/// <summary>The shapes of sprites and particles, each a formula.</summary>
public static class Patterns
{
    const int Medium = 160, Large = 400;

    public static readonly Pattern Dot = new(p => Edge(0.8f - p.Length(), 0.25f) * (1 + Pattern.Falloff(p.Length() * 1.4f)));

    public static readonly Pattern Spark = new(p => Edge(1 - Abs(p.X) - Abs(p.Y) * 2.2f, 0.55f) * 1.6f);

    public static readonly Pattern Star = new(p =>
        Edge(1 - Sqrt(Abs(p.X)) - Sqrt(Abs(p.Y)), 0.3f) * 1.6f + 0.5f * Pattern.Falloff(p.Length() * 1.3f));

    public static readonly Pattern Ring = new(p => Stroke(p.Length() - 0.88f, 0.11f) * 1.5f, Medium);

    /// <summary>A ring that is sharp outside and trails away inside.</summary>
    public static readonly Pattern Wave = new(p => Edge(0.98f - p.Length(), 0.04f) * Pow(p.Length(), 7) * 1.9f, Large);

    public static readonly Pattern Bubble = new(p =>
        Edge(0.96f - p.Length(), 0.04f)
        * (0.1f + Pow(p.Length(), 5) + Pattern.Falloff((p - new Vector2(-0.35f, 0.45f)).Length() * 4)), Medium);

    public static readonly Pattern Smoke =
        new(p => Edge(0.8f + 0.13f * Abs(Sin(Turn(p) * 2.5f)) + 0.05f * Sin(Turn(p) * 3 + 1) - p.Length(), 0.4f));

    public static readonly Pattern Splat = new(p =>
    {
        float inside = 0.91f + 0.04f * Sin(Turn(p) * 7) + 0.04f * Sin(Turn(p) * 4 + 2) - p.Length();
        return Edge(inside, 0.04f) * (1 - Edge(inside - 0.06f, 0.2f) * (0.4f + 0.14f * Sin(p.X * 9 + 2 * Sin(p.Y * 7))));
    }, Medium);

    public static readonly Pattern Shard = new(p => Edge(Min(p.Y + 0.5f, 0.8f - p.Y - Abs(p.X - p.Y * 0.3f) * 1.9f), 0.08f));

    public static readonly Pattern Plus =
        new(p => Edge(Min(0.8f - Max(Abs(p.X), Abs(p.Y)), 0.26f - Min(Abs(p.X), Abs(p.Y))), 0.08f) * 1.3f);

    public static readonly Pattern Flame = new(p =>
        Edge(Sqrt(Max(0, 1 - p.Y * p.Y)) * (0.52f - 0.3f * p.Y) - Abs(p.X + 0.08f * Sin(p.Y * 4)), 0.3f) * (1.15f - 0.45f * p.Y));

    /// <summary>A shaft of light that fades upwards.</summary>
    public static readonly Pattern Column = new(p =>
        Pattern.Beam.At(new Vector2(0, p.X)) * Pow(0.5f - p.Y / 2, 1.3f) * Edge(p.Y + 1 - p.X * p.X * 0.4f, 0.2f));

    /// <summary>The crescent of a cut, which bulges forward.</summary>
    public static readonly Pattern Slash = new(p =>
        Edge(0.97f - p.Length(), 0.04f) * Edge((p + new Vector2(0, 0.32f)).Length() - 0.9f, 0.38f)
        * 1.8f * Edge(p.Y + 0.1f, 0.4f), Medium);

    public static readonly Pattern Swirl = new(p =>
        Edge(Sin(Turn(p) * 3 + p.Length() * 7) + 0.1f, 0.9f) * Edge(1 - p.Length(), 0.35f) * Edge(p.Length(), 0.3f) * 1.3f,
        Medium);

    /// <summary>A magic circle: two rings, ticks between them, and an eight-pointed star.</summary>
    public static readonly Pattern Rune = new(p =>
    {
        float radius = p.Length(), ticks = Edge(0.045f - Abs(radius - 0.86f) - Abs(Sin(Turn(p) * 9)) * 0.095f, 0.012f);
        float star = Stroke(Min(Abs(Polygon(p, 4) - 0.537f), Abs((Abs(p.X) + Abs(p.Y)) * 0.707f - 0.537f)), 0.013f);
        float rings = Max(Stroke(radius - 0.96f, 0.022f), Stroke(radius - 0.76f, 0.014f));
        return 1.25f * Max(rings, Max(ticks, star)) + 0.22f * radius * radius * Edge(0.96f - radius, 0.01f);
    }, Large);

    /// <summary>A ring broken into four brackets.</summary>
    public static readonly Pattern Reticle =
        new(p => Stroke(p.Length() - 0.85f, 0.1f) * Edge(Cos(Turn(p) * 4) + 0.35f, 0.2f) * 1.4f, Medium);

    public static readonly Pattern Web = new(p =>
    {
        float across = Polygon(p, 8), sag = across + 0.05f * across * Cos(Turn(p) * 8);
        float threads = Max(Stroke(sag * 4.5f % 1 - 0.5f, 0.07f), Stroke(Cos(Turn(p) * 4) * p.Length(), 0.06f));
        return (threads + 0.12f) * Edge(0.92f - across, 0.1f);
    }, Large);

    public static readonly Pattern Cracks = new(p =>
        Stroke(Sin(Turn(p) * 4 + Asin(Sin(p.Length() * 11 + Sin(Turn(p) * 3) * 2)) * 0.3f) * p.Length(),
            0.24f * (1.02f - p.Length()))
        * Edge(1 - p.Length(), 0.15f) * 1.3f, Large);

    /// <summary>For lines: arrowheads between two rails.</summary>
    public static readonly Pattern Chevron = new(p =>
        Max(Stroke(Abs(p.Y) - 0.92f, 0.09f),
            0.22f + 0.7f * Edge(0.24f - Abs(p.X + Abs(p.Y) * 0.8f - 0.3f), 0.06f) * Edge(0.7f - Abs(p.Y), 0.05f)), Medium);

    /// <summary>For lines: a jagged thread in a haze.</summary>
    public static readonly Pattern Bolt = new(p =>
        1.9f * Stroke(p.Y - 0.22f * Asin(Sin(p.X * PI)) - 0.12f * Asin(Sin(p.X * PI * 3 + 1)), 0.26f)
        + 0.35f * Pattern.Falloff(Abs(p.Y)), Medium);

    /// <summary>For lines: the links of a chain.</summary>
    public static readonly Pattern Chain = new(p =>
        Max(Stroke(new Vector2(p.X / 0.75f, p.Y / 0.8f).Length() - 0.8f, 0.3f),
            Edge(Abs(p.X) - 0.5f, 0.1f) * Edge(0.3f - Abs(p.Y), 0.1f)));

    /// <summary>Two frames by two of a flickering flame, for a flip-book.</summary>
    public static readonly Pattern FlameSheet = new(p =>
    {
        var cell = new Vector2(Maths.Wrap(p.X, 1), Maths.Wrap(p.Y, 1)) * 2 - Vector2.One;
        float frame = (p.X < 0 ? 0 : 2) + (p.Y < 0 ? 0 : 1);
        return Flame.At(cell with { X = cell.X + 0.16f * (cell.Y + 1) * Sin(cell.Y * 3 + frame * PI / 2) });
    }, Medium);

    /// <summary>0 outside a shape, rising to 1 at that depth inside it.</summary>
    static float Edge(float inside, float depth) => Maths.Clamp01(inside / depth);

    static float Stroke(float distance, float width) => width <= 0 ? 0 : Edge(width - Abs(distance), width * 0.7f);

    static float Turn(Vector2 p) => Atan2(p.X, p.Y);

    /// <summary>The distance from the centre to the side of the regular polygon that passes through the point.</summary>
    static float Polygon(Vector2 p, int sides) => p.Length() * Cos(Maths.Wrap(Turn(p) + PI / sides, Tau / sides) - PI / sides);
}
