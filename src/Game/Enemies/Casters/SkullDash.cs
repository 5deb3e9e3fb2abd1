/*
 * Sets the mob's speed modifier when the ability fires and puts it back to 1 when it ends.
 */
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>A burst of speed. The mob's own body does the harm.</summary>
public sealed class SkullDash : EnemyAbilityCaster
{
    public float dashSpeed;
    public Trail? trail;

    MobEntity Mob => field ??= Node.Require<MobEntity>();

    public override void CastAbility2(PlayerEntity entity, int damage)
    {
        Mob.SetSpeedModifier(dashSpeed);
        // Act moves the mob only while it is unlocked, so without this it would stand still.
        Mob.OverrideAbilityLock();
        trail?.Emitting = true;
    }

    public override void EndAbility2()
    {
        Mob.SetSpeedModifier(1);
        trail?.Emitting = false;
    }
}
