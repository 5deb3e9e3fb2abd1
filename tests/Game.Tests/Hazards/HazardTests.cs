/*
 * Plays the content's own hazards against a real champion and checks what they place, mark, hurt,
 * slow, steal and clean up. Begin opens a bout with the champion's fire held, and the test then
 * forces a hazard by name, directly or through Start. Placed lists what hazards have on the floor,
 * and AwaitCalm joins it with the director's state to tell when one hazard is gone and the next
 * may begin. Each test has its own process, but the loops inside a test share statics and pooled
 * objects from one round to the next.
 */
using Gloamreach.Assets.Hazards;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Encounters.Hazards.Creatures;
using Gloamreach.Game.Encounters.Hazards.Props;
using Gloamreach.Game.Encounters.Hazards.Steps;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Tests.Champions;
using State = Gloamreach.Game.Encounters.Hazards.HazardManager.HazardState;

namespace Gloamreach.Game.Tests.Hazards;

public sealed class HazardTests
{
    static HazardManager Director => HazardManager.Instance!;

    /// <summary>
    /// The infinite mode's set serves in survivor arenas too, so each arena is tried with the same
    /// hazards.
    /// </summary>
    static List<HazardSO> All => HazardSets.For(new() { GameMode = GameMode.Infinite }).hazards;

    /// <summary>
    /// The scene is searched anew on each read, so the list is a snapshot. A node with two of these
    /// parts would appear twice, and ToDictionary below would throw on the repeated key.
    /// </summary>
    static List<Node> Placed => [.. Scenes.FindAll<Behaviour>()
        .Where(part => part is PlantedHazard or PrepathSignal or ChargeForward or HazardCreature or MortarProjectile)
            .Select(part => part.Node)];

    static Bout Begin(Playthrough game, string arena = "The Hive")
    {
        var bout = new Bout(game, arena: arena);
        bout.HoldFire();
        // Champions stand still for long stretches here, and without the tracker that idleness
        // does not call a hazard among the forced ones.
        game.Find<AFKTracker>().Remove();
        return bout;
    }

    static T Start<T>(Playthrough game, string name) where T : class
    {
        // Single throws unless exactly one hazard bears the name, so a renamed hazard fails here
        // and not later.
        HazardManager.ForceHazard(HazardTriggers.None, All.Single(hazard => hazard.hazardName == name));
        return game.Find<T>();
    }

    /// <summary>
    /// Both conditions matter: a hazard that left something on the floor would fail here after 60
    /// seconds, even with the director idle.
    /// </summary>
    static void AwaitCalm(Playthrough game) =>
        game.WaitUntil(() => Director.State == State.Idle && Placed.Count == 0, seconds: 60);

    [Fact]
    public void EachHazardPausesFollowsTheFloorAndCleansUpInEveryShapeOfArena() => Play.InMenu(game =>
    {
        // Round, square and endless, and round again with what the first run left in the pools.
        foreach (var arena in (string[])["The Hive", "The Howling Hollow", "Fields of Despair", "The Hive"])
        {
            var bout = Begin(game, arena);
            bout.Champion.SetInvulnerable(bout.Champion, true);
            // Off centre, whatever gathers round the champion comes nearer the edge, which gives
            // the bounds check below something to catch. A ratio above 1 lies beyond the edge.
            bout.Champion.Node.Teleport(new(13, 0, 0));
            foreach (var hazard in All)
            {
                HazardManager.ForceHazard(HazardTriggers.None, hazard);
                game.WaitUntil(() => Placed.Count > 0, what: hazard.hazardName);
                game.Run(1.4f);
                Assert.DoesNotContain(
                    Scenes.FindAll<PlantedHazard>(), planted => ArenaEdge.GetBoundsProximityRatio(planted.Node.Position) > 1);

                Hub.Gameplay.OnGamePaused.Invoke(true);
                var shift = arena == "Fields of Despair" ? new Vector2(25, 0) : Vector2.Zero;
                // Taken before the event, so each node can be held to its own old position plus
                // the shift. Equal counts and the lookup by node together show that nothing ended
                // or appeared in 15 paused seconds; a new node would not be found in the
                // dictionary.
                var expected = Placed.ToDictionary(node => node, node => node.Position + shift.OnGround);
                Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(shift);
                game.Run(15);
                Assert.Equal(expected.Count, Placed.Count);
                Assert.All(Placed, node => Assert.InRange(Vector3.Distance(node.Position, expected[node]), 0, 0.3f));

                Hub.Gameplay.OnGamePaused.Invoke(false);
                // Find gives null for hazards without a thief, and the loop then does nothing.
                for (var hits = 0; hits < 3; hits++)
                    Scenes.Find<Thief>()?.Hit(1, 0);
                AwaitCalm(game);
            }

            bout.Leave();
        }
    });

