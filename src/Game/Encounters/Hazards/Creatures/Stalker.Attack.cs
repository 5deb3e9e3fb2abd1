/*
 * Carries the stalker through one attack, from choice to strike. BeginAttack picks a ready
 * ability, and TickAttack has Flank move it into place and set strikeTime; WindUp then turns it
 * until ExecuteSelectedAttack strikes and goes back to Menace. Times are read from Now, and the
 * cooldowns shrink as aggression grows. ForgetAttacks must run before a readiness test, since it
 * sizes lastUsedTimes to the attack list.
 */
namespace Gloamreach.Game.Encounters.Hazards.Creatures;

public sealed partial class Stalker
{
    const float FlankTimeout = 3, BehindDegrees = 60, WindUpSeconds = 1.08f, WindUpTurnHaste = 3;

    public List<AttackAbility> attacks = [];
    public int damage = 50;
    public float flankSpeedMultiplier = 1.5f;
    public float attackTransitionCooldown = 5, attackAbilityGlobalCooldown = 3, postAttackRetreatCooldown = 2.5f;

    float[] lastUsedTimes = [];
    float nextAllowedAttackTime, attackStart, speed;
    float? strikeTime;
    int chosen;

    public int Damage => damage;

    /// <summary>Its flank speed stays once it has first attacked.</summary>
    public float CurrentSpeed => MathF.Max(moveSpeed, speed);

    bool MayAttack => Now >= nextAllowedAttackTime && ReadyAttacks() > 0;

    void ForgetAttacks() => (lastUsedTimes, nextAllowedAttackTime, speed) = (new float[attacks.Count], 0, 0);

    /// <summary>
    /// The last use starts at 0, so with no aggression a 5 second cooldown also holds the attack
    /// back for 5 seconds after Init.
    /// </summary>
    bool IsReady(int index) => Now >= lastUsedTimes[index] + attacks[index].coolDown * GetCooldownMultiplier();

    int ReadyAttacks()
    {
        var ready = 0;
        for (var i = 0; i < attacks.Count; i++)
            ready += IsReady(i) ? 1 : 0;
        return ready;
    }

    // One of the ready attacks, each as likely as the others.
    int GetAvailableAttack()
    {
        var pick = Dice.Range(0, ReadyAttacks());
        // Counts pick down over ready attacks only: with 0 and 2 ready and pick at 1, attack 0
        // lowers it to 0, attack 1 is skipped, and 2 is returned.
        for (var i = 0; i < attacks.Count; i++)
            if (IsReady(i) && pick-- == 0)
                return i;
        return -1;
    }

    void BeginAttack()
    {
        nextAllowedAttackTime = Now + attackTransitionCooldown * GetCooldownMultiplier();
        (chosen, attackStart, strikeTime, speed) = (GetAvailableAttack(), Now, null, moveSpeed * flankSpeedMultiplier);
    }

    void TickAttack()
    {
        if (chosen < 0)
            ChangeState(State.Menace);
        else if (strikeTime is null)
            Flank(attacks[chosen]);
        else
            WindUp();
    }

    // Counted in steps that a pause does not hold: a strike begun before a pause lands during it.
    protected override void WhilePaused()
    {
        if (CurrentState == State.Attack && strikeTime is not null)
            WindUp();
    }

    /// <summary>
    /// Needs strikeTime to be set: a comparison with null is false, so without it the strike would
    /// fall at once.
    /// </summary>
    void WindUp()
    {
        if (Now < strikeTime)
            TurnTowards(-Away, WindUpTurnHaste);
        else
            ExecuteSelectedAttack(attacks[chosen]);
    }

    /// <summary>
    /// Range comes first and has no time limit. Once in range it circles until within 60 degrees of
    /// the champion's back, or until 3 seconds after the attack began, and then winds up where it
    /// is.
    /// </summary>
    void Flank(AttackAbility attack)
    {
        var (distance, behind) = (Offset.Length(), -Champion.Node.Forward);
        if (distance > attack.furthestRange)
        {
            MoveAndRotate(behind * ((attack.closestRange + attack.furthestRange) / 2) - Offset, speed);
        }
        else if (distance < attack.closestRange)
        {
            MoveAndRotate(Away, speed);
        }
        else if (behind.AngleTo(Away) > BehindDegrees && Now - attackStart < FlankTimeout)
        {
            MoveAndRotate(Tangent, speed);
        }
        else
        {
            strikeTime = Now + WindUpSeconds;
            animator.AnimateAttack();
        }
    }

    void ExecuteSelectedAttack(AttackAbility attack)
    {
        Node.Heading = (-Away).Heading;
        StalkerAbilityExecutor.Execute(attack.attack, this, Vector3.Zero);
        lastUsedTimes[chosen] = Now;
        // Keeps the later of two waits: by default, with no aggression, an attack begun at 10 and
        // struck at 13 blocks the next until 16, not 15.
        nextAllowedAttackTime = MathF.Max(nextAllowedAttackTime, Now + attackAbilityGlobalCooldown * GetCooldownMultiplier());
        nextAllowedRetreatTime = Now + postAttackRetreatCooldown * GetCooldownMultiplier();
        ChangeState(State.Menace);
    }

    /// <param name="attack">The Address of a champion's skill.</param>
    public sealed record AttackAbility(int attack, float closestRange = 3, float furthestRange = 5, float coolDown = 5);
}
