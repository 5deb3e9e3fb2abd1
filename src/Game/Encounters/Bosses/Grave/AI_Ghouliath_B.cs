/*
 * Runs the second brother's flamethrower, beam and ground punch, and sends the damage he takes to
 * AI_Ghouliath_A. Setup looks for a living brother and links the two both ways. From then on
 * TakeDamage redirects each blow, and the brother's Death calls DieFromProxy to end this one too.
 * If no brother is found, he takes his wounds himself like any other boss. The attacks follow one
 * pattern: the effect spans the clip, and the damage zone opens and shuts within it.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>
/// The other Ghouliath, who passes every wound on to his brother: a beam, a flamethrower, and a punch to the ground.
/// </summary>
public sealed class AI_Ghouliath_B : BossEntity
{
    public ContactDamage flameDamageZone = null!, groundDamageZone = null!, beamDamageZone = null!;
    public Node? vfx_flame, vfx_ground, vfx_beamCast, vfx_beam;
    public SoundClip[] sfx_groundPunch = [], sfx_snipe = [], sfx_flamethrower = [];

    /// <summary>
    /// Chosen once in Setup and kept; null means that he bears his own wounds.
    /// </summary>
    AI_Ghouliath_A? damageTransferTarget;

    // In Infinite runs he ranks as a mob, and a purge through him would strike his brother.
    public AI_Ghouliath_B() => noLethalDamage = true;

    protected override ContactDamage[] StrikeZones => [flameDamageZone, groundDamageZone, beamDamageZone];

    protected override Node?[] Showpieces => [vfx_flame, vfx_ground, vfx_beamCast, vfx_beam];

    public override void Setup()
    {
        base.Setup();
        // The flames deal half of Damage, rounded down: 45 gives 22.
        flameDamageZone.SetDamage(Damage / 2, SpawnID);
        // Only a brother with life left will do, so the brute must have been given his life before
        // this runs; otherwise the two stay unlinked and each dies alone.
        damageTransferTarget = Scenes.FindAll<AI_Ghouliath_A>().Find(brother => brother.CurrentLife > 0);
        damageTransferTarget?.SetSecondGhouliath(this);
    }

    public override void TakeDamage(
        int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource)
    {
        // The base is called only without a brother. Calling it as well as the transfer would
        // count one blow against both lives.
        if (damageTransferTarget is null)
            base.TakeDamage(damage, crit, type, attackerEntityId, enemySource);
        else
            TakeDamageAsProxy(damage, damageTransferTarget, crit, type, attackerEntityId);
    }

    /// <summary>
    /// Goes by TakeDamageFromProxy because the TakeDamage above would pass the blow back to the
    /// brother, who is dying as he calls this.
    /// </summary>
    public void DieFromProxy() => TakeDamageFromProxy(99999999, ChampionId);

    public override void AttackAnimationStartEventCallback()
    {
        base.AttackAnimationStartEventCallback();
        Sounds.Play(sfx_groundPunch);
        Show(vfx_ground);
    }

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        Show(groundDamageZone.Node);
    }

    /// <summary>
    /// Ends the punch's reach while its effect plays on until the attack is over. The clip must
    /// raise this after the fire event, or the zone is left open.
    /// </summary>
    public override void AttackAnimationWindUpEndEventCallback() => Hide(groundDamageZone.Node);

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Hide(vfx_ground);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Sounds.Play(sfx_flamethrower);
        Show(vfx_flame);
    }

    public override void AbilityAnimationFireCallback() => Show(flameDamageZone.Node);

    /// <summary>
    /// The flames stop hurting here, though vfx_flame is hidden only at the end of the clip.
    /// </summary>
    public override void AbilityAnimationFire2Callback() => Hide(flameDamageZone.Node);

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(vfx_flame);
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Sounds.Play(sfx_snipe);
        Show(vfx_beamCast, vfx_beam);
    }

    /// <summary>
    /// The beam is already in sight from the start callback; it hurts only from here to the second
    /// fire event.
    /// </summary>
    public override void Ability2AnimationFireCallback() => Show(beamDamageZone.Node);

    public override void Ability2AnimationFire2Callback() => Hide(beamDamageZone.Node);

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(vfx_beamCast, vfx_beam);
    }
}
