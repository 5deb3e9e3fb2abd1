/*
 * Holds three castle bosses and a throne, each a Look that pairs a sculpting method with a
 * Repertoire of named motions. The two halves meet only through part names: a motion turns Body,
 * Jaw or a pair, and the sculptor must have opened that part with its pivot in the right place.
 * Opening a part makes it current, and the shapes that follow belong to it, so the order of the
 * sculpting calls matters. Sit and Rising are shared by the motions that bring the dragon and his
 * throne together.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Bosses;

/// <summary>The Slimelord, the Strigoi, and the Dragon with his throne.</summary>
public static class CastleLords
{
    static readonly Repertoire Oozing = BodyPlans.Hopper.Walking((pose, t) => pose
        .Grow("Tail", 0, 0, 0.2f * Wave(t)).Stretch("Body", 0.06f * Wave(t, 1, 0.3f)).Turn("Body", 5 * Wave(t))
        .Alternate(Pair.Arms, 14 * Wave(t)), 0.9f, 2);

    /// <summary>
    /// Flap is defined before it is aliased to Shoot and Slam. The constant wing beat and the
    /// body's bob run at the same rate with opposite signs, so the body sinks as the wings' roll
    /// grows and rises as it falls.
    /// </summary>
    static readonly Repertoire Winged = BodyPlans.Floater.Alias("Swipe", "Attack")
        .Once("Flap", (pose, t) => pose.Turn(Pair.Wings, 0, Swing(t, 45, -65), Swing(t, 40, -20)).Turn("Body", Swing(t, 12, -18))
            .Turn("Jaw", 40 * Hold(t)))
        .Alias("Flap", "Shoot", "Slam")
        .Always((pose, time) => pose.Turn(Pair.Wings, roll: 20 * Wave(time, 1.4f)).Move("Body", y: -0.12f * Wave(time, 1.4f)));

    /// <summary>
    /// The seated motions pose the figure with Sit first and layer a breath, a rise or a roar on
    /// top. In StandUp the sitting fades out by t = 0.4 while the roar starts at 0.35, so the two
    /// overlap briefly: at 0.4 he is upright and the roar is about 8% through.
    /// </summary>
    static readonly Repertoire Regal = BodyPlans.Biped.Walking(BodyPlans.Stride, 0.9f, 3).Alias("Swipe", "Attack")
        .Loop("Seated", 3, (pose, t) => Gestures.Breathe(Sit(pose, 1), t))
        .Once("SeatedSpawn", (pose, t) => Sit(pose, 1).Move(Sculptor.Root, y: Rising(t)))
        .Once("SeatedRoar", (pose, t) => Gestures.Roar(Sit(pose, 1), t))
        .Once("StandUp", (pose, t) => Gestures.Roar(Sit(pose, 1 - Ramp(t, 0, 0.4f)), Maths.InverseLerp(0.35f, 1, t)))
        .Always((pose, time) => pose.Turn(Pair.Wings, yaw: 6 * Wave(time, 0.5f)));

    /// <summary>A crowned slug that is mostly mouth, with scythes for arms.</summary>
    public static readonly Look Leech = new(Slimelord, Oozing) { Girth = 1.25f, Mouth = new(0, 2, 1.1f) };

    public static readonly Look Strigoi = new(Vampire, Winged) { Girth = 1, Mouth = new(0, 1.4f, 1) };

    /// <summary>A dragon knight with a spear. On his throne he acts out Seated, SeatedRoar and StandUp.</summary>
    public static readonly Look Nocthar = new(DragonKnight, Regal) { Girth = 1.05f, Mouth = new(0, 1.5f, 1.2f) };

    /// <summary>Shares its origin with the seated figure. Hit shakes it, and Death breaks it.</summary>
    public static readonly Look Throne = new(Seat, new Repertoire().Once("Idle", (pose, t) => { })
        .Once("Spawn", (pose, t) => pose.Move(Sculptor.Root, y: Rising(t)))
        .Once("Hit", (pose, t) => pose.Turn("Back", roll: 3 * Wave(t, 9) * (1 - t))).Alias("Hit", "Roar")
        .Once("Death", (pose, t) => pose.Turn("Back", -82 * Ramp(t, 0, 0.5f)).Turn(Pair.Arms, roll: -70 * Ramp(t, 0.1f, 0.45f)))
            .Alias("Death", "Break"))
    {
        Girth = 1.7f,
    };

    /// <summary>
    /// Height below the floor while rising: -5.6 at the start, 0 from t = 0.9 on. The throne's back
    /// reaches 0.25 + 5.2 = 5.45, so it begins wholly hidden. SeatedSpawn and the throne's Spawn
    /// both use this, which keeps figure and seat level when they play in step.
    /// </summary>
    static float Rising(float t) => -5.6f * (1 - Ramp(t, 0, 0.9f));

    /// <summary>
    /// Scales the whole sitting pose by amount: 0 leaves the pose as it was, 1 is fully seated, and
    /// 0.5 turns the legs by -31 degrees. Fully seated, the hips go from 1.35 up to 1.45, above a
    /// cushion whose top is at 1.26, so the numbers here depend on those in Seat.
    /// </summary>
    static Pose Sit(Pose pose, float amount) => pose
        .Move(Sculptor.Root, 0, 0.1f * amount, -0.15f * amount).Turn(Pair.Legs, -62 * amount, 12 * amount)
        .Turn("ArmL", -35 * amount).Turn("ArmR", -55 * amount).Turn("Body", -6 * amount).Turn(Pair.Wings, yaw: -12 * amount);

    static void Slimelord(Sculptor s)
    {
        Color slime = Color.Hex(0x8fbf3a), back = Color.Hex(0x4f7a34);
        // Laid down before any part is opened, so the puddle does not follow the sway of Tail or
        // Body.
        s.Dome(slime, Vector3.Zero, new(1.45f, 0.2f, 1.4f), 9).Rough(0.07f).Glow(0.3f);
        s.Part("Tail", new(0, 0.5f, -0.3f));
        // Four shrinking segments trail backwards: the radii are 0.95, 0.75, 0.55 and 0.35, at z
        // -0.8, -1.42, -2.04 and -2.66. A ball's top is at 1.55 times its radius and the spike's
        // root at 1.4 times, so the root stays sunk in the flesh.
        for (int i = 0; i < 4; i++)
        {
            float radius = 0.95f - i * 0.2f, z = -0.8f - i * 0.62f;
            s.Ball(slime, new(0, radius * 0.7f, z), new Vector3(1, 0.85f, 0.75f) * radius, 7).Fade(back).Smooth();
            s.Spike(Bone, new(0, radius * 1.4f, z), new(0, radius * 1.5f + 0.5f, z - 0.3f), 0.17f).Fade(Blood);
        }

        s.Part("Body", new(0, 0.4f, 0));
        s.Ball(slime.Darker(0.2f), new(0, 0.75f, 0), new Vector3(1.2f, 0.75f, 1.1f), 9).Fade(slime).Smooth();
        s.Ball(slime.Darker(0.2f), new(0, 1.45f, 0), new Vector3(1.05f, 0.6f, 0.98f), 9).Fade(slime).Smooth();
        s.Ball(Ember, new(0.8f, 1.1f, 0.68f), 0.2f, 5).Glow(0.6f).Row(2, new(0.2f, 0.42f, -0.5f)).Mirror();
        // Shapes on a pair are given for the right side and mirrored with it, so the arm and its
        // scythe need no Mirror of their own.
        s.Pair("Arm", new(0.9f, 1.7f, 0.1f), "Body");
        s.Tube(back, 5, (new(0.85f, 1.7f, 0.1f), 0.28f), (new(1.5f, 1.45f, 0), 0.2f), (new(1.7f, 1.1f, 0.3f), 0.22f));
        s.Sheet(Iron, new(1.68f, 1.2f, 0.2f), new(2.1f, 1.05f, 0.3f), new(2.3f, 0.8f, 1), new(2, 0.55f, 1.7f),
            new(1.35f, 0.4f, 2.15f), new(1.72f, 0.75f, 1.2f))
            .Fade(Color.White);

        s.Part("Head", new(0, 1.7f, 0), "Body");
        s.Ball(slime.Darker(0.1f), new(0, 2.25f, 0.2f), new Vector3(1, 0.85f, 0.9f), 9).Fade(slime.Lighter(0.15f)).Smooth();
        // Maw opens upwards from its origin, so ring and teeth are built flat and then pitched 68
        // degrees to face forward.
        s.Place(new(0, 2.35f, 1.05f), s =>
        {
            s.Ring(Tomb.Flesh.Darker(0.15f), Vector3.Zero, 0.66f, 0.17f, 10);
            s.Maw(0.6f, Blood, 10);
        }, pitch: 68);
        s.Tube(slime, 4, (new(0.5f, 2.8f, 0.3f), 0.16f), (new(0.8f, 3.2f, 0.4f), 0.1f), (new(0.85f, 3.4f, 0.55f), 0.1f)).Mirror();
        s.Ball(Electric, new(0.86f, 3.48f, 0.6f), 0.21f).Glow(0.8f).Mirror();
        s.Gem(Ink, new(0.85f, 3.54f, 0.78f), new Vector3(0.06f, 0.13f, 0.05f)).Mirror();
        // Built level about its own origin, so that Around can space the points evenly, and only
        // then tilted to sit askew on the head.
        s.Place(new(0, 3.02f, -0.05f), s =>
        {
            s.Ring(Gold, Vector3.Zero, 0.38f, 0.1f, 6);
            s.Spike(Gold, new(0, 0, 0.37f), new(0, 0.5f, 0.48f), 0.13f).Around(6);
        }, pitch: -15, roll: 10);
    }

    static void Vampire(Sculptor s)
    {
        Color hide = Color.Hex(0xb0a0c8), fur = Color.Hex(0x4a3868);
        s.Part("Body", new(0, 1.6f, 0));
        s.Lathe(fur, new(0, 1.15f, 0), 7, (0.35f, 0), (0.3f, 0.4f), (0.7f, 1.05f), (0.35f, 1.4f)).Squash(1, 1, 0.75f).Fade(hide);
        s.Spike(fur, new(0, 2.35f, 0.25f), new(0, 2.3f, 0.85f), 0.28f).Fade(Bone).Around(9);
        s.Gem(Danger, new(0, 2, 0.5f), new Vector3(0.13f, 0.2f, 0.08f)).Glow();
        // The outline runs once around the cloth, both halves included. Its middle point at 0.8 is
        // higher than the corners at 0.6, which cuts a notch in the hem.
        s.Sheet(Castle.Crimson, new(0, 1.35f, 0.33f), new(0.3f, 1.3f, 0.25f), new(0.22f, 0.6f, 0.3f), new(0, 0.8f, 0.35f),
            new(-0.22f, 0.6f, 0.3f), new(-0.3f, 1.3f, 0.25f));
        s.BatWings(fur, Castle.Crimson.Lighter(0.1f), new(0.35f, 2.3f, -0.2f), 2.9f);
        // BatWings leaves the wing pair current, so a new part must be opened here or the tail
        // would beat with the wings.
        s.Part("Tail", new(0, 1.25f, -0.2f), "Body");
        s.Tube(fur, 4, (new(0, 1.25f, -0.2f), 0.13f), (new(0, 0.8f, -0.9f), 0.09f), (new(0, 1, -1.6f), 0.04f));
        s.Gem(Castle.Crimson, new(0, 1.04f, -1.7f), new Vector3(0.18f, 0.05f, 0.26f));
        s.Pair("Hind", new(0.25f, 1.25f, 0), "Body");
        s.Tube(fur, 5, (new(0.25f, 1.3f, 0), 0.22f), (new(0.48f, 0.9f, 0.3f), 0.15f), (new(0.42f, 0.5f, -0.1f), 0.09f))
            .Fade(hide);
        s.Claws(Bone, new(0.42f, 0.5f, -0.08f), new(0, -0.32f, 0.2f), 0.06f);
        s.Arms(hide, hide, new(0.62f, 2.2f, 0.1f), new(0.95f, 1.4f, 0.5f), 0.16f, 0.17f);
        // Arms leaves its pair current, so these talons go onto both hands.
        s.Claws(Blood, new(0.95f, 1.35f, 0.55f), new(0, -0.4f, 0.42f), 0.07f);

        s.Part("Head", new(0, 2.5f, 0.1f), "Body");
        s.Ball(hide, new(0, 2.85f, 0.25f), new Vector3(0.44f, 0.42f, 0.42f), 7).Fade(Castle.Pallor.Lighter(0.3f));
        s.Eyes(Danger, new(0.19f, 2.98f, 0.59f), 0.11f);
        s.Gem(Tomb.Flesh.Darker(0.3f), new(0, 2.85f, 0.68f), new Vector3(0.09f, 0.13f, 0.07f));
        s.Gem(hide, new(0.55f, 3.35f, 0.1f), new Vector3(0.24f, 0.6f, 0.1f)).Turn(-15, 0, -28).Mirror();
        // The ear's lining: a smaller gem with the same turn as the ear, set 0.07 further forward
        // so that it shows. The two turns must stay equal.
        s.Gem(Castle.Crimson, new(0.55f, 3.35f, 0.17f), new Vector3(0.14f, 0.42f, 0.07f)).Turn(-15, 0, -28).Mirror();
        s.Spike(Color.White, new(0.15f, 2.72f, 0.62f), new(0.15f, 2.38f, 0.72f), 0.06f, 3).Mirror();
        // A part of its own, hinged at the back of the mouth, because Flap opens it by 40 degrees.
        s.Part("Jaw", new(0, 2.6f, 0.25f), "Head");
        s.Box(Blood.Darker(0.4f), new(0, 2.55f, 0.48f), new(0.3f, 0.14f, 0.3f), 1.3f);
    }

    static void DragonKnight(Sculptor s)
    {
        Color plate = Color.Hex(0x5c5878), cloth = Castle.Crimson;
        s.Legs(plate, plate.Darker(0.2f), new(0.36f, 1.35f, 0), 0.26f);
        // Still on the leg pair that Legs opened, so both knees get a spike.
        s.Spike(Gold, new(0.39f, 0.75f, 0.1f), new(0.42f, 1.05f, 0.48f), 0.19f);
        s.Part("Body", new(0, 1.4f, 0));
        s.Lathe(plate.Darker(0.2f), new(0, 1.1f, 0), 7, (0.72f, 0), (0.46f, 0.5f), (0.85f, 1.25f), (0.4f, 1.7f))
            .Squash(1, 1, 0.72f).Fade(plate.Lighter(0.25f));
        s.Ring(Gold, new(0, 1.6f, 0), 0.48f, 0.09f, 7).Squash(1, 1, 0.78f);
        s.Gem(Gold, new(0, 2.28f, 0.52f), new Vector3(0.36f, 0.36f, 0.1f)).Turn(0, 0, 45);
        s.Gem(Danger, new(0, 2.28f, 0.62f), new Vector3(0.15f, 0.22f, 0.1f)).Glow();
        s.Sheet(cloth, new(0, 1.55f, 0.42f), new(0.25f, 1.55f, 0.38f), new(0.28f, 0.75f, 0.62f), new(0, 0.5f, 0.68f),
            new(-0.28f, 0.75f, 0.62f), new(-0.25f, 1.55f, 0.38f));
        s.BatWings(Gold.Darker(0.35f), cloth.Darker(0.15f), new(0.3f, 2.75f, -0.45f), 2.1f);
        s.Part("Tail", new(0, 1.3f, -0.3f), "Body");
        s.Tube(cloth.Darker(0.4f), 5, (new(0, 1.3f, -0.3f), 0.32f), (new(0, 0.55f, -1), 0.25f), (new(0.2f, 0.25f, -1.8f), 0.15f),
            (new(-0.1f, 0.5f, -2.6f), 0)).Fade(cloth);
        s.Spike(Gold, new(0, 1, -0.75f), new(0, 1.35f, -1.15f), 0.12f, 3).Row(3, new(0.06f, -0.33f, -0.42f));

        s.Arms(plate, Gold.Darker(0.2f), new(0.85f, 2.5f, 0), new(1.12f, 1.5f, 0.25f), 0.24f, 0.24f);
        // The dome, and the ring that trims it, share a centre and a roll of -24 degrees; moving
        // one means moving the other. Both are still on the arm pair, so they appear on both
        // shoulders.
        s.Dome(plate, new(0.92f, 2.48f, 0), new(0.54f, 0.44f, 0.5f), 7).Turn(roll: -24).Fade(plate.Lighter(0.35f));
        s.Ring(Gold, new(0.92f, 2.48f, 0), 0.52f, 0.06f, 7, sides: 3).Turn(roll: -24);
        s.Tube(Gold, 4, (new(1.05f, 2.75f, 0), 0.17f), (new(1.4f, 3, 0), 0.12f), (new(1.45f, 3.45f, 0), 0));
        // Leaves the pair for the right arm alone, so that only one hand holds the spear. The
        // place below repeats the hand position given to Arms and must change with it.
        s.On("ArmR");
        s.Place(new(1.12f, 1.5f, 0.25f), s =>
        {
            // The shaft runs along Z through the grip at the origin, 1.3 behind it and 1.7 ahead;
            // the negative pitch of the whole group lifts the point.
            s.Limb(Ink.Lighter(0.2f), new(0, 0, -1.3f), new(0, 0, 1.7f), 0.07f, sides: 5);
            s.Horns(Gold, new(0, 0, 1.55f), new(0.36f, 0, 1.6f), new(0.42f, 0, 2.05f), 0.11f);
            s.Tube(Blood, 4, (new(0, 0, 1.6f), 0.08f), (new(0, 0, 2), 0.28f), (new(0, 0, 3), 0)).Turn(roll: 45)
                .Squash(1, 0.45f, 1).Fade(Ember).Glow(0.8f);
        }, pitch: -16);

        s.Part("Head", new(0, 2.75f, 0), "Body");
        s.Ball(plate, new(0, 3.1f, 0.08f), new Vector3(0.4f, 0.42f, 0.44f), 7).Fade(plate.Lighter(0.3f));
        s.Limb(plate.Lighter(0.15f), new(0, 3.06f, 0.3f), new(0, 3.04f, 0.88f), 0.3f, 0.16f).Fade(Gold);
        s.Eyes(Danger, new(0.2f, 3.28f, 0.42f), 0.09f);
        s.Tube(Gold.Darker(0.2f), 5, (new(0.25f, 3.3f, 0), 0.16f), (new(0.6f, 3.55f, -0.2f), 0.14f),
            (new(0.55f, 4, -0.35f), 0.09f), (new(0.75f, 4.4f, -0.3f), 0)).Fade(Bone).Mirror();
        s.Spike(cloth, new(0, 3.42f, 0.15f), new(0, 3.85f, 0), 0.11f, 3).Row(3, new(0, -0.06f, -0.22f));
        s.Part("Jaw", new(0, 2.88f, 0.2f), "Head");
        s.Limb(plate.Darker(0.2f), new(0, 2.85f, 0.2f), new(0, 2.8f, 0.78f), 0.2f, 0.11f);
    }

    static void Seat(Sculptor s)
    {
        var stone = Color.Hex(0x40385a);
        // Slab, seat and cushion stay on the root, so they hold still while Hit and Death move
        // only the back and arms. They stack exactly: 0.25, then 0.25 + 0.85 = 1.1, then 1.26.
        s.Block(stone.Darker(0.2f), new(0, 0, -0.2f), new(3.8f, 0.25f, 3.2f));
        s.Block(stone, new(0, 0.25f, -0.45f), new(2.2f, 0.85f, 1.6f));
        s.Block(Castle.Crimson, new(0, 1.1f, -0.4f), new(1.7f, 0.16f, 1.4f));
        // The pivot is at the foot of the armrest near its outer edge (1.35 + 0.275 = 1.625), so
        // Death topples the arm about that edge instead of spinning it about its middle.
        s.Pair("Arm", new(1.6f, 0.25f, 0));
        s.Block(stone.Lighter(0.08f), new(1.35f, 0.25f, -0.35f), new(0.55f, 1.35f, 1.9f), 0.12f);
        // Cranium, not Skull, because Skull would open Head and Jaw parts and take the ornament
        // off the armrest. It is modelled at radius 1 and scaled to 0.28 here.
        s.Place(new(1.35f, 1.78f, 0.42f), s => s.Cranium(Gold, Danger), 0.28f);
        // Pivots at its foot, so Death can lay the whole back down by 82 degrees and Hit can rock
        // it from below.
        s.Part("Back", new(0, 0.3f, -1.45f));
        // Four sides squashed to 0.18 of their depth make a flat slab, which widens a little up to
        // 3.6 and then closes to a point.
        s.Lathe(stone, new(0, 0.25f, -1.25f), 4, (1.6f, 0), (1.7f, 3.6f), (0, 5.2f)).Squash(1, 1, 0.18f)
            .Fade(stone.Lighter(0.2f));
        s.Box(Castle.Crimson.Darker(0.3f), new(0, 2.5f, -1.02f), new(1.6f, 2.6f, 0.1f)).Fade(Castle.Crimson);
        s.Gem(Danger, new(0, 4.35f, -1.05f), new Vector3(0.25f, 0.4f, 0.15f)).Glow();
        s.Tube(Gold.Darker(0.25f), 4, (new(1.25f, 0.3f, -1.2f), 0.22f), (new(1.35f, 3.6f, -1.2f), 0.2f),
            (new(1.95f, 4.3f, -1.2f), 0.16f), (new(1.8f, 5.2f, -1.2f), 0)).Fade(Gold).Mirror();
    }
}
