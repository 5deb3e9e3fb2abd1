/*
 * Checks when routines started on a behaviour are resumed, held back and stopped, and on which
 * thread an await resumes. The routine tests move time on with Host.Run and compare the journal.
 * Each Shows there expects only what was added since the one before.
 */
namespace Gloamreach.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    readonly Journal journal = new();
    readonly Plain owner;

    /// <summary>
    /// Made here because field initializers run before the base class has its Host.
    /// </summary>
    public RoutineTests() => owner = Scenes.Add(new Node()).Add<Plain>();

    [Fact]
    public void ARoutineRunsAtOnceAndEachWaitResumesAtItsOwnPoint()
    {
        owner.StartRoutine(Steps());
        journal.Shows("begun");
        Host.Run(2);
        // A frame lasts 0.02 s, so one second from frame 2 ends at 52 and half a second more at
        // 77.
        journal.Shows("step@1 end@1 frame@2 nested@52 resumed@52 task@77");

        IEnumerator<Wait> Steps()
        {
            journal.Add("begun");
            yield return Wait.Step;
            Mark(Clock.InStep ? "step" : "not in a step");
            yield return Wait.EndOfFrame;
            Mark("end");
            yield return Wait.Frame;
            Mark("frame");
            yield return Wait.For(Nested());
            yield return Wait.Until(() => true);
            Mark("resumed");
            yield return Wait.For(Clock.Delay(0.5f));
            Mark("task");
        }

        IEnumerator<Wait> Nested()
        {
            yield return Wait.Seconds(1);
            Mark("nested");
        }

        void Mark(string text) => journal.Add($"{text}@{Clock.FrameCount}");
    }

    [Fact]
    public void RoutinesDieWithDeactivationButNotWithDisabling()
    {
        owner.RunAfter(0.1f, () => journal.Add("first"));
        owner.RunAfter(0.3f, () => journal.Add("second"));
        owner.Enabled = false;
        Host.Run(0.2f);
        // The first call came at 0.1 s although the owner was disabled; this drops the second, and
        // switching the node back on before 0.3 s does not revive it.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Host.Run(1);
        journal.Shows("first");
    }

    [Fact]
    public void AHeldWaitCountsOnlyTheTimeWhileItIsNotHeld()
    {
        var held = false;
        owner.StartRoutine(Steps());
        Host.Run(0.5f);
        held = true;
        Host.Run(2);
        held = false;
        Host.Run(0.4f);
        // Only 0.5 s and 0.4 s have counted, 0.9 s of the one needed; the next 0.2 s complete it.
        journal.Shows("");
        Host.Run(0.2f);
        journal.Shows("counted nothing to count");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1, () => held);
            journal.Add("counted");
            yield return Wait.Seconds(0, () => true);
            journal.Add("nothing to count");
        }
    }

    [Fact]
    public void ARoutineCanStopThemAllFromInside()
    {
        owner.StartRoutine(Steps());
        owner.RunAfter(0, () => journal.Add("other"));
        Host.Run(1);
        journal.Shows("to its next wait");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            owner.StopAllRoutines();
            journal.Add("to its next wait");
            yield return Wait.Frame;
            journal.Add("beyond");
        }
    }

    [Fact]
    public void AnAwaitResumesOnTheMainThreadInsideAFrame()
    {
        var work = new TaskCompletionSource();
        var resumedOn = 0;
        Await().Forget();
        var other = new Thread(work.SetResult);
        other.Start();
        other.Join();
        // The other thread has completed the work and ended, yet the continuation waits for this
        // thread's next Tick.
        Assert.Equal(0, resumedOn);

        Host.Tick();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task Await()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }
}
