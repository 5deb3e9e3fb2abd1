/*
 * Holds a table that pairs level statistics of the champion with the abilities found beneath this
 * node. SetPlayerEntity builds it and has to come first, as UpdateAbilities and Raise do nothing
 * without an entity. After that, each OnStatChanged runs UpdateAbilities, which sends the whole
 * table through Raise again. PlayerPassiveAbilityManager calls Raise directly for the card sets'
 * passives.
 */
using Gloamreach.Game.Player.Abilities.Thrown;
using Gloamreach.Game.Player.Skills.Invoker;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>
/// Switches the abilities beneath it on as cards give them levels, and keeps them told of the champion's statistics.
/// </summary>
public sealed class PlayerSpecialAbilityManager : Behaviour
{
    AbilityBinding[] abilityBindings = [];
    InvokerBookAttack? invokersBook;
    PlayerEntity? entity;

    public void SetPlayerEntity(PlayerEntity ent)
    {
        entity = ent;
        invokersBook = ent.Node.GetInChildren<InvokerBookAttack>(includeInactive: true);
        invokersBook?.SetEntity(ent);
        abilityBindings =
        [
            Bind<Ability_DamageField>(ent.AoEDamageField),
            Bind<FireballThrower>(ent.Fireball),
            Bind<Bladestorm>(ent.RotatingBlades),
            Bind<Electromoth>(ent.Electromoth),
            Bind<ElementalOrb>(ent.ElementalOrb),
            Bind<GlacialShard>(ent.GlacialShard),
            Bind<TornadoAbility>(ent.Tornado),
            Bind<RunicShield>(ent.ShieldDamage) with { UsesElementalScaling = false },
            Bind<ReflectDamageVisuals>(ent.ReflectDamage),
            Bind<Deathblast>(ent.DeathBlast),
        ];
        UpdateAbilities();
    }

    public void UpdateAbilities()
    {
        // StopAbilities leaves the node inactive, so a statistic that changes after death or the
        // end of the level brings nothing back through here.
        if (entity is null || !Node.Active)
            return;

        foreach (var (levelStat, ability, usesElementalScaling) in abilityBindings)
            Raise(ability, levelStat.Value, usesElementalScaling);

        if (entity.InvokersBook.Value >= 1 && invokersBook is not null)
        {
            invokersBook.Node.Active = true;
            // The book is handed a fixed level of 1, however high its statistic has gone.
            invokersBook.SetLevel(1, entity.CurrentDamage, entity.CriticalChance.Value, 0, 0, 0, entity);
        }
    }

    /// <summary>Switches an ability on at a level above 0, and hands it the champion's shared statistics.</summary>
    public void Raise(ISpecialAbility? ability, int level, bool usesElementalScaling = true)
    {
        // A level of 0 is passed over rather than switching the ability off, so one that is
        // already on keeps its last level.
        if (entity is null || ability is null || level <= 0)
            return;

        ability.Node.Active = true;
        ability.SetLevel(
            level, usesElementalScaling ? entity.ElementalBonus.Percentage : 0, entity.AbilityCrit.Value,
            entity.AbilityCriticalDamage.Value, entity.AbilityAreaEffect.Value, entity.AbilityCooldownReduce.Value, entity);
    }

    public void StopAbilities() => Node.Active = false;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnPlayerDeath, StopAbilities);
        Listen(Hub.Gameplay.OnSurvivorLevelOver, StopAbilities);
        // Whichever statistic changed, all bound abilities are refreshed, because they share the
        // critical, area and cooldown values.
        Listen(EntityStat.OnStatChanged, _ => UpdateAbilities());
    }

    /// <summary>
    /// Inactive children are searched too, as an ability may be off until Raise switches it on. A
    /// missing one is stored as null, which Raise skips.
    /// </summary>
    AbilityBinding Bind<T>(EntityStat levelStat) where T : class, ISpecialAbility =>
        new(levelStat, Node.GetInChildren<T>(includeInactive: true));

    readonly record struct AbilityBinding(EntityStat Level, ISpecialAbility? Ability, bool UsesElementalScaling = true);
}
