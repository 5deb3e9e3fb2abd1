/*
 * Builds props and traps as Look values: a lambda sculpts the shape, and a Repertoire, where one
 * is given, moves its named parts, so renaming a part means renaming it in the gestures too.
 * Shapes join the part opened last, and those placed before the first Part stay on the root. Field
 * initialisers run from top to bottom, so Rooted must stand above the looks that use it, and
 * ThrownAxe above FallingAxe, which copies it.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models;

/// <summary>Things that are fought or dodged but are no creature: what bosses raise and throw, traps, and the dummy.</summary>
public static class Curios
{
    static readonly Repertoire Rooted = Gestures.Common;

    public static readonly Look Dummy = new(s =>
    {
        var straw = Color.Hex(0xe8c56a);
        s.Lathe(Iron, Vector3.Zero, 6, (0.45f, 0), (0.34f, 0.16f));
        s.Part("Body", new(0, 0.1f, 0));
        s.Limb(Wood, Vector3.Zero, new(0, 1.2f, 0), 0.08f);
        s.Limb(Wood, new(-0.66f, 1.08f, 0), new(0.66f, 1.08f, 0), 0.07f);
        s.Spike(straw, new(0.82f, 1.08f, 0), new(0.45f, 1.08f, 0), 0.16f).Mirror();
        s.Lathe(straw.Darker(0.15f), new(0, 0.5f, 0), 6, (0.32f, 0), (0.24f, 0.16f), (0.34f, 0.5f), (0.16f, 0.72f));
        // The target is built lying flat, then pitched 75 degrees to face forward. Its layers rise
        // as they narrow, so the wide disc does not hide the smaller ones.
        s.Place(new(0, 0.9f, 0.27f), s =>
        {
            s.Lathe(Danger, Vector3.Zero, 8, (0.26f, 0), (0.26f, 0.04f));
            s.Lathe(Bone, Vector3.Zero, 8, (0.17f, 0), (0.17f, 0.06f));
            s.Gem(Danger, new(0, 0.06f, 0), new Vector3(0.08f, 0.03f, 0.08f));
        }, pitch: 75);
        s.Ball(straw, new(0, 1.42f, 0), 0.25f);
        s.Gem(Ink, new(0.1f, 1.46f, 0.21f), 0.05f).Mirror();
        s.Lathe(Iron, new(0, 1.55f, -0.04f), 6, (0.26f, 0), (0.2f, 0.24f)).Turn(-18).Fade(Steel);
    }, Rooted) { Girth = 0.45f };

    /// <summary>One of the blood crystals that guard the throne.</summary>
    public static readonly Look Crystal = new Look(s =>
    {
        // Plinth and golden claws come before the first Part, so they stay put when the Body
        // moves.
        s.Lathe(Castle.Marble, Vector3.Zero, 6, (1.05f, 0), (0.9f, 0.3f), (0.6f, 0.42f));
        s.Tube(Gold, 4, (new(0, 0.25f, 0.7f), 0.16f), (new(0, 0.75f, 1), 0.13f), (new(0, 1.35f, 0.8f), 0)).Around(3);
        s.Part("Body", new(0, 1.7f, 0));
        // Spans 0.6 to 2.9, so the Body's pivot at 1.7 lies near the middle and a turn spins it in
        // place.
        s.Lathe(Blood.Darker(0.2f), new(0, 0.6f, 0), 6, (0, 0), (0.55f, 0.8f), (0.46f, 1.6f), (0, 2.3f)).Fade(Color.Hex(0xff8a9a))
            .Glow(0.4f);
        s.Part("Orbit", new(0, 1.7f, 0), "Body");
        s.Gem(Danger, new(0, 1.8f, 0.9f), new Vector3(0.12f, 0.28f, 0.12f)).Glow(0.7f).Around(4);
    }, BodyPlans.Floater) { Girth = 0.9f, Mouth = new(0, 1.4f, 0) }
        .Wearing(() => Fx.Glow(Danger.WithAlpha(0.35f), 3.6f).At(0, 1.7f, 0));

    /// <summary>A slab of crystal that soaks up hits; it shows cracks as it weakens.</summary>
    public static readonly Look ShardShield = new(s =>
    {
        for (int i = -2; i <= 2; i++)
        {
            // The slabs get lower and step back from the middle: i = 0 gives height 2.1 at z 0, i
            // = 2 gives 1.3 at x 0.8 and z -0.28. -i * i is never positive, so both wings bend the
            // same way.
            float height = 2.1f - MathF.Abs(i) * 0.4f;
            s.Lathe(Blood.Darker(0.45f), new(i * 0.4f, 0, -i * i * 0.07f), 4, (0.26f, 0), (0.38f, height * 0.65f), (0, height))
                .Turn(0, 45, -i * 6).Fade(Tomb.Flesh).Glow(0.2f);
        }
    }) { Girth = 0.8f };

    /// <summary>What the Conjurer raises: Spawn brings it out of the floor, and Swell sets it off.</summary>
    public static readonly Look Obelisk = new(s =>
    {
        // In Attack the stone has fully risen after a quarter of the time, as t * 4 is held at 1,
        // while a shake that grows with t * t goes on to the end.
        var stone = Color.Hex(0x43306e);
        s.Block(stone, Vector3.Zero, new(1.1f, 0.3f, 1.1f));
        s.Lathe(stone, new(0, 0.3f, 0), 4, (0.6f, 0), (0.4f, 1.8f), (0, 2.35f)).Fade(stone.Lighter(0.3f));
        // Three gems climb by 0.5 and draw in by 0.04 to follow the taper; four sides make twelve.
        s.Gem(Danger, new(0, 0.75f, 0.38f), new Vector3(0.14f, 0.2f, 0.05f)).Glow().Row(3, new(0, 0.5f, -0.04f)).Around(4);
        s.Part("Orbit", Vector3.Zero);
        s.Gem(Ember, new(0, 2.2f, 0.7f), 0.13f).Glow().Around(3);
    }, Rooted.Once("Attack", (pose, t) =>
        Gestures.Emerge(pose.Turn(Sculptor.Root, roll: 5 * t * t * Wave(t, 24)), MathF.Min(1, t * 4))))
    {
        Girth = 0.55f,
    };

    /// <summary>
    /// The Dryad's great root. Attack bursts it out of the ground, whips it forward on the strike, and withdraws it.
    /// </summary>
    public static readonly Look Tendril = new(s =>
    {
        s.Gem(Leather, new(0, 0.05f, 0.6f), new Vector3(0.3f, 0.22f, 0.3f)).Rough(0.08f).Around(6);
        string parent = Sculptor.Root;
        foreach (var (i, name) in new[] { "Body", "Middle", "Tip" }.Index())
        {
            // Radii run 0.46, 0.32, 0.18, and the first two segments end at 0.33 and 0.19 to meet
            // the next. The top is at 2.3 + 1.3 = 3.6, so the 3.7 by which Attack sinks the Body
            // hides the whole root; a taller root needs a deeper drop.
            float y = i * 1.15f, radius = 0.46f - i * 0.14f;
            s.Part(name, new(0, y, 0), parent);
            s.Tube(Grove.Bark, 6, (new(0, y - 0.15f, 0), radius), (new(0.08f, y + 0.6f, -0.08f), radius * 0.95f),
                (new(0, y + 1.3f, 0), i == 2 ? 0 : radius - 0.13f)).Fade(Grove.Moss);
            s.Spike(Grove.Cap, new(0, y + 0.5f, radius * 0.6f), new(0, y + 0.8f, radius + 0.42f), 0.12f, 3).Around(3 + i % 2);
            // Hanging each segment from the last makes the bends of Attack add up towards the Tip.
            parent = name;
        }
    }, Rooted.Once("Attack", (pose, t) => pose
        .Move("Body", y: -3.7f * (1 - Ramp(t, 0, 0.2f) + Ramp(t, 0.8f, 1)))
        .Turn("Body", Swing(t, -18, 52)).Turn("Middle", Swing(t, -30, 28)).Turn("Tip", Swing(t, -45, 14)))
        .Always((pose, time) => pose.Turn("Middle", roll: 9 * Wave(time)).Turn("Tip", roll: 16 * Wave(time, 1, 0.2f))))
    {
        Girth = 0.5f,
    };

    /// <summary>One clump of the Dryad's creeping thorns.</summary>
    public static readonly Look Thorns = new(s =>
    {
        s.Tube(
            Grove.Moss.Darker(0.3f), 4, (new(0, 0, 0.25f), 0.17f), (new(0.15f, 0.45f, 0.55f), 0.13f), (new(0.3f, 0.95f, 0.4f), 0))
            .Fade(Danger).Around(5);
        s.Spike(Grove.Bark, Vector3.Zero, new(0, 1.35f, 0), 0.24f, 5).Fade(Danger);
    }, Rooted) { Girth = 0.5f };

    /// <summary>A thrown axe, which whirls by itself.</summary>
    public static readonly Look ThrownAxe = new(s => s.Place(new(0, 0, -0.4f), Armoury.Axe, 1.3f, roll: 35),
        new Repertoire().Loop("Idle", 0.35f, (pose, t) => pose.Turn(Sculptor.Root, yaw: 360 * t)));

    /// <summary>The axe of a fallen thrall: in its Fall it is tossed up, and bites into the floor.</summary>
    public static readonly Look FallingAxe = ThrownAxe with
    {
        Repertoire = new Repertoire().Once("Fall", (pose, t) =>
        {
            // Turns 400 degrees in the first half, one full turn and 40 more, and keeps that
            // slant. The toss also ends at t = 0.5, back at height 0.3, so spin and flight stop
            // together.
            pose.Turn(Sculptor.Root, 400 * Maths.Clamp01(t * 2)).Move(Sculptor.Root, y: 0.3f + 1.6f * Arc(t, 0, 0.5f));
            pose.Dissolve = Ramp(t, 0.7f, 1);
        }),
    };

    public static readonly Look Arrow = new(s =>
    {
        s.Limb(Bone, new(0, 0, -0.5f), new(0, 0, 0.3f), 0.04f, sides: 3);
        s.Gem(Danger, new(0, 0, 0.4f), new Vector3(0.15f, 0.06f, 0.24f)).Glow();
        s.Gem(Ember, new(0, 0, -0.45f), new Vector3(0.14f, 0.03f, 0.16f)).Glow(0.6f);
    });

    /// <summary>A plate in the floor whose spikes shoot up on the strike of its Attack.</summary>
    public static readonly Look SpikeTrap = new(s =>
    {
        s.Block(Iron.Darker(0.2f), Vector3.Zero, new(1.9f, 0.08f, 1.9f), 0.04f);
        s.Gem(Ink, new(-0.6f, 0.08f, -0.6f), new Vector3(0.2f, 0.02f, 0.2f)).Row(3, new(0.6f, 0, 0)).Row(3, new(0, 0, 0.6f));
        s.Part("Spikes", Vector3.Zero);
        // Uses the same grid as the holes, from -0.6 in steps of 0.6, so change both together. A
        // lift of 0.7 brings the bases from -0.7 to floor level and the tips from 0.2 to 0.9.
        s.Spike(Steel, new(-0.6f, -0.7f, -0.6f), new(-0.6f, 0.2f, -0.6f), 0.17f).Fade(Danger).Row(3, new(0.6f, 0, 0))
            .Row(3, new(0, 0, 0.6f));
    }, new Repertoire().Once("Idle", (pose, t) => { }).Once("Attack", (pose, t) => pose.Move("Spikes", y: 0.7f * Sustain(t))));

    /// <summary>A palisade of light, of radius 1.</summary>
    public static readonly Look Barrier = new(s =>
    {
        // Sixty teeth 0.12 wide stand about 0.105 apart on the circle, so they overlap into a
        // closed band. The 84 of the next row are 0.06 wide at 0.074 apart and leave gaps.
        s.Sheet(Color.Black, new(0, 0.26f, 1), new(0.06f, 0, 1), new(-0.06f, 0, 1)).Fade(Arcane).Glow().Around(60);
        s.Sheet(Color.Black, new(0, 0.14f, 0.99f), new(0.03f, 0, 0.99f), new(-0.03f, 0, 0.99f)).Fade(Hero).Glow().Around(84);
    }) { Material = Material.Light };

    public static readonly Look Urn = new(s =>
    {
        var clay = Color.Hex(0x8fb4c8);
        s.Lathe(clay.Darker(0.2f), Vector3.Zero, 8, (0.24f, 0), (0.45f, 0.4f), (0.42f, 0.66f), (0.2f, 0.86f), (0.3f, 1))
            .Fade(clay);
        s.Ring(Gold, new(0, 0.54f, 0), 0.44f, 0.05f);
        s.Lathe(Ink, new(0, 1, 0), 8, (0.22f, 0), (0, 0.01f));
    }) { Girth = 0.42f };
}
