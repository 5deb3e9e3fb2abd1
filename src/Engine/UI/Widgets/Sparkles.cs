namespace Gloamreach.Engine.UI;

/// <summary>
/// Particles on the canvas: motes that drift up through the rectangle, or a burst from its middle. Each is a function of
/// time alone, so they cost nothing until drawn and take nothing from the game's dice.
/// </summary>
public class Sparkles : Widget
{
    float? since;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int Count { get; set; } = 24;

    public float Lifetime { get; set; } = 4;

    public float MoteSize { get; set; } = 16;

    /// <summary>Flies out once, to the rectangle's edge, instead of drifting without end.</summary>
    public bool Burst { get; set; }

    public bool PlaysWhenShown { get; set; } = true;

    public void Play() => since = Clock.RealTime;

    public void Stop() => since = null;

    protected override void WhenEnabled() => since = PlaysWhenShown ? Clock.RealTime : null;

    protected internal override void Draw(DrawList list, in Brush inherited, Vector2 size)
    {
        if (since is null || Sprite is null || Picture.Of(Sprite) is not { } picture)
            return;

        var lives = (Clock.RealTime - since.Value) / Lifetime;
        for (var i = 0; i < Count; i++)
        {
            var age = Burst ? lives * (1 + Scatter(i, 0)) : lives + Scatter(i, 0);
            if (Burst && age >= 1)
                continue;

            var (at, strength) = Burst ? Flying(i, age) : Drifting(i + (int)age * Count, age % 1);
            var brush = inherited with { Additive = true, Alpha = inherited.Alpha * strength };
            brush.ToScreen = Matrix3x2.CreateScale(0.6f + 0.55f * Scatter(i, 3)) *
                             Matrix3x2.CreateTranslation(at * size) * brush.ToScreen;
            list.Picture(brush, new(new(-MoteSize / 2), new(MoteSize / 2)), picture, Color);
        }
    }

    static (Vector2 At, float Strength) Flying(int mote, float age)
    {
        var (y, x) = MathF.SinCos(Scatter(mote, 1) * MathF.Tau);
        var reach = (0.15f + 0.35f * Scatter(mote, 2)) * (1 - MathF.Pow(1 - age, 3));
        return (new(0.5f + x * reach, 0.5f + y * reach - 0.1f * age * age), 1 - age * age);
    }

    static (Vector2 At, float Strength) Drifting(int mote, float age) =>
        (new(Scatter(mote, 1) + 0.015f * MathF.Sin(age * 6 + mote), 0.6f * Scatter(mote, 2) + 0.4f * age),
            MathF.Sin(age * MathF.PI));

    static float Scatter(int mote, int trait)
    {
        var bits = (uint)(mote * 4 + trait + 1) * 0x9E3779B9;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        return ((bits ^ bits >> 13) & 0xffff) / 65536f;
    }
}
