/*
 * Checks the rooms that the generator builds and the enemies that live in them. The first test
 * compares the game's pathfinder with a plain search of its own, CostsFrom, which shares only the
 * grid and its neighbours with it. The other two let enemies act against a champion and count the
 * blows through a callback. StepCost gives both path sums and search the same scale, so their
 * totals can be compared directly.
 */
using Gloamreach.Assets.Rooms;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Rooms;
using Gloamreach.Playtest.Gallery;

namespace Gloamreach.Game.Tests.Rooms;

public sealed class RoomTests
{
    [Fact]
    public void EveryRoomIsWalledAndWalkableByShortestPaths() => Isolated.Run(() =>
    {
        using var host = new Host();
        Scenes.Add(new Node().With(new GameplayEventSystem()));
        var generator = Scenes.Add(Room.Generator()).Require<LevelGenerator>();
        var grid = Grid.Instance!;
        // Before any room is generated, the path from the origin to (1, 1, 0) is the single point
        // (1, 0, 0), and there is no walkable point to pick.
        Assert.Equal([Vector3.UnitX], Path(Vector3.Zero, Vector3.One with { Z = 0 }));
        Assert.Null(grid.RandomWalkablePoint());

        for (var room = 0; room < 8; room++)
        {
            var spawns = generator.GenerateNewLevel();
            generator.AnimateTilesIntro();
            // The tiles need time to come in before the walls are probed through physics below.
            host.Run(2.5f);
            var start = grid.RandomWalkablePoint()!.Value;
            // Holds the cheapest cost of each node that can be reached from start. A node that
            // cannot be reached has no entry.
            var costs = CostsFrom(grid, grid.NodeFromWorldPoint(start));

            Assert.Equal((16, 30), grid.gridSize);
            // A spawn tile must be a key of costs, so it has to be reachable from start and not
            // merely walkable.
            Assert.All(spawns, tile => Assert.Contains(grid.NodeFromWorldPoint(generator.TilePosition(tile.X, tile.Y)), costs));
            Assert.All(generator.GeneratePathfindingData().Cast<GridNode>(), node =>
            {
                var point = grid.WorldPointFromNode(node);
                // The start is put in front so that the first step is counted too. An empty path
                // leaves one node, no pairs and a sum of 0.
                var path = Path(start, point).Prepend(start).Select(grid.NodeFromWorldPoint).ToList();
                Assert.Equal(node.walkable, !Physics.AnyWithin(point, 0.3f, Masks.Walls));
                // Two straight steps and a diagonal one make 10 + 10 + 14 = 34 on both sides. An
                // unreachable node yields the default 0, so the pathfinder must return no path to
                // it.
                Assert.Equal(costs.GetValueOrDefault(grid[node.gridX, node.gridY]), path.Zip(path.Skip(1), StepCost).Sum());
            });
            // One ray for each degree must meet a wall within 40 units, which shows that the room
            // has no gap at that resolution.
            for (var heading = 0; heading < 360; heading++)
                Assert.True(Physics.Raycast(start, Vector3.FromHeading(heading), 40, Masks.Walls, out _));
        }

        Assert.Null(Scenes.Find<ExitDoor>());
        Hub.Gameplay.OnAllEnemiesDead.Invoke();
        host.Run(1);
        Assert.NotNull(Scenes.Find<ExitDoor>());
    });

    [Fact]
    public void EachDwellerCrossesTheRoomHurtsTheChampionAndDies() => Play.InMenu(game =>
    {
        var room = new RoomVisit(game);
        var hits = 0;
        room.Sandbox.FeelBlows(_ => hits++);
        Assert.Equal(9, RoomVisit.Dwellers.Count());

        // The first comes again, out of its pool.
        foreach (var template in RoomVisit.Dwellers.Append(RoomVisit.Dwellers.First()))
        {
            var enemy = room.Release(template);
            game.WaitUntil(() => enemy.IsInAttackAnimation, 40, $"{enemy.Node.Name} to attack");
            // Blows counted before the attack was seen are dropped, so the next wait needs one
            // that lands after it.
            hits = 0;
            game.WaitUntil(() => hits > 0, 20, $"{enemy.Node.Name} to land a blow");

            room.Sandbox.Slay(enemy);
            game.WaitUntil(() => !enemy.Node.ActiveInTree, 6, $"{enemy.Node.Name} to leave");
            Assert.Equal(0, EnemyManager.Instance!.AllEnemiesCount);
            // Waits until no projectile is left in flight, as a stray one could count as a blow by
            // the next enemy.
            game.WaitUntil(() => Scenes.Find<SelfDrivenProjectile>() is null);
        }
    });

    [Fact]
    public void WithoutARoomTheBruteSpitsFromAfarAndChargesFromNearer() => Play.InMenu(game =>
    {
        var sandbox = new Sandbox(game);
        var hits = 0;
        sandbox.HoldFire();
        sandbox.FeelBlows(_ => hits++);
        var brute = sandbox.Spawn("VoidBrute/VoidBrute", z: 8);
        brute.RemoveMoveSpeedModifier(1);
        // The brute starts 8 units away and must not hit in the first 4.5 seconds. The blow
        // awaited after that has to come from its ranged attack.
        game.Run(4.5f);
        Assert.Equal(0, hits);
        game.WaitUntil(() => hits > 0, 20);

        // From 5 units away the brute must choose its charge, and the charge must bring it within
        // 2 units in at most two seconds.
        brute.Node.Teleport(sandbox.Champion.Node.Position + new Vector3(5, 0, 0));
        game.WaitUntil(() => brute.CurrentState == EnemyEntity.AI_State.ability1);
        game.WaitUntil(() => Vector3.Distance(brute.Node.Position, sandbox.Champion.Node.Position) < 2, 2);
    });

    static List<Vector3> Path(Vector3 from, Vector3 to)
    {
        List<Vector3> path = [];
        Pathfinder.CalculatePath(from, to, path);
        return path;
    }

    /// <summary>
    /// A diagonal step costs 14, close to 10 times the square root of 2. Two equal nodes would give
    /// 10, so a path that repeats a node comes out too dear.
    /// </summary>
    static int StepCost(GridNode from, GridNode to) => from.gridX == to.gridX || from.gridY == to.gridY ? 10 : 14;

    /// <summary>Relaxes every step until nothing gets cheaper.</summary>
    static Dictionary<GridNode, int> CostsFrom(Grid grid, GridNode start)
    {
        var costs = new Dictionary<GridNode, int> { [start] = 0 };
        var waiting = new Queue<GridNode>([start]);
        List<GridNode> around = [];
        while (waiting.TryDequeue(out var node))
        {
            grid.GetNeighbours(node, around);
            foreach (var next in around.Where(next => next.walkable))
            {
                var cost = costs[node] + StepCost(node, next);
                // A node without an entry counts as int.MaxValue, so the first way to it is
                // accepted. Equal costs are dropped, which is what lets the queue run empty.
                if (cost >= costs.GetValueOrDefault(next, int.MaxValue))
                    continue;

                costs[next] = cost;
                // A node can be queued again when a cheaper way to it turns up. Its cost is read
                // on leaving the queue, so the latest value is passed on.
                waiting.Enqueue(next);
            }
        }

        return costs;
    }
}
