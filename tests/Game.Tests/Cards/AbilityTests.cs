/*
 * Plays ability cards in a running game and checks what they do to stationary posts, which record
 * the damage they take. Most tests build a Bout, place posts, and go through Raise, which gives
 * the card and then resets the champion's ratings and silences the ordinary attack, so that hits
 * come from the ability under test. Damages pairs each card with a distance and five expected
 * numbers, and CardEffectTests reads the same table to learn which cards are covered here. The
 * later tests reach pooling, pausing, shields, card sets, turrets and chains.
 */
using System.Text.RegularExpressions;
using Gloamreach.Assets.Abilities;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Player.Abilities.Thrown;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Effects;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tests.Champions;

namespace Gloamreach.Game.Tests.Cards;

public sealed class AbilityTests
{
    /// <summary>A card, how far ahead its target stands, and the damage at each level.</summary>
    public static readonly TheoryData<string, float, int[]> Damages = new()
    {
        { "Netherfield", 2, [10, 12, 14, 16, 18] },
        { "Bladestorm", 2.3f, [30, 37, 45, 52, 36] },
        { "Electromoth", 2, [30, 37, 45, 52, 15] },
        { "Fireball", 4, [60, 75, 90, 105, 120] },
        { "Glacial Shard", 4, [30, 33, 37, 41, 45] },
        { "Summon Orb", 4.5f, [18, 22, 26, 30, 66] },
        { "Tornado", 1.5f, [30, 45, 60, 75, 180] },
    };

    // The server sends a whole new sheet with each card, so the champion is quietened again after every one.
    static void Raise(Playthrough game, Bout bout, string card, int level, int magic = 0)
    {
        // The order matters: ratings set before the card would be overwritten by the sheet that
        // comes with it. With magic at 0 the damage is the card's own, and an attack rating of 100
        // lets shares of attack be read as percentages.
        game.GiveCard(card, level);
        bout.Set((PlayerStatistic.BaseElementalAttackRating, magic), (PlayerStatistic.BaseAttackRating, 100));
        bout.HoldFire();
        game.Find<PlayerSpecialAbilityManager>().UpdateAbilities();
        game.Run(3.2f);
    }

    /// <summary>
    /// Compares the first plain "N damage" in a card's text with the measured number. An increase
    /// such as "+15 damage" doesn't match: the 1 follows a plus and the 5 follows a digit. A text
    /// without a match passes unchecked.
    /// </summary>
    static void AssertStates(string text, int damage)
    {
        if (Regex.Match(text, @"(?<![+\d])(\d+) damage") is { Success: true } stated)
            Assert.Equal(damage, int.Parse(stated.Groups[1].Value));
    }

    [Fact]
    public void ALevelBeyondTheTopSendsPeriodicTornadoesAgainBesideTheLastingOne() => Play.InMenu(game =>
    {
        // Level 5 brings the lasting TornadoEntity, and for five seconds no TornadoProjectile may
        // appear beside it.
        var bout = new Bout(game);
        Raise(game, bout, "Tornado", 5);
        static int Periodic() => Scenes.FindAll<TornadoProjectile>().Count();
        game.Run(5);
        Assert.Equal(0, Periodic());

        // Level 6 is raised on the manager directly instead of through a card. The projectiles
        // must come back, while the lasting tornado must be neither replaced by nothing nor
        // doubled.
        game.Find<PlayerSpecialAbilityManager>().Raise(game.Find<TornadoAbility>(), 6);
        game.Run(5);
        Assert.NotEqual(0, Periodic());
        Assert.Single(Scenes.FindAll<TornadoEntity>());
    });

    [Theory, MemberData(nameof(Damages))]
    public void EachLevelDealsWhatItsCardSays(string card, float ahead, int[] damages) => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        // One post serves all five levels, placed at the card's own distance so that the ability
        // can reach it.
        var post = Post.At(0, ahead);
        var asset = SpacetimeCollection.GetAll<CardAsset>().First(each => each.Name == card);
        AssertStates(asset.Description, damages[0]);
        AssertStates(asset.FinalDescription, damages[4]);
        for (var level = 1; level <= 5; level++)
        {
            Raise(game, bout, card, level);
            // Clearing comes after Raise, whose 3.2 s may still bring hits of the level before.
            // Bladestorm falls from 52 at level 4 to 36 at level 5, so one leftover 52 would spoil
            // the maximum checked below.
            post.Hits.Clear();
            game.WaitUntil(
                () => post.Hits.Contains(damages[level - 1]), seconds: 60, $"{damages[level - 1]} damage at level {level}");
            // The wait proves that the expected hit came; the maximum proves that nothing harder
            // came with it.
            Assert.Equal(damages[level - 1], post.Hits.Max());
        }

