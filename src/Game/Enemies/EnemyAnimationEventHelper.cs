/*
 * Forwards each animation event to one callback of the enemy found at creation, and keeps no other
 * state. The clips thus decide when an attack or ability takes effect, and the enemy's overrides
 * decide what it does.
 */
namespace Gloamreach.Game.Enemies;

/// <summary>Sits beside an enemy's animator, and relays its clips' events to the enemy above it.</summary>
public sealed class EnemyAnimationEventHelper : Behaviour
{
    EnemyEntity entity = null!;

    public void EventSpecial1() => entity.AnimationEventSpecial1();

    public void EventSpecial2() => entity.AnimationEventSpecial2();

    public void EventAttackStart() => entity.AttackAnimationStartEventCallback();

    public void EventAttackWindUp() => entity.AttackAnimationWindUpEventCallback();

    public void EventAttackWindUpEnd() => entity.AttackAnimationWindUpEndEventCallback();

    public void EventAttackFire() => entity.AttackAnimationFireEventCallback();

    /// <summary>
    /// For a MobEntity this releases the lock that a ranged attack sets, so the clip must raise it
    /// or the mob stays rooted.
    /// </summary>
    public void EventAttackEnd() => entity.AttackAnimationOverEventCallback();

    public void EventDeathEffect() => entity.DeathAnimationEventCallback();

    public void EventAbilityStart() => entity.AbilityAnimationStartCallback();

    public void EventAbilityFire() => entity.AbilityAnimationFireCallback();

    public void EventAbilityFire2() => entity.AbilityAnimationFire2Callback();

    public void EventAbilityEnd() => entity.AbilityAnimationEndCallback();

    /// <summary>
    /// On a mob with a caster, start prepares it and sets the lock, fire casts, and end cleans up
    /// and unlocks.
    /// </summary>
    public void EventAbility2Start() => entity.Ability2AnimationStartCallback();

    public void EventAbility2Fire() => entity.Ability2AnimationFireCallback();

    public void EventAbility2Fire2() => entity.Ability2AnimationFire2Callback();

    public void EventAbility2End() => entity.Ability2AnimationEndCallback();

    public void EventSpawnStart() => entity.AnimationEventSpawnStart();

    public void EventSpawnEnd() => entity.AnimationEventSpawnEnd();

    public void OnDeathSpawner() => entity.AnimationEventOnDeathSpawner();

    /// <summary>
    /// Needs an enemy above this node, as the relays use the reference unchecked.
    /// </summary>
    protected override void WhenCreated() => entity = Node.GetInParents<EnemyEntity>()!;
}
