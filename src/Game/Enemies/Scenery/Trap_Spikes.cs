namespace Gloamreach.Game.Enemies.Scenery;

/// <summary>Holds a spike trap's animation, and with it the trap's bite, during a pause.</summary>
public sealed class Trap_Spikes : Behaviour
{
    public void PauseSpikes(bool state) => Node.Require<Animator>().Speed = state ? 0 : 1;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnGamePaused, PauseSpikes);
}
