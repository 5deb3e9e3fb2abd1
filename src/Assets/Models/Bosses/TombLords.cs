/*
 * Builds the looks of a beetle, a conjurer and a worm, each from a sculpting method and a
 * repertoire, with extra gestures for the beetle's attack and for the worm's death and constant
 * swaying. Gestures reach the sculpted parts by name, so both sides must agree on them. The worm
 * is the most tightly bound: Wurm builds a chain of parts from Coils, Writhe walks the same array,
 * and Slump names some of its parts directly. Because each coil hangs on the one below, a turn low
 * in the chain carries everything above it.
 */
using static Gloamreach.Assets.Shapes.Palette;
using static Gloamreach.Assets.Shapes.Timing;

namespace Gloamreach.Assets.Models.Bosses;

/// <summary>The Carapaced Crusher, the Conjurer of Shadows and the Slithering Doom.</summary>
public static class TombLords
{
    /// <summary>
    /// Listed from the floor upwards; Wurm makes each entry the parent of the next. It must have
    /// one entry fewer than the spine in Wurm, because coil i reaches from point i to point i + 1,
    /// and a fourth name alone would index past the end.
    /// </summary>
    static readonly string[] Coils = ["Body", "Coil", "Neck"];

    /// <summary>
    /// A rhinoceros beetle: a horn to charge with, and chimneys on its back that lob goo. It stands back, so that its head meets
    /// what it touches.
    /// </summary>
    public static readonly Look Oryctes = new(
        s => s.Place(new(0, 0, -0.7f), Rhinoceros), BodyPlans.Insect.Walking(BodyPlans.Scuttle, 0.7f, 1.6f).Once("Attack", Toss))
    {
        // Shots leave from the back, not the face. The chimneys stand at z -0.45 and -1.17 in
        // Rhinoceros, or -1.15 and -1.87 once Place has moved the beetle back by 0.7, and Mouth
        // lies between them.
        Girth = 1.3f, Mouth = new(0, 2, -1.3f),
    };

    /// <summary>A crowned shade with a crescent staff and circling shards.</summary>
    public static readonly Look Moren =
        new Look(Conjurer, BodyPlans.Floater.Alias("Shoot", "Attack")) { Girth = 0.95f, Mouth = new(0, 1.4f, 1) }
        .Wearing("ArmR", new(1.15f, 3.55f, 0.55f), () => Fx.Glow(Ember.WithAlpha(0.7f), 2))
        .Wearing(() => Fx.Motes(Abyss, 1));

    /// <summary>A worm that rears from a hole in the floor.</summary>
    public static readonly Look Ofiadon =
        new(Wurm, Gestures.Common.Alias("Idle", "Run").Alias("Shoot", "Attack").Once("Death", Slump).Always(Writhe))
    {
        Girth = 1.15f, Mouth = new(0, 2.6f, 1.6f),
    };

    /// <summary>
    /// Positive pitch lowers the front, so the horn dips and is then thrown up while the body pulls
    /// back and lunges. Head hangs on Body, so their angles add: 22 and 8 make 30 degrees down, -38
    /// and -16 make 54 degrees up.
    /// </summary>
    static void Toss(Pose pose, float t) => pose
        .Turn("Head", Swing(t, 22, -38)).Turn("Body", Swing(t, 8, -16)).Turn(Pair.ForeLegs, -30 * Blow(t))
            .Lunge(Swing(t, -0.15f, 0.4f));

    static void Writhe(Pose pose, float time)
    {
        // The growing phase makes each coil lag behind its neighbour, so a bend travels along the
        // worm instead of the whole body rocking stiffly. Pitch and roll run at different rates,
        // which keeps the sway from being a plain back-and-forth.
        for (int i = 0; i < Coils.Length; i++)
            pose.Turn(Coils[i], 3 * Wave(time, 0.4f, i * 0.2f), roll: 7 * Wave(time, 0.5f, i * 0.25f));
    }

