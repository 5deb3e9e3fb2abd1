/*
 * Turns reward messages from the server into loot on the floor. HandleLootDropServer counts each
 * reward in LocalRewardsBundle, then drops shards at a remembered death position and hands rubies
 * to a routine that lets them fall in bursts. RememberDeath records those positions as enemies
 * die, before their own loot is spawned, and ShiftDeathPositions moves them along when the
 * infinite world is recentred. The pending ruby count is shared: messages add to it while
 * DripRubies takes from it.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run.Loot;

// The server has already paid these rewards: the loot only shows and counts them.
public sealed partial class LootSpawner
{
    public const int COMMON_CHEST = -1843647323, RARE_CHEST = -1937564238, EPIC_CHEST = -564730405, LEGENDARY_CHEST = 559328379;
    public const int Ruby = -522256410, ChampionShard = -1199031572, EquipmentShard = -1300206503, TalentShard = 789622650;

    public LootMotion heroShardEffect = null!, rubyGemEffect = null!, equipShardEffect = null!, talentShardEffect = null!;
    public int rubyBurstMin = 1, rubyBurstMax = 5;

    /// <summary>
    /// Elite deaths in the order they happened, so that delayed shards fall at the oldest one
    /// first.
    /// </summary>
    readonly Queue<Vector3> pendingEliteShardPositions = [];
    Vector3? lastDeathPos;
    Vector3 bossDeathPos;
    int pendingRubies;
    Routine? rubyDrip;

    static bool IsInfinite => GameStateController.CurrentMode == GameMode.Infinite;

    public void SpawnRubyGems(int amount, Vector3 position) => SpawnLootAt(rubyGemEffect, position, amount);

    public void HandleLootDropServer(LootMessage message)
    {
        var amount = message.amount;
        switch (message.itemAddress)
        {
            case COMMON_CHEST: LocalRewardsBundle.OnCommonChestDroped(amount); break;
            case RARE_CHEST: LocalRewardsBundle.OnRareChestDroped(amount); break;
            case EPIC_CHEST: LocalRewardsBundle.OnEpicChestDroped(amount); break;
            case LEGENDARY_CHEST: LocalRewardsBundle.OnLegendaryChestDroped(amount); break;

            case TalentShard:
                LocalRewardsBundle.OnTalentShard(amount);
                SpawnLootAt(talentShardEffect, lastDeathPos ?? Vector3.Zero, amount);
                break;

            case EquipmentShard:
                LocalRewardsBundle.OnEquipShard(amount);
                SpawnLootAt(equipShardEffect, bossDeathPos, amount);
                break;

            // The guarded case must stand before the plain one, which would otherwise take every
            // champion shard.
            case ChampionShard when IsInfinite:
                LocalRewardsBundle.OnChampShard(amount);
                SpawnLootAt(heroShardEffect, bossDeathPos, amount);
                break;

            case ChampionShard:
                // Outside infinite mode one message counts as one shard, whatever its amount, and
                // the shard falls one to three seconds later.
                LocalRewardsBundle.OnChampShard(1);
                RunAfter(Dice.Range(1f, 3f), DropEliteShard);
                break;

            case Ruby:
                LocalRewardsBundle.OnRuby(amount);
                pendingRubies += amount;
                // A running drip picks up the larger count by itself, so a second routine is
                // started only when none is running.
                if (rubyDrip is not { IsRunning: true })
                    rubyDrip = StartRoutine(DripRubies(), rubyDrip);
                break;
        }
    }

    void RememberDeath(EnemyEntity enemy, Vector3 position)
    {
        lastDeathPos = position;
        if (enemy.eliteLoot)
            pendingEliteShardPositions.Enqueue(position);
        if (enemy.isBoss && IsInfinite)
            bossDeathPos = position;
    }

    void ShiftDeathPositions(Vector2 offset)
    {
        // A null position stays null when the offset is added.
        lastDeathPos += offset.OnGround;
        bossDeathPos += offset.OnGround;
        // One full turn of the queue shifts each entry and keeps the order: A, B becomes B, A' and
        // then A', B'.
        for (var left = pendingEliteShardPositions.Count; left > 0; left--)
            pendingEliteShardPositions.Enqueue(pendingEliteShardPositions.Dequeue() + offset.OnGround);
    }

    void DropEliteShard()
    {
        var place = pendingEliteShardPositions.TryDequeue(out var elite) ? elite : lastDeathPos ?? Vector3.Zero;
        SpawnLootAt(heroShardEffect, place, amount: 1);
    }

    IEnumerator<Wait> DripRubies()
    {
        while (pendingRubies > 0)
        {
            yield return Unpaused.Resumed;
            yield return Wait.Seconds(Dice.Range(1f, 9f));
            // With no death yet there is nowhere to drop; the rubies stay pending, and the next
            // ruby message starts the drip again.
            if (lastDeathPos is not { } position)
                yield break;

            // The upper bound of the range is exclusive, hence the + 1. With 7 pending, a roll of
            // 5 leaves 2, and a next roll of 4 is cut to 2.
            var burst = Math.Min(pendingRubies, Dice.Range(rubyBurstMin, rubyBurstMax + 1));
            pendingRubies -= burst;
            SpawnRubyGems(burst, position);
        }
    }
}
