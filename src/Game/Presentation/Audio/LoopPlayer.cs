namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Plays one loop at a time, cross-fading between its first two channels.</summary>
public abstract class LoopPlayer(PlayerSettingNames volumeSetting, MixerGroup group)
    : VolumeOwner(volumeSetting, group)
{
    const int SecondaryChannel = 2;

    public float crossFadeTime = 1;

    int current = 1;
    Routine? fade;

    /// <summary>The loop that is playing or fading in.</summary>
    public SoundClip? Playing => Current.IsPlaying ? Current.clip : null;

    protected SoundSource Current => channels[current];

    public void PlayMainMusicClip(SampleLoopClip? loop)
    {
        if (loop?.clip is not { } clip || clip == Playing)
            return;

        var leaving = Current;
        current = 1 - current;
        (Current.loop, Current.loopStart, Current.loopEnd) = (true, loop.StartSample, loop.EndSample);

        // One fade at a time: an older one would end by stopping the channel that has just been reused.
        fade?.Stop();
        Current.volume = leaving.IsPlaying ? 0 : 1;
        Current.Play(clip);
        fade = leaving.IsPlaying ? StartRoutine(CrossFade(leaving, Current)) : null;
    }

    public void PlaySecondaryMusicClip(SoundClip clip) => channels[SecondaryChannel].Play(clip);

    public void StopAllMusic() => channels.ForEach(channel => channel.Stop());

    IEnumerator<Wait> CrossFade(SoundSource leaving, SoundSource arriving)
    {
        var startVolume = leaving.volume;
        for (var elapsed = 0f; elapsed < crossFadeTime;)
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            arriving.volume = Maths.Clamp01(elapsed / crossFadeTime);
            leaving.volume = startVolume * (1 - arriving.volume);
        }

        leaving.Stop();
    }
}
