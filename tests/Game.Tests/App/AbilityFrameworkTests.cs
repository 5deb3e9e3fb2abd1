/*
 * Checks the ability framework at two points: an ability answering events through the EventBus,
 * and the slot arrays of VellocUtil. The first test needs a running Host and a PoolManager in the
 * scene, the second works on a plain array.
 */
using VellocLib;
using VellocLib.Abilities;
using VellocLib.Events;

namespace Gloamreach.Game.Tests.App;

public sealed class AbilityFrameworkTests
{
    [Fact]
    public void ALearnedAbilityAnswersItsEventUntilItsLearnerIsGone() => Isolated.Run(() =>
    {
        using var host = new Host();
        Scenes.Add(new Node().With(new PoolManager()));
        var learner = Scenes.Add(new Node()).Add<AbilityManager>();
        learner.LearnAbility(new AbilityData
        {
            Ability = new DeathBlastInfo(), ListenedEvent = EventBus.EventTypes.OnEnemyDeath,
            Template = new Node().Add<Deathblast>(),
        });

        var death = new EventInfo(EventBus.EventTypes.OnEnemyDeath);
        death.Push("StartPosition", new Vector3(1, 0, 2));
        death.Push("Level", 3);
        death.Push(EventKeys.Radius, "not a number");
        EventBus.Trigger(death);
        EventBus.Trigger(new EventInfo(EventBus.EventTypes.OnCast));
        learner.Node.Destroy();
        // The tick lets the destruction take effect before the same event is raised again.
        host.Tick();
        EventBus.Trigger(death);

        var blast = Assert.Single(Scenes.FindAll<Deathblast>());
        // A radius that is not a number is read as 0 and does not stop the blast.
        Assert.Equal((new Vector3(1, 0, 2), 3, 0f), (blast.Node.Position, blast.info!.AbilityLevel, blast.info.AbilityRadius));
    });

    [Fact]
    public void SlotsAreReusedBeforeTheArrayGrows()
    {
        string?[] slots = ["a", "b"];
        Assert.True(VellocUtil.Remove(slots, "a"));
        // The first Add fills the slot that "a" left, and the second finds "c" there already and
        // changes nothing.
        Assert.Same(slots, VellocUtil.Add(VellocUtil.Add(slots, "c"), "c"));
        // Both slots are taken, so "d" makes the array grow, and Compact drops any slots left
        // empty.
        Assert.Equal(["c", "b", "d"], VellocUtil.Compact(VellocUtil.Add(slots, "d")));
    }
}
