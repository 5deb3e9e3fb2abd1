namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Plays the tick of a pressed button, on channels of its own so that a fight cannot cut it off.</summary>
public sealed class SoundComponent : Behaviour
{
    public SoundClip[] tiks = [];

    List<SoundSource> audioSources = [];

    public void PlayTick()
    {
        if (tiks.Length > 0)
            PlayAudioClip(tiks[Dice.Cosmetic.Next(tiks.Length)]);
    }

    public void PlayAudioClip(SoundClip clip) => (audioSources.Find(source => !source.IsPlaying) ?? audioSources[0]).Play(clip);

    public void ToggleVolume(bool on) => MainMixer.Effects.Decibels = on ? 0 : MixerGroup.Silent;

    protected override void WhenCreated()
    {
        audioSources = Node.GetAllInChildren<SoundSource>();
        Listen(Hub.Gameplay.Sound_OnButtonPress, PlayTick);
    }
}
