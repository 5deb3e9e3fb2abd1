using Gloamreach.Game.Player;

namespace Gloamreach.Game.Presentation.Effects;

/// <summary>A mark on the floor under the champion's target.</summary>
public sealed class EnemyPointer : Behaviour
{
    public Node grafic = null!;

    PlayerEntity? plEnt;

    protected override void WhenCreated()
    {
        grafic.Active = false;
        Listen(Hub.Gameplay.OnLevelStart, () => plEnt = PlayerEntity.PlayerEntityExternalRef);
        Listen(Hub.Gameplay.OnPlayerDeath, () => plEnt = null);
    }

    protected override void AfterFrame()
    {
        var target = plEnt?.currentEnemyTarget;
        grafic.Active = target.Exists() && target.CurrentLife > 0;
        if (grafic.Active)
            Node.Position = target!.Node.DrawnPosition.Flat;
    }
}
