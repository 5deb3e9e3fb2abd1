/*
 * Replaces the arena of a sandbox run with a generated room and pictures its enemies attacking
 * there. The constructor does the whole conversion: it hides the arena, generates the room and
 * puts the champion at the entrance. After that Release can be called again and again, and the
 * command purges the mobs between calls so that one enemy is seen at a time.
 */
using System.CommandLine;
using Gloamreach.Assets.Enemies;
using Gloamreach.Assets.Rooms;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Pathing;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Mirror.Content;
using Gloamreach.Game.Run.Rooms;

namespace Gloamreach.Playtest.Gallery;

/// <summary>No campaign uses generated rooms, so this puts one in the place of a run's arena.</summary>
public sealed class RoomVisit
{
    readonly List<Vector3> spawnPoints;

    public RoomVisit(Playthrough game)
    {
        Sandbox = new Sandbox(game);
        Sandbox.HoldFire();
        // Switches off the parts that lie beside the light in the scene. The light itself stays
        // on, or the room would be dark.
        foreach (var part in game.Find<Lighting>().Node.Parent!.Children)
            part.Active = part.Get<Lighting>() is not null;

        var generator = Scenes.Add(Room.Generator()).Require<LevelGenerator>();
        // Tiles are turned into world positions once, here. Release takes the last of them as the
        // far end, so the order of the list matters.
        spawnPoints = generator.GenerateNewLevel().ConvertAll(tile => generator.TilePosition(tile.X, tile.Y));
        generator.AnimateTilesIntro();
        Entrance = generator.TilePosition(4, 2);
        Sandbox.Champion.Node.Teleport(Entrance);
        // Gives the tiles time for their intro before anything is spawned on them.
        game.Run(4);
    }

    public Sandbox Sandbox { get; }

    Vector3 Entrance { get; }

    /// <summary>The enemies that find their way over a room's grid.</summary>
    public static IEnumerable<EnemyParameters> Dwellers => Bestiary.Rows.Where(row => row.name.Contains("Tomb Theme"))
        .Select(row => SpacetimeCollection.Get<EnemyParameters>(row.address)!)
        .Where(template => template.Node.Get<PathingEnemy>() is not null);

    public static Command Create()
    {
        var command = new Command("room", "Generates a room, and pictures each of its enemies attacking.") { Options.Out };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(Options.Out) }, (game, report) =>
        {
            report["pictures"] = game.ShotsTaken;
            var room = new RoomVisit(game.ToMenu());
            foreach (var template in Dwellers)
            {
                var enemy = room.Release(template);
                game.RunUntil(() => enemy.IsInAttackAnimation, seconds: 30);
                game.Shot(template.Node.Name, settle: 0.8f);
                EnemySpawnManager.PurgeMobs();
            }
        }));
        return command;
    }

    /// <summary>Spawns an enemy at the far end, unless it cannot walk.</summary>
    public EnemyEntity Release(EnemyParameters template)
    {
        Sandbox.Champion.Node.Teleport(Entrance);
        // The offset counts from the entrance, where the champion has just been put back. With the
        // entrance at (2, 0, 4) and the last point at (10, 0, 30), the enemy is spawned with 8 and
        // 26. One that cannot walk would never arrive, so it starts close by.
        var offset = template.MoveSpeed > 0 ? spawnPoints[^1] - Entrance : new Vector3(-2, 0, 4);
        return Sandbox.Spawn(template.Address, offset.X, offset.Z);
    }
}
