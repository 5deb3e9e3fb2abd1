using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>Traps, and the things that haunt an arena.</summary>
    public static class Hazard
    {
        public static SoundClip Warning { get; } =
            Tune(Plain, [.. Repeat(Square(622, 622, 0.11f).LowPass(1800).Hold(0.5f), 2, 0.16f)]);

        public static SoundClip Ignite { get; } = Effect(Plain, [Thump(130, 0.25f), .. Flames(0.9f)]);

        public static SoundClip Stampede { get; } =
            Effect(Plain, [.. Repeat(Thump(115, 0.1f), 9, 0.11f), Rumble(450, 1.1f).Swell(0.3f)]);

        public static SoundClip Pillar { get; } =
            Effect(Plain, [Rumble(800, 0.5f), Debris(1000, 0.6f), Thump(110, 0.35f)], room: 0.3f);

        public static SoundClip Web { get; } =
            Effect(Soft, [Noise(0.3f).BandPass(3000, 700, 6).Tremolo(40, 0.6f), Bubble(180, 0.2f).Gain(0.4f)]);

        public static SoundClip[] Spikes { get; } =
            Takes(Plain, [Whoosh(2000, 6000, 0.08f), Clang(1650, 0.25f).At(0.05f).Gain(0.5f), Thump(220, 0.09f).At(0.05f)]);

        public static SoundClip Totem { get; } = Effect(Plain,
        [
            .. Repeat(Triangle(180, 150, 0.2f).Ring(2.3f, 2), 3, 0.14f), Horn(43, 0.9f).Swell().Gain(0.5f),
        ], room: 0.5f);

        public static SoundClip Stalker { get; } = Tune(Loud,
        [
            .. Run(Horn, 0.05f, 1.4f, 38, 44, 51), .. Repeat(Thump(80, 0.25f), 2, 0.28f), Whoosh(4000, 700, 1.2f).Gain(0.2f),
        ], room: 0.7f);

        public static SoundClip[] ThiefGiggle { get; } =
            Takes(Plain, [.. Throat(560, 470, 0.08f, mouth: 1500).SelectMany(part => Repeat(part, 5, 0.09f, 1.04f))], room: 0.2f);

        public static SoundClip ThiefSteal { get; } = Effect(Soft, [.. Run(Chime, 0.04f, 0.12f, 91, 86, 79)]);

        public static SoundClip[] Break { get; } =
            Takes(Plain, [Snap(1800, 0.08f), Debris(1500, 0.35f), Triangle(330, 180, 0.1f).Ring(2.3f, 2), Thump(160, 0.12f)]);
    }
}
