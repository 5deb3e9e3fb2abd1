namespace Gloamreach.Engine;

/// <summary>
/// A piece of stereo sound. Its length is known from the start, but its samples are only made, off the frame's thread,
/// once a device wants to play them: a headless game never pays for them.
/// </summary>
/// <param name="render">Makes the interleaved left and right samples, <paramref name="length"/> pairs of them.</param>
[Warm(Warming.Pages)]
public sealed class SoundClip(string name, int length, Func<short[]> render)
{
    public const int SampleRate = 44100;

    // Making a long clip takes several times its own memory, so they take turns.
    static readonly Lock LongTurn = new();

    Lazy<short[]> samples = new(render);
    int requested;

    public string Name => name;

    /// <summary>The length in samples of one channel.</summary>
    public int Length => length;

    public float Seconds => (float)length / SampleRate;

    /// <summary>Each playing is detuned by up to this fraction, so that repeats do not sound mechanical.</summary>
    public float PitchSpread { get; init; }

    public bool IsReady => samples.IsValueCreated;

    /// <summary>The samples; waits for them if they are still being made.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    /// <summary>Music and ambience, whose samples run to megabytes.</summary>
    internal bool IsLong => Seconds > 15;

    /// <summary>Starts making the samples in the background.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => clip.Render(), this, preferLocal: false);
    }

    public override string ToString() => name;

    /// <summary>Lets go of the samples, which are made anew if the clip is played again.</summary>
    internal void Forget() => (samples, requested) = (new(render), 0);

    void Render()
    {
        try
        {
            lock (IsLong ? LongTurn : new())
                _ = samples.Value;
        }
        catch (Exception failure)
        {
            Log.Error($"The sound {name} could not be made: {failure}");
        }
    }
}
