/*
 * Answers the hub's requests for sound effects with the channels that VolumeOwner collects. An
 * array is first narrowed to one random clip, and then takes the same path as a single clip, which
 * drops a repeat that comes too soon.
 */
namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Plays the sound effects on a ring of channels: when all are busy, the oldest sound is cut off.</summary>
public sealed class GameplayAudioManager()
    : VolumeOwner(PlayerSettingNames.SFX_Volume, MainMixer.Effects)
{
    public float minReplayTime = 0.15f;

    readonly Dictionary<SoundClip, double> audioLastPlayed = [];
    int nextChannelIndex;

    public void PlayAudioClip(SoundClip[]? clips)
    {
        if (clips is { Length: > 0 })
            PlayAudioClip(clips[Dice.Cosmetic.Next(clips.Length)]);
    }

    public void PlayAudioClip(SoundClip? clip)
    {
        // With 0.15, a repeat after 0.1 seconds is dropped. A dropped request leaves the stored
        // time alone, so constant requests cannot silence a clip for good.
        if (clip is null || (audioLastPlayed.TryGetValue(clip, out var last) && Clock.Now - last <= minReplayTime))
            return;

        audioLastPlayed[clip] = Clock.Now;
        channels[nextChannelIndex].Play(clip);
        nextChannelIndex = (nextChannelIndex + 1) % channels.Count;
    }

    protected override void Join(GameplayEventSystem hub)
    {
        Listen(hub.Sound_PlayAudio, PlayAudioClip);
        Listen(hub.Sound_PlayAudioArray, PlayAudioClip);
        Listen(hub.Settings_NewAudioVolume, AdjustVolume);
    }
}
