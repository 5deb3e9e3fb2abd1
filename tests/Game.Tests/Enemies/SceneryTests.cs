/*
 * Exercises arena objects that act on a champion nearby: a spike trap, a stand that offers buffs
 * and a breakable urn. The tests place the champion by teleport, let game time pass, and count the
 * resulting Hub events or blows.
 */
using Gloamreach.Game.Enemies.Scenery;
using Gloamreach.Game.Run.Loot;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Enemies;

public class SceneryTests
{
    [Fact]
    public void SpikesWarnBeforeTheyBiteAndWaitOutAPause() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Crumbling Crypt");
        var blows = 0;
        run.FeelBlows(_ => blows++);
        var trap = game.Find<Trap_Spikes>().Node;
        // Waiting for the decal to go first means the next warning is seen from its start, with
        // the champion already on the trap.
        game.WaitUntil(() => trap.GetInChildren<Decal>() is null);
        run.Champion.Node.Teleport(trap.Position);

        game.WaitUntil(() => trap.GetInChildren<Decal>() is { IsWarning: true });
        game.Run(0.8f);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        // The 6 s pause falls 0.8 s into the warning; a trap that ignored it would strike here.
        game.Run(6);
        Assert.Equal(0, blows);

        Hub.Gameplay.OnGamePaused.Invoke(false);
        game.Run(3);
        Assert.Equal(1, blows);
    });

    [Fact]
    public void TheTestArenasStandReplacesItsPickupOnceItIsTaken() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "The Test Arena");
        var taken = 0;
        Hub.Gameplay.OnTimedBuffItemPicked += _ => taken++;
        game.Run(8);
        Assert.Single(Scenes.FindAll<LootMotion>());

        run.Champion.Node.Teleport(game.Find<TestBuffSpawner>().Node.Position);
        game.Ticked += () => Hub.Gameplay.OnPlayerPerformedMovement.Invoke();
        // A second pickup can only be taken if the stand has replaced the first.
        game.WaitUntil(() => taken == 2, 10);
    }, new() { Environment = ServerEnvironment.Testing });

    [Fact]
    public void AnUrnBreaksOnceForTheChampionAndComesBackWhileItIsAway() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        var breaks = 0;
        Hub.Gameplay.OnBreakableDestroyed += _ => breaks++;
        var urn = game.Find<Enviro_Destruct>();

        run.Champion.Node.Teleport(urn.Node.Position - Vector3.UnitZ * 2);
        game.Press(Key.W, seconds: 0.8f);
        game.Run(urn.respawnTime + 1);
        // The champion is still beside the urn after the full respawn time, and the urn stays
        // broken.
        Assert.Equal((1, false), (breaks, urn.model.Active));

        // Across the origin, at one and a half times the urn's distance from it.
        run.Champion.Node.Teleport(-urn.Node.Position * 0.5f);
        game.WaitUntil(() => urn.model.Active, urn.respawnTime + 1);
    });
}
