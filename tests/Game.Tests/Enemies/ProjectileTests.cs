using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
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
        Assert.Equal(0.3, (double)blows[1] / blows[0], 0.01);

        // A torpedo out of the pool takes as long as a new one.
        var template =
            new Node("Torpedo") { Active = false }.Add(new TorpedoProjectile { startSpeed = 8, hitMask = Masks.Player });
        for (var use = 0; use < 2; use++)
        {
            var torpedo = PoolUtil.Pull(template);
            torpedo.SetProjectileParameters(muzzle, champion, 100, 1, crit: false, radiousMult: 1);
            torpedo.Node.Active = true;
            Assert.False(game.RunUntil(() => !torpedo.Node.Active, 0.9f));
            game.Run(1);
        }

        Assert.Equal(4, blows.Count);

        var ball = Missiles.LightningBall.Copy(muzzle, Quaternion.Identity);
        ball.SetProjectileParameters(100, 1);
        game.WaitUntil(() => ball.IsDestroyed, 5);
        Assert.Equal(5, blows.Count);
    });
}
