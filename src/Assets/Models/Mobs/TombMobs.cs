/*
 * Builds the looks of the Tomb's monsters as static values, pairing a sculpting routine with a
 * body plan that animates the parts it names. Bug, Imp, Siren, Medusa and Wasp take colours and
 * options, so variants of a mob share one sculpt and differ by arguments and scale. Clutch,
 * Watcher and Sentry are handed straight to a Look. Within a sculpt, Part opens a named part and
 * the shapes after it go there until another call changes the current part, so the order of calls
 * decides what moves with what. Renaming a part cuts it off from the animation that uses the name.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Mobs;

/// <summary>The bugs and void-spawn of the Tomb.</summary>
public static class TombMobs
{
    /// <summary>
    /// Must stay above the Looks. Static fields are initialised in the order they are written, and
    /// Medusa reads this one while Jelly is being built. The head and skirt get opposite signs: at
    /// a wave of 1 the head stretches by 0.12 while the skirt draws in by 0.25 across, with its
    /// height left alone.
    /// </summary>
    static readonly Repertoire Pulsing = BodyPlans.Floater.Alias("Swell", "Cast", "Ability2").Always((pose, time) => pose
        .Stretch("Head", 0.12f * Wave(time, 1.1f))
            .Grow("Skirt", -0.25f * Wave(time, 1.1f, 0.2f), 0, -0.25f * Wave(time, 1.1f, 0.2f)));

    /// <summary>
    /// Bug calls its trimming without a null check, so a plain crawler passes an empty action and
    /// not null.
    /// </summary>
    public static readonly Look Crawler = Bug(Tomb.Chitin, s => { }).Sized(0.85f);
    public static readonly Look BigCrawler = Bug(Color.Hex(0xd9304f), Spines).Sized(1.1f);
    /// <summary>
    /// Spines has to come first, because Antlers leaves the Head as the current part and the spines
    /// would then be fixed there.
    /// </summary>
    public static readonly Look EliteCrawler = Bug(Color.Hex(0xf0a024), s => { Spines(s); Antlers(s); }).Sized(1.1f);
    public static readonly Look Beetle = Bug(Color.Hex(0xf2b530), Antlers).Sized(1.1f);
    public static readonly Look Voidboi = Imp(Tomb.Shade, Fire, armoured: false);
    public static readonly Look VeteranVoidboi = Imp(Color.Hex(0xb0308f), Electric, armoured: true).Sized(1.15f);
    public static readonly Look Voidgirl = Siren(Color.Hex(0xe055b8), Color.Hex(0x4a2c94));
    public static readonly Look VeteranVoidgirl = Siren(Color.Hex(0xff5a48), Color.Hex(0x6a1c58)).Sized(1.15f);
    public static readonly Look Jelly = Medusa(Color.Hex(0xb261ff));
    public static readonly Look VeteranJelly = Medusa(Color.Hex(0xff5f8f)).Sized(1.25f);
    public static readonly Look Drone = Wasp(Color.Hex(0xffc233)).Sized(1.15f);
    public static readonly Look Dart = Wasp(Color.Hex(0xff5a36)).Sized(0.8f);
    public static readonly Look Egg = new(Clutch, BodyPlans.Hopper) { Girth = 0.5f };
    public static readonly Look VoidEye = new(Watcher, BodyPlans.Flyer) { Girth = 0.45f, Mouth = new(0, 1, 0.45f) };
    public static readonly Look Turret = new(Sentry, BodyPlans.Floater) { Girth = 0.55f, Mouth = new(0, 1.2f, 0.4f) };

    /// <summary>A beetle with a split shell, six legs and mandibles; the trimming goes on its Body.</summary>
    public static Look Bug(Color shell, Action<Sculptor> trim) => new(s =>
    {
        // At 0.62 the mix lies nearer to Ink than to the shell, so the belly and legs stay darker
        // than the shell but keep a tint of the variant's colour.
        var under = Color.Lerp(shell, Ink, 0.62f);
        s.Part("Body", new(0, 0.25f, -0.1f));
        // One half of the shell is written, at x = 0.16. Mirror adds the other at -0.16 after the
        // turn, so the two tilt in opposite ways and leave the split between them.
        s.Dome(shell.Darker(0.15f), new(0.16f, 0.22f, -0.2f), new(0.27f, 0.42f, 0.48f)).Turn(0, -6, -10)
            .Fade(shell.Lighter(0.22f)).Mirror();
        s.Dome(under, new(0, 0.2f, 0.18f), new(0.34f, 0.36f, 0.26f)).Fade(shell.Darker(0.2f));
        s.Gem(shell.Darker(0.3f), new(0, 0.23f, -0.12f), new Vector3(0.34f, 0.16f, 0.46f), 6);
        // The pivot at z = 0.32 lies behind the head's centre at 0.46, so the head swings from the
        // neck and not about its own middle.
        s.Part("Head", new(0, 0.28f, 0.32f), "Body");
        s.Ball(under, new(0, 0.3f, 0.46f), new Vector3(0.25f, 0.18f, 0.2f), 5);
        s.Eyes(Electric, new(0.13f, 0.41f, 0.56f), 0.07f);
        // Pair covers both sides, so the tube that follows has no Mirror.
        s.Pair("Fang", new(0.12f, 0.24f, 0.56f), "Head");
        // The path bows out from x = 0.12 to 0.22 and comes back to 0.05, which makes the two jaws
        // close towards each other. A last radius of 0 ends them in a point.
        s.Tube(Bone, 3, (new(0.12f, 0.24f, 0.54f), 0.07f), (new(0.22f, 0.24f, 0.74f), 0.06f), (new(0.05f, 0.24f, 0.92f), 0));
        // The three pairs of feet stand on the ground at y = 0, spread along z at 0.52, -0.06 and
        // -0.66, so they reach ahead of, beside and behind the body.
        s.InsectLegs("Fore", under, shell, new(0.22f, 0.24f, 0.18f), new(0.62f, 0, 0.52f), 0.38f, 0.07f);
        s.InsectLegs("Leg", under, shell, new(0.25f, 0.24f, -0.08f), new(0.76f, 0, -0.06f), 0.38f, 0.07f);
        s.InsectLegs("Hind", under, shell, new(0.25f, 0.24f, -0.3f), new(0.66f, 0, -0.66f), 0.38f, 0.07f);
        // The legs have changed the current part. Without this step the trimming would not land on
        // the Body, where Spines and the start of Antlers expect to be.
        s.On("Body");
        trim(s);
    }, BodyPlans.Insect) { Girth = 0.48f, Mouth = new(0, 0.4f, 0.7f) };

    /// <summary>
    /// Row's offset points down and back, so the line of spikes follows the falling shell. Mirror
    /// comes last so that the whole row is copied to the other side.
    /// </summary>
    static void Spines(Sculptor s) =>
        s.Spike(Bone, new(0.2f, 0.5f, -0.02f), new(0.32f, 0.86f, -0.14f), 0.09f, 3).Row(3, new(0, -0.05f, -0.2f)).Mirror();

    /// <summary>
    /// Expects the Body to be the current part, for the gems on the shell, and then moves to the
    /// Head for the horn. It leaves the Head current, so any trimming for the Body must come before
    /// it.
    /// </summary>
    static void Antlers(Sculptor s)
    {
        s.Gem(Ink, new(0.2f, 0.58f, -0.26f), new Vector3(0.1f, 0.06f, 0.12f)).Mirror();
        s.On("Head");
        s.Tube(Leather, 4, (new(0, 0.36f, 0.5f), 0.12f), (new(0, 0.56f, 0.82f), 0.09f), (new(0, 0.9f, 0.86f), 0.05f)).Fade(Bone);
        // The fork starts at y = 0.86, just under the stem's end at 0.9, so its two prongs grow
        // out of the horn with no gap.
        s.Spike(Bone, new(0, 0.86f, 0.86f), new(0.2f, 1.08f, 0.82f), 0.06f, 3).Mirror();
    }

    static Look Imp(Color hide, Color eyes, bool armoured) => new(s =>
    {
        var dark = hide.Darker(0.4f);
        s.Legs(dark, dark, new(0.15f, 0.3f, 0), 0.095f);
        s.Part("Body", new(0, 0.3f, 0));
        s.Ball(hide, new(0, 0.55f, 0), new Vector3(0.33f, 0.33f, 0.28f), 5);
        s.Part("Tail", new(0, 0.4f, -0.2f), "Body");
        // The tube starts exactly on the Tail's pivot, so the tail bends from its root. Move both
        // together.
        s.Tube(dark, 3, (new(0, 0.4f, -0.2f), 0.07f), (new(0, 0.35f, -0.55f), 0.06f), (new(0, 0.68f, -0.75f), 0)).Fade(eyes);
        s.Arms(hide, dark, new(0.28f, 0.7f, 0), new(0.46f, 0.36f, 0.1f), 0.09f, 0.13f);
        s.Claws(Bone, new(0.46f, 0.32f, 0.14f), new(0, -0.12f, 0.2f), 0.045f);
        // The spike starts at the arm's shoulder point, (0.28, 0.7, 0), so a change to the
        // shoulder must be made here as well.
        if (armoured)
            s.Spike(Gold, new(0.28f, 0.7f, 0), new(0.62f, 0.98f, 0), 0.19f);

        s.Part("Head", new(0, 0.8f, 0), "Body");
        s.Ball(hide, new(0, 1, 0.08f), new Vector3(0.38f, 0.3f, 0.33f)).Fade(hide.Lighter(0.25f));
        s.Eyes(eyes, new(0.16f, 1.08f, 0.34f), 0.1f);
        s.Gem(Ink, new(0, 0.92f, 0.34f), new Vector3(0.2f, 0.06f, 0.08f));
        // Armour turns the horns gold and lifts their tips from 1.56 to 1.7, so the veteran can be
        // told apart by outline as well as by colour.
        s.Horns(armoured
            ? Gold
            : Bone, new(0.2f, 1.15f, 0.04f), new(0.42f, 1.3f, 0), new(0.36f, armoured ? 1.7f : 1.56f, 0.06f), 0.1f, 3);
    }, BodyPlans.Biped.Alias("Swipe", "Attack")) { Girth = 0.42f };

    static Look Siren(Color hair, Color gown) => new(s =>
    {
        s.Part("Body", new(0, 0.6f, 0));
        // The pairs are radius and height above the base, with radius 0 closing both ends. The top
        // comes to 0.15 + 1 = 1.15, a little above the Head's pivot at 1.1, so no gap shows at the
        // neck.
        s.Lathe(gown, new(0, 0.15f, 0), 6, (0, 0), (0.38f, 0.22f), (0.13f, 0.68f), (0.24f, 0.92f), (0, 1))
            .Fade(gown.Lighter(0.3f));
        s.Spike(hair, new(0, 0.42f, 0.26f), new(0, 0.14f, 0.46f), 0.13f, 3).Around(5);
        s.Arms(gown.Lighter(0.2f), Fire, new(0.22f, 1.02f, 0), new(0.46f, 0.74f, 0.18f), 0.06f, 0.06f);
        // Sits just in front of the hand at (0.46, 0.74, 0.18), so it has to follow if the arm is
        // reshaped.
        s.Gem(Ember, new(0.48f, 0.72f, 0.24f), 0.12f).Glow();
        s.Part("Head", new(0, 1.1f, 0), "Body");
        s.Ball(Castle.Pallor, new(0, 1.3f, 0.08f), 0.24f, 5);
        s.Eyes(Danger, new(0.1f, 1.35f, 0.28f), 0.065f);
        s.Dome(hair, new(0, 1.34f, -0.02f), new(0.32f, 0.3f, 0.3f)).Turn(-35);
        s.Tube(hair, 4, (new(0.2f, 1.48f, -0.06f), 0.1f), (new(0.46f, 1.52f, -0.2f), 0.17f), (new(0.52f, 0.95f, -0.42f), 0))
            .Fade(hair.Lighter(0.4f)).Mirror();
    }, BodyPlans.Floater.Alias("Cast", "Attack")) { Girth = 0.4f, Mouth = new(0, 0.9f, 0.5f) };

    static Look Medusa(Color bell) => new(s =>
    {
        // Head and Skirt hang on the Body so that Pulsing can squeeze the bell and the tentacles
        // apart from each other while both still follow the Body.
        s.Part("Body", new(0, 0.9f, 0));
        s.Part("Head", new(0, 0.9f, 0), "Body");
        s.Lathe(bell.Darker(0.15f), new(0, 0.82f, 0), 8, (0.54f, 0), (0.44f, 0.1f), (0.44f, 0.24f), (0.28f, 0.42f), (0, 0.48f))
            .Fade(bell.Lighter(0.45f)).Glow(0.25f).Smooth();
        s.Gem(Electric, new(0, 1.24f, 0.24f), new Vector3(0.07f, 0.05f, 0.07f)).Turn(40).Glow().Around(5);
        s.Gem(Ink, new(0.16f, 1.06f, 0.38f), new Vector3(0.1f, 0.12f, 0.06f)).Turn(-15, 20).Mirror();
        s.Part("Skirt", new(0, 0.85f, 0), "Body");
        // The path drifts sideways from x = 0 to 0.32 as it flares out. Around turns the copies
        // and does not mirror them, so the tentacles all sweep the same way round.
        s.Tube(bell, 3, (new(0, 0.86f, 0.36f), 0.07f), (new(0.04f, 0.56f, 0.38f), 0.075f), (new(0.14f, 0.32f, 0.52f), 0.06f),
            (new(0.32f, 0.3f, 0.7f), 0))
            .Fade(Tomb.Flesh.Lighter(0.4f)).Glow(0.3f).Around(8);
    }, Pulsing) { Girth = 0.46f, Mouth = new(0, 1, 0.45f) };

    static Look Wasp(Color coat) => new(s =>
    {
        s.Part("Body", new(0, 0.8f, 0));
        s.Ball(Leather, new(0, 0.85f, 0.08f), 0.22f, 5);
        s.Spike(Ink, new(0.1f, 0.75f, 0.15f), new(0.26f, 0.42f, 0.2f), 0.04f, 3).Row(2, new(0, 0, -0.16f)).Mirror();
        s.Part("Tail", new(0, 0.85f, -0.1f), "Body");
        s.Ball(coat, new(0, 0.78f, -0.4f), new Vector3(0.27f, 0.26f, 0.38f)).Turn(-20);
        // A short band round the abdomen. Its radius of 0.285 is just over the ball's 0.27 across,
        // so it shows as a dark stripe and does not sink into the coat.
        s.Limb(Ink, new(0, 0.8f, -0.34f), new(0, 0.77f, -0.44f), 0.285f, sides: 6);
        s.Spike(Ink, new(0, 0.7f, -0.62f), new(0, 0.5f, -1.05f), 0.17f).Fade(Danger);
        s.Part("Head", new(0, 0.85f, 0.22f), "Body");
        s.Ball(coat, new(0, 0.88f, 0.38f), 0.19f, 5);
        s.Eyes(Danger, new(0.13f, 0.95f, 0.46f), 0.1f);
        s.Spike(Bone, new(0, 0.84f, 0.5f), new(0, 0.78f, 0.92f), 0.06f, 3);
        s.Pair("Wing", new(0.1f, 1, 0.05f), "Body");
        // The outline starts beside the wing's pivot, so the sheet beats from its root. Pair
        // supplies the other wing.
        s.Sheet(Castle.Pallor, new(0.08f, 1, 0.08f), new(0.5f, 1.14f, 0.2f), new(0.85f, 1.2f, 0), new(0.68f, 1.14f, -0.22f),
            new(0.36f, 1.06f, -0.3f))
            .Fade(Color.White).Glow(0.3f);
    }, BodyPlans.Flyer) { Girth = 0.4f };

    static void Clutch(Sculptor s)
    {
        // Sculpted before the Body is opened, so the base stays on the ground while the egg itself
        // hops.
        s.Lathe(Tomb.Shade.Darker(0.3f), Vector3.Zero, 7, (0.62f, 0), (0.4f, 0.22f)).Rough(0.05f);
        s.Part("Body", Vector3.Zero);
        s.Lathe(Tomb.Chitin, new(0, 0.1f, 0), 7, (0.3f, 0), (0.46f, 0.3f), (0.38f, 0.68f), (0.18f, 0.94f), (0, 1)).Fade(Electric)
            .Glow(0.45f).Smooth();
        s.Tube(Tomb.Shade, 3, (new(0, 0.1f, 0.42f), 0.14f), (new(0, 0.45f, 0.5f), 0.1f), (new(0, 0.98f, 0.3f), 0)).Around(5);
    }

    static void Watcher(Sculptor s)
    {
        s.Part("Body", new(0, 1, 0));
        // The layers come forward in turn. The socket reaches z = 0.42 and the eyeball 0.16 + 0.32
        // = 0.48, so it bulges out by 0.06, with the iris and then the pupil set at its front.
        s.Ball(Tomb.Shade, new(0, 1, 0), 0.42f, 7);
        s.Ball(Bone, new(0, 1.07f, 0.16f), 0.32f).Smooth();
        s.Gem(Danger, new(0, 1.17f, 0.41f), new Vector3(0.15f, 0.17f, 0.07f), 6).Turn(-25).Glow();
        s.Gem(Ink, new(0, 1.19f, 0.46f), new Vector3(0.04f, 0.13f, 0.04f)).Turn(-25);
        s.Part("Tail", new(0, 0.8f, -0.1f), "Body");
        s.Tube(Tomb.Shade, 3, (new(0, 0.75f, 0.16f), 0.1f), (new(0, 0.45f, 0.26f), 0.07f), (new(0, 0.2f, 0.1f), 0))
            .Fade(Tomb.Flesh).Around(3);
        s.BatWings(Tomb.Shade.Darker(0.3f), Tomb.Flesh, new(0.3f, 1.1f, -0.05f), 0.7f);
    }

    static void Sentry(Sculptor s)
    {
        var stone = Color.Hex(0x5a4690);
        // The plinth and its spikes come before the Body is opened, so they stand still while the
        // crystal floats. The plinth's top is at 0.28 and the crystal starts at 0.4, which leaves
        // a gap of 0.12.
        s.Block(stone.Darker(0.2f), Vector3.Zero, new(1, 0.28f, 1));
        s.Spike(Bone, new(0.4f, 0.2f, 0.4f), new(0.52f, 0.8f, 0.52f), 0.12f).Around(4);
        s.Part("Body", new(0, 1.1f, 0));
        s.Lathe(stone, new(0, 0.4f, 0), 4, (0, 0), (0.46f, 0.35f), (0.34f, 1.25f), (0, 1.6f)).Fade(stone.Lighter(0.3f));
        // Four gems match the crystal's four sides, so the turret shows an eye whichever way it is
        // seen.
        s.Gem(Danger, new(0, 1.2f, 0.29f), new Vector3(0.2f, 0.15f, 0.08f)).Glow().Around(4);
    }
}
