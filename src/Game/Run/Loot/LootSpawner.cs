using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using VellocLib;

namespace Gloamreach.Game.Run.Loot;

/// <summary>Drops the run's loot, finds what the champion has come near, and merges orbs when the floor is crowded.</summary>
public sealed partial class LootSpawner : SceneSingleton<LootSpawner>
{
    const float MergeInterval = 5;
    const int CrowdedOrbCount = 50, OrbsPerMerge = 20;

    public static Signal<EnemyEntity> OnEnemyDeath = new();

    public LootMotion xpLootEffect = null!, healthOrbEffect = null!, magnetEffect = null!, bonusCardEffect = null!;
    public BuufSpawner buffSpawner = null!;

    /// <summary>In percent, for each kill.</summary>
    public float Health_Orb_Chance = 5, Magnet_Chance = 5;

    public float baseTestDistance = 1;
    public int maxTestsPerFrame = 60;

    readonly List<LootMotion> lootableItems = [], xpOnGround = [], merging = new(OrbsPerMerge);
    int currentTestingIndex;

    /// <summary>Everything that can still be picked up. May hold loot that is already gone.</summary>
    public IReadOnlyList<LootMotion> Lootable => lootableItems;

    /// <summary>The experience orbs that have not been merged. May hold orbs that are already gone.</summary>
    public IReadOnlyList<LootMotion> ExpOnGround => xpOnGround;

    public static void EnemyDeath(EnemyEntity enemy) => OnEnemyDeath.Invoke(enemy);

    /// <summary>
    /// Copies loot ahead for a fight at its height: the orbs that lie until a crowded floor merges them, those that have
    /// fallen meanwhile, and a few of the rarer kinds.
    /// </summary>
    public void PrepareForFight()
    {
        const int RareAtOnce = 8;
        PoolManager.Prepare(xpLootEffect, 2 * CrowdedOrbCount, Node);
        PoolManager.Prepare(healthOrbEffect, RareAtOnce, Node);
        PoolManager.Prepare(magnetEffect, RareAtOnce, Node);
        PoolManager.Prepare(rubyGemEffect, RareAtOnce, Node);
        lootableItems.EnsureCapacity(4 * CrowdedOrbCount);
        xpOnGround.EnsureCapacity(4 * CrowdedOrbCount);
    }

    public void SpawnLootFromEnemy(EnemyEntity enemy)
    {
        if (enemy.XPReward == 0)
            return;

        var position = enemy.Node.Position.Flat;
        RememberDeath(enemy, position);
        SpawnExperience(position, enemy.XPReward);
        if (Dice.Chance(Health_Orb_Chance / 100) || enemy.bossLoot)
            SpawnLootAt(healthOrbEffect, position);
        if (Dice.Chance(Magnet_Chance / 100) || enemy.bossLoot)
            SpawnLootAt(magnetEffect, position);
        if (enemy.eliteLoot)
            SpawnExtraWildcard(position);
        if (enemy.bossLoot && IsInfinite)
            SpawnExtraWildcard(position);
    }

    public static void FakeMagnet() => Hub.Gameplay.OnMagnetPicked.Invoke();

    public void SpawnExtraWildcard(Vector3 position) => SpawnLootAt(bonusCardEffect, position);

    public void SpawnExperience(Vector3 position, int amount) => xpOnGround.Add(SpawnLootAt(xpLootEffect, position, amount));

    public void SpawnLootFromBreakable(Vector3 position)
    {
        if (buffSpawner.GetRandomBuff() is { } buff)
            SpawnLootAt(buff, position);
    }

    public LootMotion SpawnTestLoot(LootMotion template, Vector3 position, int amount) => SpawnLootAt(template, position, amount);

    /// <summary>Loot is pooled, since every kill drops some.</summary>
    public LootMotion SpawnLootAt(LootMotion template, Vector3 position, int amount = 0)
    {
        var loot = PoolUtil.Pull(template, Node);
        loot.Reuse(position);
        loot.OverrideAmount(amount);
        if (loot.pickupType == PickupType.XP)
            loot.SetXPValue(amount);
        loot.DropToGround();
        if (loot.isPickup)
            lootableItems.Add(loot);
        return loot;
    }

    /// <summary>Loot that has gone back to its pool is no longer on the floor.</summary>
    public void Forget(LootMotion loot)
    {
        lootableItems.Remove(loot);
        xpOnGround.Remove(loot);
    }

    /// <summary>Tests the next stretch of the list, so that a floor full of loot costs no more than an empty one.</summary>
    public void CheckLootableDistanceToPlayer()
    {
        var radius = PlayerEntity.PlayerEntityExternalRef.Magnet.Value * 0.5f + baseTestDistance;
        for (var tests = 0; tests < maxTestsPerFrame && currentTestingIndex < lootableItems.Count; tests++)
        {
            var loot = lootableItems[currentTestingIndex];
            if (loot.Exists() && !loot.TestDistance(radius))
            {
                currentTestingIndex++;
                continue;
            }

            lootableItems.RemoveAt(currentTestingIndex);
            xpOnGround.Remove(loot);
        }

        if (currentTestingIndex >= lootableItems.Count)
            currentTestingIndex = 0;
    }

    protected override void WhenFirstCreated()
    {
        Listen(OnEnemyDeath, SpawnLootFromEnemy);
        Listen(ToastListeners.OnQuestClaimed, HandleLootDropServer);
        Listen(Hub.Gameplay.OnBreakableDestroyed, SpawnLootFromBreakable);
        Listen(Hub.Gameplay.OnPlayerPerformedMovement, CheckLootableDistanceToPlayer);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ShiftDeathPositions);
    }

    protected override void WhenStarted() => StartRoutine(KeepMerging());

    IEnumerator<Wait> KeepMerging()
    {
        while (true)
        {
            yield return Wait.Seconds(MergeInterval);
            xpOnGround.RemoveAll(orb => !orb.Exists());
            if (xpOnGround.Count >= CrowdedOrbCount)
                MergeOldestOrbs();
        }
    }

    // A crowded floor merges every few seconds for as long as the fight goes on, so the orbs are gathered into a kept list.
    void MergeOldestOrbs()
    {
        merging.Clear();
        for (var i = 0; i < xpOnGround.Count && i < OrbsPerMerge; i++)
        {
            if (xpOnGround[i].CanBeMerged)
                merging.Add(xpOnGround[i]);
        }

        if (merging.Count == 0)
            return;

        foreach (var orb in merging)
            orb.DespawnLoot();
        var xp = 0;
        foreach (var orb in merging)
        {
            xpOnGround.Remove(orb);
            xp += orb.xpValue;
        }

        SpawnLootAt(xpLootEffect, merging[0].Node.Position, xp);
        merging.Clear();
    }
}
