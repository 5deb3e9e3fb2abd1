using System.CommandLine;
using Gloamreach.Game.Enemies;

namespace Gloamreach.Playtest.Gallery;

/// <summary>
/// <c>fight</c>: pictures of enemies in a real arena, just before and just after the blow of each of their moves.
/// </summary>
static class FightCommand
{
    const float SecondsPerEnemy = 55;

    public static Command Create()
    {
        var enemies = new Argument<string[]>("enemies") { Description = "The ends of their paths, such as \"Grave/Wolfhound\"" };
        var arena = new Option<string>("--arena") { HelpName = "NAME", DefaultValueFactory = _ => "Fields of Despair" };
        var folder = new Option<string>("--out") { Description = "Where the pictures go", HelpName = "DIR", Required = true };
        var command = new Command("fight", "Takes pictures of enemies' warnings and blows.") { enemies, arena, folder };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(folder) }, (game, report) =>
        {
            report["pictures"] = game.ShotsTaken;
            var run = new Sandbox(game.ToMenu(), parsed.GetValue(arena)!);
            run.HoldFire();
            foreach (var path in parsed.GetValue(enemies)!)
                Watch(game, run, run.Spawn(path, x: 5, z: 3));
        }));
        return command;
    }

    static void Watch(Playthrough game, Sandbox run, EnemyEntity enemy)
    {
        var animator = enemy.AnimatorRef!;
        HashSet<string> seen = ["Spawn", "Run", "Idle", "Death"];
        for (var frame = 0; frame < SecondsPerEnemy / Clock.StepSeconds && enemy.CurrentLife > 0; frame++)
        {
            // A boss that is always in reach only ever attacks.
            if (frame % 200 == 199)
                run.Champion.Node.Teleport(enemy.Node.Position + new Vector3(enemy.Node.Position.X > 0 ? -8 : 8, 0, -2));
            game.Tick();
            if (!seen.Add(animator.StateName) || animator.Gesture == "Idle")
                continue;

            var name = $"{enemy.Node.Name}-{animator.StateName}";
            game.Film(animator.CurrentClip.Strike * 0.7f, name + "-1");
            game.Film(animator.CurrentClip.Strike * 0.3f + 0.1f, name + "-2");
            game.Film(0.6f, name + "-3");
        }

        run.Slay(enemy);
        game.Run(9);
    }
}
