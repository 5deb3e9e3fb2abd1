/*
 * Tracks when attack and ability clips begin and end, which gates the enemy's next decision. A
 * start callback raises a flag that keeps AllowStateChange false until the matching end callback
 * lowers it, and both abilities share one flag. The empty callbacks do nothing unless a behaviour
 * overrides them.
 */
namespace Gloamreach.Game.Enemies;

// What an enemy's clips can ask of it, by way of EnemyAnimationEventHelper.
public abstract partial class EnemyEntity
{
    public virtual void AttackAnimationStartEventCallback()
    {
        IsInAttackAnimation = true;
        BeginAction();
    }

    public virtual void AttackAnimationWindUpEventCallback() { }

    public virtual void AttackAnimationWindUpEndEventCallback() { }

    public virtual void AttackAnimationFireEventCallback() => Sounds.Play(EntityParams.sfx_attack);

    public virtual void AttackAnimationOverEventCallback() => IsInAttackAnimation = false;

    public virtual void AbilityAnimationStartCallback() => BeginAbility();

    public virtual void AbilityAnimationFireCallback() { }

    public virtual void AbilityAnimationFire2Callback() { }

    public virtual void AbilityAnimationEndCallback() => IsInAbilityAnimation = false;

    public virtual void Ability2AnimationStartCallback() => BeginAbility();

    public virtual void Ability2AnimationFireCallback() { }

    public virtual void Ability2AnimationFire2Callback() { }

    public virtual void Ability2AnimationEndCallback() => IsInAbilityAnimation = false;

    public virtual void AnimationEventSpecial1() { }

    public virtual void AnimationEventSpecial2() { }

    /// <summary>
    /// Holds MoveSpeed at 0 until the end event; slowing statuses write the same field, so the last
    /// writer wins.
    /// </summary>
    public virtual void AnimationEventSpawnStart() => speedModifier = 0;

    public virtual void AnimationEventSpawnEnd() => speedModifier = 1;

    public virtual void AnimationEventOnDeathSpawner() { }

    public virtual void DeathAnimationEventCallback() { }

    void BeginAbility()
    {
        IsInAbilityAnimation = true;
        BeginAction();
    }

    void BeginAction()
    {
        AnimatorRef?.ResetTrigger("Run");
        // The delay counts from the clip's start: with AttackDelay 2 and AIUpadateTime 0.5,
        // AttackTimer allows the next attack only after more than 2.5 seconds.
        attackTimer = 0;
    }
}
