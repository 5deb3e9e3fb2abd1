using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>The brute of the generated rooms: it strikes up close, charges from middling distance, and spits from afar.</summary>
public sealed class AI_Boss_Voidbrute : PathingEnemy
{
    const float CorpseSeconds = 5;

    public float overrideAnimationsSpeed = 1;
    /// <summary>Its body; what it deals is the content's, as the brute never arms it.</summary>
    public ContactDamage damageZone = null!;
    public Node? ProjectileHitEffect;
    public LayerMask playerLayerMask = Masks.Player;

    /// <summary>The charge's cooldown, and the distance from which it is used.</summary>
    public float AbilityCD1 = 8, AbilityRange1 = 4;

    /// <summary>The spit's cooldown, and the distance beyond which it takes the charge's place.</summary>
    public float AbilityCD2 = 5, AbilityRange2 = 6;

    public float ChargeSpeed = 6;

    bool isCharging;
    float abil_CD1, abil_CD2;
    Vector3 ability1Direction;

    protected override Signal WakeUp => Hub.Gameplay.OnLevelStart;

    EnemyAbilityCaster Caster => field ??= Node.Require<EnemyAbilityCaster>();

    public override void EnableAI()
    {
        base.EnableAI();
        (abil_CD1, abil_CD2) = (AbilityCD1, AbilityCD2);
        Caster.PrepareAbility(SpawnID);
    }

    public override void AttackAnimationWindUpEventCallback() => ShowWindUp(true);

    public override void AttackAnimationWindUpEndEventCallback() => BreakOffAttack();

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Strike(AttackRangeSquared, playerLayerMask, ProjectileHitEffect);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Caster.CastAbility(PlayerEntity.PlayerEntityExternalRef);
    }

    public override void AbilityAnimationFireCallback()
    {
        ShowWindUp(true);
        isCharging = true;
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        BreakOffAttack();
    }

    public override void Ability2AnimationFireCallback() => Caster.CastAbility2(PlayerEntity.PlayerEntityExternalRef, Damage);

    public override void Death()
    {
        base.Death();
        AnimatorRef?.Speed = overrideAnimationsSpeed;
        damageZone.ClearDamageZone();
    }

    protected override void EvaluateAIState(AI_State state)
    {
        abil_CD1 -= Clock.StepSeconds;
        abil_CD2 -= Clock.StepSeconds;
        if (state is not (AI_State.ability1 or AI_State.ability2))
        {
            base.EvaluateAIState(state);
            return;
        }

        // Refused until the ability's clip has ended.
        SetNewAIState(AI_State.chase);
        if (isCharging)
        {
            Turn(ability1Direction, 1);
            Node.Position += ability1Direction * ChargeSpeed * Clock.StepSeconds;
        }
        else if (state == AI_State.ability2 && CurrentTarget is { } target)
        {
            Turn(OffsetTo(target).Normalized, TurnSpeed);
        }
    }

    protected override void EnactAIChaseState(IDamagable target)
    {
        var distance = OffsetTo(target).Length();
        if (!AITimerTick || !AllowStateChange || CanReach(target))
        {
            base.EnactAIChaseState(target);
        }
        else if (distance > AbilityRange2 && abil_CD2 < 0)
        {
            // The spit's clip is asked for, and its cooldown begins, even when the change is refused.
            SetNewAIState(AI_State.ability2);
            Trigger("Ability2");
            abil_CD2 = AbilityCD2;
        }
        else if (distance > AbilityRange1 && distance < AbilityRange2 && abil_CD1 < 0)
        {
            (abil_CD1, ability1Direction) = (AbilityCD1, OffsetTo(target).Normalized);
            SetNewAIState(AI_State.ability1);
        }
        else
        {
            Approach(target);
        }
    }

    protected override void BreakOffAttack()
    {
        base.BreakOffAttack();
        isCharging = false;
    }

    protected override void DelayDisable() => Node.Destroy(CorpseSeconds);
}