    /// <summary>
    /// The fall starts with Body and is joined slightly later by Coil, so the worm folds from the
    /// base up. When the ramps are done, 48 and 35 forward less 50 at the head leave it tipped 33
    /// degrees. The sideways shudder is multiplied down to nothing by t 0.6, while the fangs go on
    /// spreading with t itself.
    /// </summary>
    static void Slump(Pose pose, float t) => pose
        .Turn("Body", 48 * Ramp(t, 0.2f, 0.6f), roll: 20 * Wave(t, 4) * (1 - Ramp(t, 0, 0.6f)))
            .Turn("Coil", 35 * Ramp(t, 0.3f, 0.65f))
        .Turn("Head", -50 * Ramp(t, 0, 0.6f)).Turn(Pair.Fangs, yaw: 35 * t);

    static void Rhinoceros(Sculptor s)
    {
        Color shell = Color.Hex(0x8a3fd0), under = Color.Hex(0x35204f);
        s.Part("Body", new(0, 0.8f, -0.4f));
        s.Ball(under, new(0, 0.75f, -0.4f), new Vector3(1.05f, 0.5f, 1.45f), 8);
        // The wing case is 0.85 wide either way from x 0.42, so it crosses the middle by 0.43 and
        // overlaps its mirror image without a gap.
        s.Dome(shell.Darker(0.3f), new(0.42f, 0.75f, -0.7f), new(0.85f, 1.15f, 1.3f), 8).Turn(0, -6, -12)
            .Fade(shell.Lighter(0.15f)).Mirror();
        s.Dome(shell.Darker(0.35f), new(0, 0.75f, 0.5f), new(1.08f, 1.2f, 0.8f), 8).Turn(12).Fade(shell);
        s.Ring(Gold, new(0, 0.82f, 0.5f), 1.05f, 0.1f, 8, 220).Squash(1, 1, 0.78f);
        s.Spike(Gold.Darker(0.2f), new(1.1f, 0.95f, -0.25f), new(1.65f, 1.25f, -0.45f), 0.2f).Fade(Bone)
            .Row(3, new(-0.06f, 0, -0.52f)).Mirror();
        s.Lathe(under, new(0.5f, 1.65f, -0.45f), 6, (0.36f, 0), (0.24f, 0.35f), (0.3f, 0.48f)).Turn(roll: -16)
            .Row(2, new(0, -0.16f, -0.72f)).Mirror();
        // The goo has to match the tilted chimney: 0.48 along a lean of 16 degrees moves its top
        // from (0.5, 1.65) to about (0.63, 2.11). Row uses the same step as the chimneys, so each
        // keeps its ball.
        s.Ball(Ember, new(0.63f, 2.12f, -0.45f), 0.22f).Fade(Electric).Glow().Row(2, new(0, -0.16f, -0.72f)).Mirror();
        s.Tube(Gold.Darker(0.2f), 5, (new(0, 1.65f, 0.6f), 0.34f), (new(0, 2.2f, 0.95f), 0.22f), (new(0, 2.25f, 1.6f), 0))
            .Fade(Bone);

        s.Part("Head", new(0, 0.85f, 1), "Body");
        s.Ball(under, new(0, 0.85f, 1.35f), new Vector3(0.66f, 0.5f, 0.55f), 7);
        s.Eyes(Ember, new(0.42f, 1.1f, 1.62f), 0.16f);
        // The great horn belongs to Head, which is what lets Toss swing it. The prongs below start
        // near its tip and must follow if it is reshaped.
        s.Tube(shell.Darker(0.3f), 6, (new(0, 0.85f, 1.55f), 0.36f), (new(0, 1, 2.25f), 0.27f), (new(0, 1.6f, 2.7f), 0.2f),
            (new(0, 2.2f, 2.7f), 0.16f)).Fade(Gold);
        s.Horns(Gold, new(0, 2.1f, 2.7f), new(0.36f, 2.45f, 2.64f), new(0.42f, 2.95f, 2.45f), 0.17f).Fade(Bone);
        s.Pair("Fang", new(0.4f, 0.6f, 1.6f), "Head");
        s.Tube(Bone, 4, (new(0.4f, 0.6f, 1.55f), 0.15f), (new(0.72f, 0.55f, 1.95f), 0.12f), (new(0.45f, 0.55f, 2.35f), 0));
        s.InsectLegs("Fore", under, Gold, new(0.8f, 0.75f, 0.6f), new(1.8f, 0, 1.5f), 1.15f, 0.26f, 5);
        s.InsectLegs("Leg", under, Gold, new(0.9f, 0.7f, -0.2f), new(2.2f, 0, -0.1f), 1, 0.22f, 5);
        s.InsectLegs("Hind", under, Gold, new(0.8f, 0.7f, -1), new(1.9f, 0, -1.9f), 1, 0.22f, 5);
    }

