/*
 * Holds back the making of meshes and paintings with an event, has Ahead.Prepare ask for them
 * early, and checks that each result is made and handed over once.
 */
namespace Gloamreach.Engine.Tests.Rendering;

public class AheadTests : EngineTest
{
    [Fact]
    public void WhatIsPreparedAheadIsMadeOnceAndGivenToItsFirstUse()
    {
        int builds = 0, paints = 0;
        var release = new ManualResetEventSlim();
        var mesh = new Mesh(() =>
        {
            release.Wait();
            Interlocked.Increment(ref builds);
            return new Geometry([default], [0, 0, 0], [new Part("", -1, default)]);
        });
        var painting = new Painting(2, () => [(byte)Interlocked.Increment(ref paints)]);
        var floor = new Node("Floor").With(new Ground { Mesh = mesh, Painting = painting });
        var tree = new Node("Tree").Holding(new Node("Model").With(new ModelRenderer { Mesh = mesh }), floor);
        floor.Active = false;

        // The builder waits for release, set further down, so Prepare must return without waiting
        // for the mesh.
        Ahead.Prepare(tree);
        var given = new Geometry[4];
        // Four threads ask for the geometry while its build may still be blocked; they must share
        // the one result.
        var askers = Enumerable.Range(0, given.Length).Select(i => new Thread(() => given[i] = mesh.Geometry)).ToList();
        askers.ForEach(asker => asker.Start());
        release.Set();
        askers.ForEach(asker => asker.Join());

        Assert.Equal(1, builds);
        Assert.All(given, geometry => Assert.Same(mesh.Geometry, geometry));
        // A painting ahead is handed over once, and not held for a second upload.
        Assert.Equal([1], painting.Paint());
        Assert.Equal([2], painting.Paint());
    }

    [Fact]
    public void AFloorShownHereIsHandedToTheWindowOnceItIsPaintedAndOnlyOnce()
    {
        var release = new ManualResetEventSlim();
        Painting Floor(out Node tree)
        {
            // The limit of 10 s keeps a painter from waiting for ever if the test fails before
            // release is set.
            var painting = new Painting(2, () => release.Wait(TimeSpan.FromSeconds(10)) ? [1] : []);
            tree = new Node("Floor").With(new Ground { Painting = painting });
            return painting;
        }

        var (shown, template) = (Floor(out var shownTree), Floor(out var templateTree));
        Display.IsDrawn = true;
        Ahead.Prepare(shownTree, shownHere: true);
        Ahead.Prepare(templateTree);
        List<Painting> taken = [];
        Ahead.TakePainted(taken);
        // Nothing is painted yet, so nothing may be handed over.
        Assert.Empty(taken);

        release.Set();
        SpinWait.SpinUntil(() => shown.IsPaintedAhead && template.IsPaintedAhead, TimeSpan.FromSeconds(10));
        Ahead.TakePainted(taken);
        Ahead.TakePainted(taken);
        // Both paintings were asked for, but only the one prepared with shownHere is taken, and
        // the second call adds nothing.
        Assert.Equal([shown], taken);
    }
}
