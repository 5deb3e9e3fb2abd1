/*
 * Checks sound playback both as a clock without a device, where Host.Run moves the positions, and
 * as a mix, where Listen pulls samples from Mixer. Source puts a sound source into the scene and
 * Clip builds a stereo test signal from a function. Expected levels and positions follow from the
 * clip lengths, gains and loop points that the tests choose.
 */
namespace Gloamreach.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    static SoundSource Source(SoundSource source)
    {
        Scenes.Add(new Node("Speaker").With(source));
        return source;
    }

    /// <summary>
    /// Samples are interleaved stereo, so i / 2 gives both channels of a frame the same value.
    /// </summary>
    static SoundClip Clip(int length, Func<int, float> sample)
    {
        var clip =
            new SoundClip("Test", length, () => [.. Enumerable.Range(0, length * 2).Select(i => (short)(sample(i / 2) * 32767))]);
        // Reading Samples makes the data now, so it exists before the first mix.
        _ = clip.Samples;
        return clip;
    }

    /// <summary>
    /// Mixes the given number of stereo frames and returns the left channel. Successive calls
    /// continue where the last one stopped.
    /// </summary>
    static float[] Listen(int samples)
    {
        var output = new float[samples * 2];
        Mixer.Mix(output);
        return [.. output.Where((_, i) => i % 2 == 0)];
    }

    [Fact]
    public void WithoutADeviceSoundsLastTheirLengthAndAreNeverMade()
    {
        // The factory throws, so the test would notice an attempt to make the samples.
        var clip = new SoundClip("Never", SoundClip.SampleRate, () => throw new InvalidOperationException());
        var source = Source(new() { clip = clip, playWhenEnabled = true });

        Host.Run(0.5f);
        source.Pause();
        Host.Run(2);
        source.Resume();
        // Half a second of playing; the 2 s spent paused add nothing.
        Assert.InRange(source.Position, 22000, 22100);

        Host.Run(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceSoundsThatEndTogetherLeaveTheOthersWhereTheyWere()
    {
        static SoundClip Silent(float seconds) =>
            new("Silent", (int)(SoundClip.SampleRate * seconds), () => throw new InvalidOperationException());
        var sources = new[] { 0.3f, 1.5f, 0.3f, 0.9f, 0.3f }
            .Select(seconds => Source(new() { clip = Silent(seconds), playWhenEnabled = true })).ToArray();

        // Three sounds end in the same run, between others in the list. Removing them must not
        // shift or skip the positions of the two that remain.
        Host.Run(0.5f);
        Assert.Equal([false, true, false, true, false], sources.Select(source => source.IsPlaying));
        Assert.InRange(sources[1].Position, 22000, 22100);
        Assert.InRange(sources[3].Position, 22000, 22100);

        Host.Run(0.6f);
        Assert.Equal([false, true, false, false, false], sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void ALoopJumpsBackAtTheExactSample()
    {
        // loopEnd is exclusive: after sample 4 comes sample 2, and 5 is never heard.
        Source(new() { clip = Clip(8, i => i / 10f), loop = true, loopStart = 2, loopEnd = 5 }).Play();

        Assert.Equal([0, 1, 2, 3, 4, 2, 3, 4, 2], Listen(9).Select(sample => (int)MathF.Round(sample * 10)));
    }

    [Fact]
    public void GroupsMultiplyAndAStoppedSoundFadesWithoutAClick()
    {
        // Each -6.02 dB halves the level, and the nested groups multiply: 0.8 x 0.5 x 0.5 = 0.2.
        var group = new MixerGroup(new MixerGroup { Decibels = -6.02f }) { Decibels = -6.02f };
        var source = Source(new() { clip = Clip(5000, _ => 0.8f), group = group });
        source.Play();
        Assert.Equal(0.2f, Listen(10)[^1], 0.001f);

        source.Node.Active = false;
        var tail = Listen(500);
        Assert.True(tail[0] > 0.19f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void MusicIsForgottenOnceItsSceneHasEndedAndItIsSilent()
    {
        var tune = Clip(20 * SoundClip.SampleRate, _ => 0.5f);
        var source = Source(new() { clip = tune });
        source.Node.Persist();
        source.Play();

        Scenes.Define(1, "Next", _ => { });
        Scenes.Load(1);
        Host.Run(1);
        Assert.Equal(0.5f, Listen(10)[^1], 0.001f);

        source.Stop();
        Host.Run(1);
        // Once stopped and silent, the clip has dropped its data; reading Samples makes it again
        // at full length.
        Assert.False(tune.IsReady);
        Assert.Equal(tune.Length * 2, tune.Samples.Length);
    }

    [Fact]
    public void ManyLoudSoundsDoNotClip()
    {
        // The twenty equal waves are in phase and would sum to 18, far beyond full scale.
        var source = Source(new());
        for (var i = 0; i < 20; i++)
            source.PlayOnce(Clip(2000, at => MathF.Sin(at * 0.1f) * 0.9f));

        Assert.InRange(Listen(2000).Max(MathF.Abs), 0.5f, 0.95f);
    }
}
