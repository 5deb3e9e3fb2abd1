using Gloamreach.Game.Presentation.Effects;
using Gloamreach.Game.Run.Floor;

namespace Gloamreach.Assets.Effects;

// The effects that go on for as long as they are switched on.
public static partial class Fx
{
    static readonly Look Burr = new(s =>
    {
        s.Ball(Color.White, Vector3.Zero, 0.52f, 5).Glow();
        s.Spike(Color.White, new(0, 0, 0.3f), new(0, 0, 0.95f), 0.26f, 3).Fade(Palette.Danger).Glow().Around(6);
    }, new Repertoire().Loop("Idle", 0.7f, (pose, t) => pose.Turn(Sculptor.Root, yaw: 360 * t))) { Girth = 0.45f };

    public static Node Glow(Color color, float size = 1, float pulse = 0.06f) =>
        new Node("Glow").With(new Billboard { Tint = color, Size = new Vector2(size), Pulse = pulse });

    /// <summary>Any pattern, lying on the floor.</summary>
    public static Node Sigil(Pattern pattern, Color color, float radius, float spin = 0, float additive = 0.8f) =>
        new Node("Sigil").With(new Billboard
        {
            Pattern = pattern, Facing = Facing.Floor, Tint = color, Size = new(radius * 2), Spin = spin, Additive = additive,
        });

    /// <summary>A shaft of light that stands on the node.</summary>
    public static Node Column(Color color, float width = 1, float height = 3) => new Node("Column").With(new Billboard
    {
        Pattern = Patterns.Column, Facing = Facing.Upright, Tint = color, Size = new(width, height), Pulse = 0.05f,
    });

    public static Node Trail(Color color, float width = 0.35f, float seconds = 0.2f) => new Node("Trail").With(new Trail
    {
        StartWidth = width, EndWidth = width * 0.15f, Seconds = seconds, Tint = color, EndColor = Color.White.WithAlpha(0),
    }, new TrailRendererForceReposition());

    /// <summary>A projectile: a white-hot core of that diameter in a halo, with a trail.</summary>
    public static Node Orb(Color color, float size = 0.4f) => Trail(color, size * 1.2f).Called("Orb").With(
        new Billboard { Tint = color.WithAlpha(0.7f), Size = new Vector2(size * 3.2f), Pulse = 0.1f, PulseRate = 6 },
        new Billboard { Pattern = Patterns.Dot, Tint = color, Size = new Vector2(size * 1.35f), Additive = 0.1f });

    /// <summary>An enemy's projectile. It is a solid, barbed thing with a shadow, where the champion's are only light.</summary>
    public static Node Menace(Color color, float size = 0.4f)
    {
        var burr = Burr.Sized(size).Create(out var renderer);
        renderer.Tint = color.Lighter(0.15f);
        return Trail(Palette.Danger, size * 1.2f).Called("Menace").Holding(burr)
            .With(new Billboard { Tint = color.WithAlpha(0.4f), Size = new Vector2(size * 3.6f), Pulse = 0.12f, PulseRate = 6 });
    }

    /// <summary>Rising motes, for a status or anything enchanted.</summary>
    public static Node Motes(Color color, float radius = 0.5f, Pattern? pattern = null, float rate = 9) => Of("Motes", new Spray
    {
        Pattern = pattern ?? Patterns.Star, Rate = rate, Life = 0.8f, Scatter = Scatter.Rise, Radius = radius, Speed = 1.4f,
        FadeIn = 0.15f, Size = (0.34f, 0.1f), Color = color,
    });

    public static Node Flames(Color color, float size = 1) => Of("Flames", new Spray
    {
        Pattern = Patterns.Flame, Additive = 0.65f, Rate = 14, Life = 0.45f, Radius = 0.2f * size, Gravity = -9 * size,
        FadeIn = 0.1f, Size = (0.85f * size, 0.2f * size), Color = color.Lighter(0.2f),
        EndColor = color * new Color(1, 0.45f, 0.6f),
    });

    /// <summary>One steady tongue of flame in a halo, for a torch or a brazier.</summary>
    public static Node Torch(Color color, float size = 1) => new Node("Torch").With(
        new Billboard { Pattern = Patterns.FlameSheet, Tint = color, Size = new Vector2(size), Additive = 0.4f },
        new TextureSpriteSheetAnimator { rows = 2, collumns = 2, framesPerSecond = 11 },
        new Billboard { Tint = color.WithAlpha(0.35f), Size = new Vector2(size * 2.4f), Pulse = 0.07f, PulseRate = 4 });

    /// <summary>A flamethrower's stream, forward from the node.</summary>
    public static Node Jet(Color color, float length = 6, float width = 2) => Of("Jet", new Spray
    {
        Pattern = Patterns.Smoke, Additive = 0.7f, Rate = 55, Life = 0.5f, Scatter = Scatter.Jet, Speed = length * 2,
        Variety = 0.15f, Spread = width / length * 0.5f, Spin = 200, Size = (0.25f, width * 0.6f), Color = color.Lighter(0.45f),
        EndColor = color * new Color(0.9f, 0.3f, 0.3f),
    });

    /// <summary>A turning magic circle with motes above it.</summary>
    public static Node Aura(Color color, float radius = 2) =>
        Sigil(Patterns.Rune, color.WithAlpha(0.6f), radius, spin: 25).Called("Aura")
            .Holding(Motes(color, radius * 0.9f, rate: radius * 4));

    /// <summary>A bubbling puddle.</summary>
    public static Node Pool(Color color, float radius = 1.5f) =>
        Sigil(Patterns.Splat, color.WithAlpha(0.75f), radius * 1.1f, spin: 4, additive: 0.3f).Called("Pool")
            .Holding(Motes(color.Lighter(0.3f), radius * 0.8f, Patterns.Bubble, radius * 5));

    /// <summary>A whirlpool on the floor.</summary>
    public static Node Portal(Color color, float radius = 1.5f) =>
        Sigil(Pattern.Shadow, Palette.Ink, radius, additive: 0).Called("Portal")
            .Holding(Sigil(Patterns.Swirl, color, radius, spin: 220, additive: 1), Motes(color, radius * 0.7f));

    /// <summary>A bubble about the node, for a shield.</summary>
    public static Node Shield(Color color, float radius = 1.2f) =>
        new Node("Shield")
            .With(new Billboard { Pattern = Patterns.Bubble, Tint = color, Size = new Vector2(radius * 2), Pulse = 0.03f });

    /// <summary>A line of light. With a length it points forward from the node; without, set its points in the world.</summary>
    public static Node Beam(Color color, float width = 0.8f, float length = 0) => new Node("Beam").With(new Line
    {
        Tint = color, StartWidth = width, EndWidth = width, Additive = 0.8f, InWorld = length == 0,
        Points = [Vector3.Zero, Vector3.UnitZ * length],
    });

    /// <summary>A crackling beam.</summary>
    public static Node Lightning(Color color, float width = 0.7f, float length = 0)
    {
        var beam = Beam(color, width, length).Called("Lightning");
        var line = beam.Require<Line>();
        (line.Pattern, line.TextureScale.X) = (Patterns.Bolt, MathF.Max(3, length / 2));
        return beam.With(new TextureScroller { quadRenderer = line, scrollSpeed = -9 });
    }
}
