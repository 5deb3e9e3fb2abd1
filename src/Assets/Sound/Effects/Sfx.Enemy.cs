/*
 * Makes the short sounds of common foes: being hit, dying by kind of body, and attacking. Nearly
 * all go through Takes at the Soft or Faint level and return arrays, so a caller picks one clip
 * for each play; Ray and EliteDeath are single clips. A material is suggested by what is layered,
 * such as debris for breaking, bubbles for slime and a throat for flesh. Names such as Cast also
 * occur in other groups, and the enclosing class is what keeps them apart.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>The horde.</summary>
    public static class Enemy
    {
        public static SoundClip[] Hit { get; } = Takes(Faint, [Thump(240, 0.07f), Snap(1500, 0.05f)]);

        public static SoundClip[] InsectDeath { get; } =
            Takes(Soft, [Debris(2400, 0.16f).Crackle(220), Sine(520, 110, 0.14f).Vibrato(45, 0.3f), Snap(1200)]);

        /// <summary>
        /// Five knocks of 0.04 s follow each other at 0.04 s, so they rattle without a gap. The
        /// last ends at 0.2 s, inside the 0.25 s of debris that carries the tail.
        /// </summary>
        public static SoundClip[] BoneDeath { get; } =
            Takes(Soft, [.. Repeat(Triangle(900, 700, 0.04f).Ring(1.7f, 2), 5, 0.04f, 0.88f), Debris(2000, 0.25f)]);

        public static SoundClip[] FleshDeath { get; } = Takes(Soft, [Thump(170, 0.14f), .. Throat(170, 80, 0.26f, mouth: 560)]);

        public static SoundClip[] GhostDeath { get; } =
            Takes(Soft, [Sine(880, 260, 0.45f).Vibrato(9, 0.06f).Attack(0.03f), Whoosh(3000, 600, 0.4f).Gain(0.5f)], room: 0.4f);

        public static SoundClip[] SlimeDeath { get; } =
            Takes(Soft, [.. Repeat(Bubble(420, 0.07f), 3, 0.04f, 0.72f), Noise(0.18f).BandPass(1500, 300, 5)]);

        public static SoundClip[] WoodDeath { get; } =
            Takes(Soft, [Debris(900, 0.3f), Triangle(240, 150, 0.12f).Ring(2.3f, 2), Snap(2000)]);

        public static SoundClip[] StoneDeath { get; } =
            Takes(Soft, [Thump(120, 0.22f), Debris(1300, 0.4f), Rumble(700, 0.3f).Gain(0.6f)]);

        /// <summary>
        /// Two closings of the jaw: a light snap at once, then a lower snap and a thump that share
        /// the 0.05 s offset. Moved apart, those two would be heard as separate events.
        /// </summary>
        public static SoundClip[] Bite { get; } =
            Takes(Soft, [Snap(2600, 0.03f), Snap(1500, 0.06f).At(0.05f), Thump(260, 0.07f).At(0.05f)]);

        public static SoundClip[] Swipe { get; } = Takes(Soft, [Whoosh(1700, 500, 0.2f)]);

        public static SoundClip[] Shoot { get; } =
            Takes(Soft, [Square(520, 170, 0.16f).LowPass(2000, 500, 2), Snap(1400, 0.04f)]);

        public static SoundClip[] Arrow { get; } = Takes(Soft, [Triangle(200, 150, 0.1f).Ring(2, 2), Whoosh(3200, 1400, 0.2f)]);

        public static SoundClip[] Spit { get; } =
            Takes(Soft, [Noise(0.18f).BandPass(700, 2600, 4), Bubble(260, 0.12f).Gain(0.6f)]);

        public static SoundClip[] Cast { get; } = Takes(Soft,
        [
            Saw(160, 330, 0.35f).BandPass(500, 1500, 5).Vibrato(11, 0.04f).Swell(), Whoosh(600, 2400, 0.35f).Gain(0.4f),
        ], room: 0.3f);

        /// <summary>
        /// Four footfalls at 0, 0.1, 0.2 and 0.3 s, the last over by 0.38 s, so all of them fall
        /// under the 0.45 s rising voice.
        /// </summary>
        public static SoundClip[] Charge { get; } =
            Takes(Plain, [.. Throat(110, 170, 0.45f), .. Repeat(Thump(120, 0.08f), 4, 0.1f)]);

        public static SoundClip[] Growl { get; } = Takes(Soft, [.. Throat(95, 70, 0.5f, mouth: 480, rasp: 0.8f)]);

        public static SoundClip[] Screech { get; } = Takes(Soft, [.. Throat(760, 1050, 0.3f, mouth: 2000, rasp: 0.6f)]);

        public static SoundClip[] Lob { get; } =
            Takes(Soft, [Thump(190, 0.14f), Sine(300, 900, 0.3f).Swell(0.2f).Gain(0.2f), Whoosh(500, 1500, 0.25f).Gain(0.5f)]);

        public static SoundClip[] Incoming { get; } =
            Takes(Faint, [Sine(1500, 700, 0.25f).Swell(0.7f), Whoosh(2500, 900, 0.25f)]);

        public static SoundClip[] Impact { get; } = Takes(Soft, [.. Blast(0.55f)]);

        /// <summary>
        /// The offset is set before the repeat, so it moves both bubbles, to 0.06 and 0.13 s,
        /// behind the first smack of noise and thump.
        /// </summary>
        public static SoundClip[] Splat { get; } = Takes(Soft,
        [
            Noise(0.25f).BandPass(1800, 250, 3), Thump(150, 0.12f), .. Repeat(Bubble(330).At(0.06f).Gain(0.4f), 2, 0.07f, 1.3f),
        ]);

        public static SoundClip[] Emerge { get; } =
            Takes(Soft, [Rumble(600, 0.5f).Swell(0.3f), Debris(1100, 0.55f).Swell(0.3f)]);

        /// <summary>
        /// Both layers last 1.2 s so that the beam and its crackle stop together; lengthen one and
        /// the other has to follow.
        /// </summary>
        public static SoundClip Ray { get; } = Effect(Plain,
        [
            Saw(150, 140, 1.2f).BandPass(700, 1500, 5).Vibrato(27, 0.05f).Hold(0.7f), Arc(400, 1.2f).Hold(0.6f).Gain(0.3f),
        ]);

        /// <summary>
        /// Uses the same Blast helper as Impact with an argument of 1.2 instead of 0.55, and adds a
        /// falling voice over it.
        /// </summary>
        public static SoundClip EliteDeath { get; } =
            Effect(Loud, [.. Blast(1.2f), .. Throat(150, 55, 0.8f, rasp: 0.7f)], room: 0.4f);
    }
}
