/*
 * Sculpts the stumps, plants, toadstools and sprites of the Grove through builders that take
 * colours, so that a veteran is mostly a recoloured and enlarged copy of the common mob. The two
 * crawlers reuse the bug of TombMobs and pass a callback that plants mushrooms on its back. Place
 * gives a nested shape its own origin and tilt, and coordinates inside its lambda count from
 * there. Shapes follow the part opened last, so leaves drawn before the Body stay on the ground.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Models.Mobs;

/// <summary>The walking wood, weeds and toadstools of the Grove.</summary>
public static class GroveMobs
{
    static readonly Color Heartwood = Color.Hex(0xf0cf90);

    public static readonly Look Stumpy = Stump(Grove.Bark, Grove.Leaf, Grove.Amber).Sized(0.9f);
    public static readonly Look VeteranStumpy = Stump(Color.Hex(0x9a4634), Ember, Danger).Sized(1.25f);
    public static readonly Look Crawler = TombMobs.Bug(Color.Hex(0xd6dc48), s => Overgrowth(s, Grove.Cap));
    public static readonly Look VeteranCrawler = TombMobs.Bug(Color.Hex(0xe08a2a), s => Overgrowth(s, Abyss)).Sized(1.2f);
    public static readonly Look Husk = new(Hollow, BodyPlans.Shambler) { Girth = 0.42f };
    public static readonly Look Plant = Snapper(Grove.Cap, Grove.Amber);
    public static readonly Look VeteranPlant = Snapper(Color.Hex(0xb04ae0), Tomb.Flesh).Sized(1.25f);
    public static readonly Look Imploder = Toadstool(Color.Hex(0xa84ce8), Acid).Sized(1.25f);
    public static readonly Look Spore = Toadstool(Grove.Cap, Bone).Sized(1.1f);
    /// <summary>
    /// Alias ties Swell to two names, Ability2 and Cast, so the same swelling serves both.
    /// </summary>
    public static readonly Look Zitploder =
        new(Puffball, BodyPlans.Hopper.Alias("Swell", "Ability2", "Cast")) { Girth = 0.42f };
    public static readonly Look Pixy = Sprite(Color.Hex(0xff7ab8), Grove.Leaf);
    public static readonly Look VeteranPixy = Sprite(Ember, Grove.Cap).Sized(1.2f);

    /// <summary>A small toadstool that stands on the origin.</summary>
    public static void Mushroom(Sculptor s, Color cap, float glow = 0)
    {
        // The stem ends at 0.55, a little inside the cap that starts at 0.5, so no gap shows when
        // the mushroom is tilted.
        s.Limb(Bone, Vector3.Zero, new(0, 0.55f, 0), 0.17f, 0.12f, 3);
        s.Dome(cap, new(0, 0.5f, 0), new(0.5f, 0.36f, 0.5f), 5).Fade(cap.Lighter(0.3f)).Glow(glow);
    }

    static void Overgrowth(Sculptor s, Color cap)
    {
        // Mushroom stands on its own origin, so Place can scale and tilt it from its foot: a cap
        // of radius 0.5 becomes 0.275 here and 0.19 below. The rolls of -18 and 22 lean the two
        // apart.
        s.Place(new(0.14f, 0.5f, -0.3f), s => Mushroom(s, cap), 0.55f, -10, roll: -18);
        s.Place(new(-0.2f, 0.5f, -0.08f), s => Mushroom(s, cap), 0.38f, roll: 22);
    }

    static Look Stump(Color bark, Color leaf, Color eyes) => new(s =>
    {
        s.Legs(bark.Darker(0.3f), bark.Darker(0.3f), new(0.19f, 0.22f, 0), 0.11f);
        s.Part("Body", new(0, 0.2f, 0));
        s.Lathe(bark.Darker(0.15f), new(0, 0.18f, 0), 7, (0.48f, 0), (0.38f, 0.2f), (0.37f, 0.72f)).Rough(0.025f).Fade(bark);
        // The cut face is a stack: bark ends at 0.18 + 0.72 = 0.9, the pale wood lies on it up to
        // 0.94, and the dark core starts there. A change to the trunk's height must move both
        // discs.
        s.Lathe(Heartwood, new(0, 0.9f, 0), 7, (0.3f, 0), (0.28f, 0.04f));
        s.Lathe(bark, new(0, 0.94f, 0), 5, (0.15f, 0), (0, 0.02f));
        s.Eyes(eyes, new(0.16f, 0.7f, 0.35f), 0.1f);
        s.Gem(Ink, new(0, 0.46f, 0.36f), new Vector3(0.19f, 0.1f, 0.06f));
        // A single twig with two leaves about its tip. It is drawn without Mirror while the Body
        // is open, so it grows on one side only.
        s.Limb(bark, new(0.2f, 0.85f, -0.2f), new(0.32f, 1.2f, -0.26f), 0.06f, 0.04f, 3);
        s.Gem(leaf, new(0.46f, 1.27f, -0.24f), new Vector3(0.2f, 0.04f, 0.11f)).Turn(roll: 25);
        s.Gem(leaf, new(0.2f, 1.28f, -0.3f), new Vector3(0.16f, 0.04f, 0.1f)).Turn(roll: -30);
        s.Pair("Arm", new(0.34f, 0.62f, 0), "Body");
        // Runs out to radius 0, so the arm ends in a root's point and has no hand.
        s.Tube(bark, 3, (new(0.32f, 0.62f, 0), 0.09f), (new(0.58f, 0.55f, 0.04f), 0.08f), (new(0.64f, 0.26f, 0.18f), 0));
        s.Gem(leaf, new(0.6f, 0.64f, 0), new Vector3(0.13f, 0.04f, 0.09f));
    }, BodyPlans.Biped.Alias("Slam", "Attack")) { Girth = 0.46f };

    static void Hollow(Sculptor s)
    {
        var wood = Color.Hex(0xc9a26a);
        s.Legs(Grove.Bark, Leather, new(0.14f, 0.5f, 0), 0.08f);
        s.Part("Body", new(0, 0.5f, 0));
        s.Lathe(Grove.Bark, new(0, 0.45f, 0), 5, (0.22f, 0), (0.15f, 0.2f), (0.33f, 0.55f), (0.12f, 0.68f)).Fade(wood);
        s.Gem(Grove.Amber, new(0, 0.88f, 0.22f), 0.1f).Glow();
        s.Gem(Grove.Moss, new(0, 1.06f, -0.2f), new Vector3(0.3f, 0.14f, 0.2f), 5);
        s.Arms(wood, Grove.Bark, new(0.32f, 1.02f, 0), new(0.42f, 0.48f, 0.04f), 0.08f, 0.09f);
        // The direction is straight down, so the claws hang from the arms, which are still open.
        s.Claws(wood, new(0.42f, 0.44f, 0.04f), new(0, -0.26f, 0), 0.04f);
        s.Gem(Grove.Leaf, new(0.34f, 1.08f, 0), new Vector3(0.18f, 0.09f, 0.16f));
        s.Part("Head", new(0, 1.1f, 0), "Body");
        s.Lathe(wood, new(0, 1.08f, 0.1f), 5, (0.1f, 0), (0.25f, 0.2f), (0.2f, 0.46f)).Turn(-14).Fade(Heartwood);
        s.Eyes(Danger, new(0.1f, 1.38f, 0.25f), 0.07f);
        s.Horns(Grove.Bark, new(0.12f, 1.48f, 0), new(0.32f, 1.64f, -0.04f), new(0.34f, 1.95f, -0.04f), 0.06f, 3);
        // A side branch that starts near the bend of the antler at (0.32, 1.64, -0.04). Horns
        // makes its pair by itself, but a Spike on the Head needs Mirror.
        s.Spike(Grove.Bark, new(0.3f, 1.64f, -0.04f), new(0.58f, 1.74f, 0), 0.045f, 3).Mirror();
    }

    static Look Snapper(Color head, Color petal) => new(s =>
    {
        // Drawn before the Body opens, so the leaves lie still on the ground while the stem sways.
        s.Gem(Grove.Moss, new(0, 0.12f, 0.32f), new Vector3(0.17f, 0.05f, 0.3f)).Turn(-18).Fade(Grove.Leaf).Around(5);
        s.Part("Body", new(0, 0.1f, 0));
        s.Tube(Grove.Moss, 4, (Vector3.Zero, 0.17f), (new(0, 0.45f, -0.2f), 0.1f), (new(0, 0.85f, -0.14f), 0.1f))
            .Fade(Grove.Leaf);
        s.Part("Head", new(0, 0.85f, -0.16f), "Body");
        // Moves the origin to the middle of the mouth, so the two halves can be shaped around zero
        // and tipped back together by 10 degrees.
        s.Place(new(0, 0.92f, 0.12f), s =>
        {
            s.Dome(head, new(0, 0.1f, 0), new(0.36f, 0.3f, 0.42f)).Turn(-24).Fade(head.Lighter(0.25f));
            s.Gem(Bone, new(0.15f, 0.35f, -0.04f), new Vector3(0.08f, 0.04f, 0.08f)).Mirror();
            // Row gives teeth at x 0.1 and 0.24, and Mirror repeats them on the other side. The
            // lower tooth at 0.17 comes up halfway between them.
            s.Spike(Color.White, new(0.1f, 0.25f, 0.3f), new(0.1f, 0.08f, 0.38f), 0.06f, 3).Row(2, new(0.14f, -0.08f, -0.16f))
                .Mirror();
            // The petals are laid out flat around a point behind the mouth, then pitched 60
            // degrees as one to form a collar.
            s.Place(
                new(0, 0.05f, -0.3f), s => s.Gem(petal, new(0, 0, 0.34f), new Vector3(0.15f, 0.04f, 0.24f)).Around(6), pitch: 60);
            // The pivot counts from the mouth's origin, so it comes out near z -0.18, close to the
            // neck. That puts the hinge at the back, and the Jaw swings open at the front.
            s.Part("Jaw", new(0, 0, -0.3f), "Head");
            s.Lathe(head.Darker(0.2f), new(0, -0.22f, 0), 6, (0, 0), (0.28f, 0.06f), (0.36f, 0.2f)).Squash(1, 1, 1.2f)
                .Fade(Blood.Darker(0.4f));
            s.Spike(Color.White, new(0.17f, -0.02f, 0.3f), new(0.17f, 0.14f, 0.32f), 0.055f, 3).Mirror();
        }, pitch: -10);
    }, BodyPlans.Hopper) { Girth = 0.45f, Mouth = new(0, 0.95f, 0.5f) };

    static Look Toadstool(Color cap, Color spots) => new(s =>
    {
        s.Legs(Bone.Darker(0.2f), Leather, new(0.14f, 0.2f, 0), 0.09f);
        s.Part("Body", new(0, 0.2f, 0));
        s.Lathe(Bone, new(0, 0.16f, 0), 6, (0.26f, 0), (0.34f, 0.2f), (0.24f, 0.7f));
        s.Eyes(Danger, new(0.12f, 0.48f, 0.28f), 0.07f);
        s.Arms(Bone, Bone, new(0.26f, 0.5f, 0), new(0.44f, 0.3f, 0.1f), 0.06f, 0.08f);
        s.Part("Head", new(0, 0.8f, 0), "Body");
        // The cap and its spots share this frame, so they tilt back by 22 degrees together and
        // Around circles the cap's own axis, not the upright body's.
        s.Place(new(0, 0.82f, -0.08f), s =>
        {
            s.Lathe(cap.Darker(0.15f), Vector3.Zero, 8, (0.52f, 0), (0.46f, 0.2f), (0.26f, 0.38f), (0, 0.44f))
                .Fade(cap.Lighter(0.15f));
            // The cap falls from (0.26, 0.38) to (0.46, 0.2), 0.18 down over 0.2 out, which is a
            // slope of 42 degrees. That is the pitch that lays a spot flat on it; a new profile
            // needs a new angle.
            s.Gem(spots, new(0, 0.26f, 0.35f), new Vector3(0.1f, 0.04f, 0.1f)).Turn(42).Glow(0.6f).Around(5);
            s.Gem(spots, new(0, 0.43f, 0), new Vector3(0.11f, 0.04f, 0.11f)).Glow(0.6f);
        }, pitch: -22);
    }, BodyPlans.Biped.Alias("Swell", "Ability2", "Cast")) { Girth = 0.44f };

    static void Puffball(Sculptor s)
    {
        s.Gem(Grove.Leaf, new(0, 0.06f, 0.34f), new Vector3(0.14f, 0.05f, 0.2f)).Around(4);
        s.Part("Body", new(0, 0.1f, 0));
        s.Ball(Ember, new(0, 0.45f, 0), new Vector3(0.45f, 0.4f, 0.45f), 7).Fade(Color.Hex(0xffd45a)).Glow(0.2f).Smooth();
        s.Ball(Danger, new(0.3f, 0.68f, -0.1f), 0.16f, 4).Fade(Electric).Glow(0.7f).Mirror();
        // The third blister sits on the middle line at the back, so it has no Mirror, unlike the
        // two at the sides.
        s.Ball(Danger, new(0, 0.62f, -0.34f), 0.19f, 4).Fade(Electric).Glow(0.7f);
        s.Tube(Grove.Moss, 3, (new(0, 0.8f, 0), 0.08f), (new(0.04f, 1, 0), 0.05f), (new(0.2f, 1.1f, 0), 0));
        s.Gem(Ink, new(0.15f, 0.6f, 0.36f), new Vector3(0.1f, 0.08f, 0.06f)).Turn(-25, 15, 25).Mirror();
        s.Gem(Ink, new(0, 0.42f, 0.42f), new Vector3(0.13f, 0.07f, 0.05f));
    }

    static Look Sprite(Color wing, Color dress) => new(s =>
    {
        s.Part("Body", new(0, 0.8f, 0));
        s.Lathe(dress, new(0, 0.55f, 0), 5, (0.25f, 0), (0.08f, 0.26f), (0.14f, 0.42f), (0, 0.48f));
        // The legs are plain spikes on the Body that trail backwards; there are no leg parts for a
        // gesture to move.
        s.Spike(Skin, new(0.07f, 0.58f, 0), new(0.09f, 0.24f, -0.12f), 0.06f, 3).Mirror();
        s.Arms(Skin, Electric, new(0.13f, 0.94f, 0), new(0.28f, 0.72f, 0.14f), 0.045f, 0.07f);
        s.Pair("Wing", new(0.05f, 0.95f, -0.1f), "Body");
        // Traces the outline of one wing from its root, and the Pair supplies the other. The fifth
        // point comes back in to x 0.36, which cuts a notch between the upper and the lower lobe;
        // the points must keep their order round the edge.
        s.Sheet(Electric, new(0.04f, 0.95f, -0.1f), new(0.3f, 1.35f, -0.1f), new(0.72f, 1.42f, -0.16f), new(0.7f, 1.08f, -0.3f),
            new(0.36f, 0.94f, -0.28f),
            new(0.52f, 0.72f, -0.48f), new(0.24f, 0.62f, -0.42f)).Fade(wing).Glow(0.6f);
        s.Part("Head", new(0, 1, 0), "Body");
        s.Ball(Skin, new(0, 1.17f, 0.05f), 0.21f, 5);
        s.Eyes(Danger, new(0.09f, 1.21f, 0.22f), 0.055f);
        s.Spike(Skin, new(0.15f, 1.18f, 0.04f), new(0.38f, 1.28f, 0), 0.06f, 3).Mirror();
        // Hair in the wings' colour. It starts wide inside the head and sweeps back to a point,
        // and it turns with the Head, which is still open.
        s.Tube(wing, 5, (new(0, 1.24f, -0.02f), 0.25f), (new(0, 1.42f, -0.1f), 0.15f), (new(0, 1.62f, -0.3f), 0));
    }, BodyPlans.Flyer.Alias("Cast", "Attack")) { Girth = 0.36f };
}
