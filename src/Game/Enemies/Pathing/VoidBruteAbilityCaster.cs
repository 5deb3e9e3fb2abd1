using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>The shock wave that opens the brute's charge, and its barrage of spit.</summary>
public sealed class VoidBruteAbilityCaster : EnemyAbilityCaster
{
    const int Shells = 3;
    const float Scatter = 2;

    public Node Shockwave = null!, SpitCast = null!, SpitSpawnPoint = null!;
    public MortarProjectile SpitProjectile = null!;

    public override void CastAbility(PlayerEntity entity) => Shockwave.Active = true;

    public override void CastAbility2(PlayerEntity entity, int damage)
    {
        Flashes.Show(SpitCast, SpitSpawnPoint);
        for (var i = 0; i < Shells; i++)
        {
            var landing = entity.Node.Position + Dice.InDisc() * Scatter;
            SpitProjectile.Lob("Spit", SpitSpawnPoint.Position, landing, damage, entityId);
        }
    }
}
