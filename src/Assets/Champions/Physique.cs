/*
 * Gives champions a common body: Of wraps a sculpting delegate in a Look with shared girth and
 * scale, and the Sculptor extensions add legs, torso, arms, head and cape at matching heights.
 * Sleeves, Face and Cloak attach to the part "Body", which Tunic declares, so a look that uses
 * them needs Tunic or a "Body" of its own.
 */
namespace Gloamreach.Assets.Champions;

/// <summary>The build that all champions share: a big head on a small body, so that it reads from above.</summary>
static class Physique
{
    /// <summary>
    /// The hand ball is centred here, about 0.07 from the sleeve's end. Its size of 0.095 covers
    /// that gap, so move the last sleeve point along with this.
    /// </summary>
    public static readonly Vector3 Hand = new(0.42f, 0.74f, 0.1f);

    public static Look Of(Action<Sculptor> sculpt, Repertoire repertoire) =>
        new(sculpt, repertoire) { Girth = 0.4f, Scale = 1.12f };

    extension(Sculptor s)
    {
        public void Boots(Color cloth, Color boots)
        {
            s.Pair("Leg", new(0.14f, 0.62f, 0));
            s.Limb(cloth, new(0.14f, 0.66f, 0), new(0.16f, 0.26f, 0), 0.12f, 0.09f, 6);
            s.Limb(boots, new(0.16f, 0.32f, 0), new(0.16f, 0.06f, 0), 0.125f, 0.095f, 6);
            s.Block(boots, new(0.16f, 0, 0.06f), new(0.2f, 0.13f, 0.34f), 0.04f);
        }

        // Bulk scales width and depth but not height. The belt is squashed to 0.82 in depth
        // against 0.8 for the cloth so that it stands out, and the buckle at 0.22 * bulk lies on
        // its front, at 0.265 * 0.82, about 0.217.
        public void Tunic(Color cloth, Color belt, float bulk = 1)
        {
            s.Part("Body", new(0, 0.66f, 0));
            s.Lathe(cloth.Darker(0.15f), new(0, 0.6f, 0), 8, (0.25f, 0), (0.23f, 0.16f), (0.31f, 0.48f),
                (0.26f, 0.62f), (0.1f, 0.68f))
                .Squash(bulk, 1, 0.8f * bulk).Fade(cloth);
            s.Lathe(belt, new(0, 0.68f, 0), 8, (0.265f, 0), (0.26f, 0.1f)).Squash(bulk, 1, 0.82f * bulk);
            s.Gem(Palette.Gold, new(0, 0.73f, 0.22f * bulk), new Vector3(0.08f, 0.08f, 0.04f));
        }

        public void Sleeves(Color sleeve, Color hand, float cuff = 0.1f)
        {
            s.Pair("Arm", new(0.3f, 1.16f, 0), "Body");
            s.Tube(sleeve, 6, (new(0.27f, 1.18f, 0), 0.1f), (new(0.39f, 0.99f, 0), 0.095f), (new(0.42f, 0.8f, 0.07f), cuff));
            s.Ball(hand, Hand, 0.095f);
        }

        public void Face(Color skin, Color eyes, bool glowing = false)
        {
            s.Part("Head", new(0, 1.26f, 0), "Body");
            s.Ball(skin, new(0, 1.51f, 0.02f), new Vector3(0.29f, 0.28f, 0.27f), 10).Smooth();
            s.Ball(eyes, new(0.11f, 1.5f, 0.262f), new Vector3(0.045f, 0.062f, 0.03f)).Glow(glowing ? 1 : 0).Mirror();
        }

        // Half the cape is drawn and then mirrored, so width counts from the middle to one side.
        // With a length of 1 the hem hangs between 0.2 and 0.3 above the ground.
        public void Cloak(Color cloth, Color lining, float width, float length)
        {
            s.Part("Cape", new(0, 1.22f, -0.18f), "Body");
            // The cloth lies 0.02 behind the lining; at equal depth the two sheets would coincide
            // and flicker.
            Drape(cloth, -0.02f);
            Drape(lining, 0);

            void Drape(Color color, float z) => s.Sheet(color,
                new(0, 1.24f, z - 0.24f), new(0.28f, 1.22f, z - 0.1f), new(width, 1.28f - length, z - 0.24f),
                new(width * 0.5f, 1.3f - length, z - 0.42f), new(0, 1.2f - length, z - 0.48f)).Mirror();
        }
    }
}
