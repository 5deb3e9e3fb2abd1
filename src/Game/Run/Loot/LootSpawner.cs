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

    readonly List<LootMotion> lootableItems = [], xpOnGround = [];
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
            if (xpOnGround.Count >= CrowdedOrbCount)
                MergeOldestOrbs();
        }
    }

    /// <summary>
    /// The oldest orb goes whatever it is doing, and takes with it those of the next ones that are resting; it stays listed
    /// until it is gone.
    /// </summary>
    void MergeOldestOrbs()
    {
        while (xpOnGround.Count > 0 && !xpOnGround[0].Exists())
            xpOnGround.RemoveAt(0);
        if (xpOnGround.Count == 0)
            return;

        var oldest = xpOnGround[0];
        var (xp, place) = (oldest.xpValue, oldest.Node.Position);
        oldest.DespawnLoot();
        for (var (walked, i) = (0, 1); walked < OrbsPerMerge - 1 && i < xpOnGround.Count; walked++)
        {
            var orb = xpOnGround[i];
            if (orb.Exists() && !orb.CanBeMerged)
            {
                i++;
                continue;
            }

            xpOnGround.RemoveAt(i);
            if (orb.Exists())
            {
                orb.DespawnLoot();
                xp += orb.xpValue;
            }
        }

        if (xp != 0)
            SpawnLootAt(xpLootEffect, place, xp);
    }
}
