/*
 * Turns the Strigoi's animation events into wind shots, a wing-beat damage zone and a dash. Setup
 * fixes the strength of the fan and the wing beat before any clip runs; after that each clip
 * drives its own start, fire and end callbacks. Ability1 launches the fan, Ability2 opens and
 * shuts wingFlapZone, and Attack dashes between its two wind-up events. A new step in a clip
 * therefore needs a matching callback here, and whatever a start callback shows must be hidden by
 * the end one.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>The Strigoi: a fan of winds, a beat of its wings, and a low scraping flight, in turn.</summary>
public sealed class AI_Strigoi_Surv : BossEntity
{
    public const float DashSeconds = 2;

    /// <summary>Its multiple of walking speed over the dash, from 0 to 1.</summary>
    public Curve dashCurve = Curve.Constant(1);
    public ContactDamage wingFlapZone = null!;
    public BaseProjectile windProjectile = null!;
    public float maxSpread = 90;
    public int projectileAmount = 6;
    public Node? rangedAttackVFX, wingFlapVFX, scrapeVFX, spawnVFX;
    public SoundClip? sfx_ranged, sfx_wingFlap, sfx_scrape;

    // Made at set-up: a totem's strength that comes later does not reach the fan.
    ProjectileParameters projParams;

    protected override string[] Cycle { get; } = ["Ability1", "Ability2", "Attack"];

    /// <summary>
    /// At a TurnSpeed of 100 this gives 10 during an ability, so the champion can step out of the
    /// line of the fan.
    /// </summary>
    protected override float TurnShare => TurnSpeed * (isInAbility ? 0.1f : 1);

    protected override ContactDamage[] StrikeZones => [wingFlapZone];

    protected override Node?[] Showpieces => [rangedAttackVFX, wingFlapVFX, scrapeVFX];

    /// <summary>
    /// The base runs first, since Shot, Damage and SpawnID are read straight after it. The wing
    /// beat deals a fifth of Damage in whole numbers: 52 gives 10.
    /// </summary>
    public override void Setup()
    {
        base.Setup();
        projParams = Shot;
        wingFlapZone.SetDamage(Damage / 5, SpawnID);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        // Without a target only the sound and the effect are skipped; the fan itself is launched
        // from AbilityAnimationFire2Callback, which does not ask for one.
        if (CurrentTarget is null)
            return;

        Sounds.Play(sfx_ranged);
        Show(rangedAttackVFX);
    }

    public override void AbilityAnimationFire2Callback()
    {
        for (var i = 0; i < projectileAmount; i++)
        {
            // Starts half the spread to one side of the heading and steps by spread over amount.
            // With 90 and 6 the step is 15, and the offsets are -45, -30, -15, 0, 15 and 30; the
            // far edge at 45 gets no wind.
            var heading = Node.Heading - maxSpread / 2 + maxSpread / projectileAmount * i;
            windProjectile.Launch(projParams, SpawnID, Node.Position + Vector3.Up, Quaternion.FromHeading(heading));
        }
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(rangedAttackVFX);
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        Sounds.Play(sfx_wingFlap);
        Show(wingFlapVFX);
    }

    public override void Ability2AnimationFireCallback() => Show(wingFlapZone.Node);

    public override void Ability2AnimationFire2Callback() => Hide(wingFlapZone.Node);

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Hide(wingFlapVFX);
    }

    public override void AttackAnimationStartEventCallback()
    {
        base.AttackAnimationStartEventCallback();
        Sounds.Play(sfx_scrape);
        Show(scrapeVFX);
    }

    public override void AttackAnimationWindUpEventCallback() => StartDash();

    public override void AttackAnimationWindUpEndEventCallback() => EndDash();

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Hide(scrapeVFX);
    }

    public override void AnimationEventSpawnEnd()
    {
        base.AnimationEventSpawnEnd();
        spawnVFX?.Destroy();
    }

    /// <summary>
    /// Nearness never sets off the attack; the scraping flight has its place in Cycle instead.
    /// </summary>
    protected override bool WantsToAttack(Vector3 offset) => false;

    /// <summary>
    /// The curve is read by the share of the dash gone by: 0.5 seconds of 2 reads it at 0.25. From
    /// 2 seconds on the multiple is 1, plain walking speed, even if EndDash has yet to come.
    /// </summary>
    protected override float DashSpeed(float seconds) => seconds < DashSeconds ? dashCurve.Evaluate(seconds / DashSeconds) : 1;
}
