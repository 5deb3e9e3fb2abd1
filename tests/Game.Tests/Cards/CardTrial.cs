/*
 * Measures a single card's effect on the champion of a Bout, as whole numbers that CardEffectTests
 * can compare with its table. The constructor records the statistics and stride before the card is
 * given, and the gains are differences from those. Measures that fire or take a blow go through
 * Quieten, which fixes the ratings, lets the fight settle and empties the posts' records, so each
 * one starts afresh. The rest provoke one event, such as a death or a picked orb, and read what
 * follows.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Tests.Champions;

namespace Gloamreach.Game.Tests.Cards;

/// <summary>A range on which one card's effect is measured: a row of posts ahead of the champion, and one behind it.</summary>
sealed class CardTrial
{
    readonly Playthrough game;
    readonly Dictionary<PlayerStatistic, int> unaided;
    readonly float unaidedStride;

    public CardTrial(Playthrough game, Bout bout)
    {
        (this.game, Bout) = (game, bout);

        // Any card makes the server send the true sheet; no champion that shoots has a use for this one.
        game.GiveCard("Overkill", 1);
        // Count marks the end of the enumeration and is no statistic, so it is left out with
        // whatever lies beyond it.
        unaided = Enum.GetValues<PlayerStatistic>().Where(each => each < PlayerStatistic.Count)
            .ToDictionary(each => each, Value);
        unaidedStride = Champion.WalkingSpeed;
        // The row stands 2 to 8 ahead, one apart, and the post behind is 3 away on the other side,
        // in reach of shots that go backwards.
        Row = [.. Enumerable.Range(0, 7).Select(i => Post.At(0, 2 + i))];
        Behind = Post.At(0, -3);
    }

    public Bout Bout { get; }

    public Post[] Row { get; }

    public Post Behind { get; }

    public IEnumerable<Post> Posts => Row.Append(Behind);

    public PlayerEntity Champion => Bout.Champion;

    public int PointsGained(PlayerStatistic statistic) => Value(statistic) - unaided[statistic];

    /// <summary>To the nearest five, since the sheet holds whole numbers.</summary>
    public int PercentGained(PlayerStatistic statistic) =>
        5 * (int)MathF.Round(20f * PointsGained(statistic) / unaided[statistic]);

    /// <summary>Fires one attack of 100 along the row, and lets it run its course.</summary>
    public CardTrial Shoot(float seconds = 2.5f)
    {
        Quieten();
        // The attack logic is called directly, so exactly one attack is fired whatever the
        // champion's own timing.
        game.Find<PlayerAttack>().ExecuteAttackLogic(Vector3.Up, Quaternion.Identity, null);
        game.Run(seconds);
        return this;
    }

    /// <summary>The life that a blow from the post behind costs.</summary>
    public int Suffer(int damage)
    {
        Quieten();
        // Healing comes before LifeGained takes its first reading, so it can't hide part of the
        // blow. The sign is turned because a loss of life is a negative gain.
        Champion.Heal(100, showEffect: false);
        return -LifeGained(() => Champion.TakeDamage(damage, false, ProjectileEffectType.Normal, 1, Behind));
    }

    public int LifeGained(Action action)
    {
        var before = Champion.CurrentLife;
        action();
        return Champion.CurrentLife - before;
    }

    public int HealedBy(Action action)
    {
        // A champion at full life has nothing to regain, so a heavy blow makes room for the
        // healing first.
        Suffer(500);
        return LifeGained(action);
    }

    /// <summary>
    /// Whole-number division cuts any fraction of a percent.
    /// </summary>
    public int PercentRegeneratedIn(float seconds) => 100 * HealedBy(() => game.Run(seconds)) / Champion.MaxLife;

    public int BlowsBlocked()
    {
        Bout.ClearStage();
        game.Run(61);
        var blocked = 0;
        // Counts blows until no shield is left, and each must cost no life. Four blows 0.6 s apart
        // take 2.4 s, well inside the ten seconds a shield needs to return, so the count can't run
        // on.
        for (; Champion.playerShields > 0; blocked++)
        {
            Assert.Equal(0, LifeGained(() => Champion.Hit(100, 1)));
            game.Run(0.6f);
        }

        return blocked;
    }

    public int TenthsOfASecondAsAGhost()
    {
        Bout.ClearStage();
        // The wait lets the ghost walk be ready again after an earlier level used it.
        game.Run(PlayerEntity.ghostWalkCoolDown);
        Suffer(1);
        var start = Clock.Time;
        // The blow of 1 sets it off, and the clock runs until the champion leaves the ethereal
        // layer: 1.5 s gives 15. Without a ghost walk the result is 0.
        game.WaitUntil(() => Champion.Node.Layer != Layers.PlayerEthereal);
        return (int)MathF.Round(10 * (Clock.Time - start));
    }

    public int BlastOfADeath()
    {
        Quieten();
        game.Find<PlayerSpecialAbilityManager>().UpdateAbilities();
        // The death is placed 1 away from the post behind, which must take the blast exactly once
        // or Single throws.
        Hub.Gameplay.OnEnemyDeath.Invoke(Post.At(1, -3));
        game.Run(0.4f);
        return Behind.Hits.Single();
    }

    public int ExperienceFromAnOrbOf(int value)
    {
        var awarded = 0;
        // Dropping the other listeners keeps the award from raising the champion's level, and
        // keeps the counters of earlier calls from piling up.
        Hub.Gameplay.OnXPAwarded.Clear();
        Hub.Gameplay.OnXPAwarded += amount => awarded = amount;
        Hub.Gameplay.OnXPOrbPicked.Invoke(value);
        return awarded;
    }

    /// <summary>How much further than without the card an orb is drawn from, in percent.</summary>
    public int ReachGained()
    {
        var loot = LootSpawner.Instance!;
        var orb = loot.SpawnLootAt(loot.xpLootEffect, new(9, 0, 0));
        game.Run(0.6f);
        var percent = 200;
        for (; orb.CanBeMerged; percent -= 5)
        {
            // The orb is brought in from 200% in steps of 5, each time a hair inside the reach
            // that the percentage would give, until it is taken. If that happens at 25, the loop
            // still steps down to 20, hence the 5 added on return.
            orb.Node.Position = Bout.Position + Vector3.Right * (loot.baseTestDistance * (1 + percent / 100f) - 0.01f);
            loot.CheckLootableDistanceToPlayer();
        }

        return percent + 5;
    }

    public int PercentOfStrideGained() => (int)MathF.Round(100 * (Champion.WalkingSpeed / unaidedStride - 1));

    int Value(PlayerStatistic statistic) => Champion.playerStats[statistic].Value;

    void Quieten()
    {
        Bout.Set((PlayerStatistic.BaseAttackRating, 100), (PlayerStatistic.BaseCriticalChance, 0),
            (PlayerStatistic.BaseDodgeChance, 0), (PlayerStatistic.BaseElementalAttackRating, 0));
        Champion.GetMotionControl.DisableControl();
        Champion.currentEnemyTarget = null;
        // Four seconds let shots and effects already under way run out. The records are cleared
        // after that, or their last hits would count towards the next measure.
        game.Run(4);
        foreach (var post in Posts)
        {
            post.Hits.Clear();
            post.Effects.Clear();
        }
    }
}
