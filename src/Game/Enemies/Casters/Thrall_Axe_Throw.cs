/*
 * Launches a projectile along the mob's facing, using the mob's own speed, life and spawn point.
 */
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>Throws the mob's axe. It has only the one.</summary>
public sealed class Thrall_Axe_Throw : EnemyAbilityCaster
{
    public BaseProjectile axeTemplate = null!;

    MobEntity Mob => field ??= Node.Require<MobEntity>();

    public override void CastAbility2(PlayerEntity entity, int damage) => axeTemplate.Launch(
        new ProjectileParameters(damage, Mob.ProjectileSpeed, Mob.ProjectileLife), entityId,
        Mob.ProjectileSpawnPosition.Position, Node.Rotation);

    /// <summary>
    /// Empties the trigger, so the ability timer starts no further throw until EnableAI restores
    /// it.
    /// </summary>
    public override void EndAbility2() => Mob.StopAbilityCasting();
}
