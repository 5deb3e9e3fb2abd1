namespace Gloamreach.Game.Enemies;

/// <summary>Stretches the warning of a dash to the pace of the enemy above it, which scaling and totems raise.</summary>
public sealed class DashMark : Behaviour
{
    protected override void WhenEnabled()
    {
        var enemy = Node.GetInParents<EnemyEntity>()!;
        Node.LocalScale = new Vector3(1, 1, enemy.FreeMoveSpeed / enemy.EntityParams.MoveSpeed);
    }
}
