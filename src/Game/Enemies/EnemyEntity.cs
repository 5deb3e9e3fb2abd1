using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Enemies;

/// <summary>
/// The root of every enemy: its live stats, its timers, its target and its identity on the server. Enemies are pooled, so set-up
/// must leave a reused one exactly like a fresh one.
/// </summary>
public abstract partial class EnemyEntity : SpacetimeClientMonobehaviour, IDamagable
{
    public enum AI_State { idle, chase, attack, fallBack, ability1, ability2 }

    public bool isElite;
    public bool isBoss;
    public bool bossLoot;
    public bool eliteLoot;
    public bool repositionWhenDistant = true;
    public bool excludeFromEnemyRegister;
    public Renderer? rendRef;
    public Node? elementalVFXHolder;
    public LayerMask LOSMask = Masks.Player;

    Action<bool>? heardPause;
    Action<IDamagable>? heardTarget;
    Action<Vector2>? heardRecentring;

    protected float turnSpeed;
    protected float speedModifier;

    int damage;
    float moveSpeed;
    float moveSpeedModifier = 1;
    float attackPowerModifier = 1;
    float damageReductionModifier;
    float updateTimer;
    float attackTimer;
    float stateChangeTimerLimit;

    public EnemyParameters EntityParams => field ??= Node.Require<EnemyParameters>();

    public Animator? AnimatorRef => field ??= Node.GetInChildren<Animator>(includeInactive: true);

    public Body? RigBody => field ??= Node.Get<Body>();

    public Collider MotionCollider => field ??= Node.Require<Collider>();

    public Node TransformRef => Node;

    public string EnemyName => EntityParams.EnemyName;

    public int ParamAddress => EntityParams.Address;

    /// <summary>Given by the spawner; also the attacker id of this enemy's hits.</summary>
    public ulong SpawnID { get; private set; }

    /// <summary>Given by the server; 0 until the spawn is validated.</summary>
    public ulong UniqueID { get; private set; }

    public int Slot { get; private set; }

    /// <summary>The server's id of the run's enemy table; 0 until the spawn is validated.</summary>
    public ulong InstanceId { get; private set; }

    public EnemyValue? Enemy => SpacetimeMirror.Bestiary?.myTable?.FindEnemy((int)SpawnID);

    public int CurrentLife { get; private set => ChangeLife(ref field, value); }

    public int MaxLife { get; private set => ChangeLife(ref field, value); }

    /// <summary>Wakes what rests while the life stands still, such as the bar of an unhurt mob.</summary>
    public event Action? LifeChanged;

    public int XPReward { get; private set; }

    // A multiplier, as the totems' amounts were written for: 0.4 is 40 % more while one stands.
    public int Damage => Maths.FloorToInt(damage * attackPowerModifier);

    public float MoveSpeed => FreeMoveSpeed * speedModifier;

    /// <summary>Its pace while nothing holds, slows or hurries it.</summary>
    public float FreeMoveSpeed => moveSpeed * moveSpeedModifier;

    /// <summary>The share of the remaining turn that one physics step makes.</summary>
    public float TurnSpeed => turnSpeed * Clock.StepSeconds;

    public float AttackRange { get; private set; }

    public float AttackRangeSquared => AttackRange * AttackRange;

    public float AttackDelay { get; private set; }

    public float AIUpadateTime { get; private set; }

    public float ProjectileSpeed { get; private set; }

    public float ProjectileLife { get; private set; }

    public float ArenaRange { get; private set; }

    public float LifeSpan { get; private set; }

    public bool HasDifficultyAdjusted { get; private set; }

    public bool IsPaused { get; private set; }

    public Vector3 PausedPosition { get; private set; }

    public bool IsNotTargetable { get; set; }

    public StopWatchDog.WatchDogState WatchDogState { get; set; }

    public bool AIEnabled { get; set; }

    /// <summary>True on exactly the physics steps on which the enemy decides.</summary>
    public bool AITimerTick { get; set; }

    public bool CanAttack { get; set; }

    public bool IsInAttackAnimation { get; set; }

    public bool IsInAbilityAnimation { get; set; }

    public AI_State CurrentState { get; set; }

    public IDamagable? CurrentTarget { get; set; }

