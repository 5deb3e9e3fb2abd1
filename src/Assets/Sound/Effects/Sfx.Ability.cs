/*
 * Mixes each ability's sound from a list of synthesised layers, which Takes turns into an array of
 * clips, and Hum or Tune into a single one. The properties have initialisers and no setters, so
 * each is made once and then shared by its users. Flames, Blast and Glass each serve several
 * sounds, so a change to one of them is heard in all of those.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>The elements, for cards and for whatever else burns, freezes or explodes.</summary>
    public static class Ability
    {
        /// <summary>
        /// Flames yields several layers and is spread into the list, while Whoosh is one layer.
        /// </summary>
        public static SoundClip[] FireCast { get; } = Takes(Soft, [Whoosh(300, 1500, 0.3f), .. Flames(0.4f)]);

        public static SoundClip[] FireBurst { get; } = Takes(Plain, [.. Blast(0.7f), .. Flames(0.5f)]);

        public static SoundClip[] Explosion { get; } = Takes(Loud, [.. Blast(1.3f)], room: 0.25f);

        public static SoundClip FireLoop { get; } = Hum(Soft, [.. Flames(1)]);

        /// <summary>
        /// The gain applies to the whoosh alone; the notes from Run keep their own level.
        /// </summary>
        public static SoundClip[] IceCast { get; } =
            Takes(Soft, [Whoosh(3000, 7000, 0.25f).Gain(0.5f), .. Run(Chime, 0.03f, 0.25f, 91, 98)], room: 0.3f);

        public static SoundClip[] IceShatter { get; } = Takes(Soft, [.. Glass(91)], room: 0.2f);

        public static SoundClip[] Zap { get; } = Takes(Soft, [Arc(900, 0.2f), Snap(5000, 0.04f)]);

        /// <summary>
        /// Only the rumble is placed, at 0.03; the arc, snap and thump are left where they start.
        /// </summary>
        public static SoundClip[] Thunder { get; } = Takes(Plain,
        [
            Arc(600, 0.25f), Snap(3800, 0.1f).Gain(1.5f), Rumble(1100, 0.8f).At(0.03f), Thump(110, 0.3f),
        ], room: 0.3f);

        public static SoundClip[] Poison { get; } =
            Takes(Soft, [.. Repeat(Bubble(240), 4, 0.06f, 1.17f), Noise(0.4f).HighPass(4000).Swell(0.2f).Gain(0.15f)]);

        public static SoundClip[] Wind { get; } =
            Takes(Soft, [Noise(0.9f).BandPass(350, 1300, 5).Swell(0.3f).Tremolo(8, 0.5f), Whoosh(1200, 500, 0.8f).Gain(0.4f)]);

        public static SoundClip[] Shockwave { get; } = Takes(Plain,
        [
            Thump(130, 0.45f), Whoosh(2400, 200, 0.45f), Sine(420, 90, 0.35f).Ring(0.5f, 3).Gain(0.4f),
        ], room: 0.3f);

        /// <summary>
        /// Both layers have the same length, 0.55, and the same swell, so change them together to
        /// keep them rising as one.
        /// </summary>
        public static SoundClip[] Meteor { get; } =
            Takes(Soft, [Sine(1700, 500, 0.55f).Swell(0.8f).Gain(0.3f), Whoosh(3000, 600, 0.55f).Swell(0.8f)]);

        public static SoundClip[] Blades { get; } =
            Takes(Soft, [Noise(0.35f).BandPass(2600, 1700, 3).Tremolo(26, 1).Swell(0.25f), Clang(2100, 0.2f).Gain(0.08f)]);

        /// <summary>
        /// Tune gives one clip, so callers get a SoundClip here and not an array to pick from,
        /// unlike ShieldBreak.
        /// </summary>
        public static SoundClip ShieldUp { get; } =
            Tune(Soft, [Sine(300, 600, 0.25f).Swell(), Chime(86, 0.4f).At(0.12f).Gain(0.5f)]);

        public static SoundClip[] ShieldBreak { get; } = Takes(Plain, [.. Glass(79), Thump(200, 0.15f)], room: 0.3f);

        public static SoundClip[] Reflect { get; } =
            Takes(Soft, [Clang(1250, 0.3f), Sine(700, 2200, 0.12f).Gain(0.5f)], room: 0.2f);
    }
}
