/*
 * Drives the Dryad's abilities through two casters and her swipe through the attack's clip. Setup
 * arms the two inactive tendril templates, and each cast then plants copies of them, which carry
 * that damage along. Ability1 sends the line of vines, Ability2 raises the single tendril, and
 * Begin picks the voice line for whichever move is starting. Setup must come before the first
 * cast.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Grove;

/// <summary>
/// The Dryad Matriarch: calls up a tendril beside the champion, sends a line of vines after it, and swipes when near.
/// </summary>
public sealed class AI_Dryad_Survivor : GroveBoss
{
    public Node? meleeVFX;

    /// <summary>Switched by the attack's clip.</summary>
    public ContactDamage meleeDamageZone = null!;
    public Particles? groundVines;

    /// <summary>Inactive children, which she arms and her casters copy.</summary>
    public Node TrapTendril = null!, AttackTendril = null!;
    public Dryad_Traps dryad_Traps = null!;
    public Dryad_TendrilAttack dryad_TendrilAttack = null!;
    public SoundClip? sfx_melee;
    public SoundClip[] Voice_death = [], Voice_smash = [], Voice_swipe = [], Voice_vine = [];

    protected override ContactDamage[] StrikeZones => [meleeDamageZone];

    protected override Node?[] Showpieces => [meleeVFX];

    public override void Setup()
    {
        base.Setup();
        // The templates are inactive, so the search has to include inactive nodes or it would find
        // no zone to arm. The single tendril deals full Damage and each vine half: 30 gives 30 and
        // 15.
        AttackTendril.GetInChildren<ContactDamage>(includeInactive: true)?.SetDamage(Damage, SpawnID);
        TrapTendril.GetInChildren<ContactDamage>(includeInactive: true)?.SetDamage(Damage / 2, SpawnID);
    }

    public override void AbilityAnimationFireCallback()
    {
        // No target, no vines. Once cast, the line grows in the caster's own routine and stops
        // early if the target's life runs out.
        if (CurrentTarget is { } target)
            dryad_Traps.CastAbility(target, TrapTendril);
    }

    public override void Ability2AnimationFireCallback()
    {
        if (CurrentTarget is { } target)
            dryad_TendrilAttack.CastAbility(target, AttackTendril);
    }

    /// <summary>
    /// This effect is a warning only: it is shown at the wind-up and hidden as the blow fires,
    /// while the clip switches the damage zone.
    /// </summary>
    public override void AttackAnimationWindUpEventCallback() => Show(meleeVFX);

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Hide(meleeVFX);
    }

    public override void Death()
    {
        base.Death();
        PickAndPlayVoiceline(Voice_death, 0);
        groundVines?.Stop();
    }

    public override void Begin(string trigger)
    {
        base.Begin(trigger);
        // Any trigger other than the two abilities counts as the swipe. Each kind of line has its
        // own slot, with 0 kept for death.
        var (lines, slot) = trigger switch
        {
            "Ability1" => (Voice_smash, 1),
            "Ability2" => (Voice_vine, 3),
            _ => (Voice_swipe, 2),
        };
        PickAndPlayVoiceline(lines, slot);
    }

    protected override void Attack()
    {
        base.Attack();
        Sounds.Play(sfx_melee);
    }
}
