using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>Gravik Nocthar on his feet: a slam, a lunge with the spear, and a swipe. He never turns during a blow.</summary>
public abstract class GravikBoss : BossEntity
{
    public const float DashSeconds = 0.7f, DashMultiplier = 6;

    /// <summary>Switched by his clips.</summary>
    public ContactDamage SpearDamageZone = null!, GroundDamageZone = null!;
    public SoundClip? sfx_thrust, sfx_swipe, sfx_slam;

    protected override float SecondsDead => 8;

    protected override float TurnShare => isInAbility ? 0 : TurnSpeed;

    protected override ContactDamage[] StrikeZones => [SpearDamageZone, GroundDamageZone];

    public override void AbilityAnimationFireCallback()
    {
        Sounds.Play(sfx_thrust);
        StartDash();
    }

    public override void AbilityAnimationFire2Callback() => EndDash();

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Sounds.Play(sfx_slam);
    }

    public override void AnimationEventSpecial1() => isInAbility = true;

    public override void AnimationEventSpecial2() => isInAbility = false;

    protected override float DashSpeed(float seconds) => seconds <= DashSeconds ? DashMultiplier : 1;

    protected override void Attack()
    {
        base.Attack();
        Sounds.Play(sfx_swipe);
    }
}

/// <summary>Without throne or crystals, he fights from the moment he comes.</summary>
public sealed class AI_GravikNocthar_Infinite : GravikBoss;
