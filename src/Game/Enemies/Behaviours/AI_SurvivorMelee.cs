/*
 * Steers one mob per physics step: SteeredEnemy calls Act only while the AI is enabled and
 * unpaused. Act turns the heading first, since the move that follows uses it, then runs the
 * ability and attack timers. While isInAbility is set, the mob turns slowly and neither walks nor
 * counts those timers. Perform only starts a clip; the clip's events reach MobEntity, which fires
 * or casts and unlocks the mob through Resume.
 */
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Game.Enemies.Behaviours;

/// <summary>Every ordinary mob and elite: it chases, drifts off for a moment now and then, and bites, shoots or casts.</summary>
public sealed class AI_SurvivorMelee : MobEntity
{
    /// <summary>
    /// Scales both the turning and the length of a drift: with a roamDuration of 4, the mob chases
    /// for 4 seconds and drifts for 1.
    /// </summary>
    const float roamToFollowFactor = 0.25f;
    const float OutOfBoundsMargin = 5;

    public float timeToFire = 4;
    public float timeToAbility = 3;
    public bool CanRoam = true;
    public float roamDuration = 4;

    /// <summary>Turns so slowly that it overshoots its target.</summary>
    public bool isFastUnit;
    public Node? eliteAura;
    public EnemyParameters[] SpawnOnDeath = [];
    public Node? SpawnOnDeathVFX;
    public bool burstOnDeath;
    public int burstOnDeathAmount = 4;

    float rangedTimer;
    float abilityTimer;
    float repositionRange;
    float repositionCheckTime = 0.5f;
    float repositionTimer;
    float roamTimer;
    bool isRoaming;
    Vector3 lastForwardDirection;
    Action? hideDeathVFX;

    public bool ShouldRoam => isRoaming && CanRoam;

    public override void Death()
    {
        base.Death();
        foreach (var offspring in SpawnOnDeath)
            EnemySpawnManager.SpawnEntity(offspring, Node.Position, Node.Rotation);
        if (burstOnDeath && isRanged)
            Burst();

        eliteAura?.Active = false;
        SpawnOnDeathVFX?.Active = true;
        // The delegate is kept, so later deaths of a reused mob make no new one.
        if (SpawnOnDeathVFX is not null)
            RunAfter(1, hideDeathVFX ??= () => SpawnOnDeathVFX?.Active = false);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        repositionRange = GlobalParams.globalEnemySpawnDistance + 4;
        // Gives each mob its own interval of 0.5 to 1 second, so that a crowd spawned together
        // does not check in the same step.
        repositionCheckTime += Dice.Range(0, 0.5f);
    }

    protected override void WhenEnabled()
    {
        // The shot timer starts 0.1 seconds short, so a ranged mob fires almost at once, while an
        // ability waits its full time.
        base.WhenEnabled();
        (rangedTimer, abilityTimer, roamTimer, isRoaming) = (timeToFire - 0.1f, 0, 0, false);
        eliteAura?.Active = true;
    }

    protected override void Act()
    {
        if (CurrentTarget is not { } target)
            return;

        DiagnoseMirror();

        var offset = OffsetTo(target);
        Turn(offset.Normalized);
        if (!isInAbility)
        {
            // ForceKnockback also fades the push, so a push received during an ability waits until
            // the lock is released.
            Node.Position += smoothMoveDirection * MoveSpeed * Clock.StepSeconds + ForceKnockback();
            TimeAbility();
            TimeAttack(offset);
        }

        if (repositionWhenDistant)
            CheckDistance(offset);
    }

    // Each step: it is two look-ups. The line with a number is formatted only while debug lines are kept.
    static void DiagnoseMirror()
    {
        if (SpacetimeMirror.Gateway is not { } gateway)
            SpacetimeDebug.Log("The Gateway is Null!");
        else if (gateway.CurrentInstance is not { } instance)
            SpacetimeDebug.Log("The current Instance is null!?");
        else if (instance.Data is null)
            SpacetimeDebug.Note($"The Data is Unset In Current Instance {instance.ServerId}");
    }

    void Turn(Vector3 towardsTarget)
    {
        var share = 2 * TurnSpeed * (isInAbility ? 0.2f : 1);
        roamTimer += Clock.StepSeconds;
        if (ShouldRoam)
        {
            Steer(lastForwardDirection, share * roamToFollowFactor);
            if (roamTimer > roamDuration * roamToFollowFactor)
                (roamTimer, isRoaming) = (0, false);
        }
        else
        {
            Steer(towardsTarget, share * (isFastUnit ? 0.2f : 1));
            // The drift keeps the direction the target had at this moment, so the mob runs
            // straight on if the target sidesteps.
            if (roamTimer > roamDuration)
                (roamTimer, isRoaming, lastForwardDirection) = (0, true, towardsTarget);
        }
    }

    void TimeAbility()
    {
        // An empty trigger stops the timer too. The lock is left to the clip's start event, which
        // sets it only if a caster exists.
        if (abilityTrigger.Length == 0 || (abilityTimer += Clock.StepSeconds) <= timeToAbility)
            return;

        abilityTimer = 0;
        Perform(abilityTrigger);
    }

    void TimeAttack(Vector3 offset)
    {
        // A shot locks the mob until its clip ends, and the timer restarts partly filled: with a
        // timeToFire of 4, the next comes after 2.5 to 3.5 unlocked seconds. A bite sets no lock,
        // so the mob keeps walking.
        if (isRanged && (rangedTimer += Clock.StepSeconds) > timeToFire)
        {
            (rangedTimer, isInAbility) = (Dice.Range(0.5f, 1.5f), true);
            Perform("Attack");
        }
        else if (!isRanged && AITimerTick && CanAttack && offset.LengthSquared() < AttackRangeSquared)
        {
            Perform("Attack");
        }
    }

    void CheckDistance(Vector3 offset)
    {
        if ((repositionTimer += Clock.StepSeconds) <= repositionCheckTime)
            return;

        repositionTimer = 0;
        if (offset.Length() > repositionRange || EnemyManager.IsOutOfBounds(this, OutOfBoundsMargin))
            Hub.Gameplay.OnRepositionRequested.Invoke(this);
    }

    void Burst()
    {
        Log.Info("Burst exploding!");
        // Four shots leave at 0, 90, 180 and 270 degrees from the heading; an amount of 0 fires
        // nothing.
        for (var i = 0; i < burstOnDeathAmount; i++)
            Fire(Quaternion.FromHeading(Node.Heading + i * 360f / burstOnDeathAmount));
    }
}