    [Theory, InlineData("Stampede"), InlineData("Pillars"), InlineData("Webs")]
    public void WhatAHazardPlacesAfterARecentringStillGathersRoundTheChampion(string name) => Play.InMenu(game =>
    {
        var bout = Begin(game, "Fields of Despair");
        bout.Champion.SetInvulnerable(bout.Champion, true);
        HazardManager.ForceHazard(HazardTriggers.None, All.Single(hazard => hazard.hazardName == name));
        game.WaitUntil(() => Placed.Count > 0, what: name);
        // The shift comes as soon as the first object is down, while the hazard may still be
        // placing others. One placed from a position remembered before the shift would be about 80
        // units off, well past the limit of 30.
        Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new Vector2(80, 0));
        game.Run(1.5f);

        var champion = bout.Champion.Node.Position;
        Assert.All(Placed, node => Assert.InRange(Vector3.Distance(node.Position, champion), 0, 30));
    });

    [Theory]
    [InlineData("Stampede")]
    [InlineData("Flame Wheels")]
    [InlineData("Pillars")]
    [InlineData("Barrage")]
    [InlineData("Stalker")]
    public void AHarmfulHazardIsMarkedFirstAndHurtsOnlyWhoStays(string name) => Play.InMenu(game =>
    {
        var bout = Begin(game);
        // Takes a warning to be a decal or flat line with full red and little green. It searches
        // again at each call, so the answer follows the scene.
        Node? Mark() => Scenes.FindAll<Renderer>()
            .FirstOrDefault(mark => mark is Decal or Line { Flat: true } && mark.Tint.R == 1 && mark.Tint.G < 0.3f)?.Node;

        // Twice, so that the second meeting is with pooled objects.
        var hazard = All.Single(each => each.hazardName == name);
        foreach (var stays in (bool[])[true, false, true])
        {
            bout.Champion.Node.Teleport(Vector3.Zero);
            bout.Champion.Heal(100, showEffect: false);
            var life = bout.Champion.CurrentLife;
            HazardManager.ForceHazard(HazardTriggers.None, hazard);
            game.WaitUntil(() => Mark() is not null, seconds: 30);
            // The stampede's lanes already cross the centre, where the champion stands. For the
            // others it must step onto the mark to be hit.
            if (name != "Stampede" && stays)
                bout.Champion.Node.Teleport(Mark()!.Position.Flat);
            game.Run(0.8f);
            // No life may be lost in the first 0.8 seconds after the mark is seen, which is the
            // player's time to get away.
            Assert.Equal(life, bout.Champion.CurrentLife);

            // Both are looked up before the stop, since the stalker and the mark are needed after
            // it. What is already marked must still strike, as the last assertion shows, while an
            // inactive stalker cannot follow the champion to the safe spot.
            var (stop, marked) = (Scenes.Find<Stalker>()?.Node, Mark()!.Position);
            HazardManager.StopHazard();
            stop?.Active = false;
            // For a stampede, the mark's direction is turned by half the angle between lanes: with
            // 6 signals, 180 / 6 / 2 = 15 degrees, where the lanes lie 30 apart. For the rest, 36
            // spots on a circle of radius 14 are compared, and the one whose nearest placed object
            // is furthest away wins.
            if (!stays)
                bout.Champion.Node.Teleport(SafeFrom(name, marked));
            AwaitCalm(game);
            game.Run(2);
            Assert.Equal(stays, bout.Champion.CurrentLife < life);
        }

        // Between two lanes, or else the spot furthest from everything placed.
        static Vector3 SafeFrom(string name, Vector3 marked) => name == "Stampede"
            ? marked.Normalized.Turned(180f / Scenes.FindAll<PrepathSignal>().Count() / 2) * 8
            : Enumerable.Range(0, 36).Select(i => Vector3.FromHeading(i * 10) * 14)
                .MaxBy(
                    spot => Placed.Select(node => node.Position.Flat).Append(marked).Min(other => Vector3.Distance(other, spot)));
    });

    [Fact]
    public void AFlameWheelLightsAndTheStalkerStrikesThroughAPause() => Play.InMenu(game =>
    {
        var bout = Begin(game);
        bout.Champion.SetInvulnerable(bout.Champion, true);
        var wheel = Start<HazardLaserSpinner>(game, "Flame Wheels");
        Hub.Gameplay.OnGamePaused.Invoke(true);
        Assert.False(wheel.flameRoot.Active);
        // The wait allows only the wheel's own delay and 0.2 seconds more, so the delay has to run
        // on during the pause.
        game.WaitUntil(() => wheel.flameRoot.Active, wheel.startDelay + 0.2f);
        Hub.Gameplay.OnGamePaused.Invoke(false);
        HazardManager.StopHazard();
        AwaitCalm(game);

        // Caught in its wind-up, it strikes while the run stays paused, and then stands still.
        var stalker = Start<Stalker>(game, "Stalker");
        game.WaitUntil(() => stalker.animator.animator.StateName == "Attack", seconds: 30);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        game.WaitUntil(() => stalker.CurrentState == Stalker.State.Menace, 1.5f);
        var stood = stalker.Node.Position;
        game.Run(1);
        // Compared exactly, without a tolerance, so even a slight drift during the paused second
        // fails.
        Assert.Equal(stood, stalker.Node.Position);
        Hub.Gameplay.OnGamePaused.Invoke(false);

        // Having flanked once, it keeps its flank speed.
        Assert.Equal(stalker.moveSpeed * stalker.flankSpeedMultiplier, stalker.CurrentSpeed);
    });

    [Fact]
    public void ABarrageAtTheArenasEdgeDropsShellsBeyondIt() => Play.InMenu(game =>
    {
        var bout = Begin(game);
        bout.Champion.SetInvulnerable(bout.Champion, true);
        // One unit inside the edge, so that shells scattered round the champion can fall outside.
        bout.Champion.Node.Teleport(new Vector3(GameStateController.CurrentCampaign!.ArenaRadious - 1, 0, 0));
        Start<HazardMortarSpawner>(game, "Barrage");
        game.WaitUntil(
            () => Scenes.FindAll<MortarProjectile>().Exists(shell => ArenaEdge.GetBoundsProximityRatio(shell.Node.Position) > 1),
            seconds: 10, what: "a shell beyond the edge");
    });

    [Fact]
    public void AWebSlowsUntilItsHazardIsStoppedAndTotemsTakeBackWhatTheyGave() => Play.InMenu(game =>
    {
        var bout = Begin(game);
        var speed = bout.Champion.WalkingSpeed;
        bout.Champion.Node.Teleport(Start<SpiderwebHazard>(game, "Webs").Node.Position);
        game.Run(2);
        Assert.Equal(0.4f * speed, bout.Champion.WalkingSpeed, 0.01f);
        HazardManager.StopHazard();
        // No frame runs between the stop and this check, so the slowing must be lifted at once and
        // not when the web disappears.
        Assert.Equal(speed, bout.Champion.WalkingSpeed);

        var post = Post.At(bout.Position.X + 1, bout.Position.Z);
        post.InitializeEnemyStats(new() { maxLife = 100, moveSpeed = 2 });
        var totem = HazardTemplates.Totem(BuffTotemHazard.BuffType.MoveSpeed, 0.5f, Color.White, Pattern.Glow);
        PlantedHazard.Plant(totem, bout.Position, 1);
        PlantedHazard.Plant(totem, bout.Position, 3);
        // Each totem adds 0.5 of the base speed of 2, so two give 2 + 1 + 1 = 4; multiplied
        // together they would give 4.5. The first read comes before any frame has run. Two seconds
        // later the totem of duration 1 has gone, which leaves 3, and after two more so has the
        // other.
        foreach (var expected in (float[])[4, 3, 2])
        {
            Assert.Equal(expected, post.MoveSpeed);
            game.Run(2);
        }

        // Marks stack in the order their totems began to buff, not the order they were planted.
        var early = PlantedHazard.Plant(totem, bout.Position + new Vector3(7, 0, 0), 3);
        var late = PlantedHazard.Plant(totem, bout.Position, 3);
        game.Run(0.5f);
        // Until now the post stood 1 unit from the late totem and 6 from the early one, so only
        // the late one reached it. At 3.5 from each, both do: the late totem keeps index 0 and the
        // early one joins at 1.
        post.Node.Teleport(bout.Position + new Vector3(3.5f, 0, 0));
        game.Run(0.5f);
        Assert.Equal((1, 0), (early.GetStackIndex(post), late.GetStackIndex(post)));
        game.Run(3);

        // The content's own attack-power totem, whose amount was written as a share of the hit.
        post.InitializeEnemyStats(new() { maxLife = 100, damage = 50 });
        Assert.Equal(50, post.Damage);
        var spawner = (HazardTotemSpawner)All.Single(hazard => hazard.hazardName == "Totems").hazardPrefabPlay!;
        var strength = spawner.totemPool.Single(totem => totem.prefab.buffConfig.type == BuffTotemHazard.BuffType.AttackPower);
        PlantedHazard.Plant(strength.prefab, bout.Position, 1);
        game.Run(0.5f);
        // The rise from 50 to 70 is 0.4 of the base damage.
        Assert.Equal(70, post.Damage);
        game.Run(4);
        Assert.Equal(50, post.Damage);
    });

    [Fact]
    public void TheThiefGivesBackSevenTenthsOfWhatItTook() => Play.InMenu(game =>
    {
        Begin(game);
        var picked = 0;
        // Clearing removes the listeners already there, so the picked experience is only counted
        // and has no effect on the run.
        Hub.Gameplay.OnXPOrbPicked.Clear();
        Hub.Gameplay.OnXPOrbPicked += amount => picked += amount;
        LootSpawner.Instance!.SpawnExperience(new(6, 0, 0), 60);
        LootSpawner.Instance.SpawnExperience(new(-6, 0, 0), 40);
        var thief = Start<Thief>(game, "Thief");
        // The thief must hold all 60 + 40 before it is hit, or the share it gives back could not
        // be checked against a known sum.
        game.WaitUntil(() => thief.StoredExp == 100, seconds: 30);

        for (var hits = 0; hits < 5; hits++)
            thief.Hit(1, 0);
        AwaitCalm(game);
        Assert.All(
            Scenes.FindAll<LootMotion>(), shard => Assert.InRange(ArenaEdge.GetBoundsProximityRatio(shard.Node.Position), 0, 1));
        // The magnet brings in the shards wherever they lie, so the count covers all that was
        // dropped: 0.7 of 100 is 70.
        Hub.Gameplay.OnMagnetPicked.Invoke();
        game.Run(2);
        Assert.Equal(70, picked);
    });
}
