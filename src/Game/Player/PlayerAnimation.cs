/*
 * Steers the champion's animator with a state machine that is fed by movement, target and two cast
 * flags. Entering Attack starts one attack, and the clip's end event starts the next. Cast raises
 * a flag that forces the Dash or Skill state until the end callback lowers it. The book runs
 * beside the machine and is reconsidered on each change of state or target and at the end of its
 * own clip. The owner reports its attacks to the server; other clients replay them from the attack
 * log.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Skills.Invoker;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Player;

/// <summary>
/// Decides whether the champion idles, runs, attacks, dashes or casts, and has its animator play that. The clips answer with
/// events: they fire the shots, and they end each attack, dash and skill.
/// </summary>
public sealed class PlayerAnimation : Behaviour
{
    /// <summary>A step that covers less than the root of this counts as standing still.</summary>
    const float minimumInputThreshold = 0.025f * Clock.StepSeconds;

    const float SpawnEffectSeconds = 3.5f;

    public static Signal RecalculateSpeeds = new();

    public Node? spawnEffect;
    public SoundClip? sfx_skill, sfx_dash, sfx_spawn, sfx_death;
    public SoundClip[] sfx_walk = [];

    /// <summary>The book attacks only while the champion moves.</summary>
    public bool fireBookOnPlayerMotion;

    /// <summary>Standing still starts no attack; the champion's aura or book does the fighting.</summary>
    public bool vuzurirOverride;

    readonly CharacterAnimatorStateMachine CharFSM = new();
    CharacterAnimationBaseState attack = null!;
    PlayerEntity champion = null!;
    Animator playerAnimator = null!;
    InvokerBookAnimationHelper? bookHelper;
    EnemyEntity? previousTarget;
    Vector3 previousPosition;
    /// <summary>
    /// Squared distance covered in the last step, not a reading of the controls.
    /// </summary>
    float CurrentInput;
    /// <summary>
    /// The first two stay up from BeginAnimation until the clip's end callback. Meanwhile IsMoving
    /// and HasTarget both read false, which keeps other states out.
    /// </summary>
    bool dashTrigger, skillTrigger, spawnEffectPlayed;
    int sfx_robin_LastIndex;

    public string FSM_State_Name => CharFSM.CurrentStateName;

    public bool IsCasting => dashTrigger || skillTrigger;

    bool IsMoving => !IsCasting && CurrentInput > minimumInputThreshold;

    bool HasTarget => !IsCasting && champion.currentEnemyTarget is not null;

    bool NotMovingWithNoTarget => !IsCasting && !IsMoving && !HasTarget;

    bool NotMovingWithTarget => !vuzurirOverride && !IsMoving && HasTarget;

    /// <summary>
    /// Lets Move end in Idle even with a target. That rule is added before the one to Attack, so a
    /// champion whose book also fires at rest passes through Idle first.
    /// </summary>
    bool NotMovingWithBook => !IsMoving && (bookHelper is not null || vuzurirOverride) && !fireBookOnPlayerMotion;

    bool IsOwner => champion.EntityData?.Data.Owner == SpacetimeService.LocalIdentity;

    public void SpawnEffectCallback()
    {
        if (spawnEffectPlayed)
            return;

        spawnEffectPlayed = true;
        spawnEffect?.Copy(champion.Node.Position, Node.Rotation).Destroy(SpawnEffectSeconds);
        Sounds.Play(sfx_spawn);
    }

    public void EndSpawnCallback()
    {
        // Until the spawn clip ends the machine is not started, so neither steps nor book attacks
        // take effect.
        CharFSM.Begin();
        Hub.Gameplay.OnEnableEnemyAI.Invoke();
        Hub.Gameplay.OnInteractableUI.Invoke(true);
    }

    public void WalkSoundCallback() => RoundRobin.Play(sfx_walk, ref sfx_robin_LastIndex);

    /// <summary>
    /// The Attack state acts only on entry, so repeated attacks depend on this event.
    /// </summary>
    public void EndAttackCallback() => PickAndExecuteAttack(book: false);

    public void EndBookAttackCallback() => SetBookAnimation();

    /// <summary>
    /// OnForceStopDash calls this as well, so it may run without a dash.
    /// </summary>
    public void EndDashCallback()
    {
        dashTrigger = false;
        Hub.Gameplay.OnInteractableUI.Invoke(true);
    }

    public void AbilityOnEndCallback()
    {
        skillTrigger = false;
        Hub.Gameplay.OnInteractableUI.Invoke(true);
    }

    protected override void WhenCreated()
    {
        champion = Node.GetInParents<PlayerEntity>()!;
        playerAnimator = Node.Require<Animator>();
        bookHelper = champion.Node.GetInChildren<InvokerBookAnimationHelper>();
        BuildMachine();

        Listen(Hub.Gameplay.OnLevelStart, PlaySpawnAnimation);
        Listen(Hub.Gameplay.OnGamePaused, PauseAnimations);
        Listen(Hub.Gameplay.OnPlayerDeath, PlayDeathAnimation);
        Listen(Hub.Gameplay.OnControlerDashPressed, PlayDashAnimation);
        Listen(Hub.Gameplay.OnControlerSkillPressed, PlaySkillAnimation);
        Listen(Hub.Gameplay.OnForceStopDash, EndDashCallback);
        Listen(Hub.Gameplay.OnSurvivorBossDeath, EndAnimations);
        Listen(EntityStat.OnStatChanged, CheckStatsChanged);
        Listen(RecalculateSpeeds, SetSpeeds);
        SpacetimeMirror.AttackLog?.JoinInsertListener(BeginAttackAnimation);
    }

    /// <summary>
    /// This listener was not joined through Listen, so it is taken off by hand.
    /// </summary>
    protected override void WhenDestroyed() => SpacetimeMirror.AttackLog?.LeaveInsertListener(BeginAttackAnimation);

    protected override void WhenStarted()
    {
        // Without this the first step would measure from the origin and could take the spawn
        // position for a run.
        previousPosition = Node.Position;
        SetSpeeds();
    }

    protected override void EachStep()
    {
        if (Hub.Gameplay.IsPaused || SpacetimeMirror.TransitioningScenes || !SpacetimeMirror.Initialized())
            return;

        // Measured before the machine steps, because its conditions read it.
        CurrentInput = Vector3.DistanceSquared(Node.Position, previousPosition);
        previousPosition = Node.Position;
        CharFSM.Step();
        if (champion.currentEnemyTarget != previousTarget)
        {
            previousTarget = champion.currentEnemyTarget;
            SetBookAnimation();
        }
    }

    void BuildMachine()
    {
        CharacterAnimationBaseState dash = new("Dash"), skill = new("Skill");
        CharacterAnimationBaseState idle = new("Idle", () => AnimateCharacter(ChampionTriggers.Idle));
        // Run is triggered on each step instead of once, which also clears any trigger set in
        // between.
        CharacterAnimationBaseState move = new("Move", onUpdate: () => AnimateCharacter(ChampionTriggers.Run));
        attack = new("Attack", () => PickAndExecuteAttack(book: false));

        // Being first does not let Move win over a cast, as IsMoving is false while either flag is
        // up. Dash and Skill have no callbacks: BeginAnimation has already set their trigger.
        CharFSM.AddAnyTransition(move, () => IsMoving);
        CharFSM.AddAnyTransition(dash, () => dashTrigger);
        CharFSM.AddAnyTransition(skill, () => skillTrigger);
        CharFSM.AddTransition(idle, attack, () => NotMovingWithTarget);
        CharFSM.AddTransition(move, idle, () => NotMovingWithNoTarget || NotMovingWithBook);
        CharFSM.AddTransition(move, attack, () => NotMovingWithTarget);
        CharFSM.AddTransition(attack, idle, () => NotMovingWithNoTarget);
        CharFSM.AddTransition(dash, idle, () => !IsCasting);
        CharFSM.AddTransition(skill, idle, () => !IsCasting);
        CharFSM.SetDefaultState(idle);
        CharFSM.onStateChanged += SetBookAnimation;
    }

    void CheckStatsChanged(EntityStat stat) => SetSpeeds();

    void SetSpeeds()
    {
        // The move speed goes in as it is, the attack speed as a factor: a statistic of 150
        // becomes 1.5.
        playerAnimator.SetFloat(ChampionTriggers.RunSpeed, champion.CurrentMoveSpeedFloat);
        playerAnimator.SetFloat(ChampionTriggers.AttackSpeed, champion.CurrentAttackSpeed.Percentage);
        bookHelper?.SetAnimatorSpeed(champion.CurrentAttackSpeed.Percentage);
    }

    void PickAndExecuteAttack(bool book)
    {
        // Other clients stop here and play what the attack log brings them.
        if (!IsOwner)
            return;

        var trigger = book ? ChampionTriggers.BookAttack
            : Dice.Chance(0.5f) ? ChampionTriggers.Attack1
            : ChampionTriggers.Attack2;
        SpacetimeMirror.AutoAttacked(champion.entityId, trigger);
        BeginAnimation(trigger);
    }

    /// <summary>Another entity's attack is played on this champion; its own were played as they were sent.</summary>
    void BeginAttackAnimation(StAttack attack)
    {
        if (SpacetimeMirror.Initialized() && attack.Data.EntityId != SpacetimeMirror.Entities.MyEntityID)
            BeginAnimation(attack.Data.AttackInfo);
    }

    void BeginAnimation(string trigger)
    {
        // Replayed casts come through here too and raise the same flags and signals as the
        // champion's own.
        switch (trigger)
        {
            case ChampionTriggers.Dash:
                dashTrigger = true;
                Hub.Gameplay.OnDashActivated.Invoke();
                break;
            case ChampionTriggers.Ability:
                skillTrigger = true;
                Hub.Gameplay.OnSkillActivated.Invoke();
                break;
        }

        if (trigger == ChampionTriggers.BookAttack)
            AnimateBook(trigger);
        else
            AnimateCharacter(trigger);
    }

    void AnimateCharacter(string trigger)
    {
        // Returns before the triggers are reset, so the running clip goes on undisturbed.
        if (trigger == ChampionTriggers.Aura)
            return;

        playerAnimator.ResetTriggers();
        playerAnimator.SetTrigger(trigger);
    }

    void AnimateBook(string trigger)
    {
        if (bookHelper is null)
            Log.Info($"No book to animate {trigger}");
        else
            bookHelper.PassthroughAnimationTrigger(trigger);
    }

    void SetBookAnimation()
    {
        if (bookHelper is null)
            return;

        // The check on started keeps the book still before spawning ends and after death or the
        // boss's fall.
        if (CharFSM.started && HasTarget && (IsMoving || !fireBookOnPlayerMotion))
            PickAndExecuteAttack(book: true);
        else
            bookHelper.StopBookAttack();
    }

    void PlayDashAnimation() => Cast(isDash: true);

    void PlaySkillAnimation() => Cast(isDash: false);

    void Cast(bool isDash)
    {
        // A second press during a cast is dropped, so a dash cannot interrupt a skill or the
        // reverse.
        if (IsCasting || !IsOwner)
            return;

        var trigger = isDash ? ChampionTriggers.Dash : ChampionTriggers.Ability;
        if (isDash)
            Sounds.Play(sfx_dash);
        BeginAnimation(trigger);
        // Undone by EndDashCallback or AbilityOnEndCallback.
        Hub.Gameplay.OnInteractableUI.Invoke(false);
        SpacetimeMirror.AutoAttacked(champion.entityId, trigger);
        SpacetimeMirror.PlayAnimation(champion.entityId, trigger, isDash, !isDash);
        if (!isDash)
            Sounds.Play(sfx_skill);
    }

    void PlaySpawnAnimation()
    {
        AnimateCharacter(ChampionTriggers.Spawn);
        AnimateBook(ChampionTriggers.Spawn);
        Hub.Gameplay.OnInteractableUI.Invoke(false);
        // On a first start the enemies wait for EndSpawnCallback; once the effect has played, a
        // later start wakes them at once.
        if (spawnEffectPlayed)
            Hub.Gameplay.OnEnableEnemyAI.Invoke();
    }

    void PauseAnimations(bool paused) => playerAnimator.Speed = paused ? 0 : 1;

    void PlayDeathAnimation()
    {
        // A declined revive leaves the game paused, and the champion must still be seen to fall.
        Hub.Gameplay.OnGamePaused -= PauseAnimations;
        PauseAnimations(false);
        // Stopped before the trigger is set, or the next step could replace the fall with Idle or
        // Run.
        CharFSM.Stop();
        AnimateCharacter(ChampionTriggers.Death);
        Sounds.Play(sfx_death);
        Hub.Gameplay.OnInteractableUI.Invoke(false);
    }

    void EndAnimations()
    {
        CharFSM.Stop();
        AnimateCharacter(ChampionTriggers.Finish);
        // Stopping the machine raises no state change, so the book has to be stopped here.
        bookHelper?.StopBookAttack();
    }
}
