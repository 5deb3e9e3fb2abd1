/*
 * Takes an enemy from the pool, places it and then wakes it with its target, arena radius,
 * difficulty and AI. CreateEntity announces the enemy and may scale its experience between those
 * two steps, while SummonCreature goes straight from one to the other. Both do nothing while the
 * static canSpawn is false, which StopSpawner causes and WhenDestroyed undoes.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Spawning;

// Enemies that are made outside the waves, and that the server is not told of.
public sealed partial class EnemySpawner
{
    static bool canSpawn = true;

    public WaveProgressInfo waveProgress;

    bool hasSpawned;

    /// <summary>Calls up a boss's helper, facing away from the middle of the arena.</summary>
    public static void SummonCreature(EnemyEntity template, Vector3 position)
    {
        if (canSpawn)
            Awaken(Place(template, position, null), 0);
    }

    public void CreateEntity(Node? parent, EnemyEntity template, int difficultyIndex, bool scaleExperience)
    {
        if (!canSpawn)
            return;

        var enemy = Place(template, GetValidSpawnLocation(), parent);
        // The flag belongs to this spawner, so the event comes once for each spawner, and before
        // any boss or elite event of the same enemy.
        if (!hasSpawned)
            Hub.Gameplay.FirstEnemySpawned.Invoke();
        hasSpawned = true;

        Announce(enemy);
        if (scaleExperience)
            enemy.OverrideXPReward(difficultyIndex);
        // A nonzero override replaces the caller's index for the difficulty alone; the experience
        // above is scaled by the caller's index.
        Awaken(enemy, Bootstrapper.difficultyOverride != 0 ? Bootstrapper.difficultyOverride : difficultyIndex);
    }

    public void UpdateSpawnCount() => Hub.Gameplay.OnWaveProgressUpdate.Invoke(waveProgress);

    public void StopSpawner() => canSpawn = false;

    static EnemyEntity Place(EnemyEntity template, Vector3 position, Node? parent) =>
        PoolManagerOld.SpawnObject(template.Node, position.Flat, Quaternion.Facing(position.Flat), parent).Require<EnemyEntity>();

    static void Awaken(EnemyEntity enemy, int difficulty)
    {
        enemy.SetEnemyTarget(PlayerEntity.PlayerEntityExternalRef);
        enemy.SetArenaRange(survivorSpawnArenaRadius);
        enemy.SetDifficultyModifier(difficulty);
        enemy.EnableAI();
        EnemyManager.Instance!.AddToEnemyData(enemy);
    }

    /// <summary>
    /// Boss loot is tested first, so an enemy with both kinds of loot counts as a boss. An elite
    /// restarts the spawn count after its event, and listeners learn of the new count only through
    /// UpdateSpawnCount.
    /// </summary>
    void Announce(EnemyEntity enemy)
    {
        if (enemy.bossLoot && Bootstrapper.gameMode == GameMode.Infinite)
        {
            Hub.Gameplay.OnInfinityBossSpawn.Invoke();
        }
        else if (enemy.bossLoot)
        {
            Hub.Gameplay.OnSurvivorBossSpawned.Invoke();
        }
        else if (enemy.eliteLoot)
        {
            Hub.Gameplay.OnSurvivorEliteSpawned.Invoke();
            waveProgress = waveProgress with { currentEnemiesSpawned = 0 };
        }
    }
}
