/*
 * Listens to the hub's two damage signals and keeps three running totals, which other code can
 * read but only InitiTracker sets back to zero.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run.Loot;

/// <summary>Sums the damage of a run for its summary.</summary>
public sealed class GameplayResultsTracker : Behaviour
{
    public int DamageDealt { get; private set; }

    public int DamageTaken { get; private set; }

    public int MaxCritical { get; private set; }

    public void InitiTracker() => DamageDealt = DamageTaken = MaxCritical = 0;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnProjectileDealtDamage, RecordDamageToEnemies);
        Listen(Hub.Gameplay.OnPlayerReceivedDamage, RecordDamageToPlayer);
    }

    void RecordDamageToEnemies(int damage, IDamagable target, bool isCrit, ProjectileEffectType type)
    {
        // A purge's blows are nobody's, and would outweigh the whole run.
        if (target is EnemyEntity { TakingLethalDamage: true })
            return;

        // The sum is made as a long and then clamped, so 2,000,000,000 + 500,000,000 stays at
        // 2,147,483,647 instead of wrapping to a negative total.
        DamageDealt = int.CreateSaturating((long)DamageDealt + damage);
        if (isCrit)
            MaxCritical = Math.Max(MaxCritical, damage);
    }

    void RecordDamageToPlayer(int damage, IDamagable target, bool isCrit, ProjectileEffectType type) => DamageTaken += damage;
}
