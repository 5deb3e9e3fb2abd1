/*
 * Checks the staff's tools: hidden in production, and usable in the menu, the arena and the
 * practice arena when the server runs as a testing environment. Most tests pass that environment
 * as the last argument of Play.InMenu; the first leaves it out to see the refusal. The cheats are
 * clicked like any other button, and their effect is read from the save, the scene or the tool's
 * own labels. The practice test keeps its own list of hits to hold against the meter.
 */
using System.Globalization;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tests.Champions;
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
        // The refusal is reported as an error, so it is announced before the command is sent.
        game.Errors.Expect("You are not in a valid environment");
        ConsoleObject.HandleLocal("money", "");
        // Leaves a second for an answer, so that unchanged rubies mean a refused command and not a
        // slow one.
        game.Run(1);

        Assert.False(game.Sees("Cheats"));
        Assert.Equal(rubies, game.Save.Balance(Currency.Rubies));

        game.Embark();
        // An open card offer is where the reroll cheat would stand, so the texts are read only
        // once it is there.
        game.WaitUntil(() => game.Offer is not null);
        game.Run(1);
        // The cheats are compared as whole texts, so a longer text that merely contains "WIN" or
        // "XP" does no harm. The frame rate begins with a number and is therefore matched by its
        // end.
        Assert.DoesNotContain(game.Texts(), text => ArenaCheats.Contains(text) || text.EndsWith("FPS"));
    });

    static readonly string[] ArenaCheats = ["TEST REROLL", "XP", "MAGNET", "CARD", "LOSE", "WIN"];

    [Fact]
    public void TheArenasCheatsRerollLevelPullGiveACardAndEndTheRun() => Play.InMenu(game =>
    {
        game.Embark();
        var offer = game.Find<Wildcard3DController>(open => open.IsChoosing);
        // Holds on to the picks themselves, since a reroll is recognised by a new object in their
        // place and not by different cards, which chance could repeat.
        var dealt = offer.cardPicks;
        game.Click("TEST REROLL");
        Assert.NotSame(dealt, offer.cardPicks);
        game.TakeCard();
        game.WaitFor("FPS");

        var (level, pulls) = (UIXPBar.CurrentLevel, 0);
        Hub.Gameplay.OnMagnetPicked += () => pulls++;
        game.Click("MAGNET");
        game.Click("XP");
        // The XP cheat gains a level, and the card offered for it has to be taken before the run
        // goes on.
        game.TakeCard();
        // The magnet's event must have been raised exactly once and the level must have risen by
        // exactly one.
        Assert.Equal((level + 1, 1), (UIXPBar.CurrentLevel, pulls));
        game.Click("CARD");
        game.WaitUntil(() => game.Offer is not null);
        game.TakeCard();
        game.Click("WIN");
        game.WaitFor("VICTORY", 15);
        game.LeaveByEndScreens();

        // WIN has ended the first run, so LOSE needs a second one.
        var champion = game.Embark();
        game.TakeCard();
        game.Click("LOSE");
        game.Click("GIVE UP");
        game.WaitFor("DEFEAT");
        Assert.True(champion.IsFinalDead);
    }, new() { Environment = ServerEnvironment.Testing });

    [Fact]
    public void TheConsoleCountsMemoryInMegabytesDownItsLeftSide() => Play.InMenu(game =>
    {
        game.Click("Console");
        var stats = game.Find<MemoryStatsScript>().statsText;
        game.Run(0.2f);
        // Each line has the form "name: value", and splitting at ": " gives the name first and the
        // number second.
        var lines = stats.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(": ")).ToList();
        Assert.Equal(["Total Reserved Memory", "GC Reserved Memory", "System Used Memory"], lines.Select(line => line[0]));
        // The range tells megabytes from bytes: 200 megabytes pass as 200 but would fail as some
        // 200 million.
        Assert.All(lines, line => Assert.InRange(float.Parse(line[1], CultureInfo.InvariantCulture), 1, 100_000));

        // Screen pixels count up from the bottom.
        var (left, top) = (stats.ScreenArea.Min.X, Display.Size.Y - stats.ScreenArea.Max.Y);
        // Dividing by the pixels per unit makes the position independent of the window's size.
        Assert.InRange(Vector2.Distance(new(10, 650), new Vector2(left, top) / Canvas.PixelsPerUnit), 0, 0.01f);
        Assert.Equal((new Vector2(450, 750), 32f), (stats.Size, stats.FontSize));
    }, new() { Environment = ServerEnvironment.Testing });

    [Fact]
    public void TheTestSettingsKeepWhatTheirControlsSayFromSceneToScene() => Play.InMenu(game =>
    {
        game.Click("Cheats");
        game.Click("TEST SETTINGS");
        var settings = game.Find<PreloaderData>();
        game.Click(settings.monCount);
        game.Click(settings.boss);
        game.Click(settings._elec);
        var enemies = settings.monsterCount;
        // The slider holds a fraction and the setting its whole part, so 24.7 on the slider must
        // give 24 in both the number and its label.
        Assert.Equal((Maths.FloorToInt(settings.monCount.Value), $"{enemies}"), (enemies, settings.count.Text));
        // The click must land away from the slider's ends, so that the count kept later is one
        // that the control really set.
        Assert.InRange(enemies, 2, 49);
        game.Press(Key.Escape);

        game.Embark();
        game.TakeCard();
        Bout.Leave(game);
        // The settings must be the very object from before the run, and the only one, so coming
        // back to the menu may not create a second. Inactive ones are searched too, as the panel
        // is closed.
        Assert.Same(settings, Assert.Single(Scenes.FindAll<PreloaderData>(includeInactive: true)));
        // The fire setting was never clicked, so its false shows that the controls do not set one
        // another's values.
        Assert.Equal((enemies, true, true, false), (settings.monsterCount, settings.isBoss, settings.electric, settings.fire));
        Assert.True(settings.boss.IsOn);
    }, new() { Environment = ServerEnvironment.Testing });

    [Fact]
    public void CheatsLeadToThePracticeArenaWhoseMeterCountsEveryHit() => Play.InMenu(game =>
    {
        var (rubies, champions) = (game.Save.Balance(Currency.Rubies), game.Save.Rows<Champion>().Count);
        game.Click("Cheats");
        foreach (var cheat in new[] { "MONEY", "CHAMPIONS", "ITEMS", "UNLOCK ALL ARENAS" })
            game.Click(cheat);
        // The arenas are the last cheat clicked, so the effects of the others are read only after
        // this one has come through.
        game.WaitUntil(() => game.Save.IsOpen("The Red Throne"));
        Assert.True(game.Save.Balance(Currency.Rubies) > rubies && game.Save.Rows<Champion>().Count > champions);

        game.Click("PRACTICE ARENA");
        var meter = game.Find<DebugDpsUI>();
        game.WaitFor("50 FPS");
        List<(int Damage, bool IsMagic)> hits = [];
        var dummies = Scenes.FindAll<AI_Dummy>();
        // Keeps an independent record of the hits to compare with the meter. It is attached before
        // the card is taken and the time is run, and each type other than Normal counts as magic.
        dummies.ForEach(dummy => dummy.OnHurt += (damage, _, _, type) => hits.Add((damage, type != ProjectileEffectType.Normal)));
        game.TakeCard(0);
        game.Run(10);
        // A blow with known traits: it is critical, so the filter on critical hits has something
        // to show, and its Flaming type is the word looked for in the log.
        dummies[0].TakeDamage(1234, crit: true, ProjectileEffectType.Flaming, 0, null);
        // The meter's labels are read only after a tick, which gives them a chance to take in the
        // blow just dealt.
        game.Tick();
        var (dealt, magic) = (hits.Sum(hit => hit.Damage), hits.Where(hit => hit.IsMagic).Sum(hit => hit.Damage));
        Assert.True(hits.Count > 3);
        Assert.Equal($"Total {DpsText.Amount(dealt)}", meter._totalDamageLabel!.Text);
        Assert.Equal(DpsText.Amount(magic), meter._magicDamageTotalLabel!.Text);
        Assert.Equal(DpsText.Amount(dealt - magic), meter._physicalDamageTotalLabel!.Text);

        // A hit is filed under its attacker's id: the champion's all share one, and the blow that nobody dealt has 0.
        Assert.Equal(2, meter._spawnManager!.Monitor.GetTopSource()!.Value.attackCount);

        game.Click("Log");
        game.Click(meter._tglCritsOnly!);
        // The Flaming blow was critical, so it must still be listed with the filter on.
        game.WaitFor("Flaming");

        // A dummy reports each hit as one enemy's, so no attack is an area attack.
        game.Click(meter._tglAoeOnly!);
        game.Tick();
        Assert.Equal("--- COMBAT LOG ---\n", meter._breakdownDisplayField!.Text);
        // The second click releases the filter again, so it does not carry over into the steps
        // that follow.
        game.Click(meter._tglAoeOnly!);
        game.Click("NEXT");
        // Going on to the next line-up must replace each dummy, so none of the old objects may be
        // found again.
        Assert.Empty(Scenes.FindAll<AI_Dummy>().Intersect(dummies));
        game.Click("SINGLE");
        game.Click("SINGLE");
        // Clicking SINGLE twice must still leave one enemy, so the second click replaces the first
        // dummy instead of adding to it.
        Assert.Equal(1, EnemySpawnManager.EnemiesCount);
        game.Click("CLEAR");
        game.Run(3);
        // This hint stands for an empty meter, so clearing must also have thrown away the
        // statistics.
        Assert.True(game.Sees("(Run attacks to track statistics)"));

        // A spawn by a word is a format error for the caller, and spawns nothing.
        Assert.Throws<FormatException>(() => ConsoleObject.HandleLocal("spawn", "abc"));
        // The address goes in between angle brackets, and the enemy it names is taken from the
        // bestiary's row.
        ConsoleObject.HandleLocal("spawn", $"<{Assets.Enemies.Bestiary.Row("VoidBoi/Voidboy").address}>");
        var visitor = game.Find<EnemyEntity>(enemy => enemy is not AI_Dummy);
        // The visitor must lose life within 20 seconds without the test striking it, so it is
        // attacked like any enemy.
        game.WaitUntil(() => visitor.CurrentLife < visitor.MaxLife, 20);
    }, new() { Environment = ServerEnvironment.Testing });
}
