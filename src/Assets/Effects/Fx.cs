namespace Gloamreach.Assets.Effects;

/// <summary>
/// Stock effects. Each call makes a fresh node, whose main renderer is on the node itself, and which plays whenever it is
/// switched on. These are the ones that happen once.
/// </summary>
public static partial class Fx
{
    /// <summary>One node that plays all the sprays together.</summary>
    public static Node Of(string name, params Spray[] sprays) =>
        new Node(name).With([.. sprays.Select(spray => new Particles { Spray = spray })]);

    /// <summary>A star and a few sparks, where a blow lands.</summary>
    public static Node Impact(Color color, float size = 1) => Of("Impact",
        Flash(color, 1.5f * size, 0.16f) with { Pattern = Patterns.Star, Spin = 60 },
        Sparks(color, 6, size));

    /// <summary>An explosion that fills the radius.</summary>
    public static Node Burst(Color color, float radius = 1.5f) => Of("Burst",
        Ripple(color, radius),
        new Spray
        {
            Pattern = Patterns.Smoke, Additive = 0.45f, Burst = 9, Life = 0.45f, Scatter = Scatter.Dome, Radius = radius * 0.3f,
            Speed = radius * 3, Drag = 6, Gravity = -3, Spin = 90, Size = (radius * 0.35f, radius * 0.75f),
            Color = color.Lighter(0.3f), EndColor = color.Darker(0.7f),
        },
        Flash(color, radius * 2.2f, 0.2f),
        Sparks(color, 10, MathF.Sqrt(radius) * 1.2f));

    /// <summary>A ring that runs out along the floor to the radius, raising dust.</summary>
    public static Node Shockwave(Color color, float radius = 3) => Of("Shockwave",
        Ripple(color, radius),
        Smoke(Palette.Dust, 12, 0.9f) with { Scatter = Scatter.Ring, Radius = radius * 0.35f, Speed = radius * 2.6f });

    /// <summary>A shockwave that cracks the floor and throws up stones.</summary>
    public static Node Quake(Color color, float radius = 3) => Shockwave(color, radius).Called("Quake").With(
        new Particles { Spray = Stain(Patterns.Cracks, color, radius * 1.8f, 0.9f) with { Additive = 0.7f } },
        new Particles { Spray = Chips(Palette.Dust, 10, 1.3f) with { Radius = radius * 0.5f } });

    /// <summary>Smoke, for a landing, a blink or a vanishing.</summary>
    public static Node Puff(Color color, float size = 1) => Of("Puff", Smoke(color, 7, size));

    /// <summary>Something breaks into pieces of its colour.</summary>
    public static Node Shatter(Color color, float size = 1) =>
        Of("Shatter", Chips(color, 9, size), Smoke(color.Darker(0.3f), 4, size));

    /// <summary>Drops fly, and a stain is left for a moment.</summary>
    public static Node Splash(Color color, float radius = 1) => Of("Splash",
        Chips(color, 10, radius) with { Pattern = Patterns.Dot, Additive = 0.3f },
        Stain(Patterns.Splat, color.WithAlpha(0.55f), radius * 2, 0.7f));

    /// <summary>A crescent that sweeps out ahead of the node.</summary>
    public static Node Slash(Color color, float reach = 2) => Of("Slash", new Spray
    {
        Pattern = Patterns.Slash, Facing = Facing.Floor, Additive = 0.8f, Burst = 1, Life = 0.25f, Variety = 0, Attached = true,
        Size = (reach * 1.3f, reach * 2), Color = color,
    }).At(0, 0.6f, 0);

    /// <summary>A flash and sparks thrown forward, where a shot leaves.</summary>
    public static Node Muzzle(Color color, float size = 1) => Of("Muzzle",
        Flash(color, 1.3f * size, 0.12f),
        Sparks(color, 4, size) with { Scatter = Scatter.Jet, Spread = 0.6f });

