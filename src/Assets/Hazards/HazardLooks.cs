/*
 * Models the bodies of the hazards from simple solids. Each Look wraps a recipe that places shapes
 * with the floor at height 0 and the front towards positive z; the fixed ones are shared fields,
 * while Totem makes a new Look for each call's colour. HazardTemplates turns them into nodes with
 * Create and adds colliders and effects, so some measures here must keep in step with those there.
 */
using Gloamreach.Assets.Models;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Hazards;

/// <summary>The models of the arena's hazards.</summary>
public static class HazardLooks
{
    static readonly Color Basalt = Color.Hex(0x4a3b4f);

    /// <summary>A spectral boar.</summary>
    public static readonly Look Charger = new(s =>
    {
        s.Part("Body", new(0, 0.7f, 0));
        s.Ball(Blood.Darker(0.35f), new(0, 0.75f, -0.1f), new Vector3(0.52f, 0.5f, 0.85f), 7).Fade(Danger).Glow(0.25f);
        // Each further spine stands 0.05 lower and 0.28 further back, along the slope of the back.
        s.Spike(Ember, new(0, 1.1f, 0.3f), new(0, 1.6f, 0), 0.14f).Glow(0.8f).Row(4, new(0, -0.05f, -0.28f));
        s.Part("Head", new(0, 0.75f, 0.5f), "Body");
        s.Limb(Blood.Darker(0.2f), new(0, 0.8f, 0.5f), new(0, 0.55f, 1.2f), 0.42f, 0.2f, 6).Glow(0.2f);
        s.Horns(Bone, new(0.18f, 0.5f, 1), new(0.42f, 0.55f, 1.3f), new(0.36f, 0.95f, 1.5f), 0.09f);
        s.Eyes(Electric, new(0.2f, 0.92f, 0.85f), 0.08f);
        // The leg's limb begins at the very point given to Pair, so move both together.
        s.Pair("Fore", new(0.3f, 0.5f, 0.35f), "Body");
        s.Limb(Ink, new(0.3f, 0.5f, 0.35f), new(0.32f, 0, 0.4f), 0.16f, 0.1f);
        s.Pair("Hind", new(0.3f, 0.5f, -0.55f), "Body");
        s.Limb(Ink, new(0.3f, 0.5f, -0.55f), new(0.32f, 0, -0.6f), 0.17f, 0.1f);
    }, BodyPlans.Beast) { Girth = 0.6f };

    /// <summary>Its two nozzles point forward and back.</summary>
    public static readonly Look Brazier = new(s =>
    {
        s.Lathe(Iron, Vector3.Zero, 8, (0.62f, 0), (0.5f, 0.2f), (0.26f, 0.3f), (0.42f, 0.6f), (0.48f, 0.95f), (0.34f, 1));
        s.Ball(Ember, new(0, 1, 0), 0.28f).Glow();
        // The nozzles sit at height 0.68, where HazardTemplates.Spinner starts its flames; a
        // change to one needs the other.
        s.Limb(Gold, new(0, 0.68f, 0.3f), new(0, 0.68f, 0.85f), 0.14f, 0.22f, 6).Around(2);
        s.Spike(Iron.Lighter(0.2f), new(0.3f, 0.9f, 0.3f), new(0.42f, 1.35f, 0.42f), 0.09f).Around(4);
    }) { Girth = 0.55f };

    public static readonly Look Pillar = new(s =>
    {
        s.Lathe(Basalt, Vector3.Zero, 6, (1, 0), (0.85f, 0.5f), (0.72f, 2.1f), (0.45f, 2.6f)).Rough(0.08f)
            .Fade(Basalt.Lighter(0.35f));
        // Between the profile's points (0.85, 0.5) and (0.72, 2.1) the stone's radius at height
        // 1.5 is about 0.77, so a ring of 0.78 just shows outside it.
        s.Ring(Ember, new(0, 1.5f, 0), 0.78f, 0.06f, 6).Glow();
        s.Gem(Ember, new(0, 2.6f, 0), new Vector3(0.28f, 0.22f, 0.28f), 6).Glow();
        s.Spike(Basalt, new(0, 0, 0.8f), new(0, 0.8f, 1.2f), 0.3f).Around(5);
    }) { Girth = 0.9f };

    public static readonly Look EggSac = new(s =>
    {
        // The eggs' centres lie lower than their radii, so they sit partly sunk in the floor, and
        // the small ones overlap the large.
        s.Ball(Bone, new(0, 0.2f, 0), 0.32f).Smooth();
        s.Ball(Bone.Darker(0.15f), new(0, 0.12f, 0.36f), 0.19f).Smooth().Around(3);
    });

    public static readonly Look Thief = new(s =>
    {
        var (skin, cloak) = (Color.Hex(0x8fd143), Color.Hex(0x3b2b66));
        s.Legs(cloak, Leather, new(0.14f, 0.38f, 0), 0.08f);
        s.Part("Body", new(0, 0.4f, 0));
        s.Lathe(cloak, new(0, 0.32f, 0), 6, (0.32f, 0), (0.26f, 0.3f), (0.15f, 0.55f));
        s.Ball(Color.Hex(0xc9a56a), new(0, 0.95f, -0.48f), 0.46f, 7).Rough(0.03f);
        s.Gem(Hero, new(0.12f, 1.45f, -0.45f), new Vector3(0.11f, 0.2f, 0.11f)).Turn(roll: -20).Glow().Mirror();
        s.Arms(cloak, skin, new(0.24f, 0.78f, 0), new(0.36f, 0.45f, 0.16f), 0.07f, 0.1f);
        s.Part("Head", new(0, 0.85f, 0), "Body");
        s.Ball(skin, new(0, 1.08f, 0.12f), 0.29f, 7).Smooth();
        s.Ring(Ink, new(0, 1.14f, 0.12f), 0.26f, 0.07f);
        // The eyes' depth is that of the head's front, 0.12 + 0.29 = 0.41, so it must follow any
        // change to the head.
        s.Eyes(Electric, new(0.12f, 1.16f, 0.41f), 0.07f);
        s.Spike(skin, new(0.22f, 1.1f, 0.1f), new(0.68f, 1.3f, 0), 0.11f).Mirror();
        s.Spike(skin.Darker(0.15f), new(0, 1.04f, 0.35f), new(0, 0.98f, 0.62f), 0.07f);
    }, BodyPlans.Biped) { Girth = 0.42f, Scale = 1.15f };

    public static Look Totem(Color spirit) => new(s =>
    {
        s.Block(Wood.Darker(0.3f), Vector3.Zero, new(0.85f, 0.7f, 0.85f));
        s.Block(Wood, new(0, 0.7f, 0), new(0.7f, 0.7f, 0.7f));
        // Mirror makes a pair of eyes and Around repeats it on the four sides. The depth of 0.35
        // is half the block's 0.7, so the boxes stand half out of its face.
        s.Box(spirit, new(0.17f, 1.12f, 0.35f), new(0.16f, 0.1f, 0.06f)).Glow().Mirror().Around(4);
        s.Box(Bone, new(0, 0.4f, 0.43f), new(0.5f, 0.14f, 0.05f)).Around(4);
        s.Horns(Bone, new(0.3f, 1.3f, 0), new(0.75f, 1.55f, 0), new(0.6f, 2.15f, 0), 0.13f);
        s.Gem(spirit, new(0, 1.9f, 0), new Vector3(0.24f, 0.38f, 0.24f)).Glow();
    }) { Girth = 0.5f };
}