    static void Conjurer(Sculptor s)
    {
        Color robe = Color.Hex(0x5a2fb0), lining = Color.Hex(0xd8386a);
        s.Part("Body", new(0, 1.3f, 0));
        s.Lathe(robe.Darker(0.45f), new(0, 0.55f, 0), 8, (0.95f, 0), (0.5f, 1.05f), (0.62f, 1.7f), (0.3f, 2))
            .Fade(robe.Lighter(0.1f));
        s.Spike(robe.Darker(0.45f), new(0, 0.7f, 0.66f), new(0, 0.1f, 1.08f), 0.3f, 3).Fade(Abyss).Glow(0.3f).Around(8);
        s.Ring(Gold, new(0, 1.6f, 0), 0.5f, 0.09f);
        s.Sheet(lining, new(0, 1.58f, 0.54f), new(0.2f, 1.58f, 0.52f), new(0.3f, 0.75f, 0.88f), new(0, 0.45f, 1.02f),
            new(-0.3f, 0.75f, 0.88f), new(-0.2f, 1.58f, 0.52f));
        s.Gem(Ember, new(0, 2.05f, 0.56f), new Vector3(0.16f, 0.24f, 0.1f)).Glow();
        s.Sheet(lining.Darker(0.4f), new(0, 2.3f, -0.4f), new(0.6f, 2.35f, -0.05f), new(1.05f, 3.35f, -0.45f),
            new(0.55f, 3.15f, -0.65f), new(0.4f, 3.7f, -0.85f), new(0, 3.3f, -0.8f))
            .Fade(lining).Mirror();
        // The pivot is on the vertical axis through the origin, and the shards circle that axis at
        // 1.6, spaced 72 degrees apart. A yaw of this part makes them orbit evenly; a pivot off
        // the axis would make them wobble.
        s.Part("Orbit", Vector3.Zero, "Body");
        s.Gem(Abyss, new(0, 1.3f, 1.6f), new Vector3(0.13f, 0.34f, 0.13f)).Fade(Color.White).Glow(0.8f).Around(5);

        s.Pair("Arm", new(0.6f, 2.25f, 0), "Body");
        s.Dome(Gold.Darker(0.3f), new(0.68f, 2.22f, 0), new(0.44f, 0.32f, 0.42f)).Turn(roll: -22).Fade(Gold);
        s.Spike(Bone, new(0.8f, 2.4f, 0), new(1.25f, 2.85f, -0.1f), 0.13f);
        s.Limb(robe, new(0.65f, 2.2f, 0), new(1, 1.55f, 0.3f), 0.17f, 0.36f, 6);
        s.Ball(Castle.Pallor, new(1.08f, 1.45f, 0.42f), 0.18f, 5);
        s.Claws(Castle.Pallor, new(1.08f, 1.42f, 0.5f), new(0, -0.25f, 0.3f), 0.06f);
        s.On("ArmR");
        s.Limb(Leather, new(1.15f, 0.4f, 0.55f), new(1.15f, 3.15f, 0.55f), 0.06f, 0.09f, 5);
        // A ring lies flat by default, so a pitch of 90 stands the crescent upright, and its 280
        // degrees leave the gap. The orb and the glow that Moren wears on ArmR use this same
        // centre, so all three must move together.
        s.Place(new(1.15f, 3.55f, 0.55f), s => s.Ring(Gold, Vector3.Zero, 0.42f, 0.08f, 8, 280), pitch: 90);
        s.Ball(Ember, new(1.15f, 3.55f, 0.55f), 0.24f).Fade(Electric).Glow();

        s.Hood(new(0, 2.85f, 0.1f), 0.48f, robe, Ember);
        s.Horns(Gold, new(0.36f, 3.15f, 0.05f), new(0.68f, 3.45f, 0.1f), new(0.5f, 4.05f, 0.05f), 0.13f).Fade(Bone);
        s.Spike(Gold, new(0, 3.25f, 0.3f), new(0, 3.8f, 0.35f), 0.13f);
    }

