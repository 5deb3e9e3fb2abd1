/*
 * Sculpts weapons onto whichever part the sculptor is on, without opening parts of their own, so
 * the caller must choose the hand's part and place first.
 */
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Models;

/// <summary>Weapons, each with its grip on the origin. Place one at a hand; most point forward.</summary>
public static class Armoury
{
    public static void Sword(Sculptor s)
    {
        // Rolled by 45 degrees before it is squashed, so the square section stands on a corner and
        // flattens into a diamond with two sharp edges; the other order would give a different
        // blade.
        s.Tube(Steel, 4, (new(0, 0, 0.1f), 0.08f), (new(0, 0, 0.62f), 0.11f), (new(0, 0, 0.82f), 0)).Turn(roll: 45)
            .Squash(1, 0.4f, 1);
        s.Box(Gold.Darker(0.2f), new(0, 0, 0.1f), new(0.32f, 0.07f, 0.07f));
    }

    public static void Axe(Sculptor s)
    {
        s.Limb(Wood, new(0, 0, -0.15f), new(0, 0, 0.7f), 0.05f, sides: 3);
        s.Box(Iron, new(0.14f, -0.1f, 0.55f), new(0.05f, 0.38f, 0.18f), taper: 2.5f).Turn(roll: -125).Fade(Steel.Lighter(0.4f));
    }

    public static void Crossbow(Sculptor s)
    {
        s.Box(Wood, new(0, 0, 0.25f), new(0.1f, 0.1f, 0.7f));
        s.Horns(Steel, new(0, 0.02f, 0.55f), new(0.22f, 0.02f, 0.5f), new(0.42f, 0.02f, 0.3f), 0.06f, 3);
    }

    /// <summary>Stands upright, with a burning stone at its head.</summary>
    public static void Staff(Sculptor s, Color stone)
    {
        s.Limb(Leather, new(0, -0.55f, 0), new(0, 0.75f, 0), 0.035f, 0.055f, 3);
        s.Gem(stone, new(0, 0.92f, 0), new Vector3(0.13f, 0.22f, 0.13f)).Glow();
    }

    /// <summary>Faces forward.</summary>
    public static void Shield(Sculptor s, Color face)
    {
        // A lathe's axis is upright, so the disc is tipped 65 degrees to face forward and slightly
        // up. The spike's tip at (0, 0.09, 0.2) follows about the same slant; change both
        // together.
        s.Lathe(face, Vector3.Zero, 6, (0.3f, 0), (0.22f, 0.07f)).Turn(65).Fade(face.Lighter(0.15f));
        s.Spike(Gold, Vector3.Zero, new(0, 0.09f, 0.2f), 0.15f);
    }
}
