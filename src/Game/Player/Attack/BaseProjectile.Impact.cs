/*
 * Resolves what a shot does to whatever its ray met. HandleCollision strikes the target, lays the
 * carried modifiers on it, sets off the bonus effects, and then retires the shot or readies it for
 * its next target. The order matters, because FlyOnFrom clears the type and modData that the two
 * middle steps read. Card levels are read from the champion at the moment of the hit, while the
 * damage is the shot's own from its launch.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Attack;

public sealed partial class BaseProjectile
{
    const float RetargetRange = 5;

    public void HandleCollision(in RayHit hit)
    {
        var target = hit.Node.Get<IDamagable>();
        // An enemy struck before is passed through, with no flash, no damage and no pierce or
        // ricochet spent.
        if (target is not null && HasAlreadyHit(hit.Node))
            return;

        Flashes.Show(hitEffect, hit.Point, Quaternion.Facing(hit.Normal));
        if (target is not null)
        {
            Strike(target);
            ApplyModifiers(target);
            ApplyBonuses(target);
        }

        // Whatever has no IDamagable ends the flight, however much pierce or ricochet is left.
        if (target is null || parameters is { pierce: 0, ricochet: 0 })
            Retire();
        else
            FlyOnFrom(hit.Node);
    }

    public EnemyEntity? FindNewTarget() => FindNewTargetWithExclusion(null);

    public EnemyEntity? FindNewTargetWithExclusion(EnemyEntity? excluded) =>
        EnemyManager.Instance!.NearestEnemy(Node.Position, RetargetRange, excluded);

    static PlayerEntity Champion => PlayerEntity.PlayerEntityExternalRef;

    void Strike(IDamagable target)
    {
        var crit = parameters.critChance > 0 && Dice.Chance(parameters.critChance);
        // Rounded down: 15 damage with a multiplier of 1.5 gives 22.
        var damage = crit ? Maths.FloorToInt(parameters.critMulti * parameters.damage) : parameters.damage;
        target.TakeDamage(damage, crit, ProjectileEffectType.Normal, attackerId, null);
        Sounds.Play(hitSFX);
        Sounds.Play(hitSFX_Array);
        if (parameters.knockback > 0)
            target.ApplyKnockbackForce(Node.Forward, AttackRiders.KnockbackForce(parameters.knockback));
    }

    void ApplyModifiers(IDamagable target)
    {
        foreach (var modifier in modData)
        {
            // Life is checked for each modifier, since the strike or an earlier effect may have
            // killed the target.
            if (target.CurrentLife > 0 && modifier.ModifierType != ProjectileEffectType.Normal)
                target.ApplyEffect(modifier, StrengthOf(modifier.ModifierType), true, true);
        }
    }

    /// <summary>
    /// The result is a percentage for slowing and binding, and damage otherwise. Acid doubles at
    /// level 5: a shot of 40 gives 40 at level 4, and 50 * 2 = 100 at level 5.
    /// </summary>
    int StrengthOf(ProjectileEffectType effect) => effect switch
    {
        ProjectileEffectType.Acid when Champion.ProjectileAcid.Value is var level =>
            AttackRiders.AcidDamage(level, parameters.damage) * (level == 5 ? 2 : 1),
        ProjectileEffectType.Slowing => AttackRiders.SlowPercent(Champion.Slowshot.Value),
        ProjectileEffectType.Binding => AttackRiders.BindingPercent(Champion.Binding.Value),
        _ => parameters.damage,
    };

    void ApplyBonuses(IDamagable target)
    {
        if (Has(ProjectileEffectType.Soulbomb))
            AttackRiders.SoulBomb(Champion.SoulBomb.Value, parameters.damage, Node.Position, Node.Forward, attackerId);
        if (Has(ProjectileEffectType.Splitshot))
            Split(Champion.SplitShot.Value);
        if (Has(ProjectileEffectType.Vampiric))
            AttackRiders.Drain(Champion.VampiricArrow.Value, parameters.damage);
        if (Has(ProjectileEffectType.ChainLightning) && target is EnemyEntity enemy)
        {
            var level = Champion.ChainLightning.Value;
            // The number counts the enemy just struck: up to 5 links at level 2, and up to 10 at
            // level 5.
            AttackRiders.ChainLightning(enemy, level + (level < 5 ? 3 : 5), parameters.damage, attackerId);
        }

        if (Has(ProjectileEffectType.Electric))
            AttackRiders.ElectricArcs(Champion.ProjectileElectric.Value, parameters.damage, Node.Position);
    }

    void Split(int level)
    {
        // A shot starts with split at half the card's level, rounded down. At level 2 with 40
        // damage the first split has a factor of 1 and gives pieces of 50; those split once more
        // at 0.75, giving 46, and their pieces carry no split.
        var generation = 1 - 0.25f * (MathF.Ceiling(level * 0.5f) - parameters.split);
        var damage = Maths.FloorToInt(((level - 1) * 0.25f + 1) * parameters.damage * generation);
        var child = new ProjectileParameters(damage, parameters.speed, parameters.life);
        if (parameters.split > 0)
        {
            child.split = --parameters.split;
            child.type = ProjectileEffectType.Splitshot | (parameters.type & ProjectileEffectType.Acid);
        }

        // Launching from the template keeps the pieces in the template's pool, which is named
        // after its node. They get no volley, so each keeps its own list of hits.
        foreach (var side in (ReadOnlySpan<Vector3>)[Node.Right, -Node.Right])
            (source ?? this).Launch(child, attackerId, Node.Position + side * 0.5f, Quaternion.Facing(side));
    }

    /// <summary>Ricochets come before piercing, and only the first hit carries the shot's modifiers.</summary>
    void FlyOnFrom(Node struck)
    {
        hitTargets.Add(struck);
        // With 1 ricochet and 2 pierce a shot strikes up to four targets: it bounces off the
        // first, passes through the next two and retires at the fourth.
        if (parameters.ricochet < 1)
        {
            parameters.pierce--;
            parameters.target = FindNewTarget();
        }
        else
        {
            parameters.ricochet--;
            parameters.target = FindUnstruckTarget() ?? FindNewTargetWithExclusion(struck.Get<EnemyEntity>());
            if (parameters.target is { } next)
                Node.Heading = (next.Node.Position - Node.Position).Heading;
        }

        // Both have to go: ApplyBonuses goes by the type, ApplyModifiers by modData.
        parameters.type = ProjectileEffectType.Normal;
        modData.Clear();
    }

    // The enemy that a shot has just come from is usually the nearest, and would let it pass without a hit.
    EnemyEntity? FindUnstruckTarget() => EnemyManager.Instance!.EnemiesInArea(Node.Position, RetargetRange)
        .Find(enemy => enemy is { CurrentLife: > 0, IsNotTargetable: false } && !hitTargets.Contains(enemy.Node));
}
