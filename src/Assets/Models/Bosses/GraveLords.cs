/*
 * Builds the looks of four bosses, each pairing a sculpting method with a repertoire of gestures.
 * Order matters while sculpting: Part, Pair or On chooses a body part, and the shapes that follow
 * belong to it until the next such choice. Gestures such as Loose find those parts again by name,
 * so renaming a part means renaming it in the gesture too. The two Ghouliaths share one body and
 * one gait, and differ by flesh colour and by the gear method that Ghouliath calls last. Model
 * space has y up, the face towards positive z and the right arm at positive x.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Bosses;

/// <summary>The best boy, the Envoy of Shades, and the two Ghouliaths.</summary>
public static class GraveLords
{
    /// <summary>
    /// Butcher and Stoker read this while they are being initialised, and static fields are
    /// initialised in textual order, so it must stay above them. Declared lower, it would still
    /// hold its default value when they used it.
    /// </summary>
    static readonly Repertoire Lumbering = BodyPlans.Biped.Walking(BodyPlans.Stride, 1, 2.4f);

    public static readonly Look GraveWolf =
        new(s => s.Place(new(0, 0, -0.7f), Wolf), BodyPlans.Beast.Walking(BodyPlans.Bound, 0.7f, 3).Alias("Swipe", "Attack"))
    {
        // Mouth is measured after Place has moved the wolf back by 0.7. The jaw spans z 1.5 to 2.2
        // in Wolf, hence 0.8 to 1.5 here, and 1.3 falls inside it.
        Girth = 1.15f, Mouth = new(0, 1.6f, 1.3f),
    };

    /// <summary>A spectre with a bow as tall as itself.</summary>
    public static readonly Look Spookshot = new Look(Archer, BodyPlans.Floater.Once("Shoot", Loose).Alias("Shoot", "Attack"))
    {
        Scale = 1.2f, Girth = 0.75f, Mouth = new(0, 1.17f, 1),
    }.Wearing(() => Fx.Motes(Grave.Wisp, 0.9f, Pattern.Flare));

    /// <summary>The Ghouliath who fights hand to hand, with a cleaver.</summary>
    public static readonly Look Butcher = new(s => Ghouliath(s, Color.Hex(0xd89a8a), Cleaver), Lumbering) { Girth = 1.15f };

    /// <summary>The Ghouliath who fights from afar, with a furnace on his back and a nozzle for a hand.</summary>
    public static readonly Look Stoker =
        new Look(s => Ghouliath(s, Color.Hex(0x93c46a), Furnace), Lumbering.Alias("Slam", "Attack"))
    {
        // The flames are placed in model space, not relative to the Body pivot. The chimney in
        // Furnace starts at y 1.7 and rises 1.9 to 3.6, so 3.7 sits just above its rim, at the
        // same z of -0.95. Move one and the other must follow.
        Girth = 1.15f, Mouth = new(0.6f, 1.5f, 1.8f),
    }.Wearing("Body", new(0, 3.7f, -0.95f), () => Fx.Flames(Ember, 1.1f));

    /// <summary>
    /// The bow shot. The body turns 30 degrees side-on while the head turns back by the same
    /// amount, so the face stays on the target. The right arm draws back as Wind grows. With Hold
    /// at 1 its yaw is -50 while Blow is 0 and 20 once Blow reaches 1, which flings the hand off
    /// the string.
    /// </summary>
    static void Loose(Pose pose, float t) => pose
        .Turn("Body", 0, 30 * Hold(t)).Turn("Head", 0, -30 * Hold(t)).Turn("ArmL", -20 * Hold(t), 15 * Hold(t))
        .Turn("ArmR", -85 * Hold(t), -50 * Hold(t) + 70 * Blow(t)).Move("ArmR", z: -0.5f * Wind(t)).Lunge(-0.1f * Blow(t));

    static void Wolf(Sculptor s)
    {
        Color fur = Color.Hex(0x8490b4), dark = Color.Hex(0x434a6c), pale = Color.Hex(0xdfe4f0);
        s.Part("Body", new(0, 1.3f, -0.3f));
        // Tube takes a centre and a radius for each ring, here running from the haunches to the
        // neck. The waist narrows to 0.5 before the chest swells to 0.85.
        s.Tube(dark, 7, (new(0, 1.25f, -1.55f), 0.35f), (new(0, 1.3f, -1.15f), 0.56f), (new(0, 1.35f, -0.5f), 0.5f),
            (new(0, 1.45f, 0.35f), 0.85f), (new(0, 1.7f, 1.05f), 0.55f)).Fade(fur);
        // The pitch of 70 tips the local y axis forward along the neck. Around and Ring work about
        // that axis, so the mane and the spiked collar circle the neck instead of standing level.
        s.Place(new(0, 1.6f, 0.75f), s =>
        {
            s.Spike(fur, new(0, 0, 0.5f), new(0, -0.85f, 1.15f), 0.34f).Fade(pale).Around(9);
            s.Ring(Castle.Crimson, new(0, 0.25f, 0), 0.62f, 0.14f);
            s.Spike(Steel, new(0, 0.25f, 0.7f), new(0, 0.3f, 1.05f), 0.1f).Around(8);
        }, pitch: 70);
        s.Spike(Grave.Wisp.Darker(0.4f), new(0, 1.95f, -0.2f), new(0, 2.65f, -0.6f), 0.2f).Fade(Grave.Wisp).Glow(0.8f)
            .Row(3, new(0, -0.12f, -0.42f));
        // Row repeats the rib backwards first, and Mirror then copies the whole row to the other
        // flank, so the x step of -0.03 draws both sides inwards towards the rear.
        s.Tube(Bone, 3, (new(0.2f, 1.9f, -0.2f), 0.06f), (new(0.64f, 1.5f, -0.2f), 0.07f), (new(0.5f, 1, -0.2f), 0))
            .Row(3, new(-0.03f, -0.02f, -0.24f)).Mirror();
        s.Part("Tail", new(0, 1.35f, -1.5f), "Body");
        s.Tube(dark, 5, (new(0, 1.35f, -1.5f), 0.16f), (new(0, 1.6f, -2.1f), 0.36f), (new(0, 2.05f, -2.5f), 0.28f),
            (new(0, 2.7f, -2.55f), 0)).Fade(Grave.Wisp).Glow(0.3f);

        // Shapes that follow Pair are given for the positive x side alone and need no Mirror. The
        // pivot sits at the top of the leg, so that it swings from the shoulder.
        s.Pair("Fore", new(0.6f, 1.3f, 0.5f), "Body");
        s.Tube(fur, 5, (new(0.58f, 1.5f, 0.5f), 0.4f), (new(0.72f, 0.7f, 0.38f), 0.22f), (new(0.72f, 0.15f, 0.6f), 0.2f))
            .Fade(pale);
        Paw(s, pale, new(0.72f, 0, 0.7f));
        s.Pair("Hind", new(0.45f, 1.25f, -1.15f), "Body");
        s.Tube(dark, 5, (new(0.42f, 1.4f, -1.15f), 0.42f), (new(0.6f, 0.85f, -0.95f), 0.3f), (new(0.6f, 0.5f, -1.45f), 0.16f),
            (new(0.6f, 0.1f, -1.3f), 0.17f)).Fade(fur);
        Paw(s, fur, new(0.6f, 0, -1.2f));

        s.Part("Head", new(0, 1.75f, 1), "Body");
        s.Ball(fur, new(0, 1.98f, 1.4f), new Vector3(0.58f, 0.48f, 0.55f), 7);
        s.Limb(fur, new(0, 1.92f, 1.65f), new(0, 1.88f, 2.35f), 0.38f, 0.26f).Fade(pale);
        s.Gem(Ink, new(0, 2.02f, 2.36f), new Vector3(0.15f, 0.11f, 0.11f));
        s.Eyes(Danger, new(0.28f, 2.24f, 1.76f), 0.11f);
        s.Spike(dark, new(0.32f, 2.25f, 1.25f), new(0.55f, 3, 1.1f), 0.24f).Fade(fur).Mirror();
        s.Spike(pale, new(0.42f, 1.85f, 1.4f), new(0.95f, 1.75f, 1.15f), 0.22f, 3).Mirror();
        s.Spike(Color.White, new(0.19f, 1.75f, 2.22f), new(0.2f, 1.45f, 2.26f), 0.07f, 3).Row(2, new(0.04f, 0, -0.25f)).Mirror();
        // The pivot lies at the back end of the lower jaw, z 1.5, which makes it a hinge. The
        // tongue is sculpted after it and so drops with the jaw.
        s.Part("Jaw", new(0, 1.65f, 1.5f), "Head");
        s.Limb(pale, new(0, 1.6f, 1.5f), new(0, 1.5f, 2.2f), 0.28f, 0.16f);
        s.Limb(Tomb.Flesh, new(0.05f, 1.68f, 1.9f), new(0.3f, 1.35f, 2.35f), 0.1f, 0.13f);
    }

    /// <summary>
    /// Adds to whichever part is open, so it must be called straight after the leg it belongs to;
    /// the paw then moves with that leg and is paired like it.
    /// </summary>
    static void Paw(Sculptor s, Color fur, Vector3 at)
    {
        s.Dome(fur, at, new(0.3f, 0.28f, 0.38f));
        // The claws start 0.1 above the sole and drop 0.08 along their length, so their tips end
        // 0.02 above the ground instead of cutting into it.
        s.Claws(Ink, at + new Vector3(0, 0.1f, 0.28f), new(0, -0.08f, 0.28f), 0.07f);
    }

    static void Archer(Sculptor s)
    {
        Color cloak = Color.Hex(0x3f7f78), ghost = Color.Hex(0xb8ffc8);
        s.Part("Body", new(0, 1.5f, 0));
        s.Place(new(0, 1, 0.05f), s => s.Ribs(Bone, 0.6f, 1.25f, 0.46f));
        // Lathe takes its rings as radius and height above the base, the reverse of Tube, which
        // takes centre and radius.
        s.Lathe(cloak.Darker(0.25f), new(0, 2.15f, -0.05f), 8, (0.85f, 0), (0.62f, 0.3f), (0.25f, 0.5f)).Squash(1, 1, 0.72f)
            .Fade(cloak);
        s.Limb(Leather, new(-0.2f, 1.6f, -0.6f), new(0.4f, 2.8f, -0.62f), 0.2f, 0.24f, 5);
        s.Spike(Danger, new(0.3f, 2.8f, -0.62f), new(0.5f, 3.35f, -0.62f), 0.09f, 3).Glow(0.7f).Row(3, new(0.12f, -0.05f, 0));
        s.Part("Tail", new(0, 1.5f, 0), "Body");
        s.Tube(cloak, 7, (new(0, 1.55f, 0), 0.36f), (new(0, 1.05f, -0.05f), 0.52f), (new(0, 0.5f, -0.4f), 0.3f),
            (new(0.1f, 0.35f, -1.3f), 0)).Fade(ghost).Glow(0.45f);
        s.Part("Cape", new(0, 2.3f, -0.45f), "Body");
        s.Sheet(cloak, new(0, 2.3f, -0.5f), new(0.8f, 2.2f, -0.25f), new(1.2f, 0.9f, -0.7f), new(0.7f, 1.3f, -0.8f),
            new(0.45f, 0.6f, -1.1f), new(0, 1.15f, -0.95f))
            .Fade(cloak.Darker(0.4f)).Mirror();

        s.Arms(Bone, Bone, new(0.68f, 2.2f, 0), new(0.9f, 1.55f, 0.55f), 0.11f, 0.16f);
        // Arms has to come first, as it makes the part chosen here. The bow then goes to the left
        // arm only, at negative x.
        s.On("ArmL");
        // The origin moves to the left hand, so Mirror in here reflects about the grip and makes
        // the two halves of the bow, not a second bow in the other hand.
        s.Place(new(-0.9f, 1.55f, 0.6f), s =>
        {
            s.Tube(Gold.Darker(0.35f), 4, (Vector3.Zero, 0.1f), (new(0.6f, 0, 0.12f), 0.16f), (new(1.25f, 0, -0.35f), 0.09f),
                (new(1.65f, 0, -0.25f), 0)).Fade(Bone).Mirror();
            s.Spike(Bone, new(0.6f, 0, 0.15f), new(0.85f, 0, 0.55f), 0.09f, 3).Mirror();
            // The string ends at x 1.25 and z -0.38, beside the bow's own ring at x 1.25 and z
            // -0.35. The arrow's tail at z -0.4 rests on it. Reshaping the bow means moving both.
            s.Limb(ghost, new(-1.25f, 0, -0.38f), new(1.25f, 0, -0.38f), 0.025f, sides: 3).Glow();
            s.Spike(Ember, new(0, 0, -0.4f), new(0, 0, 0.95f), 0.08f).Glow();
        }, pitch: -20, roll: 15);

        s.Skull(new(0, 2.92f, 0.15f), 0.38f, Bone, Grave.Wisp);
        s.Place(new(0, 3.15f, 0), s =>
        {
            // With 3 sides the brim is a triangle, and a yaw of 60 puts a corner where the middle
            // of an edge would be.
            s.Lathe(cloak.Darker(0.45f), Vector3.Zero, 3, (1.05f, 0.14f), (0.5f, 0)).Turn(yaw: 60);
            s.Lathe(cloak.Darker(0.3f), Vector3.Zero, 7, (0.46f, 0), (0.36f, 0.5f), (0, 0.6f)).Fade(cloak);
            s.Ring(Gold, new(0, 0.2f, 0), 0.43f, 0.05f, 7, sides: 3);
            s.Tube(Danger, 4, (new(0.35f, 0.25f, 0), 0.05f), (new(0.6f, 0.75f, -0.3f), 0.17f), (new(0.7f, 0.85f, -1), 0));
        }, pitch: -28);
    }

    /// <summary>A stitched hulk; its gear starts on the right arm.</summary>
    static void Ghouliath(Sculptor s, Color flesh, Action<Sculptor> gear)
    {
        s.Legs(Leather, Iron, new(0.5f, 0.85f, -0.1f), 0.3f);
        s.Part("Body", new(0, 0.9f, 0));
        s.Ball(flesh.Darker(0.15f), new(0, 1.4f, 0.15f), new Vector3(0.98f, 0.8f, 0.9f), 8).Fade(flesh).Smooth();
        s.Ball(flesh.Darker(0.15f), new(0, 2.25f, -0.1f), new Vector3(1.15f, 0.75f, 0.8f), 8).Fade(flesh.Lighter(0.1f));
        s.Ring(Leather, new(0, 1, 0.12f), 0.86f, 0.15f);
        s.Place(new(0, 1.05f, 1), s => s.Cranium(Bone, Ink), 0.2f);
        // Row counts the first box, so the four stitches stand at x -0.2, -0.05, 0.1 and 0.25,
        // stepping down a little each time.
        s.Box(Ink, new(-0.2f, 1.72f, 0.96f), new(0.06f, 0.24f, 0.06f)).Turn(-25).Row(4, new(0.15f, -0.04f, 0.01f));
        s.Part("Head", new(0, 2.5f, 0.4f), "Body");
        s.Ball(flesh, new(0, 2.78f, 0.58f), new Vector3(0.44f, 0.42f, 0.42f), 7);
        s.Eyes(Danger, new(0.19f, 2.92f, 0.92f), 0.1f);
        s.Spike(flesh, new(0.35f, 2.85f, 0.5f), new(0.85f, 3.1f, 0.35f), 0.14f, 3).Mirror();
        s.Part("Jaw", new(0, 2.55f, 0.5f), "Head");
        s.Box(flesh.Darker(0.3f), new(0, 2.48f, 0.85f), new(0.58f, 0.26f, 0.5f), 1.25f);
        s.Spike(Bone, new(0.26f, 2.58f, 1.06f), new(0.33f, 2.95f, 1.14f), 0.08f).Mirror();
        s.Pair("Arm", new(1.1f, 2.4f, 0), "Body");
        s.Tube(flesh, 6, (new(1, 2.55f, 0), 0.46f), (new(1.45f, 1.85f, 0), 0.33f), (new(1.52f, 1.2f, 0.2f), 0.38f))
            .Fade(flesh.Darker(0.15f));
        s.Ring(Iron, new(1.51f, 1.35f, 0.16f), 0.38f, 0.11f, 6).Turn(-15);
        s.Ball(flesh.Darker(0.15f), new(1.53f, 0.98f, 0.28f), 0.4f);
        // The arms were sculpted as a pair, so the choice must be narrowed before gear runs, or
        // the weapon would appear in both hands. The gear methods may move on to other parts,
        // which is why this comes last, when all of them exist.
        s.On("ArmR");
        gear(s);
    }

    static void Cleaver(Sculptor s)
    {
        // The origin is the centre of the fist that Ghouliath sculpts at the same coordinates, so
        // the handle passes through the hand and the tilt turns about it.
        s.Place(new(1.53f, 0.98f, 0.28f), s =>
        {
            s.Limb(Wood, new(0, 0, -0.55f), new(0, 0, 0.7f), 0.11f);
            // The box is 0.8 high around y -0.28, so the blade reaches down to -0.68. The edge
            // strip below it starts at -0.62 and overlaps by 0.06, leaving no gap.
            s.Box(Iron, new(0, -0.28f, 1.3f), new(0.14f, 0.8f, 1.45f)).Fade(Steel);
            s.Box(Blood, new(0, -0.72f, 1.3f), new(0.03f, 0.2f, 1.45f)).Fade(Steel.Lighter(0.3f));
            s.Spike(Steel, new(0, 0.1f, 0.9f), new(0, 0.42f, 0.8f), 0.1f, 3).Row(3, new(0, 0, 0.42f));
        }, pitch: -22, roll: 35);
        s.On("ArmL");
        // Only the left arm is open now, so the pauldron is written with negative x and has no
        // Mirror.
        s.Dome(Iron, new(-1.12f, 2.55f, 0), new(0.62f, 0.5f, 0.6f), 7).Turn(roll: 25).Fade(Steel);
        s.Spike(Bone, new(-1.25f, 2.9f, -0.25f), new(-1.6f, 3.55f, -0.3f), 0.14f).Row(2, new(0, 0, 0.5f));
        s.On("Head");
        s.Dome(Iron, new(0, 2.98f, 0.5f), new(0.47f, 0.34f, 0.45f), 7).Turn(-22).Fade(Steel);
        s.Horns(Bone, new(0.35f, 3.1f, 0.45f), new(0.7f, 3.3f, 0.55f), new(0.65f, 3.75f, 0.7f), 0.12f);
        s.On("Body");
        s.Sheet(Bone.Darker(0.15f), new(0, 0.95f, 1.08f), new(0.55f, 0.95f, 0.92f), new(0.5f, 0.25f, 1.02f),
            new(-0.5f, 0.3f, 1.02f), new(-0.55f, 0.95f, 0.92f)).Fade(Blood);
    }

    static void Furnace(Sculptor s)
    {
        var brass = Color.Hex(0xc8843a);
        // The nozzle swallows the fist from Ghouliath: the ball there has radius 0.4 at y 0.98,
        // while the tube is 0.5 wide in radius above it and 0.46 below. The last ring flares again
        // to hold the ember.
        s.Tube(brass.Darker(0.3f), 7, (new(1.5f, 1.55f, 0.1f), 0.5f), (new(1.53f, 0.8f, 0.32f), 0.46f),
            (new(1.54f, 0.6f, 0.38f), 0.32f), (new(1.55f, 0.3f, 0.47f), 0.5f)).Fade(brass);
        s.Ball(Ember, new(1.55f, 0.32f, 0.47f), 0.36f).Glow();
        s.Ring(Ember, new(1.52f, 1.1f, 0.23f), 0.49f, 0.06f, 7, sides: 3).Turn(-15).Glow();
        s.On("Head");
        s.Ring(brass, new(0.2f, 2.92f, 0.93f), 0.16f, 0.05f, 6, sides: 3).Turn(65).Mirror();
        s.On("Body");
        s.Lathe(Iron.Darker(0.2f), new(0, 1.7f, -0.95f), 8, (0.6f, 0), (0.72f, 0.3f), (0.72f, 1.3f), (0.35f, 1.6f), (0.42f, 1.9f))
            .Fade(Iron.Lighter(0.15f));
        s.Ring(brass, new(0, 2.1f, -0.95f), 0.72f, 0.08f).Row(2, new(0, 0.85f, 0));
        // Around needs the furnace's own axis at z -0.95, or the gems would circle the body. They
        // lie 0.68 from that axis and are 0.06 deep, so they reach 0.74 and just break through the
        // wall of radius 0.72.
        s.Gem(Ember, new(0, 2.5f, -0.27f), new Vector3(0.12f, 0.26f, 0.06f)).Glow().Around(8, new(0, 0, -0.95f));
        s.Tube(brass, 5, (new(0.6f, 2.9f, -0.9f), 0.13f), (new(1.2f, 3.15f, -0.5f), 0.13f), (new(1.3f, 2.6f, -0.1f), 0.15f));
    }
}
