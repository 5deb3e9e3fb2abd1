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
        Mixer.DeviceChanged += DeviceChanged;
    }

    /// <summary>After a change of output device, sets the music up again and resumes the last theme where it was.</summary>
    public void RestoreMusic(bool deviceWasChanged)
    {
        if (!deviceWasChanged)
            return;

        var (theme, sample, clip) = (Current, Current.Position, Current.clip);
        StopAllMusic();
        AdjustVolume(PlayerSettingsManager.GetValue(PlayerSettingNames.Music_Volume) * 0.01f);
        StopJingle();
        if (clip is null)
            return;

        theme.Play(clip);
        theme.Seek(sample);
    }

    protected override void WhenDestroyed() => Mixer.DeviceChanged -= DeviceChanged;

    // The engine tells only of a change that happened.
    void DeviceChanged() => RestoreMusic(deviceWasChanged: true);
}
