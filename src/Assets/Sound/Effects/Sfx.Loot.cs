/*
 * Supplies one clip for each kind of pickup, with no arrays, so a caller plays the property as it
 * is. Clips that contain a run of chimes go through Tune and the rest through Effect. In a run,
 * the first number is the time between notes, the second their length, and the others are pitches
 * in semitones.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>Things picked up from the floor.</summary>
    public static class Loot
    {
        public static SoundClip Experience { get; } = Effect(Faint, [Sine(1250, 1900, 0.09f).Ring(2, 0.4f)]);

        public static SoundClip Gem { get; } = Tune(Soft, [.. Run(Chime, 0.05f, 0.25f, 88, 95)], room: 0.15f);

        public static SoundClip Shard { get; } = Tune(Soft, [.. Run(Chime, 0.04f, 0.35f, 85, 90, 97)]);

        /// <summary>
        /// The chimes begin at 0.12 s, together with the third bubble (0, 0.06, 0.12), so the
        /// bubbling leads into them.
        /// </summary>
        public static SoundClip Health { get; } =
            Tune(Plain, [.. Repeat(Bubble(330).Gain(0.5f), 3, 0.06f, 1.2f), .. After(0.12f, Run(Chime, 0.07f, 0.5f, 77, 84))]);

        public static SoundClip Magnet { get; } =
            Effect(Plain, [Sine(180, 1100, 0.6f).Tremolo(18, 0.7f).Swell(0.4f), Whoosh(400, 5000, 0.6f).Gain(0.4f)], room: 0.3f);

        /// <summary>
        /// The saw slides up two octaves to 587 Hz, which is the pitch of note 74, the first chime,
        /// so the sweep resolves into the melody.
        /// </summary>
        public static SoundClip Buff { get; } = Tune(Plain,
        [
            Saw(147, 587, 0.3f).LowPass(600, 3000, 3).Swell().Gain(0.4f), .. After(0.15f, Run(Chime, 0.05f, 0.5f, 74, 81, 86)),
        ]);

        public static SoundClip Treasure { get; } =
            Tune(Loud, [Thump(170, 0.15f), .. Run(Chime, 0.055f, 0.7f, 76, 80, 83, 88, 92, 95)]);

        public static SoundClip Drop { get; } = Effect(Soft, [Bubble(380, 0.1f), Clang(1700, 0.15f).At(0.07f).Gain(0.3f)]);
    }
}
