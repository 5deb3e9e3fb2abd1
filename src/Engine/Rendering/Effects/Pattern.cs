namespace Gloamreach.Engine;

/// <summary>
/// The shape of a sprite, a particle or a stretch of line: its coverage, 0 to 1, at each point of the square from -1 to 1.
/// On lines and streaks x runs along the way. Coverage above 1 burns towards white, which is reached at 2.
/// </summary>
/// <param name="texels">The side of its picture: small for particles, large for what covers the floor.</param>
public sealed class Pattern(Func<Vector2, float> coverage, int texels = 64)
{
    public static readonly Pattern Glow = new(p => Falloff(p.Length()));
    public static readonly Pattern Flare = new(p => Falloff(p.Length()) + 1.4f * Falloff(p.Length() * 2.2f));
    public static readonly Pattern Shadow = new(p => Math.Clamp((1 - p.Length()) * 2.2f, 0, 1));
    public static readonly Pattern Band = new(p => Math.Clamp((1 - MathF.Abs(p.Y)) * 4, 0, 1));
    public static readonly Pattern Beam = new(p => 1.2f * Falloff(MathF.Abs(p.Y)) + Falloff(MathF.Abs(p.Y) * 2.5f));

    public int Texels => texels;

    public float At(Vector2 point) => coverage(point);

    /// <summary>1 at no distance, easing to nothing at a distance of 1.</summary>
    public static float Falloff(float distance) => distance >= 1 ? 0 : (1 - distance) * (1 - distance) * (1 + distance);
}
