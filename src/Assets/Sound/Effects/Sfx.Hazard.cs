/*
 * Holds the sounds of traps and arena objects, each a list of layers turned into clips by Takes or
 * Effect. Spikes and Break are arrays to choose from, and the others are single clips. The layers
 * begin together except where At or Repeat staggers them.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>Traps, and the things that haunt an arena.</summary>
    public static class Hazard
    {
        public static SoundClip Ignite { get; } = Effect(Plain, [Thump(130, 0.25f), .. Flames(0.9f)]);

        public static SoundClip Pillar { get; } =
            Effect(Plain, [Rumble(800, 0.5f), Debris(1000, 0.6f), Thump(110, 0.35f)], room: 0.3f);

        public static SoundClip Web { get; } =
            Effect(Soft, [Noise(0.3f).BandPass(3000, 700, 6).Tremolo(40, 0.6f), Bubble(180, 0.2f).Gain(0.4f)]);

        /// <summary>
        /// The clang and the thump start at 0.05 s, before the 0.08 s whoosh is over, so the spikes
        /// strike while still moving.
        /// </summary>
        public static SoundClip[] Spikes { get; } =
            Takes(Plain, [Whoosh(2000, 6000, 0.08f), Clang(1650, 0.25f).At(0.05f).Gain(0.5f), Thump(220, 0.09f).At(0.05f)]);

        /// <summary>
        /// Three drum strokes at 0, 0.14 and 0.28 s over one long horn note. Horn gives a single
        /// layer, so it takes Swell and Gain directly and needs no unpacking.
        /// </summary>
        public static SoundClip Totem { get; } = Effect(Plain,
        [
            .. Repeat(Triangle(180, 150, 0.2f).Ring(2.3f, 2), 3, 0.14f), Horn(43, 0.9f).Swell().Gain(0.5f),
        ], room: 0.5f);

        public static SoundClip[] Break { get; } =
            Takes(Plain, [Snap(1800, 0.08f), Debris(1500, 0.35f), Triangle(330, 180, 0.1f).Ring(2.3f, 2), Thump(160, 0.12f)]);
    }
}
