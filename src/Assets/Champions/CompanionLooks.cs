/*
 * Holds the models of things that accompany the champions: a golem, bats, stakes, a mine, an arrow
 * and a book. Each model is a Look around a delegate that shapes it on a Sculptor, and the
 * champion classes call Create on it to get nodes for their actors and shots. The fixed models are
 * shared static fields, while Book is a method because its colours differ by owner. Animations
 * find parts by name, so a part name here and the name in a clip have to change together.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Champions;

/// <summary>What the champions carry, throw and call up.</summary>
static class CompanionLooks
{
    /// <summary>
    /// Moves the parts that Book sculpts: "Body", "Page" and the wing pair. Grow takes a difference
    /// from full size, which is why Spawn subtracts 1: a ramp value of 0 gives -1, no size at all,
    /// and a value of 1 gives 0, the full size. The page turns in the last part of the idle loop,
    /// from 0.6 on, and rests before that.
    /// </summary>
    static readonly Repertoire Reading = new Repertoire()
        .Loop("Idle", 2.4f, (pose, t) => pose.Turn(Pair.Wings, roll: 5 * Wave(t)).Turn("Page", roll: 140 * Ramp(t, 0.6f, 1)))
        .Once("Attack", (pose, t) => pose
            .Turn(Pair.Wings, roll: Swing(t, 50, -14)).Turn("Page", roll: 140 * t).Move("Body", z: Swing(t, -0.12f, 0.22f))
            .Turn("Body", Swing(t, 0, 55)).Grow("Body", 0.2f * Blow(t)))
        .Once("Spawn", (pose, t) => pose.Grow("Body", Ramp(t, 0.4f, 0.9f) - 1))
        .Always((pose, time) => pose.Move("Body", y: 0.07f * Wave(time, 0.55f)).Turn("Body", 14));

    public static readonly Look Golem = new(s =>
    {
        var stone = Color.Hex(0x8fa3c8);
        s.Pair("Leg", new(0.35f, 0.8f, 0));
        s.Block(stone.Darker(0.3f), new(0.38f, 0, 0), new(0.48f, 0.85f, 0.55f));
        s.Part("Body", new(0, 0.85f, 0));
        s.Box(stone, new(0, 1.4f, 0), new(0.9f, 1.15f, 0.7f), taper: 1.6f).Rough(0.05f);
        s.Gem(Hero, new(0, 1.5f, 0.48f), new Vector3(0.22f, 0.28f, 0.12f)).Glow();
        s.Gem(Hero, new(0.3f, 2.1f, -0.35f), new Vector3(0.14f, 0.4f, 0.14f)).Turn(-25).Glow().Mirror();
        s.Block(stone.Lighter(0.2f), new(0, 1.9f, 0.25f), new(0.5f, 0.42f, 0.5f));
        s.Box(Hero, new(0, 2.1f, 0.5f), new(0.34f, 0.08f, 0.04f)).Glow();
        s.Pair("Arm", new(0.8f, 1.8f, 0), "Body");
        s.Ball(Gold, new(0.9f, 1.85f, 0), 0.36f).Rough(0.04f);
        s.Box(stone, new(1, 1.05f, 0.1f), new(0.6f, 1.1f, 0.6f), taper: 0.6f).Rough(0.04f);
    }, BodyPlans.Biped.Alias("Run", "Idle")) { Girth = 0.8f };

    public static readonly Look Bats = new(s =>
    {
        s.Part("Body", default);
        s.Ball(Ink.Lighter(0.15f), default, new Vector3(0.1f, 0.1f, 0.16f));
        s.Spike(Ink.Lighter(0.15f), new(0.05f, 0.05f, 0.1f), new(0.09f, 0.22f, 0.12f), 0.04f).Mirror();
        s.Pair("Wing", new(0.06f, 0, 0), "Body");
        s.Sheet(ChampionLooks.Wine.Lighter(0.15f), new(0.05f, 0, 0.08f), new(0.3f, 0.05f, 0.2f), new(0.52f, 0, -0.1f),
            new(0.3f, 0, -0.03f), new(0.2f, 0, -0.16f), new(0.05f, 0, -0.08f)).Glow(0.3f);
    }, BodyPlans.Flyer);

    public static readonly Look Stakes = new(s =>
    {
        s.Part("Body", default);
        // Three rings of 7, 11 and 16 stakes keep the gaps even, at about 1.5 to 1.7 along the
        // ring. The tips lean out by 0.55, so the outermost reach 4.3 + 0.55 = 4.85, just inside
        // the radius of 5 that Gravik marks. The tallest is 2.1, and his motion has to sink them
        // deeper than that to hide them.
        foreach (var (radius, count, height) in ((float, int, float)[])[(1.7f, 7, 1.3f), (3, 11, 1.7f), (4.3f, 16, 2.1f)])
            s.Spike(ChampionLooks.Wine, new(0, 0, radius), new(0, height, radius + 0.55f), 0.24f).Fade(Color.White)
                .Glow(0.3f).Around(count);
    });

    public static readonly Look Mine = new(s =>
    {
        s.Dome(Iron.Lighter(0.2f), default, new(0.38f, 0.26f, 0.38f), 8);
        s.Spike(ChampionLooks.Brass, new(0, 0.08f, 0.28f), new(0, 0.2f, 0.55f), 0.08f).Around(6);
        s.Ball(Hero, new(0, 0.27f, 0), 0.11f).Glow();
    }) { Girth = 0.35f };

    /// <summary>
    /// Lies along z with the tip at 0.5 and the tail behind zero, so a node's heading and pitch aim
    /// it directly.
    /// </summary>
    public static readonly Look Arrow = new(s =>
    {
        s.Limb(Bone, new(0, 0, -0.55f), new(0, 0, 0.2f), 0.035f).Glow(0.5f);
        s.Spike(ChampionLooks.Jade.Lighter(0.5f), new(0, 0, 0.15f), new(0, 0, 0.5f), 0.11f).Glow();
        s.Gem(ChampionLooks.Jade, new(0, 0, -0.5f), new Vector3(0.13f, 0.03f, 0.18f)).Glow();
    });

    public static Look Book(Color cover, Color light) => new Look(s =>
    {
        s.Part("Body", default);
        s.Limb(Gold, new(0, -0.03f, -0.24f), new(0, -0.03f, 0.24f), 0.045f);
        s.Pair("Wing", default, "Body");
        // Cover, paper and the lines of text share one roll of 18 degrees; change them together or
        // the layers cut through each other.
        s.Box(cover, new(0.18f, 0.02f, 0), new(0.38f, 0.04f, 0.5f)).Turn(roll: 18);
        s.Box(Bone.Lighter(0.5f), new(0.155f, 0.06f, 0), new(0.31f, 0.06f, 0.43f)).Turn(roll: 18).Glow(0.3f);
        s.Box(light, new(0.15f, 0.095f, -0.12f), new(0.2f, 0.01f, 0.04f)).Turn(roll: 18).Row(3, new(0, 0, 0.12f)).Glow();
        // The hinge sits on the spine, where the sheet has its inner edge. The sheet climbs 0.1
        // over 0.28, about 20 degrees, so the roll of 140 lays it at about 160, the same slope on
        // the opposite side.
        s.Part("Page", new(0, 0.05f, 0), "Body");
        s.Sheet(Color.White, new(0, 0.05f, -0.2f), new(0.28f, 0.15f, -0.2f), new(0.28f, 0.15f, 0.2f), new(0, 0.05f, 0.2f))
            .Glow(0.5f);
    }, Reading).Wearing(() => Fx.Glow(light.WithAlpha(0.3f), 1.3f));
}
