using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Attack;

/// <summary>What a shot is armed with. Its life and its counters run down in flight.</summary>
public record struct ProjectileParameters(int damage, float speed, float life)
{
    /// <summary>From 0 to 1.</summary>
    public float critChance;

    public float critMulti;
    public int pierce, ricochet, split, knockback, homing, additionalTargets;
    public ProjectileEffectType type;
    public EnemyEntity? target;
}
