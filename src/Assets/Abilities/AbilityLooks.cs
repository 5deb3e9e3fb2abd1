/*
 * Models are declared as static Look fields, each built from a delegate that lays primitive shapes
 * on a sculptor, and the ability templates turn them into nodes with Create. Blade and GoldenBlade
 * differ only in the colours they hand to Glaive. Moth, Orb and Rune are paired with a body plan,
 * while Funnel brings its own spinning motion. The colours declared here are shared with the
 * templates, so a change to one also tints their effects.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Abilities;

/// <summary>The models of the card abilities.</summary>
public static class AbilityLooks
{
    public static readonly Color Mint = Color.Hex(0x6ff0d0), Nether = Color.Hex(0xa070ff), Ward = Color.Hex(0x7fb4ff);

    public static readonly Look Blade = Glaive(Steel, Hero), GoldenBlade = Glaive(Color.White, Electric);

    public static readonly Look Moth = new Look(s =>
    {
        s.Part("Body", Vector3.Zero);
        s.Ball(Bone, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.24f)).Glow(0.4f);
        s.Spike(Electric, new(0.03f, 0.04f, 0.2f), new(0.14f, 0.14f, 0.42f), 0.025f).Glow().Mirror();
        s.Pair("Wing", new(0.05f, 0, 0), "Body");
        s.Sheet(Electric, new(0.04f, 0, 0.12f), new(0.4f, 0, 0.4f), new(0.6f, 0, 0.2f), new(0.42f, 0, -0.04f),
            new(0.04f, 0, -0.03f)).Glow(0.7f);
        s.Sheet(Hero, new(0.04f, 0, -0.03f), new(0.38f, 0, -0.1f), new(0.36f, 0, -0.38f), new(0.04f, 0, -0.18f)).Glow(0.7f);
    }, BodyPlans.Flyer);

    public static readonly Look Orb = new(s =>
    {
        s.Part("Body", Vector3.Zero);
        s.Ball(Mint.Darker(0.25f), Vector3.Zero, 0.19f, 8).Smooth().Fade(Color.White).Glow(0.75f);
        s.Part("Orbit", Vector3.Zero, "Body");
        s.Ring(Gold, Vector3.Zero, 0.3f, 0.025f).Turn(25).Glow(0.3f);
    }, BodyPlans.Floater);

    /// <summary>Points forward, the way that it falls.</summary>
    public static readonly Look Icicle = new(s =>
    {
        // The radius is 0 at both ends, so the tube closes to a point at z -0.62 and at the
        // origin, and is thickest, 0.11, at -0.45.
        s.Tube(Frost, 5, (new(0, 0, -0.62f), 0), (new(0, 0, -0.45f), 0.11f), (Vector3.Zero, 0)).Glow(0.55f);
        s.Spike(Color.White, new(0.07f, 0, -0.55f), new(0.12f, 0, -0.2f), 0.05f).Glow(0.5f).Mirror();
    });

    public static readonly Look IceCrown = new(s =>
    {
        s.Spike(Hero, Vector3.Zero, new(0, 0.6f, 0), 0.12f, 5).Fade(Color.White).Glow(0.45f);
        // Around repeats the one spike about the centre, so the crown steps down outwards: one tip
        // at 0.6, five at 0.33, then seven at 0.17.
        s.Spike(Hero, new(0, 0, 0.1f), new(0, 0.33f, 0.32f), 0.08f).Fade(Color.White).Glow(0.45f).Around(5);
        s.Spike(Hero, new(0.3f, 0, 0.35f), new(0.42f, 0.17f, 0.5f), 0.06f).Fade(Frost).Glow(0.45f).Around(7);
    });

    public static readonly Look Funnel = new(s =>
    {
        for (var i = 0; i < 6; i++)
        {
            var lean = Vector3.FromHeading(i * 80) * 0.04f;
            // The lean keeps its sideways offset while its height is replaced. Ring 0 sits at 0.08
            // with radius 0.09, ring 5 at 0.93 with 0.465, so the funnel flares faster towards the
            // top.
            s.Ring(Color.Lerp(Mint, Color.White, i / 6f), lean with { Y = 0.08f + i * 0.17f }, 0.09f + i * i * 0.01f + i * 0.025f,
                0.028f, 9, 285)
                .Turn(6, i * 130).Glow(0.6f);
        }
    }, new Repertoire().Always((pose, time) => pose.Turn(Sculptor.Root, yaw: -760 * time)));

    public static readonly Look Rune = new(s =>
    {
        s.Part("Body", Vector3.Zero);
        s.Gem(Ward, Vector3.Zero, new Vector3(0.3f, 0.45f, 0.08f), 6).Glow(0.55f);
        s.Gem(Color.White, Vector3.Zero, new Vector3(0.11f, 0.2f, 0.13f)).Glow();
    }, BodyPlans.Floater);

    /// <summary>
    /// The edge colour goes to the gem at the hub. One flattened blade, tapering to radius 0 at its
    /// tip, is repeated three times around it.
    /// </summary>
    static Look Glaive(Color metal, Color edge) => new(s =>
    {
        s.Gem(edge, Vector3.Zero, new Vector3(0.15f, 0.1f, 0.15f), 6).Glow();
        s.Tube(metal, 4, (new(0, 0, 0.08f), 0.07f), (new(0.06f, 0, 0.34f), 0.12f), (new(0.36f, 0, 0.5f), 0)).Squash(1, 0.35f, 1)
            .Glow(0.3f).Around(3);
    });
}
