using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Attack;

/// <summary>A phantom of the champion that appears beside an enemy, strikes once and is gone. Its clip times both.</summary>
public sealed class IllusionClone : Behaviour
{
    EnemyEntity? target;
    int damage;
    ulong serverId;

    public void SetupClone(EnemyEntity target, int damage, ulong serverId)
    {
        (this.target, this.damage, this.serverId) = (target, damage, serverId);
        var side = Dice.Direction();
        Node.Teleport(target.Node.Position + side);
        Node.Forward = -side;
    }

    public void AttackTarget()
    {
        if (target is { IsRunning: true })
            target.Hit(damage, serverId);
    }

    public void DisableIllusion() => Node.Active = false;
}
