/*
 * Builds the looks of three woodland bosses, each joining a sculpting method to a repertoire of
 * gestures borrowed from a shared body plan. Sculpting runs in order: a call to Part, Pair or On
 * opens a body part and later shapes join it, so moving a line past such a call changes what the
 * shape moves with. The spider alone has a gait of its own here, Stalk, which adds a fourth pair
 * of legs to the shared Scuttle. Parts are tied to gestures by name only.
 */
using Gloamreach.Assets.Models.Mobs;
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Bosses;

/// <summary>The Woodsie Lord, Mommy Longlegs and the Thorncrowned.</summary>
public static class GroveLords
{
    /// <summary>
    /// The name must match the "Feeler" entry in the leg table in Spider, since Stalk reaches those
    /// legs through this pair.
    /// </summary>
    static readonly Pair Feelers = new("Feeler");

    /// <summary>A walking oak, with logs for fists and an amber heart that burns a beam.</summary>
    public static readonly Look Timberthane =
        new Look(Treant, BodyPlans.Biped.Walking(BodyPlans.Stride, 1.1f, 2.8f).Alias("Slam", "Attack"))
    {
        Girth = 1.2f, Mouth = new(0, 1.6f, 0.9f),
    }.Wearing("Body", new(0, 1.6f, 0.8f), () => Fx.Glow(Grove.Amber.WithAlpha(0.5f), 2));

    public static readonly Look Weaver = new(Spider, BodyPlans.Insect.Walking(Stalk, 0.7f, 2).Alias("Slam", "Attack"))
    {
        Girth = 1.3f, Mouth = new(0, 1, 1.4f),
    };

    /// <summary>A queen of briars in a gown of petals, with vines for hands.</summary>
    public static readonly Look Dryad =
        new Look(Matriarch, BodyPlans.Floater.Alias("Swipe", "Attack")) { Girth = 1.05f, Mouth = new(0, 1.6f, 0.8f) }
        .Wearing(() => Fx.Motes(Tomb.Flesh, 1.5f, Patterns.Shard, 6));

    /// <summary>
    /// Scuttle also drives the beetle among the tomb bosses, which has just the Fore, Leg and Hind
    /// pairs. The spider's extra pair is therefore swung here first, and the same pose is then
    /// handed on to Scuttle for the rest. The offset of 0.25 puts one swing out of step with the
    /// other, so the legs do not merely rock back and forth.
    /// </summary>
    static void Stalk(Pose pose, float t) =>
        BodyPlans.Scuttle(pose.Alternate(Feelers, -13 * Wave(t, 1, 0.25f), -14 * Wave(t)), t);

