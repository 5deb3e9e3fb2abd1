/*
 * Builds the sounds of large foes from synthesised layers. Each property hands a list of layers to
 * a helper: Takes gives an array of clips, Effect and Hum give one, so the property's type tells a
 * caller whether it has to choose an entry. Layers in a list start together unless After, At or
 * Repeat moves them, and the two dots unpack helpers that return several layers, such as Throat
 * and Blast. The initialisers run once, together, when the class is initialised, and none refers
 * to another, so their order is free.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>Bosses and elites: heavier blows, and voices.</summary>
    public static class Boss
    {
        public static SoundClip[] Roar { get; } = Takes(Huge,
        [
            .. Throat(105, 62, 1.3f, mouth: 760, rasp: 0.85f), Rumble(500, 1.3f).Swell(0.2f).Gain(0.5f),
        ], room: 0.4f);

        /// <summary>
        /// The first voice climbs to 440 and the second falls from 440, so they pass for one
        /// breath. The second enters at 0.3 s while the first lasts until 0.5 s, and that overlap
        /// hides the join.
        /// </summary>
        public static SoundClip[] Howl { get; } = Takes(Loud,
        [
            .. Throat(260, 440, 0.5f, mouth: 600, rasp: 0.1f), .. After(0.3f, Throat(440, 290, 1.1f, mouth: 800, rasp: 0.1f)),
        ], room: 0.6f);

        public static SoundClip[] Shriek { get; } =
            Takes(Loud, [.. Throat(620, 900, 0.8f, mouth: 1700, rasp: 0.6f)], room: 0.5f);

        public static SoundClip[] Grunt { get; } = Takes(Plain, [.. Throat(120, 85, 0.3f, mouth: 600, rasp: 0.6f)], room: 0.2f);

        /// <summary>
        /// Throat returns several layers but Repeat takes one, so SelectMany repeats each part by
        /// itself with the same spacing. Bursts of 0.16 s start every 0.17 s, the fifth at 0.68 s,
        /// which leaves a sliver of silence between them.
        /// </summary>
        public static SoundClip[] Laugh { get; } =
            Takes(Plain, [.. Throat(170, 135, 0.16f).SelectMany(part => Repeat(part, 5, 0.17f, 0.95f))], room: 0.5f);

        /// <summary>
        /// Three syllables, told apart by their mouth values. They start at 0, 0.35 and 0.62 s and
        /// each overlaps the next slightly (0.4 against 0.35, 0.65 against 0.62), so a longer
        /// syllable needs the later offsets moved too.
        /// </summary>
        public static SoundClip[] Chant { get; } = Takes(Plain,
        [
            .. Throat(110, 110, 0.4f, mouth: 450), .. After(0.35f, Throat(131, 123, 0.3f, mouth: 850)),
            .. After(0.62f, Throat(104, 98, 0.6f, mouth: 520)),
        ], room: 0.6f);

        public static SoundClip[] Whisper { get; } = Takes(Plain,
        [
            .. Repeat(Noise(0.3f).BandPass(2600, 1100, 7).Swell(0.3f), 3, 0.22f, 0.85f),
            Sine(440, 392, 0.9f).Vibrato(5, 0.02f).Swell().Gain(0.2f),
        ], room: 0.7f);

        public static SoundClip[] Death { get; } = Takes(Huge,
        [
            .. Throat(150, 40, 1.8f, rasp: 0.8f), .. Blast(1), .. After(0.45f, Blast(1.1f)), .. After(1, Blast(2.2f)),
        ], room: 0.6f);

        public static SoundClip[] Slam { get; } =
            Takes(Huge, [Thump(95, 0.6f), Rumble(1100, 0.8f), Snap(900, 0.1f), Debris(1100, 0.8f).Gain(0.6f)], room: 0.3f);

        public static SoundClip[] Punch { get; } = Takes(Loud, [Thump(140, 0.25f), Snap(1000, 0.09f), Rumble(1200, 0.25f)]);

        public static SoundClip[] Slash { get; } =
            Takes(Plain, [Whoosh(400, 2400, 0.3f), Clang(980, 0.35f).At(0.1f).Gain(0.15f)]);

        public static SoundClip[] Thrust { get; } = Takes(Plain, [Whoosh(900, 4200, 0.18f), Thump(190, 0.14f).At(0.1f)]);

        public static SoundClip[] Spin { get; } =
            Takes(Plain, [Noise(1.6f).BandPass(600, 1200).Tremolo(7, 1).Attack(0.15f).Hold(0.7f)]);

        public static SoundClip[] WindUp { get; } =
            Takes(Plain, [Saw(70, 280, 0.8f).LowPass(300, 2400, 4).Swell(0.85f), Whoosh(300, 2600, 0.8f).Swell(0.85f)]);

        /// <summary>
        /// The two saws start and end a tritone apart (139 / 98 and 277 / 196 are both about 1.41)
        /// while each climbs an octave, so the clash holds through the whole sweep.
        /// </summary>
        public static SoundClip[] Cast { get; } = Takes(Plain,
        [
            Saw(98, 196, 0.6f).BandPass(400, 1800, 4).Swell(), Saw(139, 277, 0.6f).LowPass(900).Swell().Gain(0.5f),
            Thump(150, 0.3f).At(0.35f),
        ], room: 0.5f);

        public static SoundClip[] Orbs { get; } =
            Takes(Plain, [.. Repeat(Sine(330, 620, 0.22f).Ring(1.5f, 2), 3, 0.09f, 1.19f)], room: 0.4f);

        public static SoundClip[] Snipe { get; } =
            Takes(Loud, [Snap(3600, 0.08f), Sine(2600, 300, 0.22f), Thump(200, 0.18f)], room: 0.3f);

        /// <summary>
        /// Both sweeps last 0.6 s and the blast is delayed by the same 0.6 s, so it goes off just
        /// as they end. Change the three numbers together.
        /// </summary>
        public static SoundClip Implode { get; } = Effect(Loud,
        [
            Whoosh(200, 4000, 0.6f).Swell(0.95f), Sine(60, 500, 0.6f).Swell(0.95f), .. After(0.6f, Blast(1.2f)),
        ], room: 0.4f);

        public static SoundClip[] Chains { get; } =
            Takes(Plain, [.. Repeat(Clang(1900, 0.09f), 8, 0.055f, 0.97f), Debris(4500, 0.5f)], room: 0.2f);

        public static SoundClip[] Scrape { get; } = Takes(Plain,
        [
            Saw(310, 420, 0.7f).BandPass(2600, 3400, 8).Vibrato(41, 0.1f).Hold(0.6f), Debris(2600, 0.7f).Hold(0.5f),
        ]);

        public static SoundClip[] WingFlap { get; } =
            Takes(Plain, [Noise(0.28f).LowPass(700, 180, 2).Swell(0.4f), Thump(90, 0.15f).At(0.1f).Gain(0.2f)]);

        public static SoundClip[] Tongue { get; } =
            Takes(Plain, [Noise(0.35f).BandPass(400, 2400, 7).Tremolo(30, 0.6f).Swell(), Bubble(200, 0.3f).Gain(0.4f)]);

        public static SoundClip[] Vines { get; } = Takes(Plain,
        [
            Saw(60, 110, 0.6f).BandPass(500, 900, 6).Tremolo(23).Swell(0.3f), Debris(1600, 0.6f),
            Whoosh(600, 2200, 0.3f).Gain(0.4f),
        ]);

        public static SoundClip Rise { get; } =
            Effect(Loud, [Rumble(500, 1.1f).Swell(0.6f), Debris(800, 1.1f).Swell(0.6f), Thump(100, 0.4f).At(0.8f)], room: 0.3f);

        /// <summary>
        /// After shifts the whole landing as a group, so one number times it. At 0.3 s it cuts into
        /// the last 0.15 s of the whoosh.
        /// </summary>
        public static SoundClip Dive { get; } =
            Effect(Loud, [Whoosh(2200, 250, 0.45f), .. After(0.3f, [Thump(110, 0.4f), Debris(900, 0.7f), Rumble(600, 0.7f)])]);

        public static SoundClip Flamethrower { get; } = Effect(Plain, [.. Flames(2.2f)]);

        public static SoundClip[] CrystalBreak { get; } = Takes(Loud, [.. Glass(74), Thump(150, 0.3f)], room: 0.4f);

        /// <summary>
        /// Each tone runs for one second at a whole number of hertz, and the tremolo rates are
        /// whole too, so every wave ends where it began and the loop has no step at its seam. A
        /// pitch of 415.5 would stop half a cycle out.
        /// </summary>
        public static SoundClip SigilLoop { get; } = Hum(Soft,
        [
            Saw(98, 98, 1).BandPass(500, 900, 5), Sine(415, 415, 1).Tremolo(5).Gain(0.4f),
            Sine(587, 587, 1).Tremolo(7).Gain(0.3f),
        ]);
    }
}
