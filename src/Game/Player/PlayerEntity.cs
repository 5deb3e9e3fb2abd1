/*
 * Turns a server entity into a playable champion and keeps it going step by step. Setup has to
 * come first: it takes the ids, fills the statistics, builds the two skills, sets the starting
 * life and then subscribes to the gameplay events through OnSpawn. From then on those events drive
 * healing, shields, buffs and pausing, while EachStep picks the target and runs the timers and the
 * tint. Death only sends a request, and the champion counts as finally dead once OnPlayerDeath
 * arrives.
 */
using Gloamreach.Game.Encounters.Bosses.Grove;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Player.Skills;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Wildcards;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Player;

/// <summary>The champion in the arena: what binds its server rows, attack, movement, skills and abilities together.</summary>
public sealed partial class PlayerEntity : SpacetimeClientMonobehaviour, IDamagable
{
    const int FallbackLife = 800;

    static PlayerEntity? externalRefPlayerEntity;

    public Node projSpawnPoint = null!;
    public Renderer[] damageColorRenderer = [];
    public Particles? healEffect;
    public Node? lvlUpFx;
    public SoundClip[] sfx_damaged = [];

    /// <summary>The share of the way to its target that it turns in each step.</summary>
    public float rotationSpeed = 0.4f;

    [Fresh] public EnemyEntity? currentEnemyTarget;

    /// <summary>
    /// Keeps the champion found last and searches the scene again once that one no longer exists.
    /// The search may find none, so the result can be null in spite of its type, which is why
    /// PlayerTransform uses a null check.
    /// </summary>
    public static PlayerEntity PlayerEntityExternalRef => externalRefPlayerEntity.Exists()
        ? externalRefPlayerEntity
        : (externalRefPlayerEntity = Scenes.Find<PlayerEntity>())!;

    public static Node PlayerTransform => PlayerEntityExternalRef?.Node!;

    public ulong entityId { get; private set; }

    public ulong championId { get; private set; }

    /// <summary>
    /// Looked up by id on each read instead of being stored, so it is null when the mirror has no
    /// such row.
    /// </summary>
    public StEntity? EntityData => SpacetimeMirror.Find<StEntity>(entityId);

    public StChampion? ChampionData => SpacetimeMirror.Find<StChampion>(championId);

    public PlayerCharacterData data { get; private set; } = null!;

    public PlayerCampaignLevel playerLevel { get; } = new();

    public PlayerMotionControl GetMotionControl { get; private set; } = null!;

    public AbilityController BlinkSkill { get; private set; } = null!;

    public AbilityController DamageSkill { get; private set; } = null!;

    public bool IsFinalDead { get; private set; }

    bool isPaused;

    public Node TransformRef => Node;

    public Body Rb => field ??= Node.Require<Body>();

    public Node WeaponTransform => field ??= Node.GetInChildren<PlayerWeaponRoot>(includeInactive: true)?.Node ?? Node;

    /// <summary>
    /// A node assigned beforehand wins, then the marked child even if inactive, and last the
    /// champion's own node, so a shot has somewhere to start.
    /// </summary>
    public Node ProjSpawnPoint =>
        projSpawnPoint ??= Node.GetInChildren<PlayerProjectileSpawn>(includeInactive: true)?.Node ?? Node;

    public Renderer[] ColorRenderers => damageColorRenderer;

    public float RotationSpeed => rotationSpeed;

