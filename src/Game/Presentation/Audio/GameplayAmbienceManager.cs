namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Plays the ambience of the menu or the arena.</summary>
public sealed class GameplayAmbienceManager()
    : LoopPlayer(PlayerSettingNames.Ambience_Volume, MainMixer.Ambience)
{
    protected override void Join(GameplayEventSystem hub)
    {
        Listen(hub.Music_PlayAmbience, PlayMainMusicClip);
        Listen(hub.Music_StopAmbience, StopAllMusic);
        Listen(hub.Settings_NewAmbienceVolume, AdjustVolume);
    }
}
