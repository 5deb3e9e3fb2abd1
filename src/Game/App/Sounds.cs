namespace Gloamreach.Game.App;

/// <summary>Asks the scene's audio to play an authored sound, if one was authored.</summary>
public static class Sounds
{
    public static void Play(SoundClip? clip)
    {
        if (clip is not null)
            Hub.Gameplay.Sound_PlayAudio.Invoke(clip);
    }

    /// <summary>Plays one of the takes.</summary>
    public static void Play(SoundClip[] takes)
    {
        if (takes.Length > 0)
            Hub.Gameplay.Sound_PlayAudioArray.Invoke(takes);
    }
}
