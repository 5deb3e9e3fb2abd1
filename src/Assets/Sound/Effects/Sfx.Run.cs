/*
 * Scores the main moments of a run as short pieces of music. Most clips combine runs of chimes or
 * horns with thumps, and After lines the voices up on a common beat. Called with brackets, Run is
 * the helper that spaces out notes; the class of the same name does not hide it, because the
 * compiler passes over types when a name is invoked.
 */
using static Gloamreach.Assets.Sound.Synthesis.Clips;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound;

public static partial class Sfx
{
    /// <summary>The turning points of a run.</summary>
    public static class Run
    {
        /// <summary>
        /// A spacing of zero makes the three horns sound as one chord. It enters at 0.18 s, exactly
        /// with the fourth chime (3 × 0.06).
        /// </summary>
        public static SoundClip LevelUp { get; } = Tune(Loud,
        [
            .. Run(Chime, 0.06f, 0.8f, 74, 78, 81, 86, 90), .. After(0.18f, Run(Horn, 0, 0.7f, 62, 69, 74)), Thump(150, 0.3f),
        ]);

        public static SoundClip[] CardFlip { get; } = Takes(Soft, [Whoosh(1500, 5000, 0.12f), Snap(2600, 0.03f).At(0.09f)]);

        public static SoundClip[] CardPick { get; } = Takes(Plain,
        [
            Thump(190, 0.2f), Whoosh(800, 6000, 0.3f).Gain(0.4f), .. Run(Chime, 0.04f, 0.55f, 74, 81, 86),
        ], room: 0.4f);


        /// <summary>A heartbeat and a climbing bell, a beat to each second.</summary>
        public static SoundClip Countdown { get; } = Tune(Plain,
        [
            .. Repeat(Thump(95, 0.22f), 10, 1), .. Repeat(Thump(80, 0.25f).At(0.24f).Gain(0.7f), 10, 1),
            .. Run(Chime, 1, 0.8f, 62, 63, 65, 67, 69, 70, 73, 74, 77, 81), Horn(38, 10).Swell(0.8f).Gain(0.2f),
        ]);

        public static SoundClip Revive { get; } = Tune(Loud,
        [
            Whoosh(200, 5000, 0.9f).Gain(0.5f), .. Run(Chime, 0.1f, 1.1f, 62, 69, 74, 78, 81, 86),
            Horn(62, 1.2f).Swell().Gain(0.4f),
        ], room: 0.6f);

        /// <summary>
        /// Three quick horns at 0, 0.16 and 0.32 s lead to long ones at 0.48, 0.9 and 1.32 s, then
        /// the final chord at 1.75 s. Select adds 0.48 s to both drums after Repeat has set them
        /// 1.27 s apart, so they land at 0.48 and 1.75 s, on the first long note and on the chord.
        /// Changing the tempo means changing all of these.
        /// </summary>
        public static SoundClip Victory { get; } = Tune(Loud,
        [
            .. Run(Horn, 0.16f, 0.2f, 62, 62, 62), .. After(0.48f, Run(Horn, 0.42f, 0.5f, 67, 71, 69)),
            .. After(1.75f, Run(Horn, 0.02f, 2, 43, 55, 62, 71, 74)),
            .. After(1.75f, Run(Chime, 0.09f, 1.4f, 79, 83, 86, 91, 95)),
            .. Repeat(Thump(110, 0.5f), 2, 1.27f).Select(drum => drum.At(0.48f)),
        ], room: 0.5f);

        /// <summary>
        /// Two horn lines fall side by side at 0, 0.5 and 1 s, and the closing chord and the clang
        /// take the next beat at 1.5 s. Both lines need the same spacing to stay in step.
        /// </summary>
        public static SoundClip Defeat { get; } = Tune(Loud,
        [
            .. Run(Horn, 0.5f, 0.65f, 62, 60, 58), .. Run(Horn, 0.5f, 0.65f, 53, 51, 50),
            .. After(1.5f, Run(Horn, 0.02f, 2.2f, 38, 50, 53, 57)), Clang(147, 2.5f).At(1.5f).Gain(0.5f), Thump(80, 0.9f),
        ], room: 0.6f);
    }
}
