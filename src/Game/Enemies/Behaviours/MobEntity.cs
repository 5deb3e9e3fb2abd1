using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Enemies.Behaviours;

/// <summary>What the clips of a pooled mob do: fire its shot, and run the ability of the caster beside it.</summary>
public abstract class MobEntity : SteeredEnemy
{
    public bool isRanged;
    public BaseProjectile? projectilePref;
    public Node? projSpawnPoint;

    /// <summary>The trigger that starts the ability; empty for none.</summary>
    public string abilityTrigger = "";
    public bool containtsIsRangedParameter;

    string initAbilityTrigger = "";
    EnemyAbilityCaster? abilityCaster;

    public Node ProjectileSpawnPosition => projSpawnPoint ?? Node;

    public override void EnableAI()
    {
        base.EnableAI();
        damageZone.SetDamage(Damage, SpawnID, enemyEntity: this);
        abilityTrigger = initAbilityTrigger;
        if (containtsIsRangedParameter)
            AnimatorRef?.SetFloat("IsRanged", 1);
    }

    /// <summary>Lets the mob walk and act although its ability is still playing.</summary>
    public void OverrideAbilityLock() => isInAbility = false;

    /// <summary>No more abilities in this life.</summary>
    public void StopAbilityCasting()
    {
        abilityTrigger = "";
        if (containtsIsRangedParameter)
            AnimatorRef?.SetFloat("IsRanged", 0);
    }

    // A melee mob's bite is only show: its body does the harm.
    public override void AttackAnimationFireEventCallback()
    {
        if (isRanged)
            Fire(Node.Rotation);
        else
            base.AttackAnimationFireEventCallback();
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Resume();
    }

    public override void Ability2AnimationStartCallback()
    {
        if (abilityCaster is null)
            return;

        base.Ability2AnimationStartCallback();
        abilityCaster.PrepareAbility(SpawnID);
        isInAbility = true;
    }

    public override void Ability2AnimationFireCallback() =>
        abilityCaster?.CastAbility2(PlayerEntity.PlayerEntityExternalRef, Damage);

    public override void Ability2AnimationEndCallback()
    {
        if (abilityCaster is null)
            return;

        base.Ability2AnimationEndCallback();
        abilityCaster.EndAbility2();
        Resume();
    }

    public override void Death()
    {
        damageZone.ClearDamageZone();

        // The death clip cuts the ability short, and a ray must not outlive its caster.
        if (IsInAbilityAnimation)
            abilityCaster?.EndAbility2();
        DeathSurvivor();
        SinkAway(lying: 1, sinking: 0.5f);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        initAbilityTrigger = abilityTrigger;
        abilityCaster = Node.Get<EnemyAbilityCaster>();
    }

    protected void Fire(Quaternion aim) => projectilePref?.Launch(Shot, SpawnID, ProjectileSpawnPosition.Position, aim);
}
