namespace Gloamreach.Game.Run;

/// <summary>Freezes the animators, particles and sound sources on and under its node while the run is paused.</summary>
public sealed class PausesWithRun : Behaviour
{
    List<Behaviour> parts = [];

    protected override void WhenCreated() =>
        parts = Node.GetAllInChildren<Behaviour>(includeInactive: true).FindAll(part => part is Animator or Particles or SoundSource);

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Gameplay.OnGamePaused, SetPaused);
        SetPaused(Hub.Gameplay.IsPaused);
    }

    void SetPaused(bool paused)
    {
        foreach (var part in parts)
        {
            (part as Animator)?.Speed = paused ? 0 : 1;
            (part as Particles)?.SetPaused(paused);
            (part as SoundSource)?.SetPaused(paused);
        }
    }
}