    /// <summary>A ring, a shaft of light and rising stars: a heal, a level gained, an arrival.</summary>
    public static Node Blessing(Color color, float size = 1, Pattern? motes = null) => Of("Blessing",
        Ripple(color, 1.6f * size) with { Attached = true },
        Flash(color, 3.2f * size, 0.55f) with { Pattern = Patterns.Column, Facing = Facing.Upright, Attached = true },
        new Spray
        {
            Pattern = motes ?? Patterns.Star, Burst = 12, Life = 0.8f, Scatter = Scatter.Rise, Radius = 0.9f * size,
            Speed = 3 * size, Variety = 0.6f, Drag = 1, Size = (0.45f, 0.1f), Color = color, Attached = true,
        });

    /// <summary>Light is drawn in for so many seconds, before something is let loose.</summary>
    public static Node Gather(Color color, float seconds = 0.6f, float radius = 1.4f) => Of("Gather",
        new Spray
        {
            Pattern = Patterns.Wave, Rate = 7, Burst = 1, Duration = seconds, Life = 0.35f, Variety = 0, FadeIn = 0.4f,
            Size = (radius * 2, 0), Color = color, Attached = true,
        },
        Flash(color, radius * 1.5f, seconds + 0.15f) with { FadeIn = 0.5f, Attached = true });

    /// <summary>Switches itself off after a while, which returns a pooled effect, or destroys itself.</summary>
    public static Node Lasting(this Node effect, float seconds, bool destroy = false) =>
        effect.With(new Lifespan { Seconds = seconds, Destroys = destroy });

    /// <summary>Waits to be played, instead of playing when it is switched on.</summary>
    public static Particles OnCue(this Node effect)
    {
        effect.GetAllInChildren<Particles>(includeInactive: true).ForEach(emitter => emitter.PlayWhenEnabled = false);
        return effect.GetInChildren<Particles>(includeInactive: true)!;
    }

    public static Spray Flash(Color color, float size, float seconds) =>
        new() { Pattern = Pattern.Flare, Burst = 1, Life = seconds, Variety = 0, Size = (size * 0.5f, size), Color = color };

    public static Spray Ripple(Color color, float radius) => new()
    {
        Pattern = Patterns.Wave, Facing = Facing.Floor, Additive = 0.8f, Burst = 1, Life = 0.4f, Variety = 0,
        Size = (radius * 0.4f, radius * 2), Color = color,
    };

    public static Spray Stain(Pattern pattern, Color color, float size, float seconds) => new()
    {
        Pattern = pattern, Facing = Facing.Floor, Additive = 0.2f, Burst = 1, Life = seconds, Variety = 0, Spin = 0.01f,
        Size = (size * 0.85f, size), Color = color,
    };

    public static Spray Sparks(Color color, int count, float size) => new()
    {
        Pattern = Patterns.Spark, Facing = Facing.Travel, Burst = count, Life = 0.28f, Speed = 9 * size, Drag = 7,
        Size = (0.3f * size, 0.05f), Color = color,
    };

    public static Spray Smoke(Color color, int count, float size) => new()
    {
        Pattern = Patterns.Smoke, Additive = 0.15f, Burst = count, Life = 0.5f, Scatter = Scatter.Dome, Radius = 0.35f * size,
        Speed = 2.6f * size, Drag = 5, Gravity = -1.5f, Spin = 80, Size = (0.4f * size, 0.95f * size),
        Color = color.WithAlpha(0.5f),
    };

    public static Spray Chips(Color color, int count, float size) => new()
    {
        Pattern = Patterns.Shard, Additive = 0, Burst = count, Life = 0.55f, Scatter = Scatter.Rise, Radius = 0.3f * size,
        Spread = 1.3f, Speed = 6 * MathF.Sqrt(size), Gravity = 20, Spin = 500, Size = (0.32f * MathF.Sqrt(size), 0.12f),
        Color = color,
    };
}
