using Gloamreach.Game.Tools.Dps;

namespace Gloamreach.Game.Enemies.Behaviours;

/// <summary>The training dummy: it stands still, heals after every hit, and tells the damage meter of each.</summary>
public sealed class AI_Dummy : MobEntity
{
    public override void TakeDamage(
        int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource)
    {
        base.TakeDamage(damage, crit, type, attackerEntityId, enemySource);

        // One that a single blow has killed must not die again while it sinks.
        if (CurrentLife > 0)
            Heal(100, showVFX: false);
    }

    public override void ReportDamage(int dmg, bool crit, ProjectileEffectType type, ulong attackId) =>
        DebugDpsMonitor.OnDamageToReport.Invoke(new DamageReport
        {
            sourceName = "Player",
            damageDealt = dmg,
            isCritical = crit,
            isMagical = type != ProjectileEffectType.Normal,
            damageType = type.ToString(),
            enemiesHitInAttack = 1,
            // A hit names only its attacker, so all of the champion's hits share one attack.
            attackId = unchecked((int)attackId),
        });

    protected override void Act()
    {
    }
}
