namespace Gloamreach.Game.Encounters.Hazards.Creatures;

public sealed partial class Stalker
{
    const float FlankTimeout = 3, BehindDegrees = 60, WindUpSeconds = 1.08f, WindUpTurnHaste = 3;

    public List<AttackAbility> attacks = [];
    public int damage = 50;
    public float flankSpeedMultiplier = 1.5f;
    public float attackTransitionCooldown = 5, attackAbilityGlobalCooldown = 3, postAttackRetreatCooldown = 2.5f;

    float[] lastUsedTimes = [];
    float nextAllowedAttackTime, attackStart;
    float? strikeTime;
    int chosen;

    public int Damage => damage;

    public float CurrentSpeed => moveSpeed * (CurrentState == State.Attack ? flankSpeedMultiplier : 1);

    bool MayAttack => Now >= nextAllowedAttackTime && FirstReadyFrom(0) >= 0;

    void ForgetAttacks() => (lastUsedTimes, nextAllowedAttackTime) = (new float[attacks.Count], 0);

    int FirstReadyFrom(int start)
    {
        for (var i = 0; i < attacks.Count; i++)
        {
            var index = (start + i) % attacks.Count;
            if (Now >= lastUsedTimes[index] + attacks[index].coolDown * GetCooldownMultiplier())
                return index;
        }

        return -1;
    }

    int GetAvailableAttack() => FirstReadyFrom(Dice.Range(0, attacks.Count));

    void BeginAttack()
    {
        nextAllowedAttackTime = Now + attackTransitionCooldown * GetCooldownMultiplier();
        (chosen, attackStart, strikeTime) = (GetAvailableAttack(), Now, null);
    }

    void TickAttack()
    {
        if (chosen < 0)
            ChangeState(State.Menace);
        else if (strikeTime is null)
            Flank(attacks[chosen]);
        else if (Now < strikeTime)
            TurnTowards(-Away, WindUpTurnHaste);
        else
            ExecuteSelectedAttack(attacks[chosen]);
    }

    void Flank(AttackAbility attack)
    {
        var (distance, behind) = (Offset.Length(), -Champion.Node.Forward);
        if (distance > attack.furthestRange)
        {
            MoveAndRotate(behind * ((attack.closestRange + attack.furthestRange) / 2) - Offset, CurrentSpeed);
        }
        else if (distance < attack.closestRange)
        {
            MoveAndRotate(Away, CurrentSpeed);
        }
        else if (behind.AngleTo(Away) > BehindDegrees && Now - attackStart < FlankTimeout)
        {
            MoveAndRotate(Tangent, CurrentSpeed);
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
        nextAllowedAttackTime = MathF.Max(nextAllowedAttackTime, Now + attackAbilityGlobalCooldown * GetCooldownMultiplier());
        nextAllowedRetreatTime = Now + postAttackRetreatCooldown * GetCooldownMultiplier();
        ChangeState(State.Menace);
    }

    /// <param name="attack">The Address of a champion's skill.</param>
    public sealed record AttackAbility(int attack, float closestRange = 3, float furthestRange = 5, float coolDown = 5);
}
