/*
 * Films one champion's moves as numbered series of pictures, driving the game through the input
 * feed as a player would. FilmAll goes from running and attacking to the two skills, then to being
 * hurt and dying. Its order matters: firing stops before the skills are shown, and death comes
 * last because it ends the run. Keys and pointer stay as they were set until they are released, so
 * a press needs its release.
 */
using System.CommandLine;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Controls;

namespace Gloamreach.Playtest.Gallery;

/// <summary><c>moves</c>: close runs of frames of everything that a champion does, played by real keys and pointer.</summary>
sealed class MovesCommand(Playthrough game, string champion)
{
    const string Mob = "Tomb/01 Surv_Crawler 01";
    const int PicturesPerMove = 8;

    readonly Sandbox run = new(game.ToMenu(), champion: champion);

    public static Command Create()
    {
        var name = new Argument<string>("champion") { Description = "Whose moves" }.AcceptOnlyFromAmong(Options.Champions);
        var command = new Command("moves", "Takes runs of pictures of a champion's moves.") { name, Options.Out };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(Options.Out) }, (game, report) =>
        {
            new MovesCommand(game, parsed.GetRequiredValue(name)).FilmAll();
            report["pictures"] = game.ShotsTaken;
        }));
        return command;
    }

    void FilmAll()
    {
        var buttons = game.Find<UISkillAssignment>().playerSkillButtons;
        game.Run(1);
        InputFeed.SetKey(Key.D, true);
        Film("run", every: 0.05f);
        InputFeed.SetKey(Key.D, false);
        game.Run(0.5f);

        // These stand on the champion's negative x side and are pictured over two series, 8 × 0.07
        // s and then 8 × 0.14 s, before they are slain.
        var mobs = Gather((-2.8f, 0.5f), (-3, -1), (-3.2f, 1.6f));
        Film("attack", every: 0.07f);
        Film("attack-on", every: 0.14f);
        mobs.ForEach(run.Slay);

        run.HoldFire();
        Cast("dash", buttons[0], drag: new(-110, 40), every: 0.08f);
        Cast("skill", buttons[1], drag: new(110, 30), every: 0.2f);
        // Not all champions have a second part to their blink skill, and the series is left out
        // for those without.
        if (run.Champion.BlinkSkill.dataRef.SkillSecondary is not null)
        {
            game.Press(Key.Space);
            Film("second-dash", every: 0.05f);
        }

        // Invulnerability and dodging both have to go first, or the hits below might not land and
        // the pictures would show nothing.
        run.Champion.SetInvulnerable(run, false);
        run.Set(SpacetimeDB.Types.PlayerStatistic.BaseDodgeChance, 0);
        run.Champion.Hit(200, 1);
        Film("hurt", every: 0.07f);
        run.Champion.Hit(int.MaxValue / 2, 1);
        game.Shot($"{champion}-down");
        // The death is filmed after the offer to go on has been turned down; until then the
        // champion is merely down.
        game.Click("GIVE UP");
        Film("death", every: 0.15f);
    }

    /// <summary>
    /// Performs a skill by press, drag and release. The mobs arrive while the aim is held, so that
    /// they are there for the aiming picture and the blow. The release is what casts, and the
    /// filming starts straight after it.
    /// </summary>
    void Cast(string move, UISkillButton button, Vector2 drag, float every)
    {
        var centre = button.Node.Require<Widget>().ScreenPosition;
        InputFeed.MovePointer(centre);
        InputFeed.SetPointer(true);
        game.Run(0.05f);
        InputFeed.MovePointer(centre + drag);
        game.Run(0.3f);
        var mobs = Gather((4, 1), (5, 2), (-3, 2), (2, -3));
        game.Shot($"{champion}-aim-{move}", settle: 0.1f);
        InputFeed.SetPointer(false);
        Film(move, every);
        Film($"{move}-end", every: 0.25f);
        mobs.ForEach(run.Slay);
        game.Run(3);
    }

    List<EnemyEntity> Gather(params (float X, float Z)[] places) => [.. places.Select(place => run.Spawn(Mob, place.X, place.Z))];

    /// <summary>
    /// Waits before each picture, the first included, so 8 pictures at 0.05 s cover 0.4 s from the
    /// call.
    /// </summary>
    void Film(string move, float every)
    {
        for (var picture = 1; picture <= PicturesPerMove; picture++)
            game.Shot($"{champion}-{move}-{picture}", settle: every);
    }
}
