using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>A turret that shoots plain arrows at the champion's target. Its clock runs on through a pause.</summary>
public sealed class Autoattacker : Behaviour
{
    public BaseProjectile arrowPref = null!;
    public PlayerEntity playerRef = null!;
    public int damage;
    public float projSpd, projLife, atkTime;

    float timer;

    protected override void EachStep()
    {
        timer += Clock.Delta;
        if (timer <= atkTime || playerRef.currentEnemyTarget is not { } target)
            return;

        timer = 0;
        var aim = Quaternion.Facing((target.Node.Position - Node.Position).Flat);
        arrowPref.Launch(new(damage, projSpd, projLife), playerRef.entityId, Node.Position, aim);
    }
}
