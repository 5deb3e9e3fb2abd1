/*
 * Gives the player's side its sounds: movement, weapons, skills and the blows taken. Sounds
 * declared as arrays go through Takes and offer several clips to choose from, while the others are
 * one fixed clip from Effect, or from Hum for the two loops. Most of the timing lies in small
 * offsets, where a thump or a chime is placed near the end of a sweep to give it a point of
 * arrival. Those offsets are plain numbers that do not follow the sweep's length, so changing a
 * duration means checking the At and After calls beside it.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>What champions do, and what is done to them.</summary>
    public static class Champion
    {
        public static SoundClip[] Footsteps { get; } = Takes(Faint, [Thump(130, 0.06f), Snap(900, 0.05f).Gain(0.6f)]);

        public static SoundClip Struck { get; } = Effect(Soft, [Thump(160, 0.13f), Snap(1000, 0.07f)]);

        public static SoundClip[] Hurt { get; } =
            Takes(Loud, [Thump(170, 0.16f), Snap(1100, 0.08f), .. Throat(190, 130, 0.22f)]);

        public static SoundClip Death { get; } =
            Effect(Huge, [Thump(110, 0.7f), .. Throat(210, 70, 0.9f), Whoosh(3000, 200, 1.1f).Gain(0.5f)], room: 0.5f);

        /// <summary>
        /// The thump and the first chime share the 0.35 s offset, so the arrival is struck and rung
        /// at once. The chimes follow at 0.39 and 0.43 s, before the whoosh runs out at 0.5 s.
        /// </summary>
        public static SoundClip Spawn { get; } = Effect(Loud,
        [
            Whoosh(300, 4500, 0.5f), Thump(140, 0.4f).At(0.35f), .. After(0.35f, Run(Chime, 0.04f, 0.7f, 69, 76, 81)),
        ], room: 0.5f);

        public static SoundClip Dash { get; } = Effect(Plain, [Whoosh(500, 3200, 0.26f), Sine(180, 520, 0.18f).Gain(0.25f)]);

        public static SoundClip Blink { get; } = Effect(Plain,
        [
            Sine(300, 2400, 0.16f).Ring(1.5f, 2), Whoosh(6000, 900, 0.25f), Thump(200, 0.12f).At(0.1f),
        ], room: 0.3f);

        /// <summary>
        /// The tone falls where the one in Blink rises, which tells the return from the jump. The
        /// thump at 0.24 s begins just before both sweeps end at 0.28 s and rings on alone.
        /// </summary>
        public static SoundClip Recall { get; } = Effect(Plain,
        [
            Sine(2000, 260, 0.28f).Ring(1.5f, 2).Swell(0.6f), Whoosh(700, 5000, 0.28f), Thump(180, 0.15f).At(0.24f),
        ], room: 0.3f);

        public static SoundClip Skill { get; } = Effect(Loud,
        [
            Saw(110, 440, 0.35f).LowPass(500, 4000, 3).Swell(0.6f), Whoosh(400, 4000, 0.4f), Thump(150, 0.35f).At(0.22f),
        ], room: 0.4f);

        public static SoundClip[] MagicShot { get; } =
            Takes(Soft, [Sine(1100, 340, 0.17f).Ring(2, 1.4f), Whoosh(3500, 1100, 0.14f).Gain(0.4f)]);

        public static SoundClip[] DarkShot { get; } =
            Takes(Soft, [Saw(420, 110, 0.22f).LowPass(1800, 300, 4), Whoosh(1500, 400, 0.2f).Gain(0.5f)]);

        public static SoundClip[] BowShot { get; } =
            Takes(Soft, [Triangle(260, 190, 0.12f).Ring(2, 2), Snap(2000, 0.025f), Whoosh(4200, 1800, 0.16f).Gain(0.6f)]);

        public static SoundClip[] GunShot { get; } =
            Takes(Soft, [Thump(260, 0.1f), Snap(2400, 0.07f).Gain(1.5f), Rumble(2600, 0.18f).Gain(0.5f)]);

        public static SoundClip[] Swing { get; } = Takes(Soft, [Whoosh(700, 2600, 0.18f), Whoosh(300, 900, 0.2f).Gain(0.6f)]);

        public static SoundClip[] Stab { get; } =
            Takes(Soft, [Whoosh(1800, 5200, 0.11f), Clang(1900, 0.14f).At(0.04f).Gain(0.15f)]);

        public static SoundClip[] BladeHit { get; } =
            Takes(Soft, [Snap(3000, 0.07f), Thump(210, 0.1f), Clang(1400, 0.12f).Gain(0.25f)]);

        public static SoundClip[] MagicHit { get; } = Takes(Faint, [Sine(620, 190, 0.1f).Ring(1.4f, 2), Snap(2400, 0.06f)]);

        public static SoundClip[] ArrowHit { get; } = Takes(Faint, [Thump(300, 0.06f), Snap(1700, 0.04f)]);

        /// <summary>
        /// Two rows of six with the same 0.06 s spacing, flights and hits. At is applied before
        /// Repeat, so each hit comes 0.12 s after its own whoosh: the third arrow flies at 0.12 s
        /// and lands at 0.24 s. Count and spacing must stay equal in both rows or the pairs drift
        /// apart.
        /// </summary>
        public static SoundClip ArrowRain { get; } = Effect(Plain,
        [
            .. Repeat(Whoosh(5000, 1800, 0.14f), 6, 0.06f, 0.96f), .. Repeat(Thump(260, 0.07f).At(0.12f), 6, 0.06f, 0.95f),
        ]);

        public static SoundClip Overkill { get; } =
            Effect(Loud, [Clang(520, 0.5f).Gain(0.6f), Snap(3500, 0.12f), Thump(140, 0.35f)], room: 0.3f);

        public static SoundClip[] Drain { get; } = Takes(Soft,
        [
            Saw(140, 420, 0.45f).BandPass(400, 1700, 5).Tremolo(17).Swell(), Whoosh(500, 2000, 0.45f).Gain(0.4f),
        ], room: 0.3f);

        /// <summary>
        /// Seven chirps 0.11 s apart start between 0 and 0.66 s, so the buzzing noise, one second
        /// long, outlasts them and closes the clip.
        /// </summary>
        public static SoundClip Swarm { get; } = Effect(Plain,
        [
            Noise(1).BandPass(900, 1500).Tremolo(24, 1).Swell(0.2f),
            .. Repeat(Sine(3400, 2600, 0.05f).Gain(0.12f), 7, 0.11f, 1.02f),
        ]);

        /// <summary>
        /// The offset sits inside the repeated layer, so both beeps wait for the click to finish:
        /// they sound at 0.12 and 0.22 s, after the 0.1 s thump and clang.
        /// </summary>
        public static SoundClip PlaceMine { get; } = Effect(Plain,
        [
            Thump(200, 0.1f), Clang(700, 0.1f).Gain(0.4f), .. Repeat(Sine(1760, 1760, 0.06f).At(0.12f).Gain(0.4f), 2, 0.1f),
        ]);

        public static SoundClip Summon { get; } = Effect(Loud,
        [
            Rumble(700, 0.9f).Swell(0.3f), Saw(55, 110, 0.8f).LowPass(300, 1400, 4).Swell(), Debris(1200, 0.9f),
        ], room: 0.4f);

        public static SoundClip BlackHole { get; } =
            Effect(Plain, [Saw(90, 38, 3).LowPass(900, 120, 5).Tremolo(7, 0.5f).Hold(0.7f), Whoosh(3000, 200, 3)], room: 0.4f);

        public static SoundClip Whirlwind { get; } = Effect(Plain,
        [
            Noise(2.5f).BandPass(900, 1400).Tremolo(6, 0.95f).Hold(0.8f).Attack(0.1f), Clang(1500, 0.4f).Gain(0.1f),
        ]);

        /// <summary>
        /// The second sine keeps one and a half times the pitch of the first from start to end (780
        /// over 520, 1560 over 1040), so the pair glides up an octave as a steady fifth.
        /// </summary>
        public static SoundClip[] GhostWalk { get; } = Takes(Plain,
        [
            Sine(520, 1040, 0.6f).Vibrato(7, 0.03f).Swell(0.3f), Sine(780, 1560, 0.6f).Swell().Gain(0.4f),
            Whoosh(900, 5000, 0.6f).Gain(0.4f),
        ], room: 0.6f);

        /// <summary>
        /// The pitches are whole numbers of hertz over exactly one second, so the tones close on
        /// themselves when looped. 219 is three times 73, which makes the sine a harmonic of the
        /// saw and not a separate note.
        /// </summary>
        public static SoundClip AuraLoop { get; } = Hum(Faint,
        [
            Saw(73, 73, 1).LowPass(420, q: 3), Sine(219, 219, 1).Tremolo(4).Gain(0.4f), Noise(1).BandPass(700).Gain(0.3f),
        ]);

        /// <summary>
        /// Keep all three layers at one second and the pitches and rates whole: 330 and 495 cycles
        /// then fit the loop exactly, and neither tone jumps where it starts again.
        /// </summary>
        public static SoundClip TetherLoop { get; } =
            Hum(Soft, [Sine(330, 330, 1).Vibrato(8, 0.02f), Sine(495, 495, 1).Tremolo(11).Gain(0.5f), Arc(200, 1).Gain(0.25f)]);
    }
}
