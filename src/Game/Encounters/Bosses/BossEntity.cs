using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Encounters.Bosses;

/// <summary>
/// The way all bosses fight. A boss roams towards the champion and attacks when near; every few seconds of roaming it plays the
/// next ability of its cycle. The clip's events release each blow, and its end event sets the boss roaming again.
/// </summary>
public abstract class BossEntity : SteeredEnemy
{
    static readonly string[] Alternating = ["Ability2", "Ability1"];

    public float timeToNextAbility = 3;
    public SoundSource? Voiceline_audio;

    /// <summary>By voice slot.</summary>
    readonly int[] sfx_robin_LastIndex = new int[4];

    int abilityIndex;
    float timer;
    float dashTime;

    /// <summary>A dash moves the boss straight on, ability or not.</summary>
    protected bool IsDashing { get; private set; }

    /// <summary>The triggers of its abilities, in the order in which they come round.</summary>
    protected virtual string[] Cycle => Alternating;

    /// <summary>The zones of its blows: armed with its damage, and off but for those blows.</summary>
    protected virtual ContactDamage[] StrikeZones => [];

    /// <summary>
    /// The effects that its moves show. They start hidden, and a death that cuts a move short hides them again.
    /// </summary>
    protected virtual Node?[] Showpieces => [];

    protected virtual float SecondsDead => 5;

    protected virtual float TurnShare => TurnSpeed * (isInAbility ? 0.2f : 1);

    protected virtual bool IsWalking => !isInAbility || IsDashing;

    /// <summary>Walks straight at its target, whichever way it faces.</summary>
    protected virtual bool Sidesteps => false;

    public override void Setup()
    {
        foreach (var zone in StrikeZones.Append(damageZone))
            zone.SetDamage(Damage, SpawnID);
    }

    public override void AttackAnimationOverEventCallback()
    {
        base.AttackAnimationOverEventCallback();
        Resume();
    }

    public override void AbilityAnimationEndCallback()
    {
        base.AbilityAnimationEndCallback();
        Resume();
    }

    public override void Ability2AnimationEndCallback()
    {
        base.Ability2AnimationEndCallback();
        Resume();
    }

    public override void Death()
    {
        DeathSurvivor();
        Disarm();
        damageZone.Enabled = false;
        Node.Destroy(SecondsDead);
    }

    protected static void Show(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.Active = true;
    }

    protected static void Hide(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.Active = false;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Disarm();
    }

    protected override void Act()
    {
        ManageAbility();
        if (CurrentTarget is { } target)
            MoveTowardsTarget(OffsetTo(target));
    }

    protected virtual void ManageAbility()
    {
        if (isInAbility || (timer += Clock.StepSeconds) <= timeToNextAbility)
            return;

        timer = 0;
        Begin(Cycle[abilityIndex]);
        abilityIndex = (abilityIndex + 1) % Cycle.Length;
    }

    protected virtual void MoveTowardsTarget(Vector3 offset)
    {
        Steer(offset.Normalized, IsDashing ? 0 : TurnShare);
        if (IsDashing)
            speedModifier = DashSpeed(dashTime += Clock.StepSeconds);
        if (IsWalking)
            Walk(Sidesteps ? offset.Normalized : smoothMoveDirection);
        if (!isInAbility && WantsToAttack(offset))
            Attack();
    }

    protected virtual bool WantsToAttack(Vector3 offset) => offset.LengthSquared() < AttackRangeSquared;

    protected virtual void Attack() => Begin("Attack");

    /// <summary>Starts the move of that trigger, and gives it the boss's attention until its end event.</summary>
    public virtual void Begin(string trigger)
    {
        isInAbility = true;
        Perform(trigger);
    }

    /// <summary>The multiple of its walking speed, that many seconds into a dash.</summary>
    protected virtual float DashSpeed(float seconds) => Maths.Lerp(1, 4, seconds / 0.5f);

    protected void StartDash() => (IsDashing, dashTime) = (true, 0);

    protected void EndDash() => (IsDashing, speedModifier) = (false, 1);

    /// <summary>Whether the target lies within the cone ahead whose half-angle has that cosine.</summary>
    protected bool Faces(Vector3 offset, float cosine) => Vector3.Dot(Node.Forward, offset.Normalized) > cosine;

    /// <summary>Speaks one of the lines, unless it is speaking already, and never a slot's last line again.</summary>
    protected void PickAndPlayVoiceline(SoundClip[] clips, int slot)
    {
        if (Voiceline_audio is { IsPlaying: false } voice)
            voice.PlayOnce(RoundRobin.Pick(clips, ref sfx_robin_LastIndex[slot]));
    }

    void Disarm()
    {
        Hide(Showpieces);
        foreach (var zone in StrikeZones)
            Hide(zone.Node);
    }
}
