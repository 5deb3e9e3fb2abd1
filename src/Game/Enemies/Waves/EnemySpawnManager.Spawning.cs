using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Spawning;
using SpacetimeDB.Types;
using VellocLib;

namespace Gloamreach.Game.Enemies.Waves;

// Bringing one enemy into the run, and the set of those that live.
public sealed partial class EnemySpawnManager
{
    static readonly HashSet<EnemyEntity> _activeEnemies = [];

    // Each validation names its enemy by spawn id, and a search of the crowd for each would grow with the crowd.
    static readonly Dictionary<int, EnemyEntity> bySpawnId = [];
    static ulong spawnerId;

    // Named once a kind, not at every spawn.
    static readonly Dictionary<EnemyParameters, string> holders = [];

    public static int EnemiesCount => _activeEnemies.Count;

    public static int EliteCount => GetElites().Count;

    public static int BossCount => GetBosses().Count;

    public static int GetLivingEnemyCount() => EnemiesCount;

    public static bool CheckIfBossAliveLocally() => BossCount > 0;

    public static IReadOnlyCollection<EnemyEntity> GetAllEnemies() => _activeEnemies;

    public static List<EnemyEntity> GetMobs() => [.. _activeEnemies.Where(enemy => !enemy.isElite && !enemy.isBoss)];

    public static List<EnemyEntity> GetElites() => [.. _activeEnemies.Where(enemy => enemy.isElite)];

    public static List<EnemyEntity> GetBosses() => [.. _activeEnemies.Where(enemy => enemy.isBoss)];

    public static EnemyEntity? GetEnemy(int id) =>
        bySpawnId.TryGetValue(id, out var enemy) && (int)enemy.SpawnID == id && _activeEnemies.Contains(enemy) ? enemy : null;

    public static float GetRandomVariance() => 2 * (Dice.Value - 0.5f);

    /// <summary>Spawns a wave's enemy where the arena says, facing the champion.</summary>
    public static void SpawnEntity(EnemyParameters? param)
    {
        if (param is null)
            return;

        var point = param.isBoss ? EnemySpawner.GetValidWalkerPosition() : EnemySpawner.GetValidPosition();
        var facing = Quaternion.Facing(((PlayerEntity.PlayerTransform?.Position ?? Vector3.Zero) - point).Flat);
        SpawnEntity(param, point + new Vector3(GetRandomVariance(), 0, GetRandomVariance()), facing);

        if (param.isElite || param.isBoss)
            SpacetimeOps.Flush<ValidationRequest>();
        survivorBossSpawned |= param.isBoss && Campaign?.GameMode == GameMode.Survivor;
    }

    public static void SpawnEntity(EnemyParameters? param, Vector3 spawnPos, Quaternion spawnRot) =>
        SpawnTestEntity(param, spawnPos, spawnRot);

    /// <summary>Spawns an enemy at a given place, and returns its parameters.</summary>
    public static EnemyParameters? SpawnTestEntity(EnemyParameters? param, Vector3 spawnPos, Quaternion spawnRot)
    {
        if (param is null)
            return null;

        var spawned = PoolUtil.Pull(param, HolderOf(param));
        spawned.Node.Rotation = spawnRot;
        spawned.Node.Teleport(spawnPos);
        spawned.Node.Active = true;
        if (spawned.Node.Get<EnemyEntity>() is { } entity && Campaign is { } campaign)
            Enlist(entity, campaign);
        return spawned;
    }

