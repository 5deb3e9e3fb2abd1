namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Gives an effect its sound: plays one of the clips whenever its node is switched on.</summary>
public sealed class SoundOnEnable : Behaviour
{
    public SoundClip[] clips = [];

    protected override void WhenEnabled() => Sounds.Play(clips);
}
