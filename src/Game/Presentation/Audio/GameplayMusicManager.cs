namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Plays the themes, and the jingles that silence them.</summary>
public sealed class GameplayMusicManager()
    : LoopPlayer(PlayerSettingNames.Music_Volume, MainMixer.Music)
{
    public SoundSource JingleSource = null!;

    public void PlayJingle(SoundClip clip)
    {
        (MainMixer.Theme.Decibels, MainMixer.Jingle.Decibels) = (MixerGroup.Silent, 0);
        JingleSource.Play(clip);
    }

    public void StopJingle()
    {
        (MainMixer.Theme.Decibels, MainMixer.Jingle.Decibels) = (0, MixerGroup.Silent);
        JingleSource.Stop();
    }

    protected override void Join(GameplayEventSystem hub)
    {
        StopJingle();
        Listen(hub.Music_PlayAsMainTheme, PlayMainMusicClip);
        Listen(hub.Music_StopAll, StopAllMusic);
        Listen(hub.Music_PlayJingle, PlayJingle);
        Listen(hub.Music_StopJingle, StopJingle);
        Listen(hub.Settings_NewMusicVolume, AdjustVolume);
        Mixer.DeviceChanged += RestoreMusic;
    }

    protected override void WhenDestroyed() => Mixer.DeviceChanged -= RestoreMusic;

    // The mixer keeps every voice's place across a change of device, so only a jingle's silence has to be undone.
    void RestoreMusic() => StopJingle();
}