    public bool AllowStateChange =>
        stateChangeTimerLimit >= AIUpadateTime && AnimatorRef?.InTransition != true && !IsInAttackAnimation
            && !IsInAbilityAnimation;

    public void OnSpawn()
    {
        // Enemies that were created together must not all decide on the same step.
        updateTimer = Dice.Range(0, AIUpadateTime);
        AnimatorRef?.SetFloat("Attack Speed", EntityParams.AttackAnimationClip?.Length / AttackDelay ?? 1);
        IsPaused = Hub.Gameplay.IsPaused;
    }

    public virtual void Setup(EnemySpawnManager.EnemyInit init, MusicPack pack)
    {
        var theme = (EntityParams.isBoss ? pack.BossClip : null) ?? (EntityParams.isElite ? pack.EliteClip : null);
        if (theme is not null)
            Hub.Gameplay.Music_PlayAsMainTheme.Invoke(theme);

        LifeSpan = 0;
        Setup(init);
    }

    public virtual void Setup(EnemySpawnManager.EnemyInit init)
    {
        (Slot, InstanceId, UniqueID) = (0, 0, 0);
        (isBoss, isElite) = (EntityParams.isBoss, EntityParams.isElite);
        InitializeEnemyStats(init);
        Setup();
        EnableAI();
        IsNotTargetable = Node.Layer == Layers.Untargetable;
        if (isBoss)
            RestartHazardTimer();
    }

    /// <summary>A behaviour's own preparation, once its stats are scaled and before its AI starts.</summary>
    public virtual void Setup()
    {
    }

    void ChangeLife(ref int life, int value)
    {
        if (value == life)
            return;
        life = value;
        LifeChanged?.Invoke();
    }

    public void InitializeEnemyStats(EnemySpawnManager.EnemyInit enemy)
    {
        (CurrentLife, MaxLife, XPReward, damage) = (enemy.maxLife, enemy.maxLife, enemy.xpReward, enemy.damage);
        (moveSpeed, turnSpeed, AIUpadateTime) = (enemy.moveSpeed, enemy.turnSpeed, enemy.aiUpdateTime);
        (AttackRange, AttackDelay) = (enemy.attackRange, enemy.attackDelay);
        (ProjectileSpeed, ProjectileLife) = (enemy.projSpeed, enemy.projLife);
    }

    public virtual void EnableAI()
    {
        (IsPaused, PausedPosition) = (Hub.Gameplay.IsPaused, Node.Position);
        (IsInAbilityAnimation, IsInAttackAnimation, speedModifier, KnockForce) = (false, false, 1, 0);
        RefreshAnimationSpeed();
        CurrentTarget = PlayerEntity.PlayerEntityExternalRef;
        elementalVFXHolder ??= Node.AddChild("VFX Holder");
        EnemyManager.Instance?.AddToEnemyData(this);
        Restart("Run");
    }

    public void SetSpawnId(ulong spawnId) => SpawnID = spawnId;

    public void ServerValidate(EnemyValue ev) =>
        (InstanceId, UniqueID, Slot) = (SpacetimeMirror.Bestiary?.myTable?.Data?.InstanceId ?? 0, (ulong)ev.UniqueId, ev.Slot);

    public void AddMoveSpeedModifier(float amount) => moveSpeedModifier += amount;

    public void AddAttackPowerModifier(float amount) => attackPowerModifier += amount;

    public void AddDamageReductionModifier(float amount) => damageReductionModifier += amount;

    public void RemoveMoveSpeedModifier(float amount) => moveSpeedModifier = MathF.Max(moveSpeedModifier - amount, 0);

    public void RemoveAttackPowerModifier(float amount) => attackPowerModifier = MathF.Max(attackPowerModifier - amount, 0);

    public void RemoveDamageReductionModifier(float amount) =>
        damageReductionModifier = MathF.Max(damageReductionModifier - amount, 0);

    public void SetDifficultyModifier(float modifier) => HasDifficultyAdjusted = true;

    public void SetArenaRange(float range) => ArenaRange = range;

    public void SetSpeedModifier(float speed) => speedModifier = speed;

    public void OverrideXPReward(float factor) => XPReward = Maths.FloorToInt(EntityParams.ExperienceReward * factor);