    static void Wurm(Sculptor s)
    {
        Color plate = Color.Hex(0xb43a9a), belly = Color.Hex(0xf0b878);
        // The pit and its rim of stones come before any Part call, so they stay still while the
        // coils writhe.
        s.Lathe(Ink, Vector3.Zero, 8, (1.3f, 0), (1.2f, 0.06f));
        s.Dome(Tomb.Stone, new(0, 0, 1.25f), new(0.55f, 0.5f, 0.38f), 5).Rough(0.08f).Around(8);
        string parent = Sculptor.Root;
        Vector3[] spine = [new(0, -0.2f, 0), new(0, 0.9f, -0.3f), new(0, 1.9f, -0.35f), new(0, 2.75f, 0.15f)];
        foreach (var (i, coil) in Coils.Index())
        {
            // Each coil pivots at its lower end and hangs on the one before, the first on the
            // sculptor's root. After the loop, parent holds the last coil, which is where the head
            // is attached.
            s.Part(coil, spine[i], parent);
            parent = coil;
            foreach (float share in (float[])[0, 0.5f])
            {
                var from = Vector3.Lerp(spine[i], spine[i + 1], share);
                // Segments are 0.62 of a span long but start 0.5 apart, so they overlap. The
                // second ends at 1.12, beyond the coil, since Lerp does not clamp: in the first
                // coil it reaches y 1.03, past the next pivot at 0.9, and so covers the joint when
                // it bends.
                var to = Vector3.Lerp(spine[i], spine[i + 1], share + 0.62f);
                // The worm tapers from 0.95 at the floor to 0.775 in the last segment, where i is
                // 2 and share is 0.5. Each segment starts at 0.8 of its radius, so its narrow end
                // tucks into the wide end below, like stacked plates.
                float radius = 0.95f - (i + share) * 0.07f;
                s.Limb(plate.Darker(0.4f), from, to, radius * 0.8f, radius, 8).Fade(plate);
                s.Gem(belly, (from + to) / 2 + new Vector3(0, 0, radius * 0.72f), new Vector3(0.55f, 0.32f, 0.22f), 6);
                s.Spike(Ink.Lighter(0.2f), to - new Vector3(0, 0.2f, radius * 0.7f), to + new Vector3(0, 0.25f, -radius - 0.6f),
                    0.22f).Fade(Ember);
                s.Spike(Bone, to + new Vector3(radius * 0.8f, -0.2f, 0.1f), to + new Vector3(radius + 0.45f, -0.3f, 0.4f), 0.13f,
                    3).Mirror();
            }
        }

        s.Part("Head", spine[^1], parent);
        s.Place(new(0, 3, 0.55f), s =>
        {
            s.Tube(plate.Darker(0.15f), 8, (new(0, 0, -0.95f), 0.4f), (new(0, 0, -0.4f), 0.95f), (new(0, 0, 0.3f), 0.92f),
                (new(0, 0, 0.8f), 0.68f)).Fade(plate.Lighter(0.15f));
            // The pitch turns the maw from facing up to facing forward. It sits on the last ring
            // of the head, and its 0.62 fits inside that ring's 0.68.
            s.Place(new(0, 0, 0.8f), s => s.Maw(0.62f, Ember, 9), pitch: 90);
            s.Gem(Electric, new(0.36f, 0.74f, 0.4f), new Vector3(0.13f, 0.1f, 0.16f)).Glow().Row(3, new(0.13f, -0.03f, -0.3f))
                .Mirror();
            s.Horns(Ink.Lighter(0.2f), new(0.3f, 0.65f, -0.45f), new(0.6f, 1.2f, -0.8f), new(0.55f, 1.4f, -1.5f), 0.24f)
                .Fade(Ember);
            // The pivot is given in the tilted space of the enclosing Place, like the fang's own
            // shape, so the two stay together if the head is moved or tilted.
            s.Pair("Fang", new(0.75f, 0, 0.4f), "Head");
            s.Tube(belly, 4, (new(0.7f, 0, 0.3f), 0.24f), (new(1.2f, 0, 0.95f), 0.19f), (new(0.7f, 0, 1.75f), 0))
                .Fade(Color.White);
        }, pitch: -14);
    }
}
