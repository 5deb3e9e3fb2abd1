/*
 * Drives the wolf's dash, spin, swipe and howl from animation events. Ability1 is the dash, which
 * moves him but opens no zone of this class; Ability2 is the spin, and the swipe is the plain
 * attack. Spin and swipe show their effect first and open their damage zone later, which gives the
 * champion a moment's warning. Each zone is shut by a later event in the same clip, so the order
 * of events in the clips matters.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>The Grave Wolf: dashes twice for every spin, swipes when near, and stops to howl.</summary>
public sealed class AI_Worlf_Survivor : BrawlerBoss
{
    public ContactDamage meleeDamageZone = null!, spinDamageZone = null!;
    public Node? meleeVFX, dashVFX, spinVFX;
    public SoundClip[] sfx_howl = [], sfx_spin = [], sfx_swipe = [];

    /// <summary>
    /// Two of the three entries are the dash, with the spin between them; going round again puts
    /// two dashes back to back.
    /// </summary>
    protected override string[] Cycle { get; } = ["Ability1", "Ability2", "Ability1"];

    protected override ContactDamage[] StrikeZones => [meleeDamageZone, spinDamageZone];

    protected override Node?[] Showpieces => [meleeVFX, dashVFX, spinVFX];

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        // Without a target there is nothing to run at, so he stays put; the end callback hides and
        // ends the dash all the same.
        if (CurrentTarget is null)
            return;

        Show(dashVFX);
        StartDash();
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(dashVFX);
        EndDash();
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Show(spinVFX);
        Sounds.Play(sfx_spin);
    }

    public override void Ability2AnimationFireCallback() => Show(spinDamageZone.Node);

    public override void Ability2AnimationFire2Callback() => Hide(spinDamageZone.Node);

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(spinVFX);
    }

    /// <summary>
    /// Sound and effect come at the wind-up, ahead of the fire event that opens meleeDamageZone.
    /// </summary>
    public override void AttackAnimationWindUpEventCallback()
    {
        Sounds.Play(sfx_swipe);
        Show(meleeVFX);
    }

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Show(meleeDamageZone.Node);
    }

    public override void AttackAnimationWindUpEndEventCallback() => Hide(meleeDamageZone.Node);

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Hide(meleeVFX);
    }

    /// <summary>
    /// The howl counts as an ability until the clip raises AnimationEventSpecial2, the one place in
    /// this class that clears the flag.
    /// </summary>
    public override void AnimationEventSpecial1()
    {
        Sounds.Play(sfx_howl);
        isInAbility = true;
    }

    public override void AnimationEventSpecial2() => isInAbility = false;
}
