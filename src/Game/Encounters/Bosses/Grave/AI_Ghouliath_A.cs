/*
 * Runs the brute's chop, charge and slash from animation events, and ties his death to his
 * brother's. Each blow has an effect that lasts for the whole clip, while its damage zone opens
 * only at the fire event. The link between the two is made by AI_Ghouliath_B in its Setup; wounds
 * then come from B to this one, and death goes back from here to B.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>The brute of the two Ghouliaths, whose life is the pair's: slashes, charges, and chops when near.</summary>
public sealed class AI_Ghouliath_A : BossEntity
{
    public ContactDamage chopDamageZone = null!, slashDamageZone = null!;
    public Node? vfx_slash, vfx_charge, vfx_chop;
    public SoundClip[] sfx_melee = [], sfx_charge = [], sfx_slash = [];

    /// <summary>
    /// Null until the brother's Setup finds this one, and for good if he fights alone; Death allows
    /// for that.
    /// </summary>
    AI_Ghouliath_B? Ghouliath_B;

    protected override ContactDamage[] StrikeZones => [chopDamageZone, slashDamageZone];

    protected override Node?[] Showpieces => [vfx_slash, vfx_charge, vfx_chop];

    public void SetSecondGhouliath(AI_Ghouliath_B partner) => Ghouliath_B = partner;

    public override void AttackAnimationStartEventCallback()
    {
        base.AttackAnimationStartEventCallback();
        Sounds.Play(sfx_melee);
        Show(vfx_chop);
    }

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Show(chopDamageZone.Node);
    }

    /// <summary>
    /// Shuts the zone that the fire event opens, so the clip must raise this event after that one.
    /// </summary>
    public override void AttackAnimationWindUpEndEventCallback() => Hide(chopDamageZone.Node);

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Hide(vfx_chop);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Sounds.Play(sfx_charge);
        // With no target he roars through the clip but neither shows the charge nor moves. The end
        // callback still hides and ends both.
        if (CurrentTarget is null)
            return;

        Show(vfx_charge);
        StartDash();
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(vfx_charge);
        EndDash();
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Sounds.Play(sfx_slash);
        Show(vfx_slash);
    }

    public override void Ability2AnimationFireCallback() => Show(slashDamageZone.Node);

    /// <summary>
    /// The slash has no second fire event, so its zone stays open from the fire event to this one
    /// and must be hidden here along with the effect.
    /// </summary>
    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(vfx_slash, slashDamageZone.Node);
    }

    /// <summary>
    /// The clip itself marks the stretch that counts as an ability, and AnimationEventSpecial2 must
    /// follow to close it.
    /// </summary>
    public override void AnimationEventSpecial1() => isInAbility = true;

    public override void AnimationEventSpecial2() => isInAbility = false;

    /// <summary>
    /// The brother is brought down first. He dies through DieFromProxy, since an ordinary blow to
    /// him would be handed straight back here.
    /// </summary>
    public override void Death()
    {
        Ghouliath_B?.DieFromProxy();
        base.Death();
    }
}
