namespace Gloamreach.Game.Enemies;

/// <summary>Anything that can be hit: enemies, the champion, decoys and shields.</summary>
public interface IDamagable
{
    /// <summary>The amount taken, who took it, whether it was critical, and its type.</summary>
    event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt;

    int CurrentLife { get; }

    int MaxLife { get; }

    Node TransformRef { get; }

    void OnSpawn();

    void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource);

    /// <summary>Takes damage that a linked object has forwarded.</summary>
    void TakeDamageFromProxy(int damage, ulong attackerEntityId);

    /// <summary>Shows a hit, and forwards its damage.</summary>
    void TakeDamageAsProxy(int damage, IDamagable transferTarget, bool crit, ProjectileEffectType type, ulong attackerEntityId);

    void ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect);

    void ApplyKnockbackForce(Vector3 direction, float force);

    void Heal(float healAmount, bool showVFX);

    void Death();
}

public static class Damagables
{
    /// <summary>An ordinary hit: not critical, of no element, and with no enemy for thorns to reflect it onto.</summary>
    public static void Hit(this IDamagable target, int damage, ulong attackerId) =>
        target.TakeDamage(damage, crit: false, ProjectileEffectType.Normal, attackerId, enemySource: null);
}
