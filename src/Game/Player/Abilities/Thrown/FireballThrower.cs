/*
 * Fills in what MortarAbility leaves to fireballs: Configure sets damage, scale and interval, and
 * Load hands over a pooled shell with its damage.
 */
using Gloamreach.Game.Enemies.Projectiles;
using VellocLib;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>Fireballs, more often at each level. The ultimate ones leave the floor burning.</summary>
public sealed class FireballThrower : MortarAbility
{
    const float AftermathShare = 0.25f;

    public MortarProjectile fireball = null!, fireballUlti = null!;
    public float damagePerLevel = 0.25f, damageRadious = 1.5f, leveledScale = 0.25f;

    public FireballThrower() => (baseDamage, areaWeight, spawnOffset) = (60, 0.01f, new(0, 8, 0));

    protected override bool HoldsItsShot => false;

    protected override void Configure()
    {
        Damage = LevelledDamage(baseDamage, damagePerLevel);
        finalScale = DamageUtil.Rescale(damageRadious, leveledScale, currentLevel, Stats.Area, areaWeight);
        // The interval is divided by the level, so with the same cooldown statistic level 4 throws
        // four times as often as level 1.
        leveledTimeInterval = Stats.Interval(timeInterval) / currentLevel;
    }

    protected override (MortarProjectile, int) Load()
    {
        var shell = PoolUtil.Pull(IsUltimate ? fireballUlti : fireball, "Fireball");
        // Set on both kinds of shell at every pull: a Damage of 60 gives 15.
        shell.SetAftermathDamage(Maths.FloorToInt(AftermathShare * Damage));
        return (shell, Damage);
    }
}
