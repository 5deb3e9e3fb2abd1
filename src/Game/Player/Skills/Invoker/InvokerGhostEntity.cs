/*
 * Stands in as a target for enemies while ignoring whatever is done to it. Its life is constant,
 * so a test for death such as CurrentLife < 1 never holds; BlinkOverride decides when it appears
 * and when it is hidden.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>The decoy: a target that cannot be hurt, moved or killed.</summary>
public sealed class InvokerGhostEntity : Behaviour, IDamagable
{
    /// <summary>
    /// Handlers are dropped, since it is never hurt and has nothing to raise.
    /// </summary>
    public event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt { add { } remove { } }

    public int CurrentLife => MaxLife;

    public int MaxLife => 1000;

    public Node TransformRef => Node;

    public void OnSpawn() { }

    public void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? source) { }

    public void TakeDamageFromProxy(int damage, ulong attackerEntityId) { }

    public void TakeDamageAsProxy(int damage, IDamagable target, bool crit, ProjectileEffectType type, ulong attackerEntityId) { }

    public void ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) { }

    public void ApplyKnockbackForce(Vector3 direction, float force) { }

    public void Heal(float amount, bool showVFX) { }

    public void Death() { }
}
