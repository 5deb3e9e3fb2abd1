/*
 * Covers parts with different jobs: a mob that attacks with a beam, a watchdog for sudden jumps,
 * the debug line about a missing instance, a segmented life bar and the loading of a bestiary
 * entry. Each test builds or spawns what it needs and drives it through game steps or Hub events,
 * then reads the result from the part's state or from the log.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Presentation.Health;

namespace Gloamreach.Game.Tests.Enemies;

/// <summary>What content may use, though no shipped scene does.</summary>
public class SparePartTests
{
    const string Crawler = "Tomb/01 Surv_Crawler 01";

    [Fact]
    public void ARayMobStopsToSweepItsTargetWithABeamOfAThirdOfItsDamage() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var body = new Creature(Bestiary.Row(Crawler));
        body.Parameters.Damage = Bestiary.Parameters(Crawler).Damage;
        var beam = body.Zone(Reach.Lane(1, 4));
        body.Attack(1, fire: 0.5f);
        // It starts 9 away with a melee range of 3, so it has to walk up before it can attack.
        var mob = body.Driven(new AI_Survivor_Ray { meleeAttackRange = 3, ray = beam.Node, rayDamageZone = beam })
            .Copy(run.Champion.Node.Position + Vector3.Forward * 9, Quaternion.FromHeading(180)).Require<AI_Survivor_Ray>();
        mob.Node.Active = true;
        mob.Setup(new EnemySpawnManager.EnemyInit(Bestiary.Parameters(Crawler), 3, GameMode.Survivor, new()));
        var struck = 0;
        mob.rayDamageZone.Struck += _ => struck++;
        Assert.False(mob.ray.Active);

        game.WaitUntil(() => mob.IsInAttackAnimation);
        // Taken as the attack begins; the same position 0.8 s later shows that the mob stood still
        // while the beam swept.
        var stand = mob.Node.Position;
        game.Run(0.8f);

        // The crawler's row hits for 50, and its beam for a third of that, the remainder dropped: the beam was armed when
        // the object was made, and keeps that though this life hits for 147.
        Assert.Equal((stand, 1, 16, 147), (mob.Node.Position, struck, mob.rayDamageZone.damageAmount, mob.Damage));
        run.Slay(mob);
        // The beam must be off as soon as the mob is slain, though its body may stay active for up
        // to 2 s more.
        Assert.False(mob.ray.Active);
        game.WaitUntil(() => !mob.Node.Active, 2);
    });

    [Fact]
    public void TheWatchdogReportsOnlyAJumpThatComesJustAfterASpawn() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        SpacetimeDebug.SetActive(true);
        StopWatchDog.SetActive(true);
        game.Ticked += StopWatchDog.Check;
        var reports = 0;
        Log.Written += line => reports += line.Text.StartsWith("[Anomalous Jump] ") ? 1 : 0;

        // The count carries over both rounds: the jump 0.2 s after the spawn is reported, and the
        // one at 0.7 s leaves the total at 1. In both cases the mob is no longer watched
        // afterwards.
        foreach (var delay in (float[])[0.2f, 0.7f])
        {
            var mob = run.Spawn(Crawler);
            game.Run(delay);
            mob.Node.Teleport(Vector3.Forward * -9);
            game.Run(0.1f);
            Assert.Equal((1, false), (reports, StopWatchDog.Contains(StopWatchDog.IdOf(mob))));
        }

        var watched = run.Spawn(Crawler);
        // Removing the mob right after its spawn hands back an untouched record, with the timer
        // still at its full cap.
        Assert.True(StopWatchDog.Remove(StopWatchDog.IdOf(watched), out var record));
        Assert.Equal(
            (watched, watched.Node.Position, StopWatchDog.TIME_CAP, 8f),
            (record.entity, record.initialPos, record.timer, record.maxDelta));
        Assert.False(StopWatchDog.Contains(StopWatchDog.IdOf(watched)));
    });

    [Fact]
    public void AMobSaysAtEveryStepThatItsRunHasNoInstanceAsADebugLine() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        run.Spawn(Crawler);
        game.Run(0.5f);
        List<bool> said = [];
        // Collects the Quiet flag of each matching line, so the final comparison checks both how
        // many lines came and that they were all quiet.
        Log.Written += line => said.AddRange(line.Text == "The current Instance is null!?" ? [line.Quiet] : []);
        SpacetimeDebug.SetActive(false);

        var me = SpacetimeMirror.Entities!.MyEntity!.Data;
        var instance = me.InstanceId;
        // The gateway hears of the entity's instance as the entity's own updates would tell it.
        void MoveTo(ulong id)
        {
            me.InstanceId = id;
            SpacetimeMirror.Gateway.MyEntityChangedCheckInstance(SpacetimeMirror.Entities.MyEntity);
        }

        MoveTo(ulong.MaxValue);
        game.Run(10 * Clock.StepSeconds);
        // The run after the return to the real instance would add to the ten entries if the mob
        // went on complaining.
        MoveTo(instance);
        game.Run(0.1f);
        Assert.Equal(Enumerable.Repeat(true, 10), said);
    });

    [Fact]
    public void TheGrowingLifeBarEmptiesItsMiddleAndThenEachCap() => Play.InMenu(game =>
    {
        var bar = new UIPlayerHealthBar
        {
            leftRed = Widget.Create(new Image()), rightRed = Widget.Create(new Image()), healthText = Widget.Create(new Label()),
            midRect = Widget.Create(new Widget()), frameRect = Widget.Create(new Widget()),
        };
        Scenes.Add(new Node("Life").With(bar));

        (int Life, float Left, float Middle, float Right, string Text)[] cases =
            [(20, 1, 25.6f, 1, "20/60"), (7, 1, 0, 0.4f, "7/60"), (3, 0.6f, 0, 0, "3/60"), (-5, 0, 0, 0, "0/60")];
        // Each cap holds 5 life and the middle holds what lies between. At 20 the middle has 10
        // left, shown as a width of 25.6; at 7 it is empty and the right cap has 2 of 5, or 0.4;
        // at 3 only the left is filled, to 0.6. Life below zero is shown as 0.
        foreach (var (life, left, middle, right, text) in cases)
        {
            Hub.Gameplay.OnPlayerHealthChanged.Invoke(life, 60);
            Assert.Equal((left, middle, text), (bar.leftRed.Fill, bar.midRect.Width, bar.healthText.Text));
            Assert.Equal(right, bar.rightRed.Fill, 0.001);
        }
    });

    [Fact]
    public void ABestiaryEntryLoadsItsEnemy() => Play.InMenu(game =>
    {
        var load = new BestiaryData(Bestiary.Row(Crawler).address, "Crawler", "Crawler", null, "").Enemy;
        // Ticks the game until the load is done, so reading Result does not block. Assert.Same
        // then asks for the very object the bestiary gives, not an equal one.
        game.WaitUntil(() => load.IsCompleted);
        Assert.Same(Bestiary.Parameters(Crawler), load.Result);
    });
}
