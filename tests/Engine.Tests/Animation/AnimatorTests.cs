/*
 * Plays a small state machine on a copied node tree and checks its events, transitions, poses and
 * visibility. The constructor builds the machine and a template, and the tests drive the copy's
 * Animator with triggers and floats while Host advances time. Clip events arrive at Listener,
 * which records them in Heard and can call back into the animator from inside an event. The
 * expected lists follow from the clip times given in the constructor.
 */
namespace Gloamreach.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Adds the phase, from 0 to 1, to the arm's rest position, so a finished clip leaves it one
    /// unit higher.
    /// </summary>
    static readonly Motion Lift = new Motion().Move("Arm", phase => Vector3.UnitY * phase);

    readonly Animator animator;
    readonly Listener listener;
    readonly Node arm, spark;

    public AnimatorTests()
    {
        var machine = new StateMachine()
            .Triggered("Run", Clip.Loop(0.03f, (0.01f, "Step")))
            .State("Attack", Clip.Once(0.2f, Lift, (0, "Start"), (0.1f, "Fire"), (0.2f, "End")).Show("Spark", 0.05f, 0.15f),
                then: "Run", speed: "Haste")
            .On("Attack", to: "Attack", "Run", "Attack")
            .Triggered("Idle", Clip.Still)
            .Triggered("Death", Clip.Once(0.1f, Lift).Switch(0, "Arm", on: false), final: true);
        // The animator finds "Arm" and "Spark" by name. The fields below take the copy's nodes,
        // since those are the ones that move.
        var template = new Node("Mob").With(new Animator(machine), new Listener())
            .Holding(new Node("Arm") { LocalPosition = Vector3.UnitX }, new Node("Spark") { Active = false });

        var mob = template.Copy();
        (animator, listener, arm, spark) =
            (mob.Require<Animator>(), mob.Require<Listener>(), mob.Find("Arm")!, mob.Find("Spark")!);
    }

    [Fact]
    public void ALongFrameSkipsNoEventAcrossStatesAndLoops()
    {
        // At four times the speed the 0.2 s attack takes 0.05 s. The other 0.05 s goes to the 0.03
        // s Run loop, whose Step falls at 0.01 and 0.04, hence two.
        animator.SetFloat("Haste", 4);
        animator.SetTrigger("Attack");
        Host.Tick(0.1f);

        Assert.Equal(["Start", "Fire", "End", "Step", "Step"], listener.Heard);
    }

    [Fact]
    public void ATriggerWaitsUntilATransitionCanConsumeIt()
    {
        animator.Play("Idle");
        // Attack is reachable from Run and Attack but not from Idle, so the trigger stays set
        // until the Run trigger opens the way.
        animator.SetTrigger("Attack");
        Host.Run(1);
        Assert.Equal("Idle", animator.StateName);

        animator.SetTrigger("Run");
        Host.Run(0.04f);
        Assert.Equal(("Attack", true), (animator.StateName, animator.InTransition));

        Host.Run(1);
        Assert.Equal(("Run", false), (animator.StateName, animator.InTransition));
        Assert.Single(listener.Heard, "Fire");
    }

    [Fact]
    public void ATriggerForTheCurrentStateRestartsAOneShotAndLeavesALoopAlone()
    {
        // Eight ticks make 0.032 s, enough for the Step at 0.01 but not the one at 0.04.
        // Restarting the loop on each trigger would never reach the first.
        for (var frame = 0; frame < 8; frame++)
        {
            animator.SetTrigger("Run");
            Host.Tick(0.004f);
        }

        listener.OnEnd = () => animator.SetTrigger("Attack");
        animator.SetTrigger("Attack");
        // The restart comes at 0.2 s, so 0.24 s covers the second Start but not the second Fire,
        // due at 0.3.
        Host.Run(0.24f);

        Assert.Equal(["Step", "Start", "Fire", "End", "Start"], listener.Heard);
    }

    [Fact]
    public void SpeedZeroFreezesEvenFromInsideAnEvent()
    {
        // The tick is worth 0.4 s of clip time and would reach End, but Fire stops the clock at
        // 0.1.
        listener.OnFire = () => animator.Speed = 0;
        animator.SetFloat("Haste", 4);
        animator.SetTrigger("Attack");
        Host.Tick(0.1f);
        Host.Run(1);
        Assert.Equal(["Start", "Fire"], listener.Heard);

        animator.Speed = 1;
        Host.Run(0.1f);
        Assert.Single(listener.Heard, "End");
        Assert.Single(listener.Heard, "Fire");
    }

    [Fact]
    public void AnInterruptedClipDropsItsLaterEventsAndHidesWhatItShowed()
    {
        animator.SetTrigger("Attack");
        // At 0.06 s the spark, shown from 0.05 to 0.15, is on, and Fire at 0.1 is still to come.
        Host.Run(0.06f);
        Assert.True(spark.Active);

        animator.SetTrigger("Idle");
        Host.Run(1);

        Assert.False(spark.Active);
        Assert.Equal(["Start"], listener.Heard);
        Assert.Equal(Vector3.UnitX, arm.LocalPosition);
    }

    [Fact]
    public void TheDeadStayDeadUntilTheyAreActivatedAgainInTheirRestPose()
    {
        animator.SetTrigger("Death");
        Host.Run(0.5f);
        animator.SetTrigger("Idle");
        Host.Run(0.5f);
        // Death is final, so the Idle trigger changes nothing. The arm holds its rest position
        // plus the full lift.
        Assert.Equal(("Death", new Vector3(1, 1, 0), false), (animator.StateName, arm.LocalPosition, arm.Active));

        animator.Node.Active = false;
        animator.Node.Active = true;
        // The pose is restored on activation itself, before any tick.
        Assert.Equal((Vector3.UnitX, true), (arm.LocalPosition, arm.Active));

        Host.Tick();
        Assert.Equal("Run", animator.StateName);
    }

    [Fact]
    public void AnEventThatNothingAnswersIsAnError()
    {
        new Node("Lever").With(new Animator(StateMachine.Playing(Clip.Once(0.1f, (0, "Pull"))))).Copy();
        Host.Tick();

        Assert.Contains("Pull", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Clip events reach these private methods by name, so a method and its event must be renamed
    /// together.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public List<string> Heard = [];
        public Action? OnFire, OnEnd;

        void Step() => Heard.Add("Step");

        void Start() => Heard.Add("Start");

        void Fire()
        {
            Heard.Add("Fire");
            OnFire?.Invoke();
        }

        void End()
        {
            Heard.Add("End");
            OnEnd?.Invoke();
        }
    }
}