        // A tenth of a second lets the pause take hold before the hits are cleared. The six
        // seconds after that must then pass without a blow.
        Hub.Gameplay.OnGamePaused.Invoke(true);
        game.Run(0.1f);
        post.Hits.Clear();
        game.Run(6);
        Assert.Empty(post.Hits);

        Hub.Gameplay.OnGamePaused.Invoke(false);
        // The level's end is announced with the game running again, and has 3.5 s to take the
        // lasting tornado away. For the other cards there is none to find.
        Hub.Gameplay.OnSurvivorLevelOver.Invoke();
        game.Run(3.5f);
        Assert.Null(Scenes.Find<TornadoEntity>());
    });

    [Fact]
    public void TheMeteorsBlazeGoesBackToItsPoolAfterItsTimeAndComesBackWhole() => Play.InMenu(game =>
    {
        _ = new Bout(game);
        _ = Post.At(0, 4);
        game.GiveCard("Fireball", 5);
        // Blaze finds an active one, so the variable must be kept: once the blaze is put away, a
        // new search would no longer return it.
        game.WaitUntil(() => Blaze() is not null, seconds: 20, "a blaze where the meteor lands");
        var blaze = Blaze()!;
        var size = blaze.Node.LocalScale.X;
        game.WaitUntil(() => !blaze.Node.Active, seconds: 4, "the blaze put away after its 3 s");
        // This watches the same object, so a later meteor that made a new blaze instead of reusing
        // the pooled one would time out here.
        game.WaitUntil(() => blaze.Node.Active, seconds: 30, "the same blaze left by a later meteor");
        // The blaze shrinks while it burns, so one taken from the pool without its scale restored
        // would come back smaller.
        Assert.Equal(size, blaze.Node.LocalScale.X, 0.01f);

        static ScaleToDestroy.Shrinking? Blaze() => Scenes.FindAll<ScaleToDestroy.Shrinking>().FirstOrDefault(each => each.Node.Active);
    });

    [Fact]
    public void TheLastingTornadoFollowsTheEndlessFloorAndGoesWithItsHolder() => Play.InMenu(game =>
    {
        _ = new Bout(game, arena: "Fields of Despair");
        game.GiveCard("Tornado", 5);
        var tornado = game.Find<TornadoEntity>();
        Hub.Gameplay.OnGamePaused.Invoke(true);
        var before = tornado.Node.Position;
        // The shift is given on the floor's plane: its second number, 40, must turn up as Z in the
        // tornado's position. No tick runs between the two readings, so the tornado's own movement
        // can't blur the comparison.
        Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new(0, 40));
        Assert.Equal(before + new Vector3(0, 0, 40), tornado.Node.Position);
        Hub.Gameplay.OnGamePaused.Invoke(false);

        // The entity isn't destroyed here, just the ability that holds it; one tick later the
        // entity must have gone too.
        game.Find<TornadoAbility>().Node.Destroy();
        game.Tick();
        Assert.False(tornado.Exists());
    });

    [Fact]
    public void TheMothZapsTwoMoreEachLevelAndMagicAddsToIt() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        // Nine posts stand in a grid, since i / 3 is whole-number division: i = 5 gives 1 across
        // and 2.2 ahead. That is more posts than the moth may hit at level 2, so the limit shows.
        Post[] posts = [.. Enumerable.Range(0, 9).Select(i => Post.At(i % 3 - 1, 1.2f + i / 3))];
        Raise(game, bout, "Electromoth", 2, magic: 50);

        // Level 2 deals 37, and 50 magic adds half of that: 55.5, which lands as 55.
        Assert.Equal(6, posts.Count(post => post.Hits.Contains(55)));
    });

    [Fact]
    public void ShieldsGrowToFourAndComeBackAndTheSlainExplode() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        for (var level = 1; level <= 5; level++)
            game.GiveCard("Runic Shield", level);
        var shields = game.Find<RunicShield>();
        Assert.Equal(4, shields.Shields);

        var life = bout.Champion.CurrentLife;
        // The blow must cost one shield and no life.
        bout.Champion.Hit(100, 0);
        Assert.Equal((3, life), (shields.Shields, bout.Champion.CurrentLife));
        // The two runs close in on the ten seconds a shield takes to return: still missing after
        // 9.8 s, back after 10.2 s.
        game.Run(9.8f);
        Assert.Equal(3, shields.Shields);
        game.Run(0.4f);
        Assert.Equal(4, shields.Shields);

        Raise(game, bout, "Deathblast", 3);
        // The near post stands 1 from the slain one and the far post 3, on either side of the
        // blast's edge.
        var (slain, near, far) = (Post.At(5, 0), Post.At(6, 0), Post.At(8, 0));
        Hub.Gameplay.OnEnemyDeath.Invoke(slain);
        game.Run(0.4f);
        // Level 3 deals 37.5% of the attack rating of 100, without the fraction.
        Assert.Equal([37], near.Hits);
        Assert.Empty(far.Hits);
    });

    [Fact]
    public void ACheckedCardSetPurgesAtItsLowestLevelAndSaysSo() => Play.InMenu(game =>
    {
        var champion = game.Embark();
        champion.SetInvulnerable(champion, true);
        game.TakeCard();
        var (manager, purges) = (game.Find<WildcardManager>(), 0);
        var set = manager.CardSets[0];
        // Three cards of the set are enough to wake it. GiveCard doesn't go through an offer, so
        // the pool's deck list is told of each card by hand.
        foreach (var card in set.cards.Take(3))
        {
            game.GiveCard(card.Name, 2);
            manager.Pool!.UpdateCurrentDeckList(new(card));
        }

        Hub.Gameplay.OnKillEverything += () => purges++;
        manager.CheckForActiveCardSets();
        var wave = game.Find<AbilityShockwave>();
        // One cooldown and a little more leaves room for a single purge.
        game.Run(wave.Cooldown + 0.1f);

        // The cooldown is ten seconds less the set's level, so a set at level 2 would purge every
        // 8 s. The text must state the same number.
        Assert.Equal((1, 10 - manager.Pool!.LevelOf(set)), (purges, (int)wave.Cooldown));
        Assert.Contains($"every {wave.Cooldown} seconds", SetEffectDescriptionParser.ParseSetEffect(set, wave.currentLevel));
    });

    [Fact]
    public void ATurretWaitsForATargetAndThenShootsAtOnce() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        bout.Champion.GetMotionControl.DisableControl();
        Scenes.Add(new Node("Turret") { Position = new(3, 1, 0) }.With(new Autoattacker
        {
            arrowPref = game.Find<PlayerAttack>().projectileTemplate, playerRef = bout.Champion,
            damage = 7, projSpd = 20, projLife = 1, atkTime = 2,
        }));
        // Three seconds without a target outlast the turret's attack time of 2 s, so its first
        // shot is ready and waiting.
        game.Run(3);

        var post = Post.At(3, 4);
        bout.Champion.currentEnemyTarget = post;
        game.Run(0.5f);
        // The hit must come within half a second, far less than an attack time, so a turret that
        // began its count at the target's arrival would fail.
        Assert.Single(post.Hits, 7);
    });

    [Fact]
    public void AChainWeakensAndPassesOverAVanishedTarget() => Play.InMenu(game =>
    {
        new Bout(game).HoldFire();
        Post[] posts = [Post.At(2, 0), Post.At(3, 0), Post.At(4, 0), Post.At(5, 0)];
        var chain = AbilityTemplates.Chain().Copy();
        chain.SetupLightning([.. posts], 100, isCrit: false, serverId: 1);
        // The target vanishes after the chain was given its list, so the chain meets it on its
        // way.
        posts[2].Node.Destroy();
        game.WaitUntil(() => !chain.Exists());

        // Each link keeps four fifths: 100, 80, 64, 51.2. The vanished post still uses up its
        // link, which is why the last takes 51 and not 64. The first post, where the chain starts,
        // takes nothing.
        Assert.Equal([[], [80], [], [51]], posts.Select(post => post.Hits));
    });
}
