/*
 * On each unpaused frame the graphic shows if the player taken at level start has a living target,
 * and the node then moves beneath it.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Presentation.Effects;

/// <summary>A mark on the floor under the champion's target.</summary>
public sealed class EnemyPointer : Behaviour
{
    public Node grafic = null!;

    PlayerEntity? plEnt;
    bool isPaused;

    public void PausePointer(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        grafic.Active = false;
        Listen(Hub.Gameplay.OnLevelStart, () => plEnt = PlayerEntity.PlayerEntityExternalRef);
        // With no player the target reads as null, so the next unpaused frame hides the mark.
        Listen(Hub.Gameplay.OnPlayerDeath, () => plEnt = null);
        Listen(Hub.Gameplay.OnGamePaused, PausePointer);
    }

    protected override void AfterFrame()
    {
        if (isPaused)
            return;

        var target = plEnt?.currentEnemyTarget;
        grafic.Active = target.Exists() && target.CurrentLife > 0;
        if (grafic.Active)
            Node.Position = target!.Node.DrawnPosition.Flat;
    }
}