    static void Treant(Sculptor s)
    {
        Color bark = Color.Hex(0x9a6238), dark = bark.Darker(0.35f);
        s.Pair("Leg", new(0.5f, 1, 0));
        s.Limb(dark, new(0.45f, 1.2f, 0), new(0.62f, 0, 0), 0.36f, 0.48f, 6).Rough(0.04f);
        // The toes are spread about the foot's own axis at x 0.62. Without that centre, Around
        // would turn them about the middle of the body.
        s.Spike(dark, new(0.62f, 0.2f, 0.2f), new(0.62f, 0, 0.95f), 0.24f, 3).Around(3, new(0.62f, 0, 0));

        s.Part("Body", new(0, 1, 0));
        s.Lathe(dark, new(0, 0.85f, 0), 8, (0.8f, 0), (0.72f, 0.45f), (1.05f, 1.4f), (0.85f, 2.1f), (0.7f, 2.5f))
            .Squash(1, 1, 0.85f).Rough(0.06f).Fade(bark.Lighter(0.1f));
        s.Gem(Ink, new(0, 1.62f, 0.66f), new Vector3(0.42f, 0.48f, 0.16f), 6).Turn(14);
        // The heart's centre lies 0.14 in front of the dark hollow's and is equally deep, so it
        // bulges out of it. The glow that Timberthane wears on Body is set at nearly the same
        // point, y 1.6 and z 0.8, and must move with it.
        s.Gem(Grove.Amber, new(0, 1.62f, 0.8f), new Vector3(0.24f, 0.32f, 0.16f), 6).Fade(Electric).Glow();
        s.Part("Head", new(0, 2.5f, 0), "Body");
        s.Eyes(Electric, new(0.34f, 2.78f, 0.74f), 0.17f);
        s.Limb(dark, new(0.05f, 2.92f, 0.76f), new(0.68f, 3.14f, 0.58f), 0.1f, 0.13f).Mirror();
        s.Spike(bark, new(0, 2.7f, 0.7f), new(0, 2.55f, 1.25f), 0.16f);
        // Four strands from x -0.4 in steps of 0.27 end at 0.41, which centres the beard without a
        // Mirror.
        s.Spike(Grove.Moss, new(-0.4f, 2.42f, 0.8f), new(-0.42f, 1.95f, 0.98f), 0.17f, 3).Row(4, new(0.27f, 0, 0));
        s.Horns(bark, new(0.4f, 3.1f, -0.1f), new(1, 3.7f, -0.2f), new(1.15f, 4.6f, -0.1f), 0.24f, 5);
        // The side branch starts beside the bend of the antler at (1, 3.7, -0.2). Horns makes both
        // sides by itself, whereas a Spike needs Mirror.
        s.Spike(bark, new(0.95f, 3.65f, -0.2f), new(1.8f, 4, 0), 0.14f).Mirror();
        s.Ball(Grove.Moss.Darker(0.2f), new(0, 3.65f, -0.5f), new Vector3(0.95f, 0.7f, 0.8f), 7).Rough(0.1f).Fade(Grove.Leaf);
        s.Ball(Grove.Moss, new(1.25f, 4.15f, -0.3f), new Vector3(0.5f, 0.36f, 0.45f), 5).Rough(0.06f).Fade(Grove.Amber).Mirror();

        s.Pair("Arm", new(1, 2.35f, 0), "Body");
        s.Tube(bark, 6, (new(0.85f, 2.4f, 0), 0.38f), (new(1.5f, 2, 0), 0.28f), (new(1.68f, 1.4f, 0.15f), 0.32f));
        s.Limb(dark, new(1.68f, 1.5f, 0.12f), new(1.75f, 0.5f, 0.35f), 0.44f, 0.56f, 7).Rough(0.04f).Fade(bark);
        s.Ring(Grove.Amber, new(1.69f, 1.35f, 0.16f), 0.46f, 0.05f, 7, sides: 3).Turn(-13).Glow(0.8f);
        s.Dome(Grove.Moss.Darker(0.15f), new(1.15f, 2.42f, 0), new(0.62f, 0.42f, 0.55f)).Turn(roll: -22).Rough(0.05f)
            .Fade(Grove.Leaf);
        s.On("ArmL");
        // Choosing ArmL leaves the pair, so the mushroom grows on one shoulder only and is placed
        // at negative x. It reuses the sculpture from GroveMobs at 0.7 of its size.
        s.Place(new(-1.25f, 2.7f, 0.15f), s => GroveMobs.Mushroom(s, Grove.Cap), 0.7f, roll: 20);
    }

