/*
 * Defines the Castle's mobs through a few builders that take colours and gear, so a common mob and
 * its veteran differ only in arguments and size. The guard and the skulls borrow their bones from
 * GraveMobs. A gear callback draws onto the part its builder left open and calls On before it
 * draws for another, so the last steps of a builder and the first of its callback depend on each
 * other.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Models.Mobs;

/// <summary>The servants and the garrison of the Castle.</summary>
public static class CastleMobs
{
    public static readonly Look Zombie = Corpse(Color.Hex(0x9cc47c), Color.Hex(0x7a62a8), belly: 0.26f);
    public static readonly Look BloatedZombie = Corpse(Color.Hex(0xd0a0b8), Color.Hex(0xa8703c), belly: 0.42f).Sized(1.2f);
    public static readonly Look Guard = GraveMobs.Bones(Livery).Sized(1.05f);
    public static readonly Look Cultist = Robed(Castle.Crimson, Gold, Dagger, "Thrust");
    public static readonly Look VeteranCultist = Robed(Color.Hex(0xe6dcd0), Castle.Crimson, Antlered, "Thrust").Sized(1.18f);
    /// <summary>
    /// Wizardry takes two colours besides the sculptor, so a lambda fits it to the gear parameter.
    /// The hat repeats the cloth's colour; change both together.
    /// </summary>
    public static readonly Look Mage = Robed(Color.Hex(0x8348e0), Gold, s => Wizardry(s, Color.Hex(0x8348e0), Ember), "Cast");
    public static readonly Look VeteranMage =
        Robed(Color.Hex(0xe8742a), Ink, s => Wizardry(s, Color.Hex(0xe8742a), Danger), "Cast").Sized(1.15f);
    public static readonly Look RedThrall = Thrall(Color.Hex(0xe0604a));
    public static readonly Look GreenThrall = Thrall(Color.Hex(0x7fb84a));
    public static readonly Look Skull = GraveMobs.FlyingSkull(Bone, Danger, horned: false);
    public static readonly Look VeteranSkull = GraveMobs.FlyingSkull(Gold.Lighter(0.3f), Abyss, horned: true).Sized(1.25f);

    static Look Corpse(Color flesh, Color rags, float belly) => new(s =>
    {
        s.Legs(rags.Darker(0.45f), flesh.Darker(0.2f), new(0.14f, 0.42f, 0), 0.09f);
        s.Part("Body", new(0, 0.45f, 0));
        s.Lathe(rags, new(0, 0.4f, 0), 6, (belly, 0), (belly * 1.1f, 0.25f), (0.3f, 0.55f), (0.12f, 0.66f)).Rough(0.03f)
            .Squash(1, 1, 0.85f);
        // Follows the belly's front, which lies near belly * 1.1 * 0.85: for 0.26 that is 0.24
        // with the gem centred at 0.21, for 0.42 it is 0.39 and 0.34. A fixed depth would sink the
        // wound into the fat one.
        s.Gem(Blood, new(0.08f, 0.68f, belly * 0.8f), new Vector3(0.1f, 0.12f, 0.05f));
        s.Arms(flesh, flesh, new(0.31f, 0.94f, 0), new(0.33f, 0.42f, 0.02f), 0.08f, 0.1f);
        // The pair of arms is still open, so this sleeve lands on both without a Mirror.
        s.Limb(rags, new(0.3f, 1, 0), new(0.32f, 0.74f, 0), 0.13f);
        s.Part("Head", new(0, 1.02f, 0), "Body");
        s.Ball(flesh, new(0, 1.26f, 0.08f), 0.28f).Fade(flesh.Lighter(0.2f));
        s.Ball(Tomb.Flesh, new(0.1f, 1.44f, 0.02f), new Vector3(0.17f, 0.12f, 0.18f), 4);
        // The eyes differ in size and height, so they are two gems instead of one call to Eyes.
        s.Gem(Electric, new(-0.12f, 1.32f, 0.3f), 0.085f).Glow();
        s.Gem(Electric, new(0.12f, 1.3f, 0.31f), 0.05f).Glow();
        s.Part("Jaw", new(0, 1.12f, 0.1f), "Head");
        s.Box(flesh.Darker(0.3f), new(0, 1.06f, 0.22f), new(0.24f, 0.1f, 0.24f), 1.2f);
    }, BodyPlans.Shambler) { Girth = 0.42f };

    static void Livery(Sculptor s)
    {
        // Bones opens ArmR just before it calls this, so the sword needs no On; the shield and the
        // helmet do.
        s.Place(new(0.4f, 0.55f, 0.1f), Armoury.Sword, pitch: -25);
        s.On("ArmL");
        s.Place(new(-0.42f, 0.66f, 0.18f), s => Armoury.Shield(s, Castle.Crimson), yaw: -25);
        s.On("Head");
        s.Dome(Steel.Darker(0.2f), new(0, 1.38f, 0), new(0.33f, 0.25f, 0.33f)).Turn(-22);
        s.Gem(Castle.Crimson, new(0, 1.66f, -0.16f), new Vector3(0.06f, 0.15f, 0.24f));
    }

    /// <summary>A hooded figure; its gear starts on the Head.</summary>
    static Look Robed(Color cloth, Color trim, Action<Sculptor> gear, string attack) => new(s =>
    {
        s.Part("Body", new(0, 0.3f, 0));
        s.Lathe(cloth.Darker(0.25f), new(0, 0.14f, 0), 6, (0.4f, 0), (0.22f, 0.55f), (0.2f, 0.8f)).Fade(cloth);
        // Reaches from 0.06 to 0.16 and so covers the robe's hem at 0.14. Nothing goes lower,
        // which leaves the figure hovering without legs.
        s.Lathe(trim, new(0, 0.06f, 0), 6, (0.44f, 0), (0.4f, 0.1f));
        s.Lathe(cloth.Darker(0.15f), new(0, 0.8f, 0), 6, (0.38f, 0), (0.16f, 0.24f)).Squash(1, 1, 0.8f);
        s.Gem(trim, new(0, 0.78f, 0.27f), 0.08f).Glow(0.4f);
        s.Pair("Arm", new(0.26f, 0.88f, 0), "Body");
        s.Limb(cloth, new(0.26f, 0.88f, 0), new(0.38f, 0.56f, 0.12f), 0.08f, 0.15f);
        // The hand. Dagger puts its blade at this same point, so move the two together.
        s.Gem(Castle.Pallor, new(0.4f, 0.52f, 0.15f), 0.07f);
        s.Hood(new(0, 1.2f, 0.02f), 0.26f, cloth, Electric);
        // Must follow the Hood, which leaves the Head open: hats and horns are drawn without an
        // On.
        gear(s);
    }, BodyPlans.Floater.Alias(attack, "Attack")) { Girth = 0.42f };

    static void Dagger(Sculptor s)
    {
        s.On("ArmR");
        s.Place(new(0.4f, 0.52f, 0.15f), Armoury.Sword, 0.65f);
    }

    static void Antlered(Sculptor s)
    {
        // The horns come first, while the Head is open, because Dagger switches to ArmR.
        s.Horns(Gold, new(0.18f, 1.36f, 0), new(0.44f, 1.48f, -0.04f), new(0.4f, 1.85f, 0), 0.08f, 3);
        Dagger(s);
    }

    static void Wizardry(Sculptor s, Color hat, Color stone)
    {
        s.Lathe(hat.Darker(0.2f), new(0, 1.4f, -0.05f), 7, (0.46f, 0), (0.22f, 0.08f), (0, 0.62f)).Turn(-26)
            .Fade(hat.Lighter(0.2f));
        // From here on shapes belong to the arm, so the staff swings with it and the hat above
        // stays on the Head.
        s.On("ArmR");
        s.Place(new(0.44f, 0.6f, 0.2f), s => Armoury.Staff(s, stone), pitch: 10, roll: -8);
    }

    static Look Thrall(Color hide) => new(s =>
    {
        s.Legs(Leather, Iron, new(0.18f, 0.36f, 0), 0.11f);
        s.Part("Body", new(0, 0.4f, 0));
        s.Lathe(hide.Darker(0.15f), new(0, 0.45f, 0), 6, (0.28f, 0), (0.48f, 0.48f), (0.26f, 0.72f)).Squash(1, 1, 0.75f).Turn(10)
            .Fade(hide.Lighter(0.1f));
        s.Lathe(Leather, new(0, 0.32f, 0), 6, (0.36f, 0), (0.3f, 0.22f)).Squash(1, 1, 0.8f);
        s.Arms(hide, hide.Darker(0.2f), new(0.46f, 1, 0.06f), new(0.62f, 0.48f, 0.16f), 0.16f, 0.15f);
        s.Dome(Iron, new(0.48f, 1, 0.06f), new(0.24f, 0.2f, 0.24f), 5).Turn(roll: -25).Fade(Steel);
        s.Spike(Bone, new(0.54f, 1.12f, 0.06f), new(0.72f, 1.4f, 0.04f), 0.07f, 3);
        s.On("ArmR");
        // The same point as the end of the arm given to Arms, so the axe stays in the hand.
        s.Place(new(0.62f, 0.48f, 0.16f), Armoury.Axe, pitch: -25);
        s.Part("Head", new(0, 1.1f, 0.14f), "Body");
        s.Lathe(Ink.Lighter(0.18f), new(0, 1.06f, 0.22f), 5, (0.23f, 0), (0.2f, 0.28f), (0, 0.48f)).Turn(-10).Fade(Iron);
        s.Eyes(Electric, new(0.08f, 1.28f, 0.37f), 0.055f);
    }, BodyPlans.Biped.Alias("Chop", "Ability2")) { Girth = 0.52f, Scale = 1.08f };
}
