namespace Gloamreach.Engine;

/// <summary>
/// A channel that plays one clip at a time, and any number of one-shots over it. It falls silent when disabled.
/// </summary>
public sealed class SoundSource : Behaviour
{
    public SoundClip? clip;
    public MixerGroup? group;
    public float volume = 1;
    public bool playWhenEnabled;
    public bool loop;

    /// <summary>The sample at which a loop starts over.</summary>
    public int loopStart;

    /// <summary>The sample at which a loop ends; 0 is the clip's end.</summary>
    public int loopEnd;

    volatile bool paused;

    public bool IsPaused => paused;

    public bool IsPlaying => !paused && Mixer.IsSounding(this);

    /// <summary>The sample that <see cref="clip"/> has reached.</summary>
    public int Position => Mixer.PositionOf(this);

    /// <summary>Plays <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        Mixer.Release(this, oneShotsToo: false);
        Begin(clip, oneShot: false);
    }

    public void Play(SoundClip? sound)
    {
        clip = sound;
        Play();
    }

    /// <summary>Plays a clip once, over whatever is already playing.</summary>
    public void PlayOnce(SoundClip? sound) => Begin(sound, oneShot: true);

    public void Seek(int sample) => Mixer.Seek(this, sample);

    public void Stop() => Mixer.Release(this, oneShotsToo: true);

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void SetPaused(bool state) => paused = state;

    protected override void WhenEnabled()
    {
        if (playWhenEnabled)
            Play();
    }

    protected override void WhenDisabled() => Stop();

    void Begin(SoundClip? sound, bool oneShot)
    {
        paused = false;
        if (sound is not null && Node.ActiveInTree)
            Mixer.Start(this, sound, oneShot);
    }
}
