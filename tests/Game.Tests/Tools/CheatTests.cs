using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Tools.Dps;
using Gloamreach.Game.Tools.Practice;
using Gloamreach.Game.Tools.Staff;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Tools;

public sealed class CheatTests
{
    [Fact]
    public void ProductionShowsNoCheatsAndSendsNone() => Play.InMenu(game =>
    {
        var rubies = game.Save.Balance(Currency.Rubies);
        game.Errors.Expect("You are not in a valid environment");
        ConsoleObject.HandleLocal("money", "");
        game.Run(1);

        Assert.False(game.Sees("Cheats"));
        Assert.Equal(rubies, game.Save.Balance(Currency.Rubies));
    });

    [Fact]
    public void CheatsLeadToThePracticeArenaWhoseMeterCountsEveryHit() => Play.InMenu(game =>
    {
        var (rubies, champions) = (game.Save.Balance(Currency.Rubies), game.Save.Rows<Champion>().Count);
        game.Click("Cheats");
        foreach (var cheat in new[] { "MONEY", "CHAMPIONS", "ITEMS", "UNLOCK ALL ARENAS" })
            game.Click(cheat);
        game.WaitUntil(() => game.Save.IsOpen("The Red Throne"));
        Assert.True(game.Save.Balance(Currency.Rubies) > rubies && game.Save.Rows<Champion>().Count > champions);

        game.Click("PRACTICE ARENA");
        var meter = game.Find<DebugDpsUI>();
        game.WaitFor("50 FPS");
        List<(int Damage, bool IsMagic)> hits = [];
        var dummies = Scenes.FindAll<AI_Dummy>();
        dummies.ForEach(dummy => dummy.OnHurt += (damage, _, _, type) => hits.Add((damage, type != ProjectileEffectType.Normal)));
        game.TakeCard(0);
        game.Run(10);
        dummies[0].TakeDamage(1234, crit: true, ProjectileEffectType.Flaming, 0, null);
        game.Tick();
        var (dealt, magic) = (hits.Sum(hit => hit.Damage), hits.Where(hit => hit.IsMagic).Sum(hit => hit.Damage));
        Assert.True(hits.Count > 3);
        Assert.Equal($"Total {DpsText.Amount(dealt)}", meter._totalDamageLabel!.Text);
        Assert.Equal(DpsText.Amount(magic), meter._magicDamageTotalLabel!.Text);
        Assert.Equal(DpsText.Amount(dealt - magic), meter._physicalDamageTotalLabel!.Text);

        var steps = meter._spawnManager!.Monitor.FullHistory.DistinctBy(hit => hit.timestamp).Count();
        Assert.InRange(meter._spawnManager.Monitor.GetTopSource()!.Value.attackCount, Math.Max(steps / 2, 3), hits.Count);

        game.Click("Log");
        game.Click(meter._tglCritsOnly!);
        game.WaitFor("Flaming");
        game.Click("NEXT");
        Assert.Empty(Scenes.FindAll<AI_Dummy>().Intersect(dummies));
        game.Click("SINGLE");
        game.Click("SINGLE");
        Assert.Equal(1, EnemySpawnManager.EnemiesCount);
        game.Click("CLEAR");
        game.Run(3);
        Assert.True(game.Sees("(Run attacks to track statistics)"));

        ConsoleObject.HandleLocal("spawn", "abc");
        ConsoleObject.HandleLocal("spawn", $"<{Assets.Enemies.Bestiary.Row("VoidBoi/Voidboy").address}>");
        var visitor = game.Find<EnemyEntity>();
        game.WaitUntil(() => visitor.CurrentLife < visitor.MaxLife, 20);
    }, new() { Environment = ServerEnvironment.Testing });
}
