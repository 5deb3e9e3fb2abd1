/*
 * Stages enemies one after another in a sandbox arena and photographs their moves around the
 * moment of the strike. The command checks the given paths against the bestiary before a game
 * starts. Watch then takes one enemy through its moves and gets rid of it, so that the next is
 * spawned into an empty stage.
 */
using System.CommandLine;
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;

namespace Gloamreach.Playtest.Gallery;

/// <summary>
/// <c>fight</c>: pictures of enemies in a real arena, just before and just after the blow of each of their moves.
/// </summary>
static class FightCommand
{
    static readonly string[] Moves = ["Attack", "Ability1", "Ability2"];

    public static Command Create()
    {
        var enemies = new Argument<string[]>("enemies") { Description = "The ends of their paths, such as \"Grave/Wolfhound\"" };
        enemies.Arity = ArgumentArity.OneOrMore;
        enemies.Validators.Add(given =>
        {
            if (given.Tokens.FirstOrDefault(token => !IsEnemy(token.Value)) is { } unknown)
                given.AddError($"No enemy's path ends in '{unknown.Value}'.");
        });
        var arena = Options.Arena(usual: "Fields of Despair");
        var command = new Command("fight", "Takes pictures of enemies' warnings and blows.") { enemies, arena, Options.Out };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(Options.Out) }, (game, report) =>
        {
            // Set before the first shot, so the later pictures reach the report only while
            // ShotsTaken hands out the live collection.
            report["pictures"] = game.ShotsTaken;
            var run = new Sandbox(game.ToMenu(), parsed.GetValue(arena)!);
            run.HoldFire();
            run.ClearStage();
            foreach (var path in parsed.GetValue(enemies)!)
                Watch(game, run, run.Spawn(path, x: 5, z: 3));
        }));
        return command;
    }

    /// <summary>
    /// The leading slash makes the match start at a whole part of the path: "Grave/Wolfhound" and
    /// "Wolfhound" both fit ".../Grave/Wolfhound.prefab", but "hound" does not.
    /// </summary>
    static bool IsEnemy(string path) => Bestiary.Rows.Any(row => row.name.EndsWith($"/{path}.prefab"));

    static void Watch(Playthrough game, Sandbox run, EnemyEntity enemy)
    {
        var animator = enemy.AnimatorRef!;
        game.WaitUntil(() => animator.StateName != "Spawn");
        // Intersect keeps the order of Moves and drops those for which this enemy has no state.
        foreach (var move in Moves.Intersect(animator.Machine.StateNames))
        {
            run.Champion.Node.Teleport(Vector3.Zero);
            run.Provoke(enemy, move, x: 4.5f, z: 0.5f);
            // The clip has to be read after Provoke, when the animator is in the move whose strike
            // times the pictures.
            var (name, clip) = ($"{enemy.Node.Name}-{move}", animator.CurrentClip);
            // The waits add up: a strike at 0.5 s is pictured at 0.35 s, at 0.6 s and at 1.2 s.
            game.Shot(name + "-1", settle: clip.Strike * 0.7f);
            game.Shot(name + "-2", settle: clip.Strike * 0.3f + 0.1f);
            game.Shot(name + "-3", settle: 0.6f);

            game.WaitUntil(() => animator.StateName != move);
            run.Calm(enemy);
            game.Run(3);
            run.SweepFloor();
        }

        enemy.ApplyRepositioning(Vector3.Forward * 30, Vector3.Forward);

        // A chapter's boss would end the level as it fell, and with it the pictures of the enemies after it.
        if (enemy.isBoss)
        {
            EnemySpawnManager.UnregisterEnemy(enemy);
            enemy.Node.Active = false;
        }
        else
        {
            run.Slay(enemy);
        }

        game.Run(9);
    }
}
