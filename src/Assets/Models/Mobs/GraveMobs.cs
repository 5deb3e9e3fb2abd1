/*
 * Sculpts the Grave's skeletons, beasts, hunters and flying skulls, and supplies Bones and
 * FlyingSkull to the Castle's mobs as well. A builder opens named parts, and the body plan or one
 * of the two walks defined here moves them by those names. Clawing and Rolling must stay above the
 * looks that use them, since static fields are set from top to bottom. Shapes drawn while a Pair
 * is open appear on both sides; on a single part they need Mirror for that.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Mobs;

/// <summary>The bones and carrion-eaters of the Grave.</summary>
public static class GraveMobs
{
    /// <summary>
    /// The walk of a torso that drags itself along by its arms. The offset of 0.25 puts the lift
    /// out of step with the reach, so a hand circles instead of sliding back and forth, and the
    /// Body twists against the reach. With Wave between -1 and 1 the Jaw stays between 4 and 32
    /// degrees and never shuts.
    /// </summary>
    static readonly Repertoire Clawing = BodyPlans.Hopper.Walking((pose, t) => pose
        .Alternate(Pair.Arms, 0, 32 * Wave(t), 14 * Wave(t, 1, 0.25f)).Turn("Body", 0, -9 * Wave(t))
            .Turn("Jaw", 18 + 14 * Wave(t, 2)), 0.7f, 0.7f);

    /// <summary>
    /// One whole turn per cycle, so the end of the walk meets its start without a jump. Only the
    /// Wheel part spins; the root merely rocks by 6 degrees. The Jaw is one of the parts that Skull
    /// makes.
    /// </summary>
    static readonly Repertoire Rolling = BodyPlans.Beast.Walking((pose, t) => pose
        .Turn("Wheel", 360 * t).Turn(Sculptor.Root, roll: 6 * Wave(t)).Turn("Jaw", 20 + 15 * Wave(t, 3)), 0.9f, 3);

    /// <summary>
    /// The sword is placed by the hand, where Bones ends the arm at (0.4, 0.55, 0.08).
    /// </summary>
    public static readonly Look Skeleton = Bones(s => s.Place(new(0.4f, 0.55f, 0.1f), Armoury.Sword, 0.85f, pitch: -25));
    public static readonly Look SkeletonTorso = new(Torso, Clawing) { Girth = 0.4f };
    public static readonly Look SkeletonLegs = new(Shanks, BodyPlans.Biped) { Girth = 0.34f };
    public static readonly Look Hound = new(Cur, BodyPlans.Beast) { Girth = 0.46f };
    public static readonly Look Ghoul = new(CarrionEater, BodyPlans.Biped.Alias("Swipe", "Attack")) { Girth = 0.46f };
    public static readonly Look Poacher = Hunter(Color.Hex(0xb5773a), Grave.Rot);
    public static readonly Look VeteranPoacher = Hunter(Color.Hex(0x9a3cc0), Castle.Pallor).Sized(1.15f);
    public static readonly Look Skelewheel = new(Wheel, Rolling) { Girth = 0.52f };
    public static readonly Look Skull = FlyingSkull(Bone, Grave.Wisp, horned: false);
    public static readonly Look VeteranSkull = FlyingSkull(Color.Hex(0xd8c090), Ember, horned: true).Sized(1.25f);

    /// <summary>A whole skeleton; its gear starts on the right arm.</summary>
    public static Look Bones(Action<Sculptor> gear) => new(s =>
    {
        // Leaves the Body open, which is where the ribs then go.
        Pelvis(s);
        s.Ribs(Bone, 0.64f, 0.98f, 0.24f);
        s.Arms(Bone, Bone, new(0.27f, 0.97f, 0), new(0.4f, 0.55f, 0.08f), 0.055f, 0.08f);
        s.Skull(new(0, 1.28f, 0.04f), 0.27f, Bone, Danger);
        // Skull has left the Head open, so without this the gear would hang from the head.
        s.On("ArmR");
        gear(s);
    }, BodyPlans.Biped) { Girth = 0.4f };

    public static Look FlyingSkull(Color bone, Color fire, bool horned) => new Look(s =>
    {
        s.Part("Body", new(0, 0.85f, 0));
        s.Part("Tail", new(0, 0.9f, -0.1f), "Body");
        // The flame is on the Tail, so it can sway behind the skull, and it tapers to nothing at z
        // -0.85.
        s.Tube(fire.Lighter(0.4f), 5, (new(0, 0.95f, -0.1f), 0.3f), (new(0, 1.1f, -0.48f), 0.24f), (new(0, 1.42f, -0.85f), 0))
            .Fade(fire.Darker(0.2f)).Glow();
        s.Horns(fire, new(0.18f, 0.95f, -0.15f), new(0.34f, 1, -0.45f), new(0.36f, 1.2f, -0.7f), 0.15f, 3).Glow();
        s.Skull(new(0, 0.9f, 0.05f), 0.36f, bone, fire);
        // These horns must follow Skull to sit on the head; the fiery ones above are drawn before
        // it and belong to the Tail.
        if (horned)
            s.Horns(Iron, new(0.25f, 1.08f, 0.05f), new(0.55f, 1.15f, 0.1f), new(0.56f, 1.45f, 0.3f), 0.11f).Fade(Bone);
    }, BodyPlans.Floater) { Girth = 0.38f }.Wearing(() => Fx.Glow(fire.WithAlpha(0.35f), 1.7f).At(0, 0.9f, -0.3f));

    static void Pelvis(Sculptor s)
    {
        s.Legs(Bone, Bone.Darker(0.15f), new(0.13f, 0.46f, 0), 0.06f);
        s.Part("Body", new(0, 0.5f, 0));
        s.Gem(Bone, new(0, 0.52f, 0), new Vector3(0.22f, 0.12f, 0.14f));
    }

    static void Shanks(Sculptor s)
    {
        // The shared pelvis enlarged by a quarter, which raises its gem from 0.52 to 0.65. It
        // leaves the Body open for the cloth below.
        s.Place(Vector3.Zero, Pelvis, 1.25f);
        s.Lathe(Castle.Crimson.Darker(0.2f), new(0, 0.45f, 0), 5, (0.32f, 0), (0.22f, 0.24f)).Rough(0.04f);
        // The stump of the spine, with bones at 0.76, 0.89 and 1.02. As a Tail it can sway apart
        // from the hips.
        s.Part("Tail", new(0, 0.7f, 0), "Body");
        s.Gem(Bone, new(0, 0.76f, 0), new Vector3(0.11f, 0.08f, 0.1f)).Row(3, new(0, 0.13f, -0.04f));
    }

    static void Torso(Sculptor s)
    {
        s.Part("Body", new(0, 0.2f, -0.1f));
        // Ribs builds an upright chest, so a pitch of 58 degrees lays it forward, close to the
        // ground.
        s.Place(new(0, 0.14f, -0.3f), s => s.Ribs(Bone, 0.05f, 0.42f, 0.25f), pitch: 58);
        s.Part("Tail", new(0, 0.12f, -0.3f), "Body");
        s.Gem(Bone, new(0, 0.08f, -0.42f), 0.075f).Row(3, new(0, 0, -0.13f));
        s.Pair("Arm", new(0.24f, 0.36f, 0.04f), "Body");
        // The arm is drawn by hand to bend at an elbow: out to x 0.5 at shoulder height, then down
        // to 0.06, where the claws reach the floor.
        s.Tube(Bone, 3, (new(0.22f, 0.36f, 0.04f), 0.06f), (new(0.5f, 0.36f, 0.14f), 0.06f), (new(0.44f, 0.06f, 0.48f), 0.05f));
        s.Claws(Bone, new(0.44f, 0.06f, 0.46f), new(0, -0.04f, 0.22f), 0.04f);
        s.Skull(new(0, 0.62f, 0.22f), 0.27f, Bone, Danger);
    }

    static void Cur(Sculptor s)
    {
        var hide = Color.Hex(0x9a6a58);
        s.Part("Body", new(0, 0.5f, 0));
        // The radii make the shape of a hound: 0.16 at the waist, 0.29 at the chest.
        s.Tube(hide.Darker(0.2f), 5, (new(0, 0.5f, -0.52f), 0.17f), (new(0, 0.52f, -0.2f), 0.16f), (new(0, 0.56f, 0.16f), 0.29f),
            (new(0, 0.66f, 0.42f), 0.16f)).Fade(hide);
        s.Spike(Bone, new(0, 0.76f, 0.2f), new(0, 1.04f, 0.08f), 0.09f, 3).Row(3, new(0, -0.07f, -0.22f));
        s.Part("Tail", new(0, 0.55f, -0.5f), "Body");
        s.Tube(Bone, 3, (new(0, 0.55f, -0.5f), 0.06f), (new(0, 0.7f, -0.75f), 0.05f), (new(0, 0.95f, -0.8f), 0));
        s.Pair("Fore", new(0.2f, 0.5f, 0.24f), "Body");
        s.Tube(hide, 3, (new(0.2f, 0.55f, 0.24f), 0.13f), (new(0.26f, 0.25f, 0.2f), 0.07f), (new(0.26f, 0, 0.3f), 0.09f))
            .Fade(Bone);
        s.Pair("Hind", new(0.16f, 0.5f, -0.42f), "Body");
        s.Tube(hide, 3, (new(0.16f, 0.55f, -0.4f), 0.15f), (new(0.23f, 0.25f, -0.54f), 0.07f), (new(0.23f, 0, -0.44f), 0.09f))
            .Fade(Bone);
        s.Part("Head", new(0, 0.68f, 0.4f), "Body");
        s.Tube(Bone, 4, (new(0, 0.76f, 0.36f), 0.2f), (new(0, 0.78f, 0.6f), 0.25f), (new(0, 0.74f, 0.72f), 0.15f),
            (new(0, 0.72f, 0.98f), 0.11f));
        s.Eyes(Danger, new(0.12f, 0.91f, 0.66f), 0.065f);
        // The Head is a single part, so the ears need Mirror, while the legs above were drawn once
        // inside a Pair.
        s.Spike(hide.Darker(0.3f), new(0.13f, 0.88f, 0.44f), new(0.24f, 1.18f, 0.34f), 0.1f, 3).Mirror();
        s.Part("Jaw", new(0, 0.62f, 0.5f), "Head");
        s.Limb(Bone.Darker(0.2f), new(0, 0.6f, 0.5f), new(0, 0.58f, 0.92f), 0.12f, 0.07f);
    }

    static void CarrionEater(Sculptor s)
    {
        var flesh = Color.Hex(0xa9c98a);
        s.Legs(flesh.Darker(0.3f), flesh.Darker(0.3f), new(0.18f, 0.36f, -0.14f), 0.09f);
        s.Part("Body", new(0, 0.4f, -0.14f));
        // A pitch of 35 degrees hunches the back; the bones below step down and backwards along
        // it.
        s.Ball(flesh.Darker(0.2f), new(0, 0.74f, -0.04f), new Vector3(0.36f, 0.42f, 0.3f)).Turn(35).Fade(flesh);
        s.Lathe(Leather, new(0, 0.3f, -0.16f), 5, (0.3f, 0), (0.24f, 0.2f));
        s.Spike(Bone, new(0, 1, -0.02f), new(0, 1.28f, -0.14f), 0.08f, 3).Row(3, new(0, -0.12f, -0.12f));
        s.Arms(flesh, flesh.Darker(0.15f), new(0.32f, 0.92f, 0.1f), new(0.54f, 0.3f, 0.26f), 0.1f, 0.13f);
        s.Claws(Blood, new(0.54f, 0.26f, 0.3f), new(0, -0.16f, 0.26f), 0.05f);
        s.Part("Head", new(0, 0.95f, 0.22f), "Body");
        s.Ball(flesh, new(0, 1.02f, 0.38f), new Vector3(0.25f, 0.21f, 0.25f), 5);
        s.Eyes(Electric, new(0.11f, 1.1f, 0.56f), 0.07f);
        s.Spike(flesh, new(0.18f, 1.04f, 0.34f), new(0.5f, 1.22f, 0.22f), 0.09f, 3).Mirror();
        s.Part("Jaw", new(0, 0.9f, 0.3f), "Head");
        s.Box(Blood.Darker(0.3f), new(0, 0.84f, 0.5f), new(0.26f, 0.1f, 0.28f), 1.2f);
        // The Jaw is still open, so these teeth point up from it and drop with it when the mouth
        // opens.
        s.Spike(Bone, new(0.1f, 0.88f, 0.62f), new(0.11f, 1.02f, 0.66f), 0.04f, 3).Mirror();
    }

    static Look Hunter(Color coat, Color face) => new(s =>
    {
        s.Legs(Iron, Leather, new(0.13f, 0.38f, 0), 0.08f);
        s.Part("Body", new(0, 0.4f, 0));
        s.Lathe(coat.Darker(0.25f), new(0, 0.3f, 0), 6, (0.36f, 0), (0.22f, 0.36f), (0.3f, 0.68f), (0.1f, 0.78f)).Fade(coat);
        // Slung across the back at z -0.3. It has to come before Arms, or it would move with them
        // instead of the Body.
        s.Limb(Leather, new(-0.1f, 0.6f, -0.3f), new(0.18f, 1.1f, -0.32f), 0.1f).Fade(Blood);
        s.Arms(coat, face, new(0.28f, 0.95f, 0), new(0.36f, 0.58f, 0.14f), 0.08f, 0.08f);
        s.On("ArmR");
        s.Place(new(0.36f, 0.62f, 0.1f), Armoury.Crossbow, pitch: 25);
        s.Part("Head", new(0, 1.05f, 0), "Body");
        s.Ball(face, new(0, 1.2f, 0.06f), 0.22f, 5);
        s.Eyes(Danger, new(0.09f, 1.22f, 0.25f), 0.06f);
        s.Lathe(coat.Darker(0.3f), new(0, 1.32f, -0.02f), 6, (0.42f, 0), (0.2f, 0.06f), (0.16f, 0.32f)).Turn(-24).Fade(coat);
        s.Gem(Danger, new(0.2f, 1.6f, -0.2f), new Vector3(0.06f, 0.24f, 0.04f)).Turn(-35, 0, -25);
    }, BodyPlans.Biped.Alias("Shoot", "Attack")) { Girth = 0.42f };

    static void Wheel(Sculptor s)
    {
        s.Part("Body", new(0, 0.72f, 0));
        // Shares the Body's pivot at the hub, so it spins about its own centre, and as a child it
        // goes where the Body goes.
        s.Part("Wheel", new(0, 0.72f, 0), "Body");
        // A collection expression has no type of its own, so foreach needs the cast.
        foreach (float side in (float[])[-0.36f, 0.36f])
        {
            // Ring and spokes are built flat around the vertical axis, and the roll of 90 degrees
            // stands them up with the axle along x. Around works inside this tilted frame, so the
            // seven spokes fan out in the plane of the ring and pass its rim, 0.86 against 0.52.
            s.Place(new(side, 0.72f, 0), s =>
            {
                s.Ring(Wood, Vector3.Zero, 0.52f, 0.1f, 7, sides: 3);
                s.Spike(Bone.Darker(0.3f), Vector3.Zero, new(0, 0, 0.86f), 0.1f, 3).Fade(Color.White).Around(7);
            }, roll: 90);
        }

        // Leaves the Wheel, so that the axle spikes and the skull stay upright while it turns.
        s.On("Body");
        s.Spike(Steel, new(0.2f, 0.72f, 0), new(0.8f, 0.72f, 0), 0.13f).Mirror();
        s.Skull(new(0, 0.92f, 0.08f), 0.29f, Bone, Danger);
    }
}