    static void Spider(Sculptor s)
    {
        Color hide = Color.Hex(0x4a2c5c), mark = Color.Hex(0xff5a3c);
        s.Part("Body", new(0, 1.1f, 0));
        s.Ball(hide, new(0, 1.1f, 0.2f), new Vector3(0.72f, 0.5f, 0.8f), 7).Fade(hide.Lighter(0.2f));
        // The abdomen is a part of its own, pivoting where it meets the body, so gestures can sway
        // it separately.
        s.Part("Tail", new(0, 1.2f, -0.3f), "Body");
        s.Ball(hide, new(0, 1.6f, -1.3f), new Vector3(1.1f, 1, 1.3f), 9).Turn(15).Fade(Color.Hex(0x9a58a8)).Smooth();
        s.Gem(mark, new(0, 2.38f, -0.7f), new Vector3(0.36f, 0.12f, 0.3f)).Turn(28, 45).Glow(0.7f);
        s.Gem(mark, new(0, 2.56f, -1.35f), new Vector3(0.42f, 0.12f, 0.42f)).Turn(0, 45).Glow(0.7f);
        s.Spike(Bone, new(0.62f, 2.2f, -0.8f), new(0.98f, 2.72f, -0.8f), 0.14f).Row(3, new(0, 0, -0.5f)).Mirror();
        s.Spike(Bone, new(0, 1.8f, -2.4f), new(0, 2.1f, -3.1f), 0.28f).Fade(mark);

        s.Part("Head", new(0, 1.1f, 0.7f), "Body");
        s.Ball(Bone.Darker(0.15f), new(0, 1.2f, 1.05f), new Vector3(0.55f, 0.42f, 0.48f), 7).Fade(Bone);
        s.Eyes(Danger, new(0.2f, 1.38f, 1.42f), 0.13f);
        // Three small eyes in a row are mirrored to six, which sit around the larger pair above.
        s.Gem(Danger, new(0.13f, 1.58f, 1.22f), 0.08f).Glow().Row(3, new(0.15f, -0.06f, -0.04f)).Mirror();
        s.Pair("Fang", new(0.22f, 1, 1.35f), "Head");
        s.Tube(hide, 4, (new(0.22f, 1.05f, 1.3f), 0.17f), (new(0.36f, 0.9f, 1.72f), 0.15f), (new(0.14f, 0.45f, 1.85f), 0))
            .Fade(Acid);

        // Each row gives a pair's name, the z of its hip and the spot where its foot meets the
        // ground. The names are what the gaits look for, so a row can be reshaped freely but not
        // renamed alone.
        foreach (var (pair, hip, foot) in new (string, float, Vector3)[]
            { ("Fore", 0.65f, new(1.3f, 0, 2.7f)), ("Feeler", 0.4f, new(2.6f, 0, 1.4f)), ("Leg", 0.1f, new(2.9f, 0, -0.4f)),
                ("Hind", -0.2f, new(2.3f, 0, -2.2f)) })
        {
            // The knee is the midpoint of hip and foot, lifted to y 2.3 so that the legs arch
            // above the body. For the Fore pair, (0.5, 1.15, 0.65) and (1.3, 0, 2.7) give a knee
            // at (0.9, 2.3, 1.675).
            Vector3 root = new(0.5f, 1.15f, hip), knee = Vector3.Lerp(root, foot, 0.5f) with { Y = 2.3f };
            s.Pair(pair, root, "Body");
            s.Limb(hide, root, knee, 0.16f, 0.13f, 5).Fade(hide.Lighter(0.25f));
            s.Gem(mark, knee, 0.2f);
            // A straight shin would be at y 0.69 when 0.7 of the way down; raising that ring to
            // 1.2 bows the leg outwards. The last radius of 0 closes it to a point on the floor.
            s.Tube(hide.Lighter(0.2f), 5, (knee, 0.14f), (Vector3.Lerp(knee, foot, 0.7f) with { Y = 1.2f }, 0.12f), (foot, 0))
                .Fade(Bone);
        }
    }