    public void SetEnemyTarget(IDamagable? playerRef)
    {
        if (CurrentLife != 0)
            CurrentTarget = playerRef;
    }

    public void OverrideEnemyTarget(IDamagable? playerRef) => SetEnemyTarget(playerRef);

    public void ResetAllTriggers() => AnimatorRef?.ResetTriggers();

    public void ResetStateChangeTimer() => stateChangeTimerLimit = 0;

    public bool AITimer()
    {
        updateTimer += Clock.StepSeconds;
        AITimerTick = updateTimer > AIUpadateTime;
        if (AITimerTick)
            updateTimer = 0;
        return AITimerTick;
    }

    public bool AttackTimer()
    {
        attackTimer += Clock.StepSeconds;
        return CanAttack = attackTimer > AttackDelay + AIUpadateTime && !IsInAttackAnimation;
    }

    public void OnPauseEntity(bool state)
    {
        if (AnimatorRef is null)
            return;

        IsPaused = state;
        if (state)
            PausedPosition = Node.Position;
        RefreshAnimationSpeed();
        PauseEffects(state);
    }

    public virtual void PauseEffects(bool state)
    {
    }

    /// <summary>Answers a request to be brought back, with a fresh spawn point and the direction of the champion.</summary>
    public virtual void ApplyRepositioning(Vector3 pos, Vector3 dir)
    {
    }

    /// <summary>Follows a shift of the endless floor's origin.</summary>
    public virtual void ForceRepositioning(Vector2 offset)
    {
        Node.ShiftBy(offset);
        PausedPosition += offset.OnGround;
    }

    // A pool may copy a mob long before its first spawn, and then that spawn, in the middle of a fight, makes none of these.
    protected override void WhenCopied()
    {
        base.WhenCopied();
        PrepareToListen();
        (elementalVFXHolder ??= Node.AddChild("VFX Holder")).ExpectChildren(EffectsAtOnce);
        ExpectRoutines(EffectsAtOnce + 1);
        (flashDamageEffect, hitFlash) = (new Routine(), new HitFlash(this));
    }

    /// <summary>Whether it holds still in the game's pause.</summary>
    protected virtual bool JoinsPause => true;

    protected virtual void PrepareToListen()
    {
        // These three, and the one that a steered enemy adds.
        ExpectListening(4);
        (heardPause, heardTarget, heardRecentring) = (OnPauseEntity, SetEnemyTarget, FollowFloorIfFallen);
    }

    protected override void WhenCreated()
    {
        InitializeEnemyStats(new EnemySpawnManager.EnemyInit(EntityParams));
        OnSpawn();
        WatchDogState = StopWatchDog.WatchDogState.Init;
        if (heardPause is null)
            PrepareToListen();
        if (JoinsPause)
            ListenWhileRunning(Hub.Gameplay.OnGamePaused, heardPause!);
        ListenWhileRunning(Hub.Gameplay.OnEnemyTargetOverride, heardTarget!);
        ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, heardRecentring!);
    }

    protected override void WhenEnabled()
    {
        hasFallen = false;
        ForgetDeath();
        PutLooksAway();
        rendRef?.Flash = 0;
        Restart("Run");
        WatchDogState = StopWatchDog.WatchDogState.Enabled;
    }

    protected sealed override void EachFrame()
    {
        FollowDeath();

        // From the end of one death's fall to the next, there is nothing to count.
        SkipsFrames = !falling.IsSet && !lyingDown.IsSet && sunk < 0;
    }

    protected override void EachStep()
    {
        if (IsPaused)
            return;

        AITimer();
        AttackTimer();
        stateChangeTimerLimit += Clock.StepSeconds;
        LifeSpan += Clock.StepSeconds;
    }

    protected void Trigger(string name) => AnimatorRef?.SetTrigger(name);

    /// <summary>Sets a trigger in place of any that are waiting.</summary>
    protected void Restart(string trigger)
    {
        ResetAllTriggers();
        Trigger(trigger);
    }

    /// <summary>Along the ground.</summary>
    protected Vector3 OffsetTo(IDamagable target) => (target.TransformRef.Position - Node.Position).Flat;

    void RefreshAnimationSpeed() => AnimatorRef?.Speed = IsPaused || isHeld ? 0 : 1;
}
