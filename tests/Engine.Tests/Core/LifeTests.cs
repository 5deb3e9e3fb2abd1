/*
 * Fixes the order in which behaviours hear of creation, enabling, starting, stepping, frames,
 * disabling and destruction, and how scenes, signals and skipping fit into it. Tests build nodes
 * through a shared Journal, whose Recorder behaviours write down each callback. They then tick the
 * host and compare the text with Shows, which also clears it, so each check covers what happened
 * since the one before.
 */
namespace Gloamreach.Engine.Tests.Core;

public class LifeTests : EngineTest
{
    readonly Journal journal = new();

    [Fact]
    public void ATreeIsCreatedThenEnabledInsideTheCallAndStartsBeforeItsFirstStep()
    {
        // A template outside the scene stays silent even when the host ticks; its copy is what
        // comes alive.
        var template = journal.Node("a").Holding(journal.Node("b"));
        Host.Tick();
        journal.Shows("");

        template.Copy();
        // The whole tree is created before any of it is enabled, so a behaviour may rely on its
        // children existing when it is enabled.
        journal.Shows("a.created b.created a.enabled b.enabled");
        Host.Tick();
        journal.Shows("a.started b.started a.step b.step a.frame b.frame");
    }

    [Fact]
    public void AnInactiveObjectHearsNothingUntilItsFirstActivationAndStartsOnlyOnce()
    {
        var child = journal.Node("b");
        child.Active = false;
        var root = Scenes.Add(new Node().Holding(child));
        Host.Tick();
        journal.Shows("");

        child.Active = true;
        journal.Shows("b.created b.enabled");
        Host.Tick();
        // Discards the first start, so a second "b.started" would show up in the last check.
        journal.Skip();

        root.Active = false;
        journal.Shows("b.disabled");
        root.Active = true;
        Host.Tick();
        journal.Shows("b.enabled b.step b.frame");
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedIsNeverEnabledAndItsChildrenWait()
    {
        // Hiding itself during creation stops the walk: "a" is not enabled and "b" is not even
        // created. Activation later creates "b" first, then enables both, without creating "a"
        // again.
        var root = Scenes.Add(journal.Node("a", onCreated: self => self.Node.Active = false).Holding(journal.Node("b")));
        Host.Tick();
        journal.Shows("a.created");

        root.Active = true;
        journal.Shows("b.created a.enabled b.enabled");
    }

    [Fact]
    public void ADisabledBehaviourIsCreatedButDoesNotRun()
    {
        var node = journal.Node("a");
        node.Require<Recorder>().Enabled = false;
        Scenes.Add(node);
        Host.Tick();
        journal.Shows("a.created");
    }

    [Fact]
    public void ABehaviourThatSkipsKeepsItsPlaceAndStaysPassedOverAndCountedThroughARestartAndARenumbering()
    {
        var root = Scenes.Add(new Node().Holding(journal.Node("a"), journal.Node("b"), journal.Node("c"), journal.Node("d")));
        var (a, b) = (root.Children[0], root.Children[1].Require<Recorder>());
        Host.Tick();
        journal.Skip();

        b.Skips = true;
        Host.Tick();
        // Nodes after "b" keep their order, and "b" later returns to its old place, so skipping
        // differs from leaving the list.
        journal.Shows("a.step c.step d.step a.frame c.frame d.frame");
        b.Skips = false;
        Host.Tick();
        journal.Shows("a.step b.step c.step d.step a.frame b.frame c.frame d.frame");

        // Running again puts it last; losing a closes the gaps.
        b.Skips = true;
        Host.Tick();
        (b.Node.Active, b.Node.Active) = (false, true);
        // Destruction takes effect at the end of the next frame, so that tick is discarded and the
        // following one is checked.
        a.Destroy();
        Host.Tick();
        journal.Skip();
        Host.Tick();
        journal.Shows("c.step d.step c.frame d.frame");
        // Matches the three ticks since Skips was last set, not the four that were skipped in
        // total.
        Assert.Equal(3, b.StepsMissed);
        b.Skips = false;
        Host.Tick();
        journal.Shows("c.step d.step b.step c.frame d.frame b.frame");
    }

    [Fact]
    public void ALargeListIsCalledInTheOrderItsMembersWereMadeAndKeepsItsSkipsAndLosses()
    {
        // Made in one order and switched on in the reverse, as a crowd drawn from pools joins the lists.
        var made = Enumerable.Range(0, 1500).Select(i => journal.Node($"n{i}")).ToList();
        // Nodes join in reverse, from n1499 down to n0, yet the calls below are expected from n0
        // upwards.
        foreach (var node in Enumerable.Reverse(made))
            Scenes.Add(node);
        Host.Tick();
        journal.Skip();

        var (skipped, lost) = (made[7].Require<Recorder>(), made[1200]);
        skipped.Skips = true;
        lost.Destroy();
        // The lost node still runs in this tick and goes at its end, so the comparison uses the
        // next one. The skipped node misses both, hence a count of 2.
        Host.Tick();
        journal.Skip();
        Host.Tick();
        var steps = made.Except([skipped.Node, lost]).Select(node => $"{node.Name}.step");
        var frames = made.Except([skipped.Node, lost]).Select(node => $"{node.Name}.frame");
        journal.Shows(string.Join(' ', steps.Concat(frames)));
        Assert.Equal(2, skipped.StepsMissed);
    }

    [Fact]
    public void DestructionWaitsForItsDelayAndTheEndOfTheFrame()
    {
        var root = Scenes.Add(journal.Node("a").Holding(journal.Node("b")));
        var child = root.Children[0].Require<Recorder>();
        root.Destroy(delay: 0.1f);
        // At 0.08 s the delay of 0.1 s has not run out, so both nodes still exist. The next tick
        // passes it.
        Host.Run(0.08f);
        journal.Skip();
        Assert.True(child.Exists());

        Host.Tick();
        // The doomed nodes finish their steps and frames first. Both are then disabled before
        // either is destroyed.
        journal.Shows("a.step b.step a.frame b.frame a.disabled b.disabled a.destroyed b.destroyed");
        Assert.False(child.Exists() || root.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        // "a" comes before "b", so "b.frame" in the journal shows that the exception did not cut
        // the frame short. "a.frame" is there too because Recorder writes before it calls onFrame.
        Scenes.Add(new Node("root").Holding(journal.Node("a", onFrame: _ => throw new("boom")), journal.Node("b")));
        journal.Skip();
        Host.Tick();
        journal.Shows("a.started b.started a.step b.step a.frame b.frame");
        Assert.Matches("root/a.*boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheOldSceneIsDestroyedBeforeTheNewIsCreatedAndPersistentObjectsStay()
    {
        Scenes.Define(0, "First", scene => scene.Holding(journal.Node("old"), new Node("kept")));
        Scenes.Define(1, "Second", scene => scene.Holding(journal.Node("x"), journal.Node("y")));
        Scenes.Load(0);
        Host.Tick();
        Scenes.FindByName("kept")!.Persist();

        // A held load gets prepared but does not replace the current scene, however long the host
        // runs.
        var load = Scenes.Load(1, hold: true);
        Host.Run(1);
        Assert.True(load.IsPrepared && Scenes.Current == 0);
        journal.Skip();

        load.Held = false;
        Host.Tick();
        // The old scene finishes its frame before the new one is created. There is no "x.started",
        // since starting is left to the next tick.
        journal.Shows("old.step old.frame old.disabled old.destroyed x.created y.created x.enabled y.enabled");
        Assert.Equal(["kept", "x", "y"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ASceneAuthoredAheadOnAnotherThreadIsTheOneBroughtInAndIsAuthoredOnce()
    {
        var authored = 0;
        // The counter also names the node, so "a1" below proves that the nodes authored on the
        // thread are the ones brought in.
        Scenes.Define(0, "First", scene => scene.Holding(journal.Node($"a{++authored}")));
        Scenes.Load(0);
        var preparing = new Thread(() => Scenes.Next!.Prepare());
        preparing.Start();
        preparing.Join();
        Assert.True(Scenes.Next!.IsPrepared);
        // Preparing authors the nodes without waking them: creation waits for the tick.
        journal.Shows("");

        Host.Tick();
        journal.Shows("a1.created a1.enabled");
        Assert.Equal(1, authored);
        Assert.Null(Scenes.Next);
    }

    [Fact]
    public void ASceneEnteredBetweenFramesStartsInTheNextOne()
    {
        Scenes.Define(0, "First", scene => scene.Holding(journal.Node("a")));
        Scenes.Load(0);
        // Enters the scene outside a tick. Its nodes are created and enabled at once but start in
        // the following frame.
        Host.EnterScene();
        journal.Shows("a.created a.enabled");
        Assert.Equal(0, Scenes.Current);

        Host.Tick();
        journal.Shows("a.started a.step a.frame");
    }

    [Fact]
    public void AListenerHearsOnlyWhileItRunsOrLives()
    {
        var (signal, listener) = (new Signal<int>(), new Listener());
        // Must be set before the node enters the scene, because WhenCreated subscribes to it.
        listener.signal = signal;
        var node = Scenes.Add(new Node().With(listener));
        signal.Invoke(1);
        node.Active = false;
        signal.Invoke(10);
        // Switching on and off three times would pile up handlers if disabling did not remove
        // them, and 1000 would then be counted more than once.
        for (var reuse = 0; reuse < 3; reuse++)
            (node.Active, node.Active) = (true, false);
        node.Active = true;
        signal.Invoke(1000);
        node.Destroy();
        Host.Tick();
        signal.Invoke(100);
        // The 1 and the 1000 reach all three. The 10, sent while inactive, reaches WhileAlive
        // alone, and the 100 comes after destruction and reaches none.
        Assert.Equal((1001, 1011, 1001), (listener.WhileEnabled, listener.WhileAlive, listener.WhileRunning));
        Assert.Empty(signal.Handlers);
    }

    sealed class Listener : Behaviour
    {
        public Signal<int> signal = null!;
        public int WhileEnabled, WhileAlive, WhileRunning;

        protected override void WhenCreated()
        {
            Listen(signal, value => WhileAlive += value);
            ListenWhileRunning(signal, value => WhileRunning += value);
        }

        /// <summary>
        /// Subscribes anew at each enabling, unlike the two above, which subscribe once at
        /// creation.
        /// </summary>
        protected override void WhenEnabled() => ListenWhileEnabled(signal, value => WhileEnabled += value);
    }
}
