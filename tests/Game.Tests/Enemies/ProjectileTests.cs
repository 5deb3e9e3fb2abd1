using Gloamreach.Assets.Enemies;
using Gloamreach.Game.App;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Enemies.Scenery;
using VellocLib;

namespace Gloamreach.Game.Tests.Enemies;

public class ProjectileTests
{
    [Fact]
    public void Shells_land_where_and_when_they_were_sent_and_balls_rebound() => Play.InMenu(game =>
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

    [Fact]
    public void An_urn_breaks_once_for_the_champion_and_comes_back_while_it_is_away() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        var breaks = 0;
        Hub.Gameplay.OnBreakableDestroyed += _ => breaks++;
        var urn = game.Find<Enviro_Destruct>();

        run.Champion.Node.Teleport(urn.Node.Position - Vector3.UnitZ * 2);
        game.Press(Key.W, seconds: 0.8f);
        game.Run(urn.respawnTime + 1);
        Assert.Equal((1, false), (breaks, urn.model.Active));

        run.Champion.Node.Teleport(-urn.Node.Position * 0.5f);
        game.WaitUntil(() => urn.model.Active, urn.respawnTime + 1);
    });
}