    public void Setup(StEntity entity)
    {
        externalRefPlayerEntity = this;
        (entityId, championId) = (entity.ServerId, entity.Data.SourceId);
        // The lookup needs championId, set just above. Without the row there is no data to build
        // from, so Setup stops here.
        var champion = ChampionData ?? throw new InvalidOperationException($"Entity {entityId} has no champion.");
        data = PlayerCharacterData.CopyData(champion.ClientData!);
        playerStats.InitializeSet(champion);
        Node.GetInChildren<PlayerAttack>(includeInactive: true)?.SetPlayerAttackParameters(ProjSpawnPoint, this);
        GetMotionControl = Scenes.Find<PlayerMotionControl>(includeInactive: true)!;
        playerLevel.ResetLevel(this);
        // Both skills read their assets from data, so they can only be built after it has been
        // assigned.
        BlinkSkill = new AbilityController(data.Skill_1, this);
        DamageSkill = new AbilityController(data.Skill_2, this);
        Node.GetInChildren<PlayerSpecialAbilityManager>(includeInactive: true)?.SetPlayerEntity(this);
        // Needs at least one renderer in the array, as an empty one throws here.
        regularMaterial = damageColorRenderer[0].Material;
        // Must precede OnSpawn, which ends by announcing this value.
        CurrentLife = StartingLife(entity);
        Listen(EntityStat.OnStatChanged, CallUpdate);
        Listen(Timberthane_Surv_AI.OnTimberthaneDied, HandleTimberthaneDebug);
        OnSpawn();
        // Starts regeneration if the champion begins with any, because CallUpdate was not yet
        // listening when the set was filled.
        RecalculatePlayerStats();
        LocalRewardsManager.SetBundle(entityId);
    }

    public void OnSpawn()
    {
        Listen(Hub.Gameplay.OnPlayerInvulnerable, SetPlayerInvulnerable);
        Listen(Hub.Gameplay.OnGamePaused, PausePlayer);
        Listen(Hub.Gameplay.OnPlayerLevelUp, OnPlayerGainedLevel);
        // Also serves level-ups: OnPlayerGainedLevel raises this event with 10, which heals 80 of
        // a maximum of 800.
        Listen(Hub.Gameplay.OnHealthOrbPicked, OrbHeal);
        Listen(Hub.Gameplay.OnPlayerDrainedHealth, HealExactAmount);
        Listen(Hub.Gameplay.OnPlayerGainedShield, AddPlayerDamageShield);
        Listen(Hub.Gameplay.OnTimedBuffItemPicked, ApplyTimedBuff);
        Listen(Hub.Gameplay.OnSurvivorBossDeath, NoPlayerDamage);
        Listen(Hub.Gameplay.OnPlayerDeath, OnFinalDeath);
        AnnounceLife();
    }

    public void DismissRequested(bool purged) => Node.Active = false;

    public void PausePlayer(bool state) => isPaused = state;

    protected override void EachStep()
    {
        // An id of 0 means that Setup has not run, so GetMotionControl would still be null below.
        if (isPaused || entityId == 0)
            return;

        UpdateGruntTimer();
        // Without control the last target is kept rather than searched for anew.
        if (GetMotionControl.PlayerHasControl)
            SelectTarget();
        FadeTint();
        CountDownIFrames();
    }

    protected override void WhenDestroyed() => playerStats.Dispose();

    /// <summary>
    /// Takes the life from the entity's own Health statistic, not from MaxLife, and falls back to a
    /// constant with a warning if the server sent none.
    /// </summary>
    int StartingLife(StEntity entity)
    {
        if (StEntityStatUtil.TryGetStat(entity, StatType.Health, out var health))
            return (int)health.Data.Value;

        SpacetimeDebug.LogWarning($"Player Entity {entityId} does not have a health stat from the server, defaulting to " +
            $"{FallbackLife} health. This may cause desync between client and server.");
        return FallbackLife;
    }

    void SelectTarget()
    {
        var previous = currentEnemyTarget;
        currentEnemyTarget = EnemyManager.Instance!.NearestEnemy(Node.Position, CurrentRange.Value, null);
        // Raised only on going from no target to one. A switch straight from one enemy to another
        // stays silent.
        if (previous is null && currentEnemyTarget is not null)
            Hub.Gameplay.OnNewTargetAquired.Invoke(currentEnemyTarget);
    }

    /// <summary>
    /// BlinkOverride checks this flag before it turns the enemies back to the champion.
    /// </summary>
    void OnFinalDeath() => IsFinalDead = true;
}

/// <summary>Marks the child of a champion from which its shots start.</summary>
public sealed class PlayerProjectileSpawn : Behaviour;

/// <summary>Marks the child of a champion that holds its weapon.</summary>
public sealed class PlayerWeaponRoot : Behaviour;
