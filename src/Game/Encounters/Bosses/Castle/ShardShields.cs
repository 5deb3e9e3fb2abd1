/*
 * Stands in the way as a damagable thing with a life of its own. TakeDamage lowers that life and
 * either deepens the crack or, at zero, calls Death, which shows the shattering and switches the
 * node off. The other members of IDamagable are left empty, so effects, knockback, healing and
 * proxy damage leave a shield as it was.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>A shield that soaks hits, cracking as it does, until it shatters.</summary>
public sealed class ShardShields : Behaviour, IDamagable
{
    public int maxHealth;
    public Node? shatterShieldVFX;
    public SoundClip[] sfx_break = [];

    /// <summary>
    /// Handlers are dropped on being added, so nobody who subscribes here hears of a hit.
    /// </summary>
    public event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt
    {
        add { }
        remove { }
    }

    public int CurrentLife { get; private set; }

    public int MaxLife => maxHealth;

    public Node TransformRef => Node;

    public void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource)
    {
        // A spent shield ignores further hits, so several in one step cannot shatter it twice.
        if (CurrentLife <= 0)
            return;

        // Held at zero: a hit of 50 on a life of 30 leaves 0, and the extra 20 goes nowhere.
        CurrentLife = Math.Max(CurrentLife - damage, 0);
        if (CurrentLife == 0)
            Death();
        else
            AdjustColor();
    }

    public void Death()
    {
        Flashes.Show(shatterShieldVFX, Node);
        Sounds.Play(sfx_break);
        Node.Active = false;
    }

    public void OnSpawn() { }

    public void TakeDamageFromProxy(int damage, ulong attackerEntityId) { }

    public void TakeDamageAsProxy(
        int damage, IDamagable transferTarget, bool crit, ProjectileEffectType type, ulong attackerEntityId) { }

    public void ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) { }

    public void ApplyKnockbackForce(Vector3 direction, float force) { }

    public void Heal(float healAmount, bool showVFX) { }

    protected override void WhenCreated() => CurrentLife = maxHealth;

    /// <summary>
    /// The crack grows as life falls: 25 left of 100 gives 0.75. Without the cast to float,
    /// whole-number division would give 0 for any life below the maximum.
    /// </summary>
    void AdjustColor() => Node.GetInChildren<Renderer>()?.Crack = 1 - (float)CurrentLife / maxHealth;
}
