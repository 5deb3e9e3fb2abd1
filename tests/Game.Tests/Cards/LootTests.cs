/*
 * Drops loot on the floor of a running game and follows it until it is merged, picked up or
 * returned to its pool. LootSpawner.Instance makes the pieces, each a LootMotion, and the hub's
 * events stand for what would happen in play: a magnet, a pause, a recentring of the floor. Pieces
 * are given 0.6 s to come to rest before a test relies on where they lie. Timings are checked by
 * running the game just short of a moment and then just past it.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Spawning;
using Gloamreach.Game.Tests.Champions;

namespace Gloamreach.Game.Tests.Cards;

public sealed class LootTests
{
    static List<LootMotion> Lying(PickupType type) => [.. Scenes.FindAll<LootMotion>().Where(loot => loot.pickupType == type)];

    [Fact]
    public void ACrowdedFloorIsMergedWithoutGainingOrLosingExperience() => Play.InMenu(game =>
    {
        _ = new Bout(game);
        var (loot, picked) = (LootSpawner.Instance!, 0);
        // The usual listeners are dropped so that picked experience is just added up, without
        // raising levels and bringing up offers.
        Hub.Gameplay.OnXPOrbPicked.Clear();
        Hub.Gameplay.OnXPOrbPicked += amount => picked += amount;
        for (var i = 0; i < 60; i++)
            loot.SpawnExperience(new(8, 0, 0), 10);
        game.Run(0.6f);

        // The oldest is in the air when the merge comes, and goes into the merged orb all the same.
        loot.ExpOnGround[0].gatherTime = 6;
        loot.ExpOnGround[0].MoveTowardsPlayer();
        game.Run(5.4f);
        // The sixty orbs have become 41 pieces, so a merge has taken place, and the total below
        // shows that it kept the worth of each.
        Assert.Equal(41, Lying(PickupType.XP).Count);

        Hub.Gameplay.OnMagnetPicked.Invoke();
        game.Run(2);
        // Sixty orbs of 10 make 600, whether they were picked singly or merged.
        Assert.Equal(600, picked);
    });

    // A pause holds the fight, but not the walker that spawns circle on, nor the clock of a crowded floor's merging.
    [Fact]
    public void APauseStopsNeitherTheSpawnsWalkerNorTheFloorsMergingClock() => Play.InMenu(game =>
    {
        _ = new Sandbox(game);
        var loot = LootSpawner.Instance!;
        for (var i = 0; i < 100; i++)
            loot.SpawnExperience(new(8, 0, 0), 10);
        game.Run(0.6f);
        var onGround = loot.ExpOnGround.Count;
        // Waiting for one merge gives the clock a known starting point.
        Assert.True(game.RunUntil(() => loot.ExpOnGround.Count < onGround, 6));
        game.Run(2);

        var walker = EnemySpawner.GetValidWalkerPosition();
        Hub.Gameplay.OnGamePaused.Invoke(true);
        game.Run(2);
        // The reading before the pause must differ from the one two seconds into it, so the walker
        // has moved on.
        Assert.NotEqual(walker, EnemySpawner.GetValidWalkerPosition());

        Hub.Gameplay.OnGamePaused.Invoke(false);
        onGround = loot.ExpOnGround.Count;
        // Two seconds before the pause, two in it and 0.9 after make 4.9 s without a merge, and
        // the next 0.2 s must bring one. Merges are thus five seconds apart with the pause
        // counted; a clock that stopped would need two seconds more.
        Assert.False(game.RunUntil(() => loot.ExpOnGround.Count < onGround, 0.9f));
        Assert.True(game.RunUntil(() => loot.ExpOnGround.Count < onGround, 0.2f));
    });

    [Fact]
    public void WalkingCollectsWhatIsNearAndCardsWidenTheReachAndTheGain() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var (loot, awards) = (LootSpawner.Instance!, new List<int>());
        Hub.Gameplay.OnXPAwarded += awards.Add;
        var (orb, card) =
            (loot.SpawnLootAt(loot.xpLootEffect, default, 10), loot.SpawnLootAt(loot.bonusCardEffect, new(0, 0, 12)));
        game.Run(0.6f);
        // At 2.8 the orb lies just beyond the plain reach, so a short step must leave it there.
        orb.Node.Position = bout.Position + new Vector3(0, 0, 2.8f);
        game.Press(Key.D, 0.06f);
        Hub.Gameplay.OnGamePaused.Invoke(false);
        game.Run(1);
        Assert.Empty(awards);

        game.GiveCard("Magnet", 2);
        game.GiveCard("XP Boost", 2);
        game.Press(Key.A, 0.06f);
        game.Run(1);
        // Magnet at level 2 widens the reach by half, which now takes in the orb. XP Boost at
        // level 2 adds 60%, so its 10 is awarded as 16, once.
        Assert.Equal([16], awards);

        Hub.Gameplay.OnMagnetPicked.Invoke();
        // With Magnet at level 2 a picked magnet leaves the bonus card lying. At level 5 the same
        // event must draw it in.
        Assert.True(card.CanBeMerged);
        game.GiveCard("Magnet", 5);
        Hub.Gameplay.OnMagnetPicked.Invoke();
        game.WaitUntil(() => !card.Node.ActiveInTree);

        // Taken loot goes back to its pool, and comes out again as it first was.
        var again = loot.SpawnLootAt(loot.bonusCardEffect, new(0, 0, 12));
        // Getting the same object back proves the reuse, and the two parts checked next must be
        // back in their first state, visible and hidden.
        Assert.Same(card, again);
        Assert.True(again.onPickHolder!.ActiveInTree);
        Assert.False(again.onPickVFX!.ActiveInTree);
    });

    [Fact]
    public void EveryPotionHoldsItsBuffForItsTimeAndThenLetsGo() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var potions = LootSpawner.Instance!.buffSpawner.allBuffs;
        int[] Values() => [.. potions.Select(potion => bout.Champion.playerStats[potion.timedBuff!.Effector!.statType].Value)];
        // The card makes the server send the true sheet, so the values before the potions must be
        // read after it.
        game.GiveCard("Magnet", 1);
        var before = Values();

        // Each buff is applied as the server's effector of that Address, which must change the same stat.
        Assert.All(potions.Select(potion => potion.timedBuff!.Effector!), effector =>
            Assert.Equal(effector.statType, StatEffector.Create(effector.Address, null).statType));

        foreach (var potion in potions)
            LootSpawner.Instance.SpawnLootAt(potion, bout.Position).MoveTowardsPlayer();
        game.Run(2);
        // Each of the eight potions shows a buff of its own, and each must have raised its
        // statistic, which the pairs of before and after confirm.
        Assert.Equal(8, Scenes.FindAll<TimedBuffUI>().Count());
        Assert.All(before.Zip(Values()), pair => Assert.True(pair.Second > pair.First));

        game.Run(120);
        // Two minutes outlast the buffs. The values must match exactly, so a buff taken off by a
        // different amount than it added would show.
        Assert.Equal(before, Values());
        Assert.Empty(Scenes.FindAll<TimedBuffUI>());
    });

    [Fact]
    public void ServerRewardsAreCountedAndFallWhereTheLastEnemyDiedAfterARecentring() => Play.InMenu(game =>
    {
        _ = new Bout(game, arena: "Fields of Despair");
        var loot = LootSpawner.Instance!;
        var slain = Post.At(9, 0);
        slain.InitializeEnemyStats(new() { maxLife = 1, xpReward = 5 });
        // This death at (9, 0, 0) is the place where later rewards are to fall. The recentring
        // then moves it 40 along Z, before any reward has come.
        LootSpawner.EnemyDeath(slain);
        Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new(0, 40));

        loot.HandleLootDropServer(new($"itemAddress:{LootSpawner.Ruby},amount:12"));
        loot.HandleLootDropServer(new($"itemAddress:{LootSpawner.TalentShard},amount:3"));
        // Rewards fall over time and a piece can hold several rubies, so the wait is for their sum
        // and not for a number of pieces.
        game.WaitUntil(() => Lying(PickupType.RubyGem).Sum(ruby => ruby.pickupAmount) == 12, seconds: 120);

        // Pieces may scatter up to 2 from the moved place, (9, 0, 40); had the shift been missed,
        // they would lie 40 away.
        Assert.All(
            Scenes.FindAll<LootMotion>(), piece => Assert.InRange(Vector3.Distance(piece.Node.Position, new(9, 0, 40)), 0, 2));
        Assert.Equal(
            (12, 3, 2), (LocalRewardsBundle.lg, LocalRewardsBundle.tp, LocalRewardsManager.CurrentRewards.RewardsLength));

        // Rubies report how many a piece held; a talent shard, as any other but the currencies, reports one.
        var picked = new List<(PickupType, int)>();
        LootMotion.OnLootPickedUp += (type, amount) => picked.Add((type, amount));
        foreach (var piece in Scenes.FindAll<LootMotion>().Where(piece => piece.pickupType is PickupType.RubyGem or PickupType.TalPoint))
            piece.MoveTowardsPlayer();
        game.Run(3);
        Assert.Equal(12, picked.Where(each => each.Item1 == PickupType.RubyGem).Sum(each => each.Item2));
        Assert.All(picked.Where(each => each.Item1 == PickupType.TalPoint), each => Assert.Equal(1, each.Item2));
        // Assert.All passes on an empty list, so this makes sure that a shard was picked at all.
        Assert.Contains(picked, each => each.Item1 == PickupType.TalPoint);
    });
}
