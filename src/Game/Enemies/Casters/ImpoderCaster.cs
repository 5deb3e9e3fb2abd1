/*
 * Shows a wind-up, then kills its own mob and damages the champion, and optionally other enemies,
 * within range.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Casters;

/// <summary>The mob bursts, which is the end of it and very bad for whoever stands near.</summary>
public sealed class ImpoderCaster : EnemyAbilityCaster
{
    public Node windUp = null!;
    public Node? explosion;
    public float range = 3;
    public SoundClip? sfx_implode;
    public bool hitsEnemies;

    public override void PrepareAbility(ulong serverId)
    {
        base.PrepareAbility(serverId);
        windUp.Active = true;
    }

    public override void CastAbility2(PlayerEntity entity, int damage)
    {
        Flashes.Show(explosion, Node);
        // The mob dies before the blast is dealt, unless noLethalDamage spares it.
        Node.Require<EnemyEntity>().TakeLethalDamage();
        Sounds.Play(sfx_implode);
        if (Vector3.Distance(entity.Node.Position, Node.Position) < range)
            entity.Hit(damage * 10, entityId);
        if (!hitsEnemies || EnemyManager.Instance is not { } enemies)
            return;

        // With a damage of 10, the champion is hit for 100 and bystanders for 20 before spread.
        // Attacker 0 earns no credit and cannot finish a boss or an elite.
        foreach (var bystander in enemies.EnemiesInArea(Node.Position, range))
            bystander.TakeDamage(damage * 2, crit: false, ProjectileEffectType.Reflect, attackerEntityId: 0, enemySource: null);
    }

    public override void EndAbility2() => windUp.Active = false;
}
