/*
 * Puts bosses into a sandbox fight and checks their moves, deaths and behaviour in a pause or when
 * the floor shifts. Tests spawn a boss by address or path, mostly with the champion's fire held so
 * that damage comes only from the test, and count blows through FeelBlows or events on
 * Hub.Gameplay. Some let the boss act by itself over many seconds, while others call an animation
 * callback directly to get one volley at a known moment. Threats gathers what is in play for the
 * recentring test and for the pause check, which compares two pictures of it.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Encounters.Bosses.Castle;
using Gloamreach.Game.Encounters.Bosses.Grave;
using Gloamreach.Game.Encounters.Bosses.Tomb;
using Gloamreach.Game.Encounters.Hazards.Creatures;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Game.Tests.Enemies;

public class BossTests
{
    /// <summary>
    /// Animator state names; a boss counts as having used a move once its animator has been seen in
    /// that state.
    /// </summary>
    static readonly string[] Moves = ["Attack", "Ability1", "Ability2"];

    [Fact]
    public void EveryBossUsesEachMoveHurtsWithMoreThanItsBodyAndStandsStillInAPause() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Fields of Despair");
        run.HoldFire();
        var blows = 0;
        run.FeelBlows(_ => blows++);

        foreach (var row in Bestiary.Rows.Where(row => row.name.Contains("Infinite Bestiary/Bosses")))
        {
            var boss = run.Spawn(row.address);
            // With touch damage off, a blow felt has to come from one of the boss's moves or from
            // what they leave behind.
            boss.Node.Require<ContactDamage>().Enabled = false;
            HashSet<string> used = [];
            blows = 0;
            // Goes on second by second until the three moves have been seen and a blow has landed,
            // and gives up after 150 rounds.
            for (var second = 0; second < 150 && !(used.IsSupersetOf(Moves) && blows > 0); second++)
            {
                // A boss that is always in reach only ever attacks, so the champion keeps slipping away.
                if (second % 8 == 7)
                    run.Champion.Node.Teleport(-boss.Node.Position.Normalized * 10);
                // The condition records the current state and always yields false, so the full
                // second runs while the state is sampled throughout it. Reading it only once a
                // second could miss a short move.
                game.RunUntil(() => used.Add(boss.AnimatorRef!.StateName) && false, 1);
                // Done once a round, so the pause falls at many different points of the boss's
                // moves.
                AssertFrozenByAPause(game, row.prefabName, () => blows);
            }

            Assert.True(
                used.IsSupersetOf(Moves) && blows > 0, $"{row.prefabName} used {string.Join(", ", used)}, for {blows} blows");
            run.Slay(boss);
            game.Run(9);
        }
    });

    [Fact]
    public void WhatBossesLeaveOnTheFloorFollowsARecentring() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Fields of Despair");
        run.HoldFire();
        foreach (var name in new[] { "Conjurer", "Dryad", "Spookshot", "Timberthane", "VoidBrute", "VoidWurm" })
            run.Spawn("Inf_" + name, z: 9);

        for (var shift = 0; shift < 12; shift++)
        {
            // Carry the whole fight to the edge, where the floor brings it back.
            var before = run.Champion.Node.Position;
            // Shifts alternate between 200 and -200, so the fight goes back and forth and does not
            // drift ever further out.
            Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new Vector2(0, shift % 2 == 0 ? 200 : -200));
            Assert.True(Vector3.Distance(before, run.Champion.Node.Position) > 150);
            game.Run(1.7f);

            // A threat beside the champion that failed to move with him would be more than 150
            // away when the shift happens, and so over this limit.
            Assert.DoesNotContain(Threats(), node => Vector3.Distance(node.Position, run.Champion.Node.Position) > 120);
        }
    });

    [Fact]
    public void EachChaptersBossEndsTheLevelOnceAndOpensTheNext() => Play.InMenu(game =>
    {
        var chapters = SpacetimeCollection.GetAll<CampaignAsset>()
            .Where(campaign => campaign is { GameMode: GameMode.Survivor, isTest: false })
            .OrderBy(campaign => campaign.index).ToList();
        // The extra name gives the last chapter something to open. The lookups by chapter.index +
        // 1 rely on the index being the chapter's position in this list.
        var names = chapters.Select(chapter => chapter.CampaignName).Append("Corridor of Terror").ToList();
        foreach (var chapter in chapters)
        {
            var run = new Sandbox(game, chapter.CampaignName);
            // Declared inside the loop, so each chapter's handler counts in its own variable and
            // one still attached from an earlier chapter cannot add to this count.
            var victories = 0;
            Hub.Gameplay.OnSurvivorLevelOver += () => victories++;
            Assert.False(game.Save.IsOpen(names[chapter.index + 1]));

            // The boss's wave is the last but one. Its enemies are spawned directly, which spares
            // playing the level up to that point.
            var wave = chapter.SurvEnemyWaves.Result!.Waves[^2];
            EnemySpawnManager.SpawnEntity(wave._EnemyParameters);
            EnemySpawnManager.SpawnEntity(wave._SecondaryParameters);
            game.Run(1);

            // Each boss's death ends the level: a pair ends it twice, and one end screen shows.
            var bosses = EnemySpawnManager.BossCount;
            Scenes.FindAll<GravikCrystal>().ForEach(run.Slay);
            game.Run(8);
            run.Slay(EnemySpawnManager.GetBosses().First(boss => boss.ParamAddress == wave.enemyParameters));
            game.LeaveByEndScreens();

            // The index stands on both sides only so that a failure tells which chapter it was.
            Assert.Equal(
                (chapter.index, bosses, true), (chapter.index, victories, game.Save.IsOpen(names[chapter.index + 1])));
        }
    });

    [Fact]
    public void TheGhouliathsShareOneLifeAndEachDiesAsABoss() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Desolate Forge");
        var bossDeaths = 0;
        Hub.Gameplay.OnSurvivorBossDeath += () => bossDeaths++;
        var (brute, brother) = (run.Spawn("Grave/Ghouliath A", x: -4), run.Spawn("Grave/Ghouliath B", x: 4));

        brother.TakeLethalDamage();
        // The lethal damage just before must have done nothing, and this hit on the brother must
        // come off the brute: his life drops by 50 while the brother still shows full life.
        brother.Hit(50, run.Champion.entityId);
        Assert.Equal((brute.MaxLife - 50, brother.MaxLife), (brute.CurrentLife, brother.CurrentLife));

        // The brute has his full life less 50, so a blow of his full life is enough to finish
        // both, and the boss death is told twice, once for each.
        brother.Hit(brute.MaxLife, run.Champion.entityId);
        Assert.Equal((0, 0, 2), (brute.CurrentLife, brother.CurrentLife, bossDeaths));
    });

    [Fact]
    public void TheThronedBossCannotDieUntilHisCrystalsAreBrokenAndHeHasRisen() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Decay's End");
        run.HoldFire();
        var boss = run.Spawn("Castle/Gravik Nocthar");
        game.Run(4);
        // Damage worth his whole life must not kill him here; it leads into the phase where the
        // crystals have to be broken.
        boss.TakeDamageFromProxy(boss.MaxLife, run.Champion.entityId);

        foreach (var crystal in Scenes.FindAll<GravikCrystal>())
        {
            // Stands the champion on the line from the centre to the crystal, at six tenths of the
            // way, close to what he is about to strike.
            run.Champion.Node.Teleport(crystal.Node.Position * 0.6f);
            game.Run(1);
            // During this phase the boss is kept far away from the floor; the check after he has
            // risen finds him within 17 of the centre again.
            Assert.True(boss.Node.Position.X > 500);
            while (crystal.CurrentLife > 0)
            {
                crystal.Hit(1000, run.Champion.entityId);
                // Checked after each blow, including the one that breaks the last crystal, which
                // must not take him along.
                Assert.True(boss.CurrentLife > 0);
            }
        }

        game.WaitUntil(() => boss.AIEnabled, 5);
        game.Run(0.1f);
        Assert.Equal(boss.MaxLife, boss.CurrentLife);
        Assert.InRange(boss.Node.Position.Length(), 0, 17);

        // Long enough for a kill of his whole life to be a plausible one.
        game.Run(6);
        run.Slay(boss);
        run.Settle();
        // One kill for the whole fight, so the broken crystals do not count as kills.
        Assert.Equal(1, game.Save.RunKills);
    });

    [Fact]
    public void TheLeechHealsOnAMobThatNobodyIsCreditedWith() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Castle Tower");
        run.HoldFire();
        var leech = run.Spawn("Castle/Leech", z: 9);
        var prey = run.Spawn("Castle/Boss Support 01", x: 2, z: 2);
        run.Settle();
        leech.TakeDamageFromProxy(leech.MaxLife / 2, run.Champion.entityId);
        var wounded = leech.CurrentLife;

        game.WaitUntil(() => leech.CurrentLife > wounded, 60);
        run.Settle();

        // Feeding gives back a fortieth of the leech's full life, with a tolerance of 1 for
        // rounding.
        Assert.Equal(leech.MaxLife / 40, leech.CurrentLife - wounded, 1.0);
        // The prey is dead and the leech is the one enemy left, yet the run's kill count stays at
        // 0.
        Assert.Equal((0, 1, 0), (prey.CurrentLife, EnemySpawnManager.EnemiesCount, game.Save.RunKills));
    });

    [Fact]
    public void TheStrigoisFanCarriesTheStrengthOfItsSetUp() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Castle Tower");
        run.HoldFire();
        List<int> blows = [];
        run.FeelBlows(blows.Add);
        var strigoi = run.Spawn("Castle/Strigoi", z: 6);
        strigoi.Node.Require<ContactDamage>().Enabled = false;

        // Fires the fan through its animation callback and returns the first blow. Clearing the
        // list beforehand keeps a blow from an earlier volley out of the result.
        int Volley()
        {
            blows.Clear();
            strigoi.AbilityAnimationFire2Callback();
            game.WaitUntil(() => blows.Count > 0, 3);
            return blows[0];
        }

        var (first, strength) = (Volley(), strigoi.Damage);
        strigoi.AddAttackPowerModifier(1);
        // Adding 1 to the attack power doubles Damage, but the second volley still hits as hard as
        // the first, because the fan keeps the strength it was set up with.
        Assert.Equal((2 * strength, first), (strigoi.Damage, Volley()));
    });

    [Fact]
    public void AFanOfOneBallFliesStraight() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Unending Spire");
        run.HoldFire();
        var wurm = (AI_Boss_VoidWurm)run.Spawn("Tomb/Surv_VoidWurm 1");
        // One ball is the edge case of a spread: there is no neighbour to fan out from, so it has
        // to leave along the spawn point's own heading.
        wurm.lightningBallAmount = 1;
        wurm.AttackAnimationFireEventCallback();

        var ball = Assert.Single(Scenes.FindAll<BounceProjectile>());
        Assert.Equal(wurm.projectileSpawn.Heading, ball.Node.Heading, 0.01f);
    });

    [Fact]
    public void ALaidSigilWaitsOutAPauseBeforeItBursts() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Crumbling Crypt");
        run.HoldFire();
        var blows = 0;
        run.FeelBlows(_ => blows++);
        var boss = (AI_Boss_Spookshot)run.Spawn("Grave/Spookshot", z: 12);
        // Keeps the boss from attacking, so that the blow counted can only be from the sigil laid
        // by hand on the champion.
        run.Calm(boss);
        var caster = (SpookshotAbility)boss.trapSpawner;
        var sigil = caster.trapPrefab.Copy(run.Champion.Node.Position, Quaternion.Identity);
        sigil.SetUpTrap(100, run.Champion, boss);

        // Its fuse is the game clock's, so one laid before a pause bursts during it.
        game.WaitUntil(() => sigil.passive.Active, 2);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        // Lasts as long as both phases of the sigil and 0.2 seconds more, all of it paused. By
        // then it has dealt its one blow and its active part is off again; resuming must not bring
        // a second.
        game.Run(sigil.passiveTime + sigil.activeTime + 0.2f);
        Assert.Equal((1, false), (blows, sigil.active.Active));
        Hub.Gameplay.OnGamePaused.Invoke(false);
        game.Run(2);
        Assert.Equal(1, blows);
    });

    /// <summary>Every warning, zone and missile of the enemy's that is now in play.</summary>
    static List<Node> Threats() =>
    [
        .. Scenes.FindAll<Behaviour>()
            .Where(part => part is EnemyEntity or ArenaProp or Game.Enemies.Projectiles.SelfDrivenProjectile or ContactDamage)
            .Select(part => part.Node),
    ];

    // A hazard's creature that the boss called down may leave by the game clock, which a pause does not hold.
    static void AssertFrozenByAPause(Playthrough game, string boss, Func<int> blows)
    {
        Hub.Gameplay.OnGamePaused.Invoke(true);
        // Taken after the pause begins, so both pictures are of the paused game. They hold the
        // number of blows and the name, position and heading of each threat, so any movement or
        // hit in the 0.3 seconds makes them differ.
        var before = Picture();
        game.Run(0.3f);
        Assert.True(before == Picture(), $"{boss} went from {before} to {Picture()}");
        Hub.Gameplay.OnGamePaused.Invoke(false);

        string Picture() =>
            $"{blows()} {string.Join(' ', Threats().Where(node => node.Get<HazardCreature>() is null)
                .Select(node => $"{node.Name}{node.Position}{node.Heading}"))}";
    }
}
