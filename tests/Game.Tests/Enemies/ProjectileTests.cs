/*
 * Checks projectiles by what reaches the champion and when. The first test fires shells, a pooled
 * torpedo and a lightning ball in turn at one champion, and they share one growing list of blows,
 * so its expected counts of 2, 4 and 5 depend on that order. The second follows the scale of a
 * node that ScaleToDestroy removes.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Presentation.Effects;
using VellocLib;

namespace Gloamreach.Game.Tests.Enemies;

public class ProjectileTests
{
    [Fact]
    public void ShellsLandWhereAndWhenTheyWereSentAndBallsRebound() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        List<int> blows = [];
        run.FeelBlows(blows.Add);
        var (champion, muzzle) = (run.Champion.Node.Position, new Vector3(0, 1, 8));

        // The blast weakens towards its edge.
        foreach (var miss in new[] { 0, 2f, 2.6f })
        {
            Missiles.Goo.Lob("Shells", muzzle, champion + Vector3.UnitX * miss, damage: 1000, entityId: 1, radious: 2);
            game.Run(2);
        }

        Assert.Equal(2, blows.Count);
        // The shells miss by 0, 2 and 2.6. The last gives no blow, and the one at 2 keeps about
        // 0.3 of the direct hit.
        Assert.Equal(0.3, (double)blows[1] / blows[0], 0.01);

        // A torpedo out of the pool takes as long as a new one.
        var template =
            new Node("Torpedo") { Active = false }.Add(new TorpedoProjectile { startSpeed = 8, hitMask = Masks.Player });
        for (var use = 0; use < 2; use++)
        {
            var torpedo = PoolUtil.Pull(template);
            torpedo.SetProjectileParameters(muzzle, champion, 100, 1, crit: false, radiousMult: 1);
            torpedo.Node.Active = true;
            // Still flying after 0.9 s; the next second covers its hit, so both uses together
            // raise the count from 2 to 4.
            Assert.False(game.RunUntil(() => !torpedo.Node.Active, 0.9f));
            game.Run(1);
        }

        Assert.Equal(4, blows.Count);

        var ball = Missiles.LightningBall.Copy(muzzle, Quaternion.Identity);
        ball.SetProjectileParameters(100, 1);
        game.WaitUntil(() => ball.IsDestroyed, 5);
        Assert.Equal(5, blows.Count);
    });

    // What a shell leaves to shrink away swells a little and goes over its last quarter second, at once if given less.
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(0.1f, 0f)]
    public void ALeftZoneShrinksAwayOverItsLastQuarterSecond(float duration, float unchangedFor) => Play.InMenu(game =>
    {
        _ = new Sandbox(game);
        var zone = Scenes.Add(new Node("Zone") { LocalScale = new(2) });
        _ = new ScaleToDestroy(zone, duration);
        // For a duration of 1 the scale must hold for 0.72 s, exceed 2 within the next 0.06 s, and
        // the node must then last another 0.2 s but not 0.3 s.
        Assert.False(game.RunUntil(() => zone.LocalScale != new Vector3(2), unchangedFor - 0.03f));
        Assert.True(game.RunUntil(() => zone.LocalScale.X > 2, 0.06f));
        Assert.False(game.RunUntil(() => !zone.Active, 0.2f));
        Assert.True(game.RunUntil(() => !zone.Active, 0.1f));
    });
}
