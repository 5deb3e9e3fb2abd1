/*
 * Drives HazardManager through real play and checks when it picks, starts, replaces and ends a
 * hazard. Each test runs through Play.InMenu, so it may change the campaign or raise the hub's
 * events without putting anything back. The tests enter a run, let game time pass with Run or
 * WaitUntil, and then read the director's state. Lasting supplies stub hazards of known length
 * where the timing itself is under test.
 */
using Gloamreach.Assets.Hazards;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Encounters.Hazards.Props;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;
using Gloamreach.Game.Tests.Champions;
using State = Gloamreach.Game.Encounters.Hazards.HazardManager.HazardState;

namespace Gloamreach.Game.Tests.Hazards;

public sealed class HazardDirectorTests
{
    static HazardManager Director => HazardManager.Instance!;

    static HazardSO Lasting(float seconds, float? outro = null) => new()
    {
        triggers = HazardTriggers.AFK,
        hazardPrefabPlay = new Node().Add(new HazardDebugStub { simulatedDurationSeconds = seconds }),
        hazardPrefabOutro = outro is null ? null : new Node().Add(new HazardDebugStub { simulatedDurationSeconds = outro.Value }),
    };

    [Fact]
    public void EveryChapterAnswersEveryTriggerAndTogetherTheyHoldAllEightHazards() => Play.InMenu(game =>
    {
        var sets =
            SpacetimeCollection.GetAll<CampaignAsset>().ToDictionary(campaign => campaign, campaign => campaign.Hazard!.hazards);
        HazardTriggers[] triggers = [HazardTriggers.AFK, HazardTriggers.WaveChange, HazardTriggers.BossTimeout];

        Assert.All(
            sets.Values, hazards => Assert.All(triggers, trigger => Assert.Contains(hazards, hazard => hazard.HasFlag(trigger))));
        // Chapters may share hazards, so they are counted by name, and only over survivor
        // campaigns with an index below 11.
        Assert.Equal(8, sets.Where(set => set.Key.index < 11 && set.Key.GameMode == GameMode.Survivor)
            .SelectMany(set => set.Value).DistinctBy(hazard => hazard.hazardName).Count());

        var champion = game.Embark();
        champion.SetInvulnerable(champion, true);
        game.TakeCard();
        game.WaitUntil(() => EnemySpawnManager.WaveCount == 1, seconds: 120);
        Assert.True(Director.SelectedHazard!.HasFlag(HazardTriggers.WaveChange));
    });

    [Fact]
    public void ALingeringBossBringsAHazardAndSinksThePillarsItNearsInEachRun() => Play.InMenu(game =>
    {
        // The second visit repeats it all in the same process, so anything the first run left
        // behind in statics or pools would show.
        for (var visit = 0; visit < 2; visit++)
        {
            var run = new Sandbox(game);
            run.HoldFire();
            var boss = run.Spawn("Surv_VoidBrute");
            game.Run(55);
            Assert.Equal(State.Idle, Director.State);
            game.WaitUntil(() => Director.SelectedHazard?.HasFlag(HazardTriggers.BossTimeout) == true);

            // With no damage and a duration of 30, the pillar cannot be gone after 0.7 seconds by
            // running its course, so only the boss beside it explains the sinking.
            var pillar = PlantedHazard.Plant(HazardTemplates.Pillar(damage: 0), boss.Node.Position, duration: 30);
            game.Run(0.7f);
            Assert.False(pillar.Node.Active);
            Bout.Leave(game);
        }
    });

    [Fact]
    public void AnEndlessBossSoonCallsAHazard() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Fields of Despair");
        run.HoldFire();
        run.Spawn("Inf_VoidBrute");
        // The limit is 20 seconds, where the survivor boss in the test above still leaves the
        // director idle after 55.
        game.WaitUntil(() => Director.State == State.Playing, seconds: 20);
    });

    [Fact]
    public void AForcedHazardEndsTheRunningOneAndOnlyTheLatestRequestStarts() => Play.InMenu(game =>
    {
        _ = new Bout(game);
        var (first, dropped, last) = (Lasting(30, outro: 1), Lasting(30), Lasting(1));
        HazardManager.ForceHazard(HazardTriggers.None, first);
        HazardManager.ForceHazard(HazardTriggers.None, dropped);
        HazardManager.ForceHazard(HazardTriggers.None, last);
        // The later requests have cut the first hazard's 30 seconds short and sent it into its 1
        // second outro.
        Assert.Equal((first, State.Outro), (Director.SelectedHazard, Director.State));

        // The waiting hazard must start between 2.8 and 3.2 seconds after the requests. It lasts 1
        // second, so it is over by 4.2, when the cooldown is checked.
        game.Run(2.8f);
        Assert.Equal(State.Idle, Director.State);
        game.Run(0.4f);
        Assert.Equal((last, State.Playing), (Director.SelectedHazard, Director.State));
        game.Run(1);
        Assert.Equal((State.Idle, true), (Director.State, Director.CooldownActive));
    });

    [Fact]
    public void AnIdlePlayerMeetsAHazardThatEndsWhenTheyWalkAgain() => Play.InMenu(game =>
    {
        _ = new Bout(game);
        // A hazard of 500 seconds cannot run out during the test, so only the walking can end it.
        GameStateController.CurrentCampaign!.Hazard = new() { hazards = [Lasting(500)], survivorModeChance = 1 };
        game.Run(95);
        Hub.Gameplay.OnGamePaused.Invoke(true);
        // The paused seconds must not count as idle time. If they did, 95 + 20 = 115 would pass
        // the 95 + 11 = 106 by which the hazard is due, and it would start during the pause.
        game.Run(20);
        Assert.Equal(State.Idle, Director.State);

        Hub.Gameplay.OnGamePaused.Invoke(false);
        game.WaitUntil(() => Director.State == State.Playing, seconds: 11);
        game.Press(Key.W, 12);
        // The hazard outlasts 12 seconds of walking and is gone after 3.5 more in the other
        // direction, so its end falls within that second walk.
        Assert.Equal(State.Playing, Director.State);
        game.Press(Key.S, 3.5f);
        Assert.Equal(State.Idle, Director.State);
    });
}