    static void Matriarch(Sculptor s)
    {
        Color skin = Color.Hex(0xc8dc8a), petal = Color.Hex(0xe8447a), briar = Color.Hex(0x7a4a30);
        // The roots are sculpted before Body is opened, so they stay out of it and do not sway
        // with the gown.
        s.Tube(briar, 4, (new(0, 0.5f, 0.4f), 0.22f), (new(0.2f, 0.2f, 1.1f), 0.16f), (new(-0.1f, 0, 1.75f), 0)).Around(7);
        s.Part("Body", new(0, 1.2f, 0));
        s.Lathe(Grove.Moss.Darker(0.4f), new(0, 0.2f, 0), 8, (0.9f, 0), (0.3f, 1.5f));
        s.Sheet(Grove.Moss.Darker(0.3f), new(0, 1.3f, 0.4f), new(0.5f, 0.7f, 0.85f), new(0, 0.25f, 1.45f),
            new(-0.5f, 0.7f, 0.85f)).Fade(Grove.Leaf).Around(8);
        // A second layer of petals starts 0.5 higher than the leaves. Having six against their
        // eight keeps the two layers from lining up all the way round.
        s.Sheet(petal.Darker(0.35f), new(0, 1.8f, 0.2f), new(0.42f, 1.4f, 0.68f), new(0, 1, 1.18f), new(-0.42f, 1.4f, 0.68f))
            .Fade(petal.Lighter(0.25f)).Around(6);
        s.Lathe(Grove.Moss, new(0, 1.65f, 0), 7, (0.32f, 0), (0.22f, 0.25f), (0.44f, 0.7f), (0.36f, 0.92f), (0.1f, 1.05f))
            .Squash(1, 1, 0.8f).Fade(skin);
        s.Gem(Grove.Amber, new(0, 2.35f, 0.36f), new Vector3(0.1f, 0.16f, 0.08f)).Glow();
        // The hair hangs in a part named Cape, like the cloak of Spookshot, and its parent is
        // Body. It therefore does not follow the head when that turns.
        s.Part("Cape", new(0, 3.1f, -0.2f), "Body");
        s.Tube(petal.Darker(0.25f), 5, (new(0.2f, 3.2f, -0.15f), 0.24f), (new(0.42f, 2.6f, -0.45f), 0.3f),
            (new(0.35f, 1.6f, -0.8f), 0)).Fade(Ember).Mirror();

        s.Pair("Arm", new(0.45f, 2.5f, 0), "Body");
        s.Gem(Grove.Leaf, new(0.66f, 2.62f, 0), new Vector3(0.34f, 0.08f, 0.22f)).Turn(roll: 25);
        s.Tube(skin, 5, (new(0.42f, 2.5f, 0), 0.12f), (new(0.85f, 2.05f, 0), 0.1f), (new(1.15f, 1.65f, 0.25f), 0.17f))
            .Fade(briar);
        // The vine begins with the very centre and radius the arm ends on, (1.15, 1.65, 0.25) and
        // 0.17, so no step shows at the wrist. Change the two together.
        s.Tube(briar, 4, (new(1.15f, 1.65f, 0.25f), 0.17f), (new(1.55f, 1.1f, 0.5f), 0.13f), (new(1.5f, 0.6f, 0.95f), 0.09f),
            (new(1.85f, 0.45f, 1.35f), 0)).Fade(Danger);
        s.Spike(Danger, new(1.25f, 1.5f, 0.32f), new(1.62f, 1.68f, 0.3f), 0.08f, 3).Row(3, new(0.14f, -0.34f, 0.2f));

        s.Part("Head", new(0, 2.7f, 0), "Body");
        s.Ball(skin, new(0, 3.02f, 0.08f), new Vector3(0.34f, 0.4f, 0.34f), 7).Smooth();
        s.Eyes(Danger, new(0.14f, 3.08f, 0.37f), 0.08f);
        s.Dome(petal.Darker(0.25f), new(0, 3.1f, -0.04f), new(0.42f, 0.4f, 0.42f), 7).Turn(-35);
        // The thorns start at 0.38, the radius of the ring. Both are made about the local axis, so
        // the pitch tilts the crown back as one piece.
        s.Place(new(0, 3.3f, -0.02f), s =>
        {
            s.Ring(briar, Vector3.Zero, 0.38f, 0.07f);
            s.Spike(briar, new(0, 0, 0.38f), new(0, 0.45f, 0.52f), 0.08f, 3).Fade(Danger).Around(8);
        }, pitch: -22);
        s.Horns(briar, new(0.3f, 3.3f, -0.1f), new(0.85f, 3.6f, -0.2f), new(0.95f, 4.4f, -0.2f), 0.11f).Fade(Bone);
        s.Spike(briar, new(0.8f, 3.6f, -0.2f), new(1.4f, 3.85f, -0.1f), 0.08f, 3).Fade(Bone).Mirror();
    }
}
