/*
 * Drives the champion by keys, drags and held buttons and checks where it ends up, what its
 * buttons report and how an arena starts, places enemies and ends. Most tests begin a run through
 * Bout; one goes through the menu with BotPlayer, and one loads the arena scene before a run
 * exists. The game advances only by the seconds a test asks for, so the waits between an input and
 * its check are part of what is tested. Several tests play two runs in one start of the game,
 * because handlers or state left by the first would show in the second.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Controls;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Spawning;
using Gloamreach.Game.Tests.Link;
using Gloamreach.Playtest.Bot;
using AttackRow = SpacetimeDB.Types.Attack;

namespace Gloamreach.Game.Tests.Champions;

public sealed class ControlTests
{
    [Fact]
    public void TheChampionWalksDashesCastsAndFallsAlikeInTwoRuns() => Play.InMenu(game =>
    {
        for (var run = 0; run < 2; run++)
        {
            var bout = new Bout(game);
            game.Press(Key.D, seconds: 1);
            Assert.Equal(4.2f, bout.Position.X, 0.2f);

            game.Drag(new(300, 300), new(300, 330), seconds: 1);
            Assert.InRange(bout.Position.Z, 2.5f, 4.4f);

            game.Press(Key.Up, seconds: 4);
            game.Press(Key.Space);
            game.Run(0.3f);
            // Four seconds of walking end at the wall, and the dash that follows must not carry
            // the champion through it.
            Assert.InRange(bout.Position.Length(), 14.4f, 15.3f);

            // Held and dragged left, the skill sends the golem that way.
            var (aside, ahead) = (Post.At(bout.Position.X - 6, bout.Position.Z), Post.At(bout.Position.X, bout.Position.Z - 4));
            // Keeps the champion's own attack off the two posts, so the skill alone accounts for
            // the 300.
            bout.HoldFire();
            var button = bout.SkillButton.Node.Require<Widget>().ScreenPosition;
            game.Drag(button, button - new Vector2(150, 0), seconds: 0.5f);
            game.Run(3);
            Assert.Equal([300], aside.Hits);
            Assert.Empty(ahead.Hits);
            Assert.Equal(12, bout.SkillButton.timeToCD, 0.1f);

            var changes = 0;
            Hub.Gameplay.OnPlayerStatsAltered += () => changes++;
            bout.Take(PlayerStatistic.BaseProjectilePierce);
            Assert.InRange(changes, 1, 5);

            // Taking the card made the server send its sheet, which undid the bout's zero dodge
            // chance. Without this line the deadly hit could be dodged.
            bout.Set((PlayerStatistic.BaseDodgeChance, 0));
            bout.Champion.Hit(99_999, 1);
            game.Click("GIVE UP");
            game.WaitUntil(() => bout.Champion.IsFinalDead);
            var fallen = bout.Position;
            // Ending a pause must not hand control back to a fallen champion, so the key pressed
            // next may not move it.
            Hub.Gameplay.OnGamePaused.Invoke(true);
            Hub.Gameplay.OnGamePaused.Invoke(false);
            game.Press(Key.S, seconds: 0.5f);
            Assert.Equal(fallen, bout.Position);
            bout.Leave();
            // The handler list is static and outlives the scene. A handler left here would run
            // again, for a champion that is gone, in the next run.
            Assert.Empty(EntityStat.OnStatChanged.Handlers);
        }
    });

    [Fact]
    public void FromTheMenuByKeysAloneTwoRunsWalkToTheWallFightAndFallAlike() => Play.InMenu(game =>
    {
        var walls = new List<float>();
        for (var run = 0; run < 2; run++)
        {
            new BotPlayer(game.ToMenu()).Embark("The Hive");
            var champion = game.Find<PlayerEntity>();
            var (dash, skill) = (game.Find<UISkillAssignment>().playerSkillButtons[0],
                game.Find<UISkillAssignment>().playerSkillButtons[1]);
            game.TakeCard();
            game.WaitUntil(() => champion.GetMotionControl.PlayerHasControl);

            Walk(Key.Up, 7);
            var wall = champion.Node.Position;
            // One more second against the wall may shift the champion by no more than 0.3, which
            // shows that the first walk really reached it.
            Walk(Key.Up, 1);
            Assert.Equal(0, Vector3.Distance(wall, champion.Node.Position), 0.3f);
            walls.Add(wall.Length());

            // Standing still, the champion fights by itself.
            var kills = 0;
            Hub.Gameplay.OnEnemyDeath += _ => kills++;
            for (var waited = 0; kills == 0 && waited < 60; waited++)
                game.Loiter(1);
            Assert.True(kills > 0, "the attack killed nothing in a minute");

            // Turns the champion away from the wall, so that the dash has its full length ahead.
            Walk(Key.Down, 0.3f);
            var before = champion.Node.Position;
            game.Press(Key.Space);
            game.Run(0.6f);
            Assert.False(dash.IsReady);
            Assert.InRange(Vector3.Distance(before, champion.Node.Position), 4, 7);

            game.Press(Key.E);
            game.Run(0.3f);
            Assert.False(skill.IsReady);

            // An idle bot lets the champion be beaten, and the defeat must come within 900
            // seconds.
            Assert.Equal(Outcome.Defeat, new BotPlayer(game) { Idle = true }.Fight(seconds: 900).Outcome);
            game.Click("GIVE UP");
            game.LeaveByEndScreens();
        }

        Assert.InRange(walls[0], 14, 16);
        Assert.Equal(walls[0], walls[1], 0.3f);

        // Walks in pieces of at most a quarter second, so that an offer opening on the way is
        // taken before the next press. Walk(Key.Down, 0.3f) presses for 0.25 and then for 0.05
        // seconds.
        void Walk(Key key, float seconds)
        {
            for (var left = seconds; left > 0; left -= 0.25f)
            {
                if (game.Offer is not null)
                    game.TakeCard();
                game.Press(key, Math.Min(left, 0.25f));
            }
        }
    });

    [Fact]
    public void AnArenaEnteredBeforeItsRunOpensWaitsForItsRowsAndThenStarts() => Play.InMenu(game =>
    {
        // Loaded directly and without a Bout, which would start a run. For 30 seconds the arena
        // must neither leave nor create a champion.
        Scenes.Load(SceneIndex.Arena);
        game.Run(30);
        Assert.Equal(SceneIndex.Arena, Scenes.Current);
        Assert.Null(Scenes.Find<PlayerEntity>());

        var hive = SpacetimeCollection.GetAll<CampaignAsset>().First(each => each.CampaignName.Trim() == "The Hive");
        SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, hive.Address, 0);
        Assert.True(game.RunUntil(() => Scenes.Find<PlayerEntity>() is not null, 5));
    });

    static readonly (string Arena, EnemySpawner.ArenaType Expected)[] Arenas =
    [
        ("The Hive", EnemySpawner.ArenaType.Enclosed),
        ("The Castle Tower", EnemySpawner.ArenaType.Enclosed),
        ("Fields of Despair", EnemySpawner.ArenaType.Open),
        ("Corridor of Terror", EnemySpawner.ArenaType.Corridor),
    ];

    [Fact]
    public void EnemiesArePlacedOutOfViewAndInsideTheWalls() =>
        Play.InMenu(game => Bout.ForEach(game, Arenas, each => new Bout(game, arena: each.Arena), (bout, each) =>
        {
            var expected = each.Expected;
            Assert.Equal(expected, EnemySpawner.Instance!.arenaType);

            var spots = Enumerable.Range(0, 200).Select(_ => EnemySpawner.GetValidPosition()).ToList();
            // In an enclosed arena up to 40 of the 200 spots, a fifth, may be in view; elsewhere
            // none may.
            Assert.InRange(spots.Count(Camera.Main!.Sees), 0, expected == EnemySpawner.ArenaType.Enclosed ? 40 : 0);
            Assert.All(spots, spot => Assert.True(Physics.NearestWalkable(spot, 1, Masks.Walls, out _), $"{spot} is in a wall"));

            // The default size comes last, so the shared display is back at it when the next arena
            // is played.
            foreach (var size in (Vector2[])[new(3440, 1440), new(800, 1000), Display.DefaultSize])
            {
                Display.Size = size;
                // The ground seen in the view's corner must lie no farther off than the spawn
                // distance, on wide and on tall screens alike. Otherwise an enemy placed at that
                // distance could appear in sight.
                var corner = Camera.Main.ViewportToGround(Vector2.One)!.Value;
                Assert.InRange(Vector3.Distance(corner, bout.Position), 0, GlobalParams.globalEnemySpawnDistance);
            }
        }));

    [Fact]
    public void AWalledArenaThatScansAsOpenIsScannedAgainAndAtLastTakenAsEnclosed() => Play.InMenu(game =>
    {
        _ = new Bout(game);
        var spawner = EnemySpawner.Instance!;
        // Rays this short do not reach the walls, so the scan takes the arena for an open one.
        spawner.scan_rayLength = 1;
        spawner.RequestGeometryRescan();
        game.Run(4.9f);
        Assert.Equal((EnemySpawner.ArenaType.Open, false), (spawner.arenaType, spawner.gridBaked));
        // Counted from the request, the three checks fall at 4.9, 23.4 and 24.9 seconds, so a
        // change to the spawner's delays or number of scans must be matched here.
        game.Run(18.5f);
        Assert.Equal(EnemySpawner.ArenaType.Unknown, spawner.arenaType);
        game.Run(1.5f);
        Assert.Equal((EnemySpawner.ArenaType.Enclosed, true), (spawner.arenaType, spawner.gridBaked));
    });

    [Fact]
    public void APauseHidesAnAimThatTheNextTapStillUsesAndACoolingButtonOffersNone() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var (button, field) = (bout.DashButton.Node.Require<Widget>(), bout.DashButton.holdable.targetingField);
        game.Hold(button, 0.1f, () =>
        {
            InputFeed.MovePointer(button.ScreenPosition - new Vector2(150, 0));
            game.Run(0.3f);
            Assert.True(field.Shown);
            Hub.Gameplay.OnGamePaused.Invoke(true);
            Hub.Gameplay.OnGamePaused.Invoke(false);
        });
        // The pause took the aim away without spending the dash.
        Assert.True(bout.DashButton.IsReady);

        // A press whose pointer is gone, as when it was let go outside the window, is dropped and locks nothing.
        bout.DashButton.holdable.PointerDown(button.ScreenPosition);
        game.Run(0.3f);
        Assert.False(field.Shown);

        game.Press(Key.Space);
        game.Hold(button, 0.5f, () => Assert.False(field.Shown));
        // The key dashed five to the left, which is the aim dragged before the pause, and not the
        // way the champion faced.
        Assert.Equal(0, Vector3.Distance(new(-5, 0, 0), bout.Position), 0.01f);
    });

    /// <summary>Standing still with no target, the champion goes back to the way it last walked one step after a turn.</summary>
    [Fact]
    public void ASkillsTurnHoldsOneStepWhileTheChampionHasAFacing() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        bout.HoldFire();
        game.Press(Key.D, 0.3f);
        game.Run(0.3f);
        Hub.Gameplay.OnPlayerRotationOverride.Invoke(Quaternion.FromHeading(0));
        // Read before any step is run, so the override still holds. A tenth of a second later the
        // heading is back at 90, the way walked with D.
        Assert.Equal(0, bout.Champion.Node.Heading, 1f);
        game.Run(0.1f);
        Assert.Equal(90, bout.Champion.Node.Heading, 1f);
    });

    [Fact]
    public void ADashHeldAndLetGoWithoutADragStaysInPlace() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        game.Hold(bout.DashButton.Node.Require<Widget>(), 0.5f, () => { });
        game.Run(1);
        // The cooldown tells a dash made in place from a press that was dropped, since neither
        // moves the champion.
        Assert.False(bout.DashButton.IsReady);
        Assert.Equal(0, bout.Position.Length(), 0.01f);
    });

    [Fact]
    public void AnEndlessRunAfterAWalledOneRecentresInMidShotAndRingsItsBossFights() => Play.InMenu(game =>
    {
        // A walled run is played and left first, so that anything it leaves behind would disturb
        // the open arena.
        new Bout(game).Leave();
        var bout = new Bout(game, arena: "Fields of Despair");
        bout.Set((PlayerStatistic.Binding, 1));
        bout.Champion.Node.Teleport(new(262, 0, 0));
        game.Run(1);
        // Placed after the wait, so the champion has had no step in which to shoot at it by
        // itself.
        var target = Post.At(262, 8);
        game.Find<PlayerAttack>().ExecuteAttackLogic(bout.Position, Quaternion.Identity, null);
        bout.HoldFire();
        game.Press(Key.D, seconds: 0.2f);
        game.Run(1);
        // The walk crossed the edge near 262 and the champion was moved to the far side. The shot
        // was in the air meanwhile and must still bring its Binding to the target.
        Assert.InRange(bout.Position.X, -263, -261);
        Assert.True(Camera.Main!.Sees(bout.Position));
        Assert.Equal([(ProjectileEffectType.Binding, 10)], target.Effects);

        var center = bout.Position;
        Hub.Gameplay.OnInfinityBossSpawn.Invoke();
        game.Press(Key.D, seconds: 4);
        // At about 4.2 a second, four seconds would cover nearly 17, so the ring is what stops the
        // champion between 12 and 13. One more second after the boss's death takes it past 15.
        Assert.InRange(bout.Position.X - center.X, 12, 13);
        Hub.Gameplay.OnInfinityBossDeath.Invoke();
        game.Press(Key.D, seconds: 1);
        Assert.True(bout.Position.X - center.X > 15);
    });

    [Fact]
    public void AnotherEntitysAttacksArePlayedOnTheChampionAndItsOwnAreNot() => Play.FromBoot(game =>
    {
        // Installed before the game reaches the menu, which is why this test starts from boot.
        var hosted = RewritingServer.Install();
        game.ToMenu();
        var bout = new Bout(game);
        bout.HoldFire();
        var animation = game.Find<PlayerAnimation>();
        var (dashes, casts) = (0, 0);
        Hub.Gameplay.OnDashActivated += () => dashes++;
        Hub.Gameplay.OnSkillActivated += () => casts++;
        var (mine, theirs) = (SpacetimeMirror.Entities.MyEntityID, SpacetimeMirror.Entities.MyEntityID + 1000);

        // Neither row may play anything: the first belongs to the champion itself, and the second
        // is another entity's but names neither a dash nor an ability.
        hosted.Insert(new AttackRow(900_001, 0, mine, "toDash"), new AttackRow(900_002, 0, theirs, "Vuzurir"));
        game.Run(0.2f);
        Assert.Equal((0, 0, false), (dashes, casts, animation.IsCasting));

        hosted.Insert(new AttackRow(900_003, 0, theirs, "toAbility"));
        game.Run(0.05f);
        Assert.Equal((0, 1, true), (dashes, casts, animation.IsCasting));
    });

    /// <summary>
    /// The three cuts multiply, 10 × 0.9 × 0.95 × 0.9 = 7.695; added up they would leave 7.5.
    /// </summary>
    [Fact]
    public void CooldownsShrinkWithCardsTalentsAndTheChampionsOwnGift() =>
        Assert.Equal(7.695f, UISkillButton.FinalCooldown(10, card: 2, talent: 50, innate: 10), 1e-4f);
}
