/*
 * Covers the menus, from clicks and ticks to reward fanfares and two workshop loops. Direction
 * carries much of the meaning: accepting and winning climb, while cancelling, failing and
 * resetting fall. Clips are single except Ticks, which is an array. Layers that mark the same
 * moment are timed by separate numbers, so a new spacing in a run calls for a new offset on the
 * layer that meets it.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>Buttons, panels and the rewards of the menu.</summary>
    public static class Ui
    {
        public static SoundClip Click { get; } = Effect(Soft, [Sine(900, 620, 0.06f), Snap(3200, 0.02f).Gain(0.4f)]);

        public static SoundClip[] Ticks { get; } = Takes(Soft, [Triangle(1150, 800, 0.05f), Snap(4000, 0.015f).Gain(0.3f)]);

        public static SoundClip Scroll { get; } = Effect(Faint, [Triangle(1500, 1300, 0.03f), Snap(2500, 0.015f)]);

        public static SoundClip Open { get; } =
            Effect(Soft, [Whoosh(500, 2200, 0.2f), Sine(420, 760, 0.14f).At(0.04f).Gain(0.4f)]);

        public static SoundClip Select { get; } = Tune(Soft, [.. Run(Chime, 0.05f, 0.2f, 76, 83)]);

        public static SoundClip SelectRare { get; } =
            Tune(Plain, [.. Run(Chime, 0.05f, 0.35f, 76, 83, 88), Whoosh(2000, 6000, 0.25f).Gain(0.15f)]);

        public static SoundClip Confirm { get; } =
            Tune(Plain, [.. Run(Chime, 0.07f, 0.35f, 72, 79, 84), Thump(200, 0.1f).Gain(0.4f)]);

        /// <summary>
        /// Steps down seven semitones where Select steps up seven, so the two are heard as
        /// opposites.
        /// </summary>
        public static SoundClip Cancel { get; } = Tune(Soft, [.. Run(Chime, 0.07f, 0.18f, 71, 64)]);

        /// <summary>
        /// Two buzzes of 0.1 s start 0.11 s apart. The gap of 0.01 s is what makes them two, and
        /// longer buzzes would merge.
        /// </summary>
        public static SoundClip Locked { get; } =
            Effect(Plain, [.. Repeat(Square(150, 130, 0.1f).LowPass(900), 2, 0.11f), Clang(620, 0.12f).Gain(0.3f)]);

        /// <summary>
        /// The thump at 0.34 s falls on the third and lowest horn (2 × 0.17).
        /// </summary>
        public static SoundClip Fail { get; } =
            Tune(Plain, [.. Run(Horn, 0.17f, 0.3f, 58, 55, 51), Thump(110, 0.3f).At(0.34f).Gain(0.5f)]);

        /// <summary>
        /// The two horns have no spacing and enter at 0.24 s as a chord, on the fourth chime (3 ×
        /// 0.08).
        /// </summary>
        public static SoundClip Success { get; } =
            Tune(Loud, [.. Run(Chime, 0.08f, 0.7f, 72, 76, 79, 84, 88), .. After(0.24f, Run(Horn, 0, 0.6f, 60, 67))]);


        public static SoundClip Equip { get; } =
            Effect(Plain, [Snap(1400), Thump(220, 0.12f), Clang(880, 0.25f).At(0.05f).Gain(0.4f)]);

        public static SoundClip Unequip { get; } =
            Effect(Soft, [Whoosh(1800, 600, 0.16f), Clang(560, 0.14f).Gain(0.3f), Thump(170, 0.1f).At(0.09f)]);

        public static SoundClip Claim { get; } =
            Tune(Plain, [.. Run(Chime, 0.045f, 0.35f, 84, 88, 91, 96), Debris(7000, 0.3f).Gain(0.3f)]);

        /// <summary>
        /// Five coins ring from 0 to 0.18 s, and the chimes wait until 0.2 s so that they answer
        /// the last one.
        /// </summary>
        public static SoundClip Purchase { get; } = Tune(Plain,
        [
            .. Repeat(Clang(2100, 0.16f).Gain(0.3f), 5, 0.045f, 1.07f), .. After(0.2f, Run(Chime, 0.07f, 0.5f, 83, 88)),
        ]);

        public static SoundClip Reward { get; } =
            Tune(Loud, [Whoosh(600, 5000, 0.35f).Gain(0.4f), .. After(0.15f, Run(Chime, 0.06f, 0.9f, 74, 78, 81, 86, 90, 93))]);

        /// <summary>
        /// The parts follow one another: the creak lasts 0.35 s, the lid thumps at 0.33 s just
        /// before it stops, and the chimes start at 0.38 s. A longer creak has to push both offsets
        /// back.
        /// </summary>
        public static SoundClip OpenChest { get; } = Tune(Loud,
        [
            Saw(70, 130, 0.35f).BandPass(600, 1100, 6).Tremolo(28).Hold(0.6f), Thump(140, 0.25f).At(0.33f),
            .. After(0.38f, Run(Chime, 0.06f, 0.9f, 67, 74, 79, 83, 86, 91)),
        ]);

        public static SoundClip Upgrade { get; } =
            Tune(Loud, [Thump(160, 0.25f), Whoosh(400, 4000, 0.4f).Gain(0.4f), .. Run(Chime, 0.07f, 0.6f, 67, 71, 74, 79, 86)]);

        public static SoundClip ForgeLoop { get; } =
            Hum(Soft, [Noise(1).LowPass(500).Gain(2), Clang(740, 1).Crackle(5), Debris(3000, 1).Gain(0.3f)]);

        /// <summary>
        /// 660 and 990 are six and nine times 110, so the tones blend as harmonics. With whole
        /// rates and a length of one second, each also completes its cycles before the loop starts
        /// again.
        /// </summary>
        public static SoundClip FuseLoop { get; } = Hum(Soft,
        [
            Saw(110, 110, 1).BandPass(500, 1600, 5), Sine(660, 660, 1).Tremolo(9).Gain(0.4f),
            Sine(990, 990, 1).Tremolo(6).Gain(0.3f),
        ]);

        public static SoundClip Disenchant { get; } =
            Effect(Plain, [.. Glass(84), Whoosh(5000, 500, 0.6f).Gain(0.5f)], room: 0.4f);

        public static SoundClip Reset { get; } =
            Effect(Plain, [.. Run(Chime, 0.05f, 0.25f, 88, 84, 79, 76, 72), Whoosh(4000, 400, 0.4f).Gain(0.3f)], room: 0.3f);

        public static SoundClip Embark { get; } =
            Tune(Loud, [Thump(120, 0.6f), Whoosh(200, 3000, 0.8f).Gain(0.5f), .. Run(Horn, 0.12f, 0.8f, 50, 57, 62)]);
    }
}
