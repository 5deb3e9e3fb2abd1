/*
 * Measures whether a boss's moves are fair by playing them out step by step. For each row under
 * Infinite Bestiary/Bosses, FaultsOf stages three named moves at four distances through Face,
 * which reports whether the shared blow counter rose. A move passes if it hurts a standing
 * champion at one distance or more, and if at least two of eight headings escape it wherever it
 * hurts. The findings are gathered and asserted once at the end, so one failure lists them all.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Tests.Enemies;

public class FairnessTests
{
    const float ReactionSeconds = 0.35f, ChampionRadius = 0.5f;

    [Fact]
    public void EveryBossMoveHurtsAndCanBeWalkedOutOf() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Fields of Despair");
        run.HoldFire();
        run.ClearStage();
        var blows = 0;
        run.FeelBlows(_ => blows++);

        List<string> faults = [];
        foreach (var row in Bestiary.Rows.Where(row => row.name.Contains("Infinite Bestiary/Bosses")))
        {
            var boss = run.Spawn(row.address, z: 25);
            game.Run(2.1f);
            foreach (var move in (string[])["Attack", "Ability1", "Ability2"])
                faults.AddRange(FaultsOf(boss, move).Select(fault => $"{row.prefabName}'s {move} {fault}"));
            run.Slay(boss);
            game.Run(9);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        IEnumerable<string> FaultsOf(EnemyEntity boss, string move)
        {
            var everHurt = false;
            // An extent of 1.5 makes this 2, so the distances tried are 2.15, 3, 5 and 7.
            var touching = boss.MotionCollider.WorldExtent.X + ChampionRadius;
            foreach (var distance in (float[])[touching + 0.15f, touching + 1, 5, 7])
            {
                var hurt = Face(boss, move, distance, Vector3.Zero);
                everHurt |= hurt;

                var ways = Enumerable.Range(0, 8).Select(eighth => Vector3.FromHeading(eighth * 45));
                // Evaluated lazily: Take(2) stops at the second heading that escapes, which saves
                // the remaining plays of 6.5 s.
                if (hurt && ways.Where(way => !Face(boss, move, distance, way)).Take(2).Count() < 2)
                    yield return $"cannot be dodged at {distance}";
            }

            if (!everHurt)
                yield return "never hurts";
        }

        // The champion sets off that way a moment after the boss begins the move.
        bool Face(EnemyEntity boss, string move, float distance, Vector3 way)
        {
            var champion = run.Champion.Node;
            champion.Teleport(Vector3.Zero);
            run.Provoke(boss, move, z: distance);
            var (before, seenFor) = (blows, 0f);
            for (var time = 0f; time < 6.5f; time += Clock.StepSeconds)
            {
                // Once the move's state has been seen, seenFor keeps growing even if the state
                // changes, so the walk goes on. A zero way leaves the champion standing.
                if ((seenFor > 0 || boss.AnimatorRef!.StateName == move) && (seenFor += Clock.StepSeconds) > ReactionSeconds)
                    champion.Position += way * run.Champion.WalkingSpeed * Clock.StepSeconds;

                game.Tick();
                // The boss is sent away after its move, but the loop runs on, so a blow that lands
                // late still counts.
                if (boss.AIEnabled && boss.AnimatorRef!.StateName != move)
                {
                    run.Calm(boss);
                    boss.Node.Teleport(Vector3.Forward * 60);
                }
            }

            run.SweepFloor();
            return blows > before;
        }
    });
}
