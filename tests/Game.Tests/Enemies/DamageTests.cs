/*
 * Covers how enemies take and deal damage: who may hurt them, effects over time, pauses, contact
 * zones, knockback, and the bars and numbers that show a hit. Most tests spawn an ordinary mob or
 * an elite in a sandbox with the champion's fire held, deal exact amounts by hand and then run the
 * game for a chosen time. Those times are picked to fall between two events, such as two ticks of
 * a burn, so a change to an interval or duration means working them out again. Enemies and their
 * looks are pooled, so several tests use the same one twice to see that nothing is left over from
 * before.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Tests.Enemies;

public class DamageTests
{
    const string Mob = "Tomb/06 Surv_VoidboiVet", Elite = "Tomb/Elite Crawler";

    /// <summary>
    /// Three ticks half a second apart, so a burn takes 1.5 seconds from start to end. Each call
    /// makes a new look node, so a test that expects the look to be reused has to keep one instance
    /// and apply that.
    /// </summary>
    static ProjectileModifierData Burn() => new()
    {
        ModifierType = ProjectileEffectType.Flaming, TickInterval = 0.5f, TickAmount = 3, PlayerDamageMulti = 0.5f,
        OnEnemyVFX = new Node("Burning").With(new OverTimeVFXController()),
    };

    [Fact]
    public void AHitDependsOnWhoDealsItAndWhetherItCanBeSeen() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var champion = run.Champion.entityId;
        var (mob, hidden, elite) = (run.Spawn(Mob), run.Spawn(Mob, z: -14), run.Spawn(Elite, x: 4));

        mob.Hit(100, champion);
        // A hit of 100 may vary, and is accepted within a tenth either way.
        Assert.InRange(mob.MaxLife - mob.CurrentLife, 90, 110);

        mob.Heal(100, showVFX: false);
        mob.AddDamageReductionModifier(12);
        // Even under a reduction of 12 a hit of 10 costs the mob exactly 1 life, not 0 and not a
        // gain.
        mob.Hit(10, champion);
        Assert.Equal(mob.MaxLife - 1, mob.CurrentLife);

        // Standing at z -14 the mob is out of sight, and the champion's hit takes nothing from it.
        // Lethal damage does not ask about sight and kills it in the same place.
        hidden.Hit(9999, champion);
        Assert.Equal(hidden.MaxLife, hidden.CurrentLife);
        hidden.TakeLethalDamage();
        Assert.Equal(0, hidden.CurrentLife);

        // An elite's death is told once its main theme is back, and not at all in a chapter without one.
        var eliteDeaths = 0;
        Hub.Gameplay.OnSurvivorEliteDeath += () => eliteDeaths++;
        // An attacker who is not the champion can bring the elite down to 1 life but cannot finish
        // it.
        elite.Hit(9999, attackerId: champion + 1);
        Assert.Equal(1, elite.CurrentLife);
        elite.Hit(9999, champion);
        // Strikes an elite that is already dead; the count of 1 still holding at the end shows
        // that this told no second death.
        elite.Hit(9999, champion);
        game.WaitUntil(() => eliteDeaths == 1, 2);
        var silent = run.Spawn(Elite, x: -6);
        GameStateController.CurrentCampaign!.MusicMain = 0;
        silent.Hit(9999, champion);
        game.Run(0.5f);
        Assert.Equal((0, 1), (silent.CurrentLife, eliteDeaths));
    });

    [Fact]
    public void APauseHoldsEveryEnemyThatHasAnAnimatorEvenInItsDeath() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var (living, dying) = (run.Spawn(Mob, x: 3), run.Spawn(Mob, x: -3));
        // The counterpart to the two mobs: the post is not paused.
        var post = Tests.Champions.Post.At(0, 8);
        run.Slay(dying);
        // A tenth of a second leaves the slain mob in the middle of its death animation when the
        // pause comes.
        game.Run(0.1f);

        Hub.Gameplay.OnGamePaused.Invoke(true);
        Assert.Equal((true, true, false), (living.IsPaused, dying.IsPaused, post.IsPaused));
        Assert.Equal((0, 0), (living.AnimatorRef!.Speed, dying.AnimatorRef!.Speed));
        Hub.Gameplay.OnGamePaused.Invoke(false);
        Assert.Equal((1, 1), (living.AnimatorRef.Speed, dying.AnimatorRef.Speed));
    });

    [Fact]
    public void EffectsStartOverInsteadOfStackingAndNoneOutlivesItsHost() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var stun = new ProjectileModifierData { ModifierType = ProjectileEffectType.Stunning, TickInterval = 0.2f };
        var burn = Burn();
        var mob = run.Spawn(Mob, z: 9);
        var ticks = 0;
        mob.OnHurt += (_, _, _, _) => ticks++;
        game.Run(1);

        // The first burn gets 1.2 seconds, enough for its ticks at 0.5 and 1.0, and the second
        // runs its full three: 2 + 3. Stacked burns would give 6. The stun is still on 2.8 seconds
        // after the second application, four seconds after the first, and gone 0.4 seconds later,
        // so it too began anew.
        foreach (var wait in new[] { 1.2f, 2.8f })
        {
            mob.ApplyEffect(stun, 0, true, true);
            mob.ApplyEffect(burn, 10, true, true);
            game.Run(wait);
        }

        // Resuming sets an animator back to speed 1, which must not free a mob that is still
        // stunned.
        Hub.Gameplay.OnGamePaused.Invoke(true);
        Hub.Gameplay.OnGamePaused.Invoke(false);
        Assert.Equal((0, 0, 2 + 3), (mob.MoveSpeed, mob.AnimatorRef!.Speed, ticks));
        game.Run(0.4f);
        Assert.Equal((1, 1), (mob.MoveSpeed, mob.AnimatorRef.Speed));

        mob.ApplyEffect(stun, 0, true, true);
        mob.ApplyEffect(burn, 10, true, true);
        var looks = mob.elementalVFXHolder!.Children;
        // Only the burn brings a look, as the stun has no OnEnemyVFX, so the holder has one child.
        Assert.True(Assert.Single(looks).Active);
        run.Slay(mob);
        game.WaitUntil(() => !mob.Node.Active, 2);
        // The slain mob itself must come back from the pool. The two seconds after it outlast a
        // burn, so a tick left from the former life would show as lost life, and a leftover stun
        // as a speed below 1.
        Assert.Same(mob, run.Spawn(Mob, z: 9));
        game.Run(2);
        Assert.Equal((1, mob.MaxLife, 0), (mob.MoveSpeed, mob.CurrentLife, mob.Node.Position.Y));

        // Looks are pooled: one is shown again for the next burn, and none stays on while nothing burns.
        Assert.False(Assert.Single(looks).Active);
        mob.ApplyEffect(burn, 10, true, true);
        Assert.True(Assert.Single(looks).Active);
        game.Run(2);
        Assert.False(Assert.Single(looks).Active);
    });

    [Fact]
    public void ATimedEffectIsHeldByItsTypeWithItsLookUntilItEndsAndADeathEndsThemAll() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var burn = Burn();
        var freeze = new ProjectileModifierData
        {
            ModifierType = ProjectileEffectType.Freezing, TickInterval = 1,
            OnEnemyVFX = new Node("Frost").With(new OverTimeVFXController()),
        };
        var mob = run.Spawn(Mob, z: 9);
        game.Run(1);

        mob.ApplyEffect(burn, 10, true, true);
        mob.ApplyEffect(freeze, 0, true, true);
        ProjectileEffectType[] both = [ProjectileEffectType.Flaming, ProjectileEffectType.Freezing];
        // Sorted, because the order in which a dictionary gives its keys is not part of the check.
        Assert.Equal(both, mob.OverTimeEffects.Keys.Order());
        Assert.Equal(both, mob.OverTimeVFX.Keys.Order());
        Assert.All(mob.OverTimeVFX.Values, look => Assert.Same(mob.elementalVFXHolder, look.Node.Parent));

        // After 1.2 seconds the freeze, with its interval of 1, has ended, while the burn still
        // has its last tick to come at 1.5.
        game.Run(1.2f);
        Assert.Equal([ProjectileEffectType.Flaming], mob.OverTimeEffects.Keys);
        Assert.Equal([ProjectileEffectType.Flaming], mob.OverTimeVFX.Keys);
        run.Slay(mob);
        // Checked with no game time in between, so the death has to clear both tables at once.
        Assert.Empty(mob.OverTimeEffects);
        Assert.Empty(mob.OverTimeVFX);
    });

    [Fact]
    public void TheArenaHoldsAShotLookAndALastingLookForEachOfTheFiveElementsOnly() => Play.InMenu(game =>
    {
        _ = new Sandbox(game);
        var (looks, modifiers) = (GlobalVFXReferenceManager.Instance!, ProjectileModifierControler.Instance!);
        // The order matters to the check after the loop, which takes the flame from place 0 and
        // the acid from place 2.
        ProjectileEffectType[] elements =
        [
            ProjectileEffectType.Flaming, ProjectileEffectType.Freezing, ProjectileEffectType.Acid,
            ProjectileEffectType.Electric, ProjectileEffectType.Explosive,
        ];
        foreach (var element in elements)
        {
            var modifier = modifiers.GetDataFromType(element)!;
            Assert.Same(modifier.OnProjectileVFX, looks.ProjectileEffect(element));
            Assert.Same(modifier.OnEnemyVFX?.Get<OverTimeVFXController>(), looks.DOTVFX(element));
        }

        Assert.Equal((looks.projectileFlameVFX, looks.DOTAcidVFX), (looks.ProjectileEffect(elements[0]), looks.DOTVFX(elements[2])));
        // Slowing has neither look. Two elements joined as flags have none either, so the lookup
        // goes by the whole value and does not pick out a single bit.
        ProjectileEffectType[] others = [ProjectileEffectType.Slowing, ProjectileEffectType.Flaming | ProjectileEffectType.Acid];
        foreach (var other in others)
            Assert.Equal((null, null), (looks.ProjectileEffect(other), looks.DOTVFX(other)));
    });

    [Fact]
    public void AHitFlashesTheBodyForAThirdOfASecondAndTheDeathIsToldAFrameAfterTheBlow() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var mob = run.Spawn(Mob);
        var body = mob.rendRef!;
        game.Run(0.1f);

        mob.Hit(10, run.Champion.entityId);
        var flash = mob.flashDamageEffect!;
        game.Run(0.2f);
        // The same reading 0.2 seconds after each of two hits shows that the second hit starts the
        // flash over; by then 0.4 seconds have passed since the first, whose flash would be
        // finished. It is the same effect object both times.
        Assert.Equal(0.15f, body.Flash, 0.03f);
        mob.Hit(10, run.Champion.entityId);
        game.Run(0.2f);
        Assert.Equal(0.15f, body.Flash, 0.03f);
        Assert.Equal((true, flash), (flash.IsRunning, mob.flashDamageEffect));
        game.Run(0.2f);
        Assert.Equal((0, false), (body.Flash, flash.IsRunning));

        var told = 0;
        Hub.Gameplay.OnEnemyDeath += enemy => told += enemy == mob ? 1 : 0;
        run.Slay(mob);
        Assert.Equal(0, told);
        // One step later the death is told, exactly once. A listener therefore cannot rely on
        // hearing of it within the call that deals the blow.
        game.Tick();
        Assert.Equal(1, told);
    });

    [Fact]
    public void AnEffectGoesBackAtDeathToBurnTheNextMobButNotWhileItsOwnTickDealsThatDeath() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var burn = Burn();
        var (elite, first, second) = (run.Spawn(Elite, x: 4), run.Spawn(Mob, z: 9), run.Spawn(Mob, x: -4));
        var ticks = new Dictionary<EnemyEntity, int> { [elite] = 0, [first] = 0, [second] = 0 };
        foreach (var mob in ticks.Keys)
            mob.OnHurt += (_, _, _, _) => ticks[mob]++;
        GameStateController.CurrentCampaign!.MusicElite = 0;

        // The elite's first tick kills it, and its death sets the first mob burning while that tick is still being dealt.
        Hub.Gameplay.OnSurvivorEliteDeath += () => first.ApplyEffect(burn, 10, true, true);
        elite.ApplyEffect(burn, 1_000_000, true, true);
        game.Run(2.5f);
        // The elite dies at 0.5 seconds on its only tick, and the first mob, set burning then, has
        // its three ticks by about 2.0, inside the 2.5 that were run.
        Assert.Equal((0, 1, 3), (elite.CurrentLife, ticks[elite], ticks[first]));

        // A mob slain mid-burn burns no more, and the next mob burns for its full count with what the slain one gave back.
        first.ApplyEffect(burn, 10, true, true);
        game.Run(0.7f);
        run.Slay(first);
        second.ApplyEffect(burn, 10, true, true);
        game.Run(2.5f);
        // The first mob had one more tick, at 0.5 of the 0.7 seconds before it was slain, which
        // makes 3 + 1 = 4 and no more after its death. The second has its full 3.
        Assert.Equal((4, 3), (ticks[first], ticks[second]));
        Assert.False(Assert.Single(second.elementalVFXHolder!.Children).Active);
    });

    [Fact]
    public void ABodyHurtsOnTouchAndGoesOnHurtingButNotInAPause() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        List<int> blows = [];
        run.FeelBlows(blows.Add);
        run.Spawn(Mob, z: 1.5f);
        game.WaitUntil(() => blows.Count > 0, 3);
        game.Run(4);
        // The first touch and then four to eight more blows in four seconds, so the body hurts
        // again about every half second to a second.
        Assert.InRange(blows.Count, 5, 9);

        Hub.Gameplay.OnGamePaused.Invoke(true);
        // Cleared after the pause begins, so only blows that land during it would be found.
        blows.Clear();
        game.Run(3);
        Assert.Empty(blows);
    });

    [Fact]
    public void AZoneThatWaitedEmptyTicksOnTheStepsItWouldHaveCountedThroughAPause() => Play.InMenu(game =>
    {
        const float Every = 0.5f;
        var run = new Sandbox(game);
        run.HoldFire();
        List<int> blows = [];
        run.FeelBlows(_ => blows.Add(Clock.StepCount));
        var zone = Scenes.Add(Reach.Disc(1).UnmarkedZone(Every));
        // Thirty units away from the champion, so the zone begins with nobody inside.
        zone.Position = run.Champion.Node.Position + new Vector3(0, 0, 30);
        // The count so far belongs to steps before the zone existed; the next step is the first it
        // can take part in.
        var firstStep = Clock.StepCount + 1;
        // The times are chosen to stop in the middle of a beat. 1.37 seconds is two beats and
        // about 0.37; with 0.81 more after the pause the zone is about 0.18 into a beat when the
        // champion enters. Starting afresh on entry, or counting the 0.55 of the pause, would put
        // its ticks on other steps.
        game.Run(1.37f);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        var pausedAfter = Clock.StepCount;
        game.Run(0.55f);
        Hub.Gameplay.OnGamePaused.Invoke(false);
        var pausedUntil = Clock.StepCount;
        game.Run(0.81f);

        zone.Position = run.Champion.Node.Position;
        game.Run(2);
        var lastStep = Clock.StepCount;

        // The beat the zone keeps: a step's worth at each step that is not paused, back to nothing at each tick.
        var (timer, ticks) = (0f, new List<int>());
        for (var step = firstStep; step <= lastStep; step++)
        {
            if (step > pausedAfter && step <= pausedUntil)
                continue;
            timer += Clock.StepSeconds;
            // A tick needs strictly more than the interval, and setting the timer to 0 drops what
            // went over. Carrying the rest forward would slowly move the expected steps away from
            // the zone's.
            if (timer > Every)
                (timer, ticks) = (0, [.. ticks, step]);
        }

        // The first blow is the touch; a tick just after it may fall in the champion's moment of grace.
        Assert.True(blows.Count >= 4);
        // The expected steps are the larger set: each blow after the first has to fall on one of
        // them, but a step may pass without a blow.
        Assert.Subset(ticks.ToHashSet(), blows.Skip(1).ToHashSet());
    });

    [Fact]
    public void AKnockBackWhoseTargetIsGoneWarnsAndPushesNothing() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        var jelly = run.Spawn("Tomb/07 Surv_VoidJelly 02", z: 9);
        var (pushed, gone) = (run.Spawn(Mob, x: 4), run.Spawn(Mob, x: -4));
        // The jelly also has contact damage on its own node; the beam is the one zone on a node
        // below it, inactive ones included.
        var beam = jelly.Node.GetAllInChildren<ContactDamage>(includeInactive: true).Single(zone => zone.Node != jelly.Node);
        beam.SetKnockback(true, 6, negative: false);
        List<string> warnings = [];
        Log.Written += line => warnings.AddRange(line.Level == LogLevel.Warning ? [line.Text] : []);
        gone.Remove();
        // Gives the removal a step to take effect, so the reference held here is to an enemy that
        // is gone.
        game.Tick();

        beam.KnockBack(null);
        beam.KnockBack(gone);
        string[] missing =
            [$"Contact Damage DAMAGABLE is null! This {beam.Node.Name}", $"Contact Damage Parent {jelly.Node.Name}"];
        // A null target and a removed one are treated alike: two warnings each, four in all, and
        // no force.
        Assert.Equal([.. missing, .. missing], warnings);
        Assert.Equal(0, gone.KnockForce);

        beam.KnockBack(pushed);
        // A living target gets the full force of 6 and adds no warning.
        Assert.Equal(4, warnings.Count);
        Assert.Equal(6, pushed.KnockForce);
    });

    [Fact]
    public void AReusedEliteGetsAFullBarAgainAndHitsShowTheirNumbers() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        Display.IsDrawn = true;
        // The second round gets its elite after the first has been slain, so a bar that kept its
        // old fill or was not taken away would show up here.
        for (var life = 0; life < 2; life++)
        {
            var elite = run.Spawn(Elite);
            game.Run(0.1f);
            var bar = Assert.Single(Scenes.FindAll<TrailingBar>());
            Assert.Equal(1, bar.healthRed.Fill);

            elite.Hit(elite.MaxLife / 2, run.Champion.entityId);
            game.Run(0.1f);
            Assert.Equal((float)elite.CurrentLife / elite.MaxLife, bar.healthRed.Fill);
            // The yellow part trails behind the red, so just after a hit it still shows more life.
            Assert.True(bar.healthYellow.Fill > bar.healthRed.Fill);
            // The number on screen is the life actually lost, worked out from the elite's life and
            // not from the amount asked for.
            Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == $"{elite.MaxLife - elite.CurrentLife}");

            run.Slay(elite);
            game.Run(2);
            Assert.Empty(Scenes.FindAll<TrailingBar>());
            Assert.Empty(Scenes.FindAll<FloorHealthBarControl>());
        }
    });

    [Fact]
    public void AMobsBarStandsFromItsSpawnAndFollowsEvenAShareOfAnothersDamage() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        Display.IsDrawn = true;
        var mob = run.Spawn(Mob);
        game.Run(0.5f);
        var bar = Assert.Single(Scenes.FindAll<TrailingBar>());
        Assert.Equal((1, 1), (bar.healthRed.Fill, bar.healthYellow.Fill));

        // A share passed on by a proxy raises no hurt of the mob's own.
        mob.TakeDamageFromProxy(mob.MaxLife / 4, run.Champion.entityId);
        game.Run(0.1f);
        Assert.Equal((float)mob.CurrentLife / mob.MaxLife, bar.healthRed.Fill);

        // A second quarter, to see that the bar goes on following and did not just take in one
        // change.
        mob.TakeDamageFromProxy(mob.MaxLife / 4, run.Champion.entityId);
        game.Run(0.1f);
        Assert.Equal((float)mob.CurrentLife / mob.MaxLife, bar.healthRed.Fill);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryNumberShowsForItsFlightAndATenthOfASecondWhateverDrawsIt(bool byProcessor) => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        (Display.IsDrawn, Display.DrawnByProcessor) = (true, byProcessor);
        var mob = run.Spawn(Mob);
        game.Run(0.1f);
        // Hits of 10, 20, 30, 40 and 50 with no step in between; each must get its own number and
        // not be merged with or replace another.
        for (var hit = 0; hit < 5; hit++)
            mob.Hit(10 + hit * 10, run.Champion.entityId);
        var shown = Scenes.FindAll<DamageNumber>().Where(number => number.Node.ActiveInTree).ToList();
        Assert.Equal(5, shown.Count);

        // Just past the flight, at 0.05 seconds over, the numbers still show; at 0.15 over they
        // are gone, so the end falls around the tenth of a second between. The first number's
        // duration is used for all five.
        game.Run(shown[0].duration + 0.05f);
        Assert.All(shown, number => Assert.True(number.Node.ActiveInTree));
        game.Run(0.1f);
        Assert.All(shown, number => Assert.False(number.Node.ActiveInTree));
    });
}
