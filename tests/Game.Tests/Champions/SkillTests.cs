/*
 * Casts the champions' skills by key press in a running game and checks what they do to enemies,
 * to the champion and to the controls. A Bout puts a champion into a run, Post targets record the
 * hits they take, and game.Run lets game time pass between input and assertion. Key.E casts
 * DamageSkill and Key.Space casts BlinkSkill. The tables Blows, Killers and Dashes feed the same
 * scenario to several champions through Bout.ForEach, and Dashes also supplies the names for the
 * interruption test.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Player.Skills;
using Gloamreach.Game.Player.Skills.Invoker;
using Gloamreach.Game.Presentation.Controls;

namespace Gloamreach.Game.Tests.Champions;

/// <summary>
/// Runs start at the origin and dashes go towards positive Z, so a negative Ahead in Blows puts the
/// target behind the starting point. Least and Most bound the number of hits, and they are equal
/// where the count is fixed.
/// </summary>
public sealed class SkillTests
{
    /// <summary>
    /// The champion's attack is 100, and the target stands straight ahead. Only the skills that hold their timers for a pause
    /// are paused in their course: the others play on behind it.
    /// </summary>
    static readonly (string Champion, Key Key, float Ahead, int Damage, int Least, int Most, bool Held)[] Blows =
    [
        ("Zuvavur", Key.E, 6, 300, 1, 1, false),
        ("Rozuvar", Key.E, 4, 300, 1, 1, false),
        ("Gravik", Key.E, 4.5f, 100, 1, 1, false),
        ("Gravik", Key.Space, 6, 20, 1, 1, true),
        ("Rezuzode", Key.E, 6, 20, 13, 15, true),
        ("Rezuzode", Key.Space, -1.5f, 300, 1, 1, false),
        ("Dedide", Key.E, 2, 20, 20, 20, false),
    ];

    /// <summary>
    /// Goes through Blows in two phases: a short run into the cast, with a pause there for the rows
    /// marked Held, and then five seconds for the skill to finish before hits, controls and buttons
    /// are checked.
    /// </summary>
    [Fact]
    public void ASkillDealsItsDamageAndOneWithAPauseHandlerStandsStillDuringAPause() =>
        Play.InMenu(game => Bout.ForEach(game, Blows, each => new Bout(game, each.Champion), (bout, each) =>
        {
            var (_, key, ahead, damage, least, most, held) = each;
            bout.HoldFire();
            var target = Post.At(0, ahead);
            game.Press(key);
            // A held skill has to be under way when the pause comes, or standing still would prove
            // nothing, so it gets 0.7 seconds instead of 0.2.
            game.Run(held ? 0.7f : 0.2f);

            if (held)
            {
                Hub.Gameplay.OnGamePaused.Invoke(true);
                // Place and hit count are taken at the start of the pause. Five paused seconds,
                // long enough for a skill to play out, must change neither.
                var (place, hits) = (bout.Position, target.Hits.Count);
                game.Run(5);
                Assert.Equal((place, hits), (bout.Position, target.Hits.Count));
                Hub.Gameplay.OnGamePaused.Invoke(false);
            }

            game.Run(5);
            Assert.InRange(target.Hits.Count, least, most);
            // Post notes a critical hit as negative, so this also demands that no hit was
            // critical: a critical 300 would arrive as -300 and fail.
            Assert.All(target.Hits, hit => Assert.Equal(damage, hit));
            Assert.True(bout.Champion.GetMotionControl.PlayerHasControl && !bout.Champion.hasInvulnerable);
            // The button checked belongs to the other key: Space starts the cooldown of
            // DashButton, so after Space it is SkillButton that must be ready, and the reverse
            // after E. One cast may not block the other skill.
            Assert.True((key == Key.E ? bout.DashButton : bout.SkillButton).IsReady);
        }));

    /// <summary>
    /// The counterpart to the Held rows, using the Gravik blow from the table: the pause begins
    /// straight after the key press, so the one hit of 100 has to land while the game is paused.
    /// </summary>
    [Fact]
    public void ASkillWithoutAPauseHandlerPlaysOnBehindAPause() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Gravik");
        bout.HoldFire();
        var target = Post.At(0, 4.5f);
        game.Press(Key.E);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        game.Run(5);
        Assert.Equal([100], target.Hits);
    });

    /// <summary>
    /// Vuzurir has no row in Blows and is added here for its kill count alone.
    /// </summary>
    static readonly (string Champion, Key Key)[] Killers =
        [.. Blows.Select(each => (each.Champion, each.Key)), ("Vuzurir", Key.E)];

    /// <summary>
    /// Compares the kills the skill's actor claims with the deaths reported by the game, after one
    /// mob has been killed by the champion without the skill.
    /// </summary>
    [Fact]
    public void ASkillCountsTheKillsThatAreItsOwn() =>
        Play.InMenu(game => Bout.ForEach(game, Killers, each => new Bout(game, each.Champion), (bout, each) =>
        {
            bout.HoldFire();
            bout.Champion.SetInvulnerable(game, true);
            // The lookup gives null for champions without this attack, and the call is then
            // skipped.
            Scenes.Find<PlayerAttack_Gravik>()?.EndAutoAttacking();
            // Three rings of eight mobs, 45 degrees apart. The integer division i / 8 picks the
            // ring: 0 to 7 stand at 1.5, 8 to 15 at 3 and 16 to 23 at 4.5.
            var mobs = Enumerable.Range(0, 24)
                .Select(i => bout.SpawnFrailMob(Vector3.FromHeading(45 * i) * (1.5f + i / 8 * 1.5f))).ToList();
            // A set, so a mob whose death is reported twice still counts once. The handler must be
            // in place before the hit below, whose victim is part of the sum.
            var slain = new HashSet<EnemyEntity>();
            Hub.Gameplay.OnEnemyDeath += enemy => slain.Add(enemy);
            // This kill carries the champion's id but does not come from the skill. It is the one
            // subtracted from slain.Count at the end.
            mobs[^1].Hit(1000, bout.Champion.entityId);

            game.Press(each.Key);
            game.Run(5);
            var skill = each.Key == Key.E ? bout.Champion.DamageSkill : bout.Champion.BlinkSkill;
            // Without a kill by the skill itself the comparison below would pass as 0 against 0.
            Assert.True(slain.Count > 1);
            Assert.Equal(slain.Count - 1, skill.Actor!.Kills);
        }));

    static readonly (string Champion, float Distance)[] Dashes =
    [
        ("Zuvavur", 5),
        ("Rozuvar", 5.76f),
        ("Rezuzode", 4.8f),
        ("Dedide", 7.5f),
        ("Vuzurir", 5),
        ("Gravik", 13.5f),
    ];

    /// <summary>
    /// Measures the distance along Z, to within 0.15, 3.2 seconds after the key press. Rozuvar and
    /// Dedide have further effects that are checked in the same run.
    /// </summary>
    [Fact]
    public void ADashCoversItsDistance() =>
        Play.InMenu(game => Bout.ForEach(game, Dashes, each => new Bout(game, each.Champion), (bout, each) =>
        {
            var (champion, distance) = each;
            game.Press(Key.Space);
            game.Run(3.2f);
            Assert.Equal(distance, bout.Position.Z, 0.15f);
            Assert.True(bout.SkillButton.IsReady);

            if (champion == "Rozuvar")
                Assert.True(bout.Champion.CurrentAttackSpeed.Value > 125);
            if (champion != "Dedide")
                return;

            // Dedide's second press brings the champion back to the start. The 11.8 seconds left
            // after 0.2 fit a cooldown of twelve that begins with this press; counted from the
            // first press, about 8.6 would be left.
            game.Press(Key.Space);
            game.Run(0.2f);
            Assert.Equal(0, bout.Position.Length(), 0.01f);
            Assert.Equal(11.8f, bout.DashButton.timeToCD, 0.1f);
        }));

    /// <summary>
    /// Takes each champion and key through a pause, a card choice and a death with revival, one
    /// after another, and then requires control, ready buttons and mortality to return. The labels
    /// in the waits name the champion at fault.
    /// </summary>
    [Fact]
    public void NoInterruptionOfASkillLeavesTheChampionLocked() => Play.InMenu(game =>
    {
        foreach (var name in Dashes.Select(each => each.Champion))
        {
            foreach (var key in (Key[])[Key.Space, Key.E])
            {
                var champion = game.Embark(champion: name);
                EnemySpawnManager.Instance!.Remove();
                var buttons = game.Find<UISkillAssignment>().playerSkillButtons;
                game.TakeCard(0);
                game.WaitUntil(() => champion.GetMotionControl.PlayerHasControl);

                // The pause button answers once the cast has given the controls back.
                game.Press(key);
                game.WaitUntil(() => game.ButtonCalled("Pause") is not null);
                game.Press(Key.Escape);
                game.Click("RESUME");
                Hub.Gameplay.OnBonusCardPicked.Invoke();
                game.TakeCard(0);
                game.WaitUntil(() => !Hub.Gameplay.IsPaused);
                champion.Death();
                game.Click("REVIVE");
                game.WaitUntil(() => !Hub.Gameplay.IsPaused, seconds: 30);

                game.WaitUntil(() => champion.GetMotionControl.PlayerHasControl && buttons.All(button => button.IsReady),
                    30, $"{name}, {key}");
                // Waited for separately, because invulnerability may outlast the return of the
                // controls.
                game.WaitUntil(() => !champion.hasInvulnerable, 5, $"{name} to be mortal again");
                Bout.Leave(game);
            }
        }
    });

    /// <summary>
    /// Counts the handlers of the static clean-up event around the life of a second actor from the
    /// same prefab. One must be added and one removed, and the champion's own actor must still
    /// answer the event.
    /// </summary>
    [Fact]
    public void AnActorThatIsDestroyedTakesOnlyItsOwnCleanUpAlong() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Rozuvar");
        var actor = bout.Champion.DamageSkill.Actor!;
        // A function rather than a value, so each call counts the handlers afresh.
        var cleanUps = () => PlayerAbilityActor.OnSkillTargetCleanupRequest.Handlers.Count();
        var before = cleanUps();
        var spare = VellocLib.PoolUtil.Pull(bout.Champion.data.Skill_2.AbilityActorOverride!.Require<PlayerAbilityActor>());
        spare.Node.Active = true;
        game.Tick();
        Assert.Equal(before + 1, cleanUps());
        spare.Node.Destroy();
        game.Tick();
        Assert.Equal(before, cleanUps());

        actor.StartTargeting();
        PlayerAbilityActor.OnSkillTargetCleanupRequest.Invoke();
        Assert.False(actor.rangeIndicator!.Active);
    });

    /// <summary>
    /// The boss dies while the cast is running. If the end of the skill gave control back, two
    /// seconds of D would move the champion off the origin.
    /// </summary>
    [Fact]
    public void ASkillThatEndsAfterTheVictoryGivesNoControlBack() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Rozuvar");
        game.Press(Key.E);
        Hub.Gameplay.OnSurvivorBossDeath.Invoke();
        game.Press(Key.D, seconds: 2);
        Assert.Equal(Vector3.Zero, bout.Position);
    });

    [Fact]
    public void CometsKeepTheDamageThatTheChampionBeganTheRunWith() => Play.InMenu(game =>
    {
        new Bout(game, "Vuzurir").HoldFire();
        // Five columns from x -4 to 4 and three rows at z -2, -4 and -6, all behind the champion.
        var behind = Enumerable.Range(0, 15).Select(i => Post.At(2 * (i % 5) - 4, -2 - 2 * (i / 5))).ToList();
        game.Press(Key.E);
        game.Run(5);
        // Distinct drops the number of hits, so any count above zero passes, provided that all are
        // 12 and none is critical.
        Assert.Equal([12], behind.SelectMany(post => post.Hits).Distinct());
    });

    [Fact]
    public void TheDecoyDrawsEnemiesUntilItFades() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var enemy = Post.At(5, 0);
        game.Press(Key.Space);
        Assert.IsType<InvokerGhostEntity>(enemy.CurrentTarget);
        game.Run(3.1f);
        Assert.Same(bout.Champion, enemy.CurrentTarget);
    });

    [Fact]
    public void AnotherCastersVolleyHitsOnlyAChampionWhoStaysInIt() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Rozuvar");
        var (skill, caster) = (bout.Champion.data.Skill_2, Scenes.Add(new Node("Stalker")));
        // Fleeing comes first because the loss is read as the total missing life: the 70 lost by
        // staying would otherwise still show in the other round.
        foreach (var (flees, loss) in ((bool, int)[])[(true, 0), (false, 70)])
        {
            var actor = VellocLib.PoolUtil.Pull(skill.AbilityActorOverride!.Require<PlayerAbilityActor>());
            actor.Node.Active = true;
            actor.Execute(new AbilityCastPack(skill, Vector3.Zero, caster, bout.Champion.Node, 1, 70));
            game.Press(flees ? Key.A : Key.Q, seconds: 1);
            game.WaitUntil(() => !actor.Node.Active);
            Assert.Equal(loss, bout.Champion.MaxLife - bout.Champion.CurrentLife);
        }
    });
}
