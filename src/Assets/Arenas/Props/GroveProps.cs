using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Arenas.Props;

/// <summary>Trees, roots and things that glow under them.</summary>
public static class GroveProps
{
    static readonly Color Bark = Color.Hex(0x65432e);

    public static readonly Look RootWall = new(s =>
    {
        s.Tube(Bark, 5, (new(-1.3f, -0.1f, 0.1f), 0.36f), (new(-0.5f, 0.55f, 0), 0.36f), (new(0.5f, 0.5f, -0.1f), 0.32f),
            (new(1.3f, -0.1f, -0.2f), 0.3f));
        s.Tube(
            Bark.Darker(0.2f), 4, (new(0, -0.1f, 0.35f), 0.24f), (new(0.9f, 0.4f, 0.2f), 0.24f), (new(1.7f, -0.1f, 0.2f), 0.18f));
        s.Dome(Grove.Moss.Darker(0.25f), new(-0.3f, 0.72f, -0.02f), new(0.5f, 0.22f, 0.34f), 5);
        s.Spike(Bark, new(0.4f, 0.6f, -0.1f), new(0.6f, 1.25f, -0.3f), 0.14f, 3).Fade(Grove.Bark);
    });

    public static readonly Look BoulderWall = new(s =>
    {
        var stone = Color.Hex(0x66705f);
        s.Dome(stone.Darker(0.2f), new(-0.45f, 0, 0), new(0.8f, 0.95f, 0.62f)).Rough(0.08f).Fade(stone);
        s.Dome(stone.Darker(0.3f), new(0.6f, 0, 0.05f), new(0.62f, 0.66f, 0.55f), 5).Rough(0.08f).Fade(stone);
        s.Dome(Grove.Moss.Darker(0.2f), new(-0.45f, 0.68f, 0), new(0.56f, 0.32f, 0.46f), 5).Rough(0.04f);
    });

    /// <summary>A crooked post from which a lump of amber hangs.</summary>
    public static readonly Prop Lantern = new(new Look(s =>
    {
        s.Tube(Bark, 5, (Vector3.Zero, 0.3f), (new(0.1f, 1.2f, -0.15f), 0.17f), (new(0, 2.4f, 0), 0.14f),
            (new(0, 2.7f, 0.55f), 0.1f), (new(0, 2.35f, 0.85f), 0));
        s.Gem(Grove.Amber, new(0, 2, 0.85f), new Vector3(0.22f, 0.36f, 0.22f), 5).Fade(Electric).Glow();
        s.Gem(Grove.Moss, new(0.2f, 2.65f, 0.1f), new Vector3(0.34f, 0.06f, 0.18f)).Turn(roll: 25).Mirror();
    }).Wearing(() => Fx.Glow(Grove.Amber.WithAlpha(0.5f), 3).At(0, 2, 0.85f)), Grove.Amber);

    public static Look Oak(Color leaves) => new(s =>
    {
        Trunk(s, Bark, 2.2f);
        foreach (var (at, radius) in new (Vector3, float)[] { (new(0, 3.2f, 0), 1.5f), (new(1.1f, 2.5f, 0.4f), 1.05f),
            (new(-1.05f, 2.6f, 0.3f), 1.1f) })
            s.Ball(leaves.Darker(0.45f), at, new Vector3(1, 0.8f, 1) * radius).Rough(0.14f).Fade(leaves);
    });

    public static Look Fir(Color needles) => new(s =>
    {
        s.Limb(Bark, Vector3.Zero, new(0, 1, 0), 0.3f);
        for (int i = 0; i < 3; i++)
            s.Lathe(needles.Darker(0.35f), new(0, 0.8f + i * 0.95f, 0), 7, (1.55f - i * 0.38f, 0), (0, 1.75f)).Turn(yaw: i * 25)
                .Rough(0.08f).Fade(needles);
    });

    public static Look DeadTree(Color bark) => new(s =>
    {
        Trunk(s, bark, 1.7f);
        s.Tube(bark, 4, (new(0, 1.5f, 0), 0.26f), (new(0.8f, 2.2f, 0.1f), 0.17f), (new(0.9f, 3, 0), 0.1f),
            (new(1.5f, 3.5f, 0.2f), 0));
        s.Tube(bark, 4, (new(0, 1.5f, 0), 0.26f), (new(-0.45f, 2.5f, -0.1f), 0.17f), (new(-1.2f, 2.8f, 0), 0.1f),
            (new(-1.4f, 3.5f, 0), 0));
        s.Spike(bark, new(-0.45f, 2.45f, -0.1f), new(0, 3.6f, 0), 0.12f, 3);
        s.Spike(bark, new(0.75f, 2.15f, 0.1f), new(1.6f, 2.3f, 0.4f), 0.11f, 3);
    });

    public static Look Fern(Color leaf) => new(s =>
    {
        s.Sheet(leaf.Darker(0.45f), Vector3.Zero, new(0.24f, 0.5f, 0.5f), new(0, 0.5f, 1.15f), new(-0.24f, 0.5f, 0.5f)).Fade(leaf)
            .Around(7);
        s.Sheet(leaf.Darker(0.3f), Vector3.Zero, new(0.16f, 0.6f, 0.22f), new(0, 1, 0.55f), new(-0.16f, 0.6f, 0.22f))
            .Fade(leaf.Lighter(0.1f)).Around(4);
    });

    public static Prop Toadstools(Color cap) => new(new Look(s =>
    {
        foreach (var (x, z, size) in new[] { (0f, 0f, 1f), (0.85f, 0.4f, 0.55f), (-0.65f, 0.5f, 0.4f) })
        {
            s.Place(new(x, 0, z), s =>
            {
                s.Lathe(Bone.Darker(0.4f), Vector3.Zero, 5, (0.32f, 0), (0.2f, 1.3f));
                s.Dome(cap.Darker(0.45f), new(0, 1.2f, 0), new(0.95f, 0.6f, 0.95f), 7).Fade(cap).Glow(0.5f);
                s.Gem(cap.Lighter(0.6f), new(0, 1.66f, 0.52f), new Vector3(0.13f, 0.04f, 0.13f)).Turn(28).Glow().Around(4);
            }, size, roll: -x * 14);
        }
    }), cap.Darker(0.35f));

    static void Trunk(Sculptor s, Color bark, float height)
    {
        s.Tube(bark.Darker(0.2f), 5, (Vector3.Zero, 0.55f), (new(0.1f, height / 2, 0), 0.36f), (new(0, height, 0), 0.34f))
            .Fade(bark);
        s.Spike(bark.Darker(0.2f), new(0, 0.3f, 0.2f), new(0, -0.05f, 1.15f), 0.3f, 3).Around(4);
    }
}
