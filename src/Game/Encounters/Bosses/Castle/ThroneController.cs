namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>The throne and its seated figure: they roar at each broken crystal, and break and stand at the last.</summary>
public sealed class ThroneController : Behaviour
{
    public Animator animatorThrone = null!, animatorGravik = null!;
    public Particles? roarVFX;
    public SoundClip? sfx_chains, sfx_roar;
    public string triggerRoar = "Roar", triggerBreak = "Break";

    public void PlayRoar() => Play(triggerRoar, sfx_roar);

    public void PlayBreak() => Play(triggerBreak, sfx_chains);

    public void RoarVFX() => roarVFX?.Play();

    protected override void WhenStarted()
    {
        Listen(Hub.Gameplay.OnCrystalBreak, PlayRoar);
        Listen(Hub.Gameplay.OnAllCrystalDead, PlayBreak);
    }

    void Play(string trigger, SoundClip? sound)
    {
        animatorThrone.SetTrigger(trigger);
        animatorGravik.SetTrigger(trigger);
        Sounds.Play(sound);
    }
}

/// <summary>Hears the seated figure's clips.</summary>
public sealed class Gravik_Throne_Events : Behaviour
{
    public void StandAnimationEnd() => Hub.Gameplay.OnThroneBreak.Invoke();
}