    /// <summary>
    /// Copies each kind ahead for a crowd of that many living, in those shares, with room for the dead that still lie while
    /// their places are taken, so that a fight at its height makes no copies.
    /// </summary>
    public static void PrepareCrowd(IEnumerable<(EnemyParameters Kind, float Share)> kinds, int living)
    {
        foreach (var (kind, share) in kinds)
        {
            var expected = living * share;
            PoolManager.Prepare(kind, Maths.CeilToInt(2 * (expected + 4 * MathF.Sqrt(expected))), HolderOf(kind));
            if (kind.Node.Get<MobEntity>()?.projectilePref is { } shot)
                Flashes.Prepare(shot.hitEffect);
        }

        _activeEnemies.EnsureCapacity(living);
        bySpawnId.EnsureCapacity(living);

        // The roll also holds the dead whose reports are on their way.
        SpacetimeMirror.Bestiary?.ReserveRoll(2 * living);
        SpacetimeOps.ReserveFightCalls();

        // Room for a burn and a poison on every one of them, and the looks of as many as burn at once.
        EnemyEntity.PrepareEffects(2 * living);
        EnemyEntity.PrepareLooks();
        DamagableHealthBar.PrepareBars(living);
        LootSpawner.Instance?.PrepareForFight();
    }

    static string HolderOf(EnemyParameters kind) =>
        holders.TryGetValue(kind, out var name) ? name : holders[kind] = "Enemy Holder - " + kind.EnemyName;

    public static void HandleGameplayEvents(EnemyParameters enemy)
    {
        Hub.Gameplay.OnWaveSegmentUpdate.Invoke(_state.EnemiesSpawnedInSegment);
        switch (Campaign?.GameMode)
        {
            case GameMode.Survivor when enemy.isElite:
                Hub.Gameplay.OnSurvivorEliteSpawned.Invoke();
                UIWaveProgression.CalculateEnemyAmountToNextBoss(WaveCount);
                _state.EnemiesSpawnedInSegment = 0;
                break;
            case GameMode.Survivor when enemy.isBoss:
                Hub.Gameplay.OnSurvivorBossSpawned.Invoke();
                Hub.Gameplay.OnInformativeBossSpawned.Invoke(enemy);
                break;
            case GameMode.Infinite when enemy.isBoss:
                _state.InfBossCounter++;
                Hub.Gameplay.OnInfinityBossSpawn.Invoke();
                Hub.Gameplay.OnKillEverything.Invoke();
                Hub.Gameplay.OnInformativeBossSpawned.Invoke(enemy);
                break;
        }
    }

    public static void RegisterEnemy(EnemyEntity? entity)
    {
        if (entity is null || !_activeEnemies.Add(entity))
            return;

        entity.SetSpawnId(spawnerId++);
        bySpawnId[(int)entity.SpawnID] = entity;
        AwaitValidation(entity);
        if (entity.EntityParams.isBoss)
            _state.BossesActive++;
    }

    public static void UnregisterEnemy(EnemyEntity? entity)
    {
        if (entity is null || !_activeEnemies.Remove(entity))
            return;

        if (bySpawnId.TryGetValue((int)entity.SpawnID, out var held) && held == entity)
            bySpawnId.Remove((int)entity.SpawnID);
        StopWatchDog.Unregister(entity);
        if (entity.EntityParams.isBoss)
            _state.BossesActive = Math.Max(BossesActive - 1, 0);
    }

    /// <summary>Kills them all, with no experience for any.</summary>
    public static void Purge(List<EnemyEntity> group)
    {
        foreach (var enemy in group)
        {
            enemy.OverrideXPReward(0);
            enemy.TakeLethalDamage();
        }
    }

    public static void PurgeMobs() => Purge(GetMobs());

    static void Enlist(EnemyEntity entity, CampaignAsset campaign)
    {
        var index = campaign.index + (IsInfinite ? _state.InfBossCounter : 0);
        StopWatchDog.Register(entity);
        RegisterEnemy(entity);
        entity.Setup(new EnemyInit(entity.EntityParams, index, campaign.GameMode, Config), CurrentMusic);
        // A room dweller's own start leaves it out of the targets, so the champion would never aim at one sent in here.
        EnemyManager.Instance?.AddToEnemyData(entity);
        _state.TotalEnemiesSpawned++;
        _state.EnemiesSpawnedInSegment++;
        if (!survivorBossSpawned)
            SpacetimeMirror.ValidateEnemy(entity);
        HandleGameplayEvents(entity.EntityParams);
    }
}
