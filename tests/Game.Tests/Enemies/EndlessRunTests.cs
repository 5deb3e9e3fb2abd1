using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Run.Floor;

namespace Gloamreach.Game.Tests.Enemies;

public class EndlessRunTests
{
    const float Stretch = 200;

    [Theory, InlineData("Fields of Despair"), InlineData("Corridor of Terror")]
    public void FifteenMinutesOfBossesAndRecentringsLeaveNothingBehind(string arena) => Play.InMenu(game =>
    {
        var run = new Sandbox(game, arena, waves: true);
        var (champion, floor) = (run.Champion.Node, Scenes.Find<InfiniteTileSpawner>()!.Node);
        var recentrings = 0;
        Hub.Gameplay.OnInfiniteGlobalReposition += offset => recentrings += offset.Y < 0 ? 1 : 0;
        game.Run(3);

        while (EnemySpawnManager.TotalTime < 15 * 60)
        {
            // The whole fight is carried along a stretch, as if it had walked there, until the floor brings it back.
            Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new Vector2(0, Stretch));

            // At once for what did not follow, and later for what went back to a point of the old floor.
            foreach (var wait in (float[])[Clock.StepSeconds, 0.5f, 2])
            {
                game.Run(wait);
                Assert.All(InTheWorld().Where(node => Away(node) > Stretch / 2),
                    stray => Assert.Fail($"{stray.Path} was left behind after {EnemySpawnManager.TotalTime} s"));
            }

            EnemySpawnManager.GetAllEnemies().Where(enemy => enemy.LifeSpan > (enemy.isBoss ? 30 : 8)).ToList().ForEach(run.Slay);

            // A shot that missed would fly as far as a stray lies.
            Scenes.FindAll<BaseProjectile>().FindAll(shot => Away(shot.Node) > 30).ForEach(shot => shot.Node.Active = false);
        }

        Assert.Equal(4, EnemySpawnManager.State.InfBossCounter);
        Assert.True(recentrings > 100);

        float Away(Node node) => Vector3.Distance(node.Position, champion.Position);

        IEnumerable<Node> InTheWorld() => Scenes.FindAll<Behaviour>()
            .Where(part => part is Renderer { Opacity: > 0, Tint.A: > 0 } or DiscCollider or BoxCollider)
            .Select(part => part.Node).Distinct().Where(node => !node.IsWithin(floor));
    });
}
