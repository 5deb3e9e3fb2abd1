using Gloamreach.Game.Enemies.Projectiles;
using VellocLib;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>A shard of ice that shatters over a wide area.</summary>
public sealed class GlacialShard : MortarAbility
{
    public MortarProjectile IceMortar = null!, IceMortarUlti = null!;
    public float scalePerLevel = 0.25f, blastRadious = 2;

    public GlacialShard() => (baseDamage, areaWeight, spawnOffset) = (15, 0.5f, new(0, 14, 0));

    protected override bool HoldsItsShot => true;

    protected override void Configure()
    {
        Damage = Stats.WithElemental(Maths.FloorToInt((1 + scalePerLevel * (currentLevel - 1)) * baseDamage + baseDamage));
        finalScale = DamageUtil.Rescale(blastRadious, scalePerLevel, currentLevel, Stats.Area, areaWeight);
        leveledTimeInterval = Stats.Interval(timeInterval);
    }

    // The shell rolls again as it lands, so a shard can be critical twice over.
    protected override (MortarProjectile, int) Load() =>
        (PoolUtil.Pull(IsUltimate ? IceMortarUlti : IceMortar, "Ice Mortar"), Stats.Roll(Damage).Damage);
}
