using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Arenas.Props;

/// <summary>Carved stone, crystals and the hive's growths.</summary>
public static class TombProps
{
    public static readonly Prop EggCluster = new(new Look(s =>
    {
        s.Dome(Color.Hex(0x4a2f78), Vector3.Zero, new(1.1f, 0.35f, 0.9f), 7).Rough(0.06f);
        foreach (var (x, z, size) in new[] { (0f, -0.2f, 1f), (0.6f, 0.2f, 0.65f), (-0.55f, 0.25f, 0.75f) })
        {
            s.Place(new(x, 0.1f, z), s =>
            {
                s.Ball(Color.Hex(0x7a3aa8), new(0, 0.5f, 0), new Vector3(0.42f, 0.6f, 0.42f)).Fade(Color.Hex(0xe08af0)).Glow(0.5f)
                    .Smooth();
                s.Spike(Color.Hex(0x38245e), new(0, 0, 0.42f), new(0, 0.85f, 0.4f), 0.2f, 3).Around(4);
            }, size, roll: -x * 25);
        }
    }), Abyss.Darker(0.35f));

    public static readonly Look Mound = new(s =>
    {
        var wax = Color.Hex(0x5d4590);
        for (int i = 0; i < 5; i++)
            s.Lathe(wax.Darker(0.3f), new(0, i * 0.5f, 0), 6, (0.95f - i * 0.16f, 0), (1.12f - i * 0.19f, 0.25f),
                (0.85f - i * 0.16f, 0.55f)).Turn(yaw: i * 20).Fade(wax);

        s.Gem(Tomb.Rune, new(0.2f, 0.8f, 0.8f), new Vector3(0.16f, 0.18f, 0.1f), 6).Glow(0.8f).Row(2, new(-0.3f, 0.95f, -0.33f))
            .Around(3);
    });

    public static Look Wall(Color stone, Color rune) => new(s =>
    {
        s.Block(stone.Darker(0.15f), Vector3.Zero, new(2.04f, 0.5f, 1));
        s.Block(stone, new(-0.45f, 0.5f, -0.08f), new(1.05f, 0.42f, 0.74f));
        s.Block(stone.Darker(0.08f), new(0.55f, 0.5f, -0.1f), new(0.85f, 0.3f, 0.7f));
        s.Gem(rune, new(0, 0.25f, 0.5f), new Vector3(0.3f, 0.1f, 0.03f)).Glow(0.8f);
    });

    /// <summary>A pillar with a crystal that turns above it.</summary>
    public static Prop Beacon(Color stone, Color light) => new(new Look(s =>
    {
        s.Block(stone.Darker(0.15f), Vector3.Zero, new(1.45f, 0.6f, 1.45f), 0.14f);
        s.Lathe(stone, new(0, 0.6f, 0), 4, (0.72f, 0), (0.58f, 1.1f), (0.85f, 1.3f), (0.85f, 1.5f)).Fade(stone.Lighter(0.12f));
        s.Gem(light, new(0, 1.15f, 0.46f), new Vector3(0.12f, 0.3f, 0.04f)).Glow().Around(4);
        s.Part("Orbit", Vector3.Zero);
        s.Gem(light.Darker(0.35f), new(0, 2.85f, 0), new Vector3(0.3f, 0.6f, 0.3f), 5).Fade(light.Lighter(0.5f)).Glow(0.65f);
    }, Gestures.Common).Wearing(() => Fx.Glow(light.WithAlpha(0.4f), 3).At(0, 2.85f, 0)), light);

    public static Prop Crystals(Color color) => new(new Look(s =>
    {
        foreach (var (x, z, size) in new[] { (0f, 0f, 1f), (0.45f, 0.2f, 0.6f), (-0.42f, 0.15f, 0.7f), (0.05f, 0.45f, 0.4f) })
        {
            s.Place(new(x, 0, z),
                s => s.Lathe(color.Darker(0.6f), Vector3.Zero, 5, (0.22f, 0), (0.36f, 1.3f), (0, 1.9f)).Fade(color).Glow(0.35f),
                size, z * 55, roll: -x * 55);
        }
    }), color.Darker(0.45f));

    public static Look Rocks(Color stone) => new(s =>
    {
        s.Dome(stone.Darker(0.2f), Vector3.Zero, new(0.8f, 0.85f, 0.7f), 5).Rough(0.1f).Fade(stone);
        s.Dome(stone.Darker(0.2f), new(0.7f, 0, 0.35f), new(0.42f, 0.4f, 0.42f), 5).Rough(0.06f).Fade(stone);
    });

    /// <summary>A broken-off piece of the place, adrift in the void.</summary>
    public static Look Islet(Color stone, Color crystal) => new(s =>
    {
        s.Part("Body", Vector3.Zero);
        s.Lathe(stone.Darker(0.5f), Vector3.Zero, 6, (0, -2.6f), (1, -1), (1.35f, 0)).Rough(0.14f).Fade(stone);
        s.Lathe(crystal.Darker(0.4f), new(0.3f, 0, 0), 5, (0.18f, 0), (0.28f, 0.8f), (0, 1.25f)).Turn(roll: -14).Fade(crystal)
            .Glow(0.9f);
        s.Block(stone, new(-0.5f, 0, 0.2f), new(0.6f, 0.45f, 0.6f)).Turn(yaw: 25);
    }, BodyPlans.Floater);

    public static Look Monolith(Color stone, Color rune) => new(s =>
    {
        s.Lathe(stone.Darker(0.2f), Vector3.Zero, 4, (0.85f, 0), (0.6f, 2.6f), (0, 3.2f)).Squash(1, 1, 0.7f).Rough(0.05f)
            .Fade(stone.Lighter(0.1f));
        s.Gem(rune, new(0, 0.9f, 0.39f), new Vector3(0.14f, 0.22f, 0.04f)).Glow(0.9f).Row(3, new(0, 0.6f, -0.03f));
    });
}
