/*
 * Models the bodies of six champions from simple shapes and pairs them with their gestures. A
 * callback sculpts the figure with a Sculptor: shapes join the part chosen last, by On, Part or a
 * helper such as Face, so the order of calls decides what moves with what. Part names must match
 * those that ChampionGestures turns, such as ArmL, Weapon, Cape and Tail. Positions are in the
 * body's space, y up and z forward, except in the local functions, which Place sets down at a
 * point with a tilt.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Champions;

/// <summary>The six champions' bodies. Each is told from above by its head and its main colour.</summary>
public static class ChampionLooks
{
    /// <summary>
    /// Static fields are set from top to bottom, so these colours must stay above the looks: a look
    /// sculpted during its own initialisation would otherwise read them unset.
    /// </summary>
    public static readonly Color Azure = Color.Hex(0x4d7dff), Jade = Color.Hex(0x2fd6a0), Wine = Color.Hex(0xc8234d);
    public static readonly Color Brass = Color.Hex(0xe8b04e), Blossom = Color.Hex(0xff8fd0), Amethyst = Color.Hex(0x8b55f0);

    static readonly Color Linen = Color.Hex(0xf6f1ff), Midnight = Color.Hex(0x272456);

    /// <summary>A bearded invoker in a tall hat, with a crystal staff.</summary>
    public static readonly Look Zuvavur = Physique.Of(s =>
    {
        s.Boots(Midnight, Midnight);
        s.Tunic(Azure, Gold);
        // The pairs are radius and height above the origin: the robe narrows from 0.44 at the hem
        // to 0.25 at 0.54 up. Squash flattens it front to back.
        s.Lathe(Azure.Darker(0.4f), new(0, 0.16f, 0), 10, (0.44f, 0), (0.34f, 0.26f), (0.25f, 0.54f))
            .Squash(1, 1, 0.88f).Fade(Azure);
        // A little wider than the robe at the same height, 0.46 against 0.44 at the bottom, or the
        // glowing hem would be buried in the cloth.
        s.Lathe(Hero, new(0, 0.15f, 0), 10, (0.46f, 0), (0.43f, 0.08f)).Squash(1, 1, 0.88f).Glow(0.7f);
        s.Dome(Midnight.Lighter(0.15f), new(0, 1.08f, 0), new(0.43f, 0.22f, 0.32f), 8);
        s.Sleeves(Azure, Skin, cuff: 0.15f);
        // From here the shapes join the left arm, so the staff goes where that arm goes, and the
        // right one is free to point.
        s.On("ArmL");
        s.Limb(Wood, new(-0.44f, 0.1f, 0.16f), new(-0.52f, 1.6f, 0.2f), 0.035f, 0.045f);
        s.Ring(Gold, new(-0.53f, 1.76f, 0.2f), 0.16f, 0.03f, 8).Turn(90);
        // The glow worn at the end of this look sits at the same point on the same arm. Move the
        // two together.
        s.Gem(Hero, new(-0.53f, 1.77f, 0.2f), new Vector3(0.09f, 0.15f, 0.09f)).Glow();
        s.Face(Skin, Ink);
        s.Ball(Linen, new(0, 1.47f, -0.1f), new Vector3(0.31f, 0.27f, 0.24f), 8);
        s.Ball(Skin.Darker(0.08f), new(0, 1.44f, 0.31f), 0.055f);
        s.Tube(Linen, 6, (new(0, 1.39f, 0.15f), 0.17f), (new(0, 1.24f, 0.28f), 0.17f), (new(0, 0.92f, 0.33f), 0));
        s.Spike(Linen, new(0.02f, 1.41f, 0.3f), new(0.25f, 1.35f, 0.27f), 0.045f).Mirror();
        // The hat is modelled around its own origin, so this one call seats it on the head and
        // tips it.
        s.Place(new(0, 1.65f, -0.02f), Hat, pitch: -16);
        s.Cloak(Azure.Lighter(0.15f), Midnight, 0.46f, 1);

        static void Hat(Sculptor s)
        {
            s.Lathe(Azure.Darker(0.12f), default, 10, (0.5f, -0.03f), (0.5f, 0.01f), (0.27f, 0.06f));
            s.Lathe(Gold, new(0, 0.05f, 0), 10, (0.29f, 0), (0.265f, 0.09f));
            // The last points bend aside and back while the radius falls to 0, which closes the
            // hat in a crooked tip.
            s.Tube(Azure, 8, (new(0, 0.1f, 0), 0.26f), (new(0, 0.4f, -0.02f), 0.15f), (new(0.03f, 0.58f, -0.12f), 0.08f),
                (new(0.08f, 0.6f, -0.32f), 0)).Fade(Hero);
            s.Gem(Hero, new(0, 0.12f, 0.28f), 0.06f).Glow();
        }
    }, ChampionGestures.Invoker).Wearing("ArmL", new(-0.53f, 1.77f, 0.2f), () => Fx.Glow(Hero.WithAlpha(0.6f), 0.9f));

    /// <summary>An archer in a white hood and a jade cloak, with the sun on her brow.</summary>
    public static readonly Look Rozuvar = Physique.Of(s =>
    {
        s.Boots(Midnight.Lighter(0.15f), Linen);
        s.Tunic(Linen, Jade.Darker(0.4f));
        s.Lathe(Midnight.Lighter(0.15f), new(0, 0.48f, 0), 8, (0.33f, 0), (0.25f, 0.22f)).Squash(1, 1, 0.82f);
        s.Dome(Jade, new(0, 1.06f, 0), new(0.44f, 0.24f, 0.33f), 8);
        s.Tube(Jade, 6, (new(0, 1.43f, 0.05f), 0.27f), (new(0, 1.28f, 0.06f), 0.22f));
        // The quiver leans about 31 degrees across the back, and the arrow ends below are rolled
        // 28 to follow it. Move or tilt them as one.
        s.Limb(Wood, new(-0.12f, 0.72f, -0.28f), new(0.26f, 1.34f, -0.34f), 0.09f, 0.12f, 6);
        s.Gem(Electric, new(0.27f, 1.49f, -0.35f), new Vector3(0.045f, 0.15f, 0.045f)).Turn(roll: -28)
            .Row(3, new(0.07f, -0.03f, 0)).Glow(0.5f);
        s.Sleeves(Midnight.Lighter(0.15f), Gold);
        s.On("ArmL");
        // Hand is the right hand's place, so X is overridden to reach the left. The archer's
        // gesture aims with ArmL and draws with ArmR, so the bow has to be on the left arm.
        s.Place(Physique.Hand with { X = -0.44f }, Bow);
        s.Face(Skin, Ink);
        s.Ball(Jade, new(0, 1.57f, -0.09f), new Vector3(0.36f, 0.35f, 0.33f), 8).Fade(Linen);
        s.Gem(Electric, new(0, 1.72f, 0.25f), 0.08f).Glow();
        s.Spike(Linen, new(0.26f, 1.66f, 0.04f), new(0.5f, 2.02f, -0.3f), 0.09f).Fade(Jade).Mirror();
        s.Spike(Gold, new(0, 1.7f, 0.2f), new(0, 2.08f, 0.16f), 0.07f);
        s.Cloak(Jade, Linen, 0.44f, 0.9f);

        static void Bow(Sculptor s)
        {
            // The bow runs along z, while Mirror makes pairs to the left and right, so its two
            // halves come from a sign on z instead.
            foreach (var z in (float[])[-1, 1])
                s.Tube(Gold, 4, (new(0, -0.04f, 0), 0.055f), (new(0, 0, 0.3f * z), 0.06f), (new(0, 0.2f, 0.6f * z), 0.04f),
                    (new(0, 0.16f, 0.76f * z), 0));
            // The string's ends, 0.6 out and 0.2 up, are the third points of the two halves.
            // Change the curve and the string has to follow.
            s.Limb(Hero, new(0, 0.2f, -0.6f), new(0, 0.2f, 0.6f), 0.014f).Glow();
        }
    }, ChampionGestures.Archer);

    /// <summary>A pale count in plate, with a high collar and a lance.</summary>
    public static readonly Look Gravik = Physique.Of(s =>
    {
        s.Boots(Midnight, Iron);
        s.Tunic(Steel.Darker(0.15f), Wine, bulk: 1.2f);
        s.Gem(Wine, new(0, 1.04f, 0.29f), new Vector3(0.09f, 0.12f, 0.05f)).Glow(0.8f);
        s.Sheet(Wine, new(-0.14f, 0.7f, 0.25f), new(0.14f, 0.7f, 0.25f), new(0.12f, 0.36f, 0.29f), new(0, 0.26f, 0.29f),
            new(-0.12f, 0.36f, 0.29f));
        // The first and last points lie on x = 0, so the mirrored halves of the collar meet at the
        // back without a gap.
        s.Sheet(Wine, new(0, 1.2f, -0.24f), new(0.28f, 1.22f, -0.04f), new(0.52f, 1.78f, -0.1f), new(0.27f, 1.62f, -0.32f),
            new(0, 1.76f, -0.42f)).Mirror();
        s.Sleeves(Iron, Steel);
        s.Dome(Steel, new(0.4f, 1.1f, 0), new(0.22f, 0.2f, 0.22f), 8);
        s.Spike(Gold, new(0.46f, 1.22f, 0), new(0.66f, 1.44f, 0), 0.06f);
        // The lance gets a part of its own under the right arm, because the sweep and the plunge
        // turn Weapon on top of the arm's own turn. The pivot is the point where the lance is
        // placed, so it swings about the grip.
        s.Part("Weapon", Physique.Hand, "ArmR");
        s.Place(Physique.Hand, Lance, pitch: -10);
        s.Face(Castle.Pallor.Lighter(0.45f), Wine.Lighter(0.1f), glowing: true);
        s.Ball(Midnight, new(0, 1.61f, -0.06f), new Vector3(0.31f, 0.24f, 0.3f), 8);
        s.Spike(Midnight, new(0, 1.73f, 0.17f), new(0, 1.58f, 0.3f), 0.1f);
        // Six copies of one spike around an axis 0.05 behind the middle make the crown. The spike
        // stands 0.22 in front of that axis, and this sets the crown's radius.
        s.Spike(Gold, new(0, 1.76f, 0.17f), new(0, 2.04f, 0.22f), 0.075f).Around(6, new(0, 0, -0.05f));
        s.Spike(Linen, new(0.06f, 1.39f, 0.26f), new(0.06f, 1.3f, 0.26f), 0.022f).Mirror();
        s.Cloak(Wine, Midnight, 0.62f, 1.08f);

        static void Lance(Sculptor s)
        {
            s.Limb(Steel, new(0, 0, -0.55f), new(0, 0, 0.9f), 0.04f);
            s.Limb(Gold, new(-0.2f, 0, 0.82f), new(0.2f, 0, 0.82f), 0.045f);
            s.Tube(Wine, 4, (new(0, 0, 0.84f), 0.05f), (new(0, 0, 1.02f), 0.15f), (new(0, 0, 1.65f), 0)).Fade(Linen).Glow(0.35f);
        }
    }, ChampionGestures.Lancer).Sized(1.08f);

    /// <summary>A trapper in a wide hat, with goggles and a blunderbuss.</summary>
    public static readonly Look Rezuzode = Physique.Of(s =>
    {
        var coat = Color.Hex(0x2aa9c9);
        s.Boots(Midnight, Leather);
        s.Tunic(coat, Leather, bulk: 1.08f);
        // Each copy moves 0.11 across and 0.075 up, so the four run from -0.17 to 0.16 in a
        // slanting line over the chest.
        s.Gem(Brass, new(-0.17f, 0.88f, 0.22f), new Vector3(0.04f, 0.07f, 0.04f)).Row(4, new(0.11f, 0.075f, 0.008f));
        s.Block(Leather, new(0, 0.8f, -0.33f), new(0.42f, 0.44f, 0.22f), 0.05f);
        s.Limb(Hero, new(0.14f, 0.9f, -0.48f), new(0.14f, 1.34f, -0.48f), 0.075f, sides: 6).Glow(0.8f).Mirror();
        s.Sleeves(coat, Leather, cuff: 0.125f);
        // The gun joins the right arm, which the firing gesture jerks back, so arm and gun recoil
        // together.
        s.On("ArmR");
        s.Place(Physique.Hand + new Vector3(-0.04f, 0.08f, 0), Gun);
        s.Face(Skin.Darker(0.22f), Hero, glowing: true);
        // The ring is turned upright to face forward. At 0.115 from the middle with a radius of
        // 0.08, the mirrored pair clears the nose without touching.
        s.Ring(Brass, new(0.115f, 1.5f, 0.27f), 0.08f, 0.026f).Turn(90).Mirror();
        s.Tube(Linen, 6, (new(0, 1.38f, 0.05f), 0.26f), (new(0, 1.27f, 0.1f), 0.22f), (new(0, 1.08f, 0.27f), 0));
        s.Place(new(0, 1.66f, 0), Hat, pitch: -14);
        // This champion has coat-tails instead of a cloak. Naming their part Cape lets the shared
        // gestures that turn a cape, such as the fall, move them too; the pivot is at the height
        // of their upper edge, so they swing from the waist.
        s.Part("Cape", new(0, 0.72f, -0.15f), "Body");
        s.Sheet(coat.Darker(0.2f), new(0.02f, 0.72f, -0.23f), new(0.28f, 0.72f, 0.04f), new(0.42f, 0.22f, -0.08f),
            new(0.1f, 0.2f, -0.42f)).Mirror();

        static void Gun(Sculptor s)
        {
            s.Limb(Wood, new(0, -0.08f, -0.3f), new(0, 0, 0.25f), 0.09f, 0.06f);
            // The barrel narrows slightly, then flares from 0.075 to 0.17 at the muzzle. The flat
            // glowing ball sits at the muzzle's own depth and fills its mouth.
            s.Tube(Brass, 8, (new(0, 0.04f, 0.05f), 0.085f), (new(0, 0.04f, 0.62f), 0.075f), (new(0, 0.04f, 0.85f), 0.17f));
            s.Ball(Hero, new(0, 0.04f, 0.85f), new Vector3(0.12f, 0.12f, 0.03f)).Glow();
        }

        static void Hat(Sculptor s)
        {
            // The profile runs out to 0.55 and back again a little higher, which gives the brim
            // thickness and an upturned edge.
            s.Lathe(Brass.Darker(0.15f), default, 10, (0.3f, -0.03f), (0.55f, 0.05f), (0.53f, 0.08f), (0.27f, 0.04f))
                .Squash(1, 1, 0.9f);
            s.Lathe(Brass, default, 8, (0.29f, 0.02f), (0.25f, 0.26f), (0.14f, 0.3f));
            s.Lathe(Midnight, default, 8, (0.3f, 0.04f), (0.285f, 0.13f));
            s.Gem(Hero, new(0.3f, 0.3f, -0.12f), new Vector3(0.03f, 0.28f, 0.08f)).Turn(-32, 0, -18).Glow(0.4f);
        }
    }, ChampionGestures.Gunner);

    /// <summary>A fox spirit with a fan of nine tails.</summary>
    public static readonly Look Dedide = Physique.Of(s =>
    {
        s.Boots(Linen, Midnight);
        s.Tunic(Linen, Wine, bulk: 0.9f);
        s.Lathe(Blossom.Darker(0.2f), new(0, 0.38f, 0), 10, (0.38f, 0), (0.23f, 0.32f)).Squash(1, 1, 0.85f).Fade(Blossom);
        s.Sleeves(Blossom, Skin, cuff: 0.16f);
        s.Face(Skin.Lighter(0.3f), Amethyst.Darker(0.3f));
        s.Ball(Blossom, new(0, 1.58f, -0.06f), new Vector3(0.33f, 0.29f, 0.31f), 10).Fade(Blossom.Lighter(0.35f));
        s.Spike(Blossom, new(0.26f, 1.58f, 0.13f), new(0.27f, 1.16f, 0.17f), 0.09f).Mirror();
        s.Spike(Blossom.Lighter(0.2f), new(0.07f, 1.74f, 0.17f), new(0.04f, 1.56f, 0.3f), 0.12f).Mirror();
        s.Spike(Linen, new(0.17f, 1.74f, 0), new(0.33f, 2.16f, 0), 0.15f).Fade(Amethyst).Mirror();
        // The whole fan is one part, pivoted where the tails are rooted, so a gesture can turn or
        // grow all nine at once.
        s.Part("Tail", new(0, 0.62f, -0.2f), "Body");
        // Nine tails, from -4 to 4, roll from -84 to 84 degrees and shrink from full size in the
        // middle to 0.88 at the sides. Odd ones pitch 20 degrees further, so neighbours do not lie
        // in one plane. The test against 0 also holds for negative numbers: -3 % 2 is -1, which
        // counts as odd.
        for (var tail = -4; tail <= 4; tail++)
            s.Place(new(0, 0.62f, -0.2f), Tail, scale: 1 - 0.03f * Math.Abs(tail),
                pitch: tail % 2 == 0 ? -38 : -58, roll: tail * 21);

        static void Tail(Sculptor s)
        {
            s.Tube(Linen, 5, (default, 0.04f), (new(0, 0.4f, -0.1f), 0.12f), (new(0, 0.72f, -0.06f), 0.14f));
            // Starts at the tube's last point with the same radius, 0.14, so that the glowing tip
            // continues the tail without a step.
            s.Spike(Linen, new(0, 0.72f, -0.06f), new(0, 1.08f, 0.1f), 0.14f, 5).Fade(Hero).Glow(0.4f);
        }
    }, ChampionGestures.Fox).Sized(0.96f);

    /// <summary>A faceless stargazer who floats beneath a crescent, ringed by stars.</summary>
    public static readonly Look Vuzurir = Physique.Of(s =>
    {
        s.Tunic(Amethyst, Gold, bulk: 0.92f);
        // This body has no boots, so the robe starts from radius 0 and closes its own underside,
        // which would otherwise stand open while the figure floats.
        s.Lathe(Midnight, new(0, 0.14f, 0), 8, (0, 0), (0.22f, 0.12f), (0.34f, 0.3f), (0.23f, 0.56f)).Fade(Amethyst);
        s.Spike(Amethyst, new(0, 0.56f, 0.22f), new(0, 0.16f, 0.42f), 0.13f).Around(7).Fade(Hero);
        s.Spike(Gold, new(0.16f, 1.18f, 0), new(0.62f, 1.36f, -0.04f), 0.13f).Mirror();
        s.Sleeves(Amethyst, Hero, cuff: 0.16f);
        s.Face(Ink, Linen, glowing: true);
        s.Ball(Amethyst, new(0, 1.57f, -0.08f), new Vector3(0.35f, 0.36f, 0.33f), 8).Fade(Arcane);
        s.Gem(Hero, new(0, 1.76f, 0.22f), new Vector3(0.05f, 0.09f, 0.04f)).Glow();
        // One horn of the crescent: it starts at x = 0, swings out to 0.41 and comes back to 0.33
        // as it thins to nothing. Mirror adds the other, and the two join at the middle.
        s.Tube(Electric, 5, (new(0, 1.86f, -0.08f), 0.09f), (new(0.27f, 1.95f, -0.08f), 0.085f),
            (new(0.41f, 2.16f, -0.08f), 0.05f),
            (new(0.33f, 2.42f, -0.08f), 0)).Glow(0.6f).Mirror();
        s.Cloak(Amethyst.Darker(0.35f), Hero.Darker(0.4f), 0.52f, 0.98f);
        // A part of its own around the body's axis, so the stars can circle without turning the
        // body. The three gems stand 120 degrees apart, 0.78 from that axis, at the pivot's
        // height.
        s.Part("Orbit", new(0, 1, 0));
        s.Gem(Hero, new(0, 1, 0.78f), new Vector3(0.08f, 0.13f, 0.08f)).Glow().Around(3);
    }, ChampionGestures.Stargazer).Wearing(() => Fx.Motes(Arcane, 0.4f, Patterns.Star, rate: 5));
}
