/*
 * Checks the samples of the clips themselves, without starting a game. Left turns a clip into
 * numbers between -1 and 1, and the tests then look at peaks, loudness and the join of each loop.
 */
using Gloamreach.Assets.Sound;

namespace Gloamreach.Game.Tests.Sound;

[Collection(nameof(InThisProcess))]
public sealed class SoundLibraryTests
{
    static float[] Left(SoundClip clip)
    {
        var stereo = clip.Samples;
        Assert.Equal(clip.Length * 2, stereo.Length);
        var left = new float[clip.Length];
        for (var i = 0; i < left.Length; i++)
            left[i] = stereo[i * 2] / 32768f;
        return left;
    }

    [Fact]
    public void EveryEffectIsAudibleUnclippedAndStartsAndEndsAtRest() => Assert.All(Sfx.All, clip =>
    {
        var samples = Left(clip);
        Assert.InRange(samples.Max(MathF.Abs), 0.02f, 0.91f);
        // Effects that loop are exempt, as they do not begin and end in silence.
        if (!clip.Name.EndsWith("Loop"))
            Assert.True(MathF.Abs(samples[0]) < 0.02f && samples[^1] == 0);
    });

    [Fact]
    public void EveryLoopIsOfLikeLoudnessAndJoinsWithoutAClick() => Parallel.ForEach(Music.All, clip =>
    {
        var samples = Left(clip);
        // The mean of the squares gives the loudness: a mean of about 0.0063 is -22 decibels.
        var decibels = 10 * MathF.Log10(samples.Average(sample => sample * sample));
        var wanted = clip.Name.StartsWith("Ambience") ? -32 : -22;
        Assert.True(MathF.Abs(decibels - wanted) < 2, $"{clip} is at {decibels} dB");

        var steepestNearby = Enumerable.Range(1, 200)
            .Max(i => MathF.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[^i] - samples[^(i + 1)])));
        // When the loop repeats, the last sample is followed by the first. That step may be no
        // larger than the largest found among the 200 steps at either end.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steepestNearby, $"{clip} clicks");
    });
}
