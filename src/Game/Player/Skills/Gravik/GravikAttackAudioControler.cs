namespace Gloamreach.Game.Player.Skills.Gravik;

/// <summary>Sounds an attack effect each time it is shown.</summary>
public sealed class GravikAttackAudioControler : Behaviour
{
    public SoundClip[] attackRoundRobin = [];

    public void PlayAttackSound() => Sounds.Play(attackRoundRobin);

    protected override void WhenEnabled() => PlayAttackSound();
}
