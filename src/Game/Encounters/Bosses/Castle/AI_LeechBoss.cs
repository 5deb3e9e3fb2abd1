/*
 * Drives a boss that lashes with a ray, smashes and spins with damage zones, and devours nearby
 * enemies to heal. Events in the animation clips call the callbacks, which switch zones and
 * effects on and off, and isInAbility holds back new moves until an end event resumes roaming.
 * Devouring has its own path: ManageAbility picks the prey and sets devourState, Act then runs
 * ManageDevour in place of the usual logic, and the two special events bring out the tongue and
 * finish the meal.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>The Leech: spins its blades, smashes and lashes with its tongue, and eats its own mobs to heal.</summary>
public sealed class AI_LeechBoss : BossEntity
{
    public const float LashLength = 5;
    const float timeToEat = 6, maxDevourDist = 5, tongueLashDuration = 0.2f, devourHealAmout = 2.5f;

    public ContactDamage tongueSlapDamageZone = null!, spinDamageZone = null!;
    public Line tongueLine = null!;
    public Node tongueRoot = null!;
    public Node? tongueTipVFX, bladeSpinVFX, tongueSlapVFX;
    public Particles? mouthVFX;
    public SoundSource? sfx_SpinSlashSource;
    public SoundClip[] sfx_spinSlash = [], sfx_tongueExtend = [], sfx_spin_tongueSmash = [];
    public SoundClip[] Voice_smash = [], Voice_spin = [], Voice_hit = [], Voice_miss = [];

    bool isSpinning;
    float devourTimer;
    bool devourState;
    EnemyEntity? devourTarget;

    // From the boss to where the prey was when the tongue reached it.
    Vector3 reach;

    // Out for the first lash duration, back for the second.
    float tongueTimer;

    /// <summary>
    /// Lets the boss keep walking through a spin, while its other moves hold it in place.
    /// </summary>
    protected override bool IsWalking => !isInAbility || isSpinning;

    protected override ContactDamage[] StrikeZones => [tongueSlapDamageZone, spinDamageZone];

    protected override Node?[] Showpieces => [tongueLine.Node, tongueTipVFX, bladeSpinVFX, tongueSlapVFX];

    public override void AttackAnimationStartEventCallback()
    {
        base.AttackAnimationStartEventCallback();
        Sounds.Play(sfx_tongueExtend);
        Show(tongueTipVFX);
    }

    public override void AttackAnimationWindUpEventCallback() => mouthVFX?.Play();

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        // The lash is decided by one ray along the boss's forward at the moment of this event, so
        // a champion who has stepped aside by then is missed.
        if (!Physics.Raycast(tongueRoot.Position, Node.Forward, LashLength, LOSMask, out _))
        {
            PickAndPlayVoiceline(Voice_miss, 3);
            return;
        }

        var champion = PlayerEntity.PlayerEntityExternalRef;
        // A lash deals a fifth of Damage, while Setup arms the strike zones with all of it.
        champion.TakeDamage(Damage / 5, crit: false, ProjectileEffectType.Normal, SpawnID, this);
        champion.ApplyKnockbackForce(-OffsetTo(champion), 1);
        PickAndPlayVoiceline(Voice_hit, 2);
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Hide(tongueTipVFX);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Show(tongueTipVFX);
        Sounds.Play(sfx_spin_tongueSmash);
        PickAndPlayVoiceline(Voice_smash, 0);
    }

    /// <summary>
    /// The smash can hurt only between this event and the next fire event, which hides the zone
    /// again.
    /// </summary>
    public override void AbilityAnimationFireCallback() => Show(tongueSlapDamageZone.Node, tongueSlapVFX);

    public override void AbilityAnimationFire2Callback() => Hide(tongueSlapDamageZone.Node);

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Hide(tongueTipVFX, tongueSlapVFX);
    }

    public override void Ability2AnimationStartCallback()
    {
        base.Ability2AnimationStartCallback();
        PickAndPlayVoiceline(Voice_spin, 1);
        // An empty array has no valid index to pick, so the sound is skipped.
        if (sfx_spinSlash.Length > 0)
            sfx_SpinSlashSource?.PlayOnce(sfx_spinSlash[Dice.Cosmetic.Next(sfx_spinSlash.Length)]);
        isSpinning = true;
        Show(bladeSpinVFX);
    }

    public override void Ability2AnimationFireCallback() => Show(spinDamageZone.Node);

    public override void Ability2AnimationFire2Callback() => Hide(spinDamageZone.Node);

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        isSpinning = false;
        Hide(bladeSpinVFX);
    }

    public override void AnimationEventSpecial1()
    {
        // Shrinks the line to a point before it is shown, so the last meal's tongue does not flash
        // up. Showing it also starts the timer in ManageDevour.
        tongueLine.Span(tongueRoot.Position, tongueRoot.Position);
        Show(tongueLine.Node);
    }

    public override void AnimationEventSpecial2()
    {
        // Covers a clip that ends before the tongue is back. If the prey is already swallowed, the
        // target is null and this does nothing.
        Swallow();
        devourState = false;
        Heal(devourHealAmout, showVFX: false);
        Hide(tongueLine.Node);
        Resume();
    }

    protected override void Act()
    {
        // While it devours, neither the ability timers nor the walk and attack logic run.
        if (devourState)
            ManageDevour();
        else
            base.Act();
    }

    protected override void ManageAbility()
    {
        // The base goes first: if it has just begun an ability, the devour timer stands still, so
        // it counts only time spent free.
        base.ManageAbility();
        if (isInAbility || (devourTimer += Clock.StepSeconds) <= timeToEat)
            return;

        // Reset even when no prey is near, so the next search comes after another six seconds and
        // not on the next step.
        devourTimer = 0;
        if (EnemyManager.Instance?.NearestEnemy(Node.Position, maxDevourDist, this) is not { } prey)
            return;

        (devourTarget, devourState, tongueTimer, reach) = (prey, true, 0, OffsetTo(prey));
        Begin("Devour");
        prey.BeDevoured();
        prey.AnimatorRef?.Speed = 0;
    }

    /// <summary>
    /// A cosine of 0.92 is a half-angle of about 23 degrees, which suits a lash that only reaches
    /// straight ahead.
    /// </summary>
    protected override bool WantsToAttack(Vector3 offset) => CanAttack && base.WantsToAttack(offset) && Faces(offset, 0.92f);

    void ManageDevour()
    {
        Steer(reach.Normalized, TurnSpeed * 3);
        // The boss turns towards the prey at once, but the lash waits until AnimationEventSpecial1
        // shows the line.
        if (!tongueLine.Node.Active)
            return;

        tongueTimer += Clock.StepSeconds;
        // Rises from 0 to 1 and falls back: with a lash duration of 0.2, it is 0.5 at 0.1 seconds,
        // 1 at 0.2, 0.5 at 0.3 and 0 at 0.4.
        var extension = 1 - MathF.Abs(tongueTimer / tongueLashDuration - 1);
        var tip = tongueRoot.Position.BlendedTo(Node.Position + reach + Vector3.Up * 0.3f, extension);
        tongueLine.Span(tongueRoot.Position, tip);
        // On the way out the prey stays where it is; past full reach it is carried along with the
        // tip. This return also keeps the small extension at the start from counting as a swallow
        // below.
        if (tongueTimer <= tongueLashDuration)
            return;

        // After a long pause the prey may have gone back to its pool and come out again.
        if (devourTarget is { CurrentLife: 0 } prey)
            prey.Node.Position = tip;
        if (extension < 0.02f)
            Swallow();
    }

    void Swallow()
    {
        if (devourTarget is { CurrentLife: 0 } prey)
        {
            prey.Node.Teleport(Vector3.Down * 20);
            prey.AnimatorRef?.Speed = 1;
        }

        // Forgetting the prey makes a second call harmless, as both the returning tongue and the
        // closing event call this.
        devourTarget = null;
    }
}
