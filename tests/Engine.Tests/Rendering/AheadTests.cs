using System.Runtime;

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

        Ahead.Prepare(tree);
        var given = new Geometry[4];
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
    public void ATreesCodeWithItsBaseClassesThatOfTheTemplatesItCopiesAndOfTypesNamedAreCompiledAheadSoThatTheirFirstRunCompilesNothing()
    {
        var page = new Node("Page").With(new Lister { template = new Node("Cell").With(new Cell()).Require<Cell>() });
        var compiling = Ahead.Compile([page], typeof(Sums));
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

        var lister = page.Require<Lister>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var listed = lister.List(3);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(18, listed);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void TheCopiersOfTemplatesHeldAloneOrInAListAreCompiledAheadSoThatTheirFirstCopiesCompileNothing()
    {
        var shelf = new Shelf
        {
            lone = new Node("Lone").With(new Labelled { text = "lone" }).Require<Labelled>(),
            row = [new Node("Listed").With(new Counted { count = 3 }).Require<Counted>()],
        };
        var compiling = Ahead.Compile(new Node("Shelf").With(shelf));
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

        // The copying itself, and a copier that was not made ahead, are compiled by a first copy of something else.
        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var (lone, listed) = (shelf.lone.Node.CopyDetached(), shelf.row[0].Node.CopyDetached());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(("lone", 3), (lone.Require<Labelled>().text, listed.Require<Counted>().count));
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void TemplatesThatABehaviourHoldsAsNodesOrInObjectsListsAndMapsAreCompiledAheadWithTheirCopiers()
    {
        var spawner = new Spawner
        {
            flash = new Node("Flash").With(new Labelled { text = "flash" }),
            picks = [new Pick { prefab = new Node("Picked").With(new Counted { count = 3 }).Require<Counted>() }],
            looks = new() { ["look"] = new Node("Look").With(new Stamped { stamp = 7 }) },
        };
        var compiling = Ahead.Compile(new Node("Spawner").With(spawner));
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var (flash, picked, look) =
            (spawner.flash.CopyDetached(), spawner.picks[0].prefab.Node.CopyDetached(), spawner.looks["look"].CopyDetached());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(("flash", 3, 7),
            (flash.Require<Labelled>().text, picked.Require<Counted>().count, look.Require<Stamped>().stamp));
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void WhatABehavioursCodeCallsIsCompiledAheadWithTheFrameworksGenericsOverOurValuesSoThatItsFirstRunCompilesNothing()
    {
        var tally = new Node("Tally").With(new Tally());
        var compiling = Ahead.Compile(tally);
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var score = tally.Require<Tally>().Count(40);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(132, score);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void TemplatesThatPlainContentHoldsAreCompiledAheadWithTheirCopiersSoThatTheirFirstCopiesCompileNothing()
    {
        var rack = new Rack { held = [new Node("Held").With(new Stamped { stamp = 7 }).Require<Stamped>()] };
        var compiling = Ahead.Compile([], [new Rack(), rack]);
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var stamp = rack.held[0].Node.CopyDetached().Require<Stamped>().Stamp();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(14, stamp);
        Assert.Equal(0, compiled);
    }

    // Called through an interface, as a routine's steps are.
    interface IScored
    {
        int Score(int count);
    }

    sealed class Tally : Behaviour, IScored
    {
        readonly Dictionary<int, Mark> marks = [];

        // Told apart by their default comparer, which the framework makes by reflection.
        readonly List<Mark> kinds = [];

        public int Count(int count)
        {
            for (var at = 0; at < count; at++)
            {
                marks[at] = new Mark(at);
                if (!kinds.Contains(new Mark(at % 4)))
                    kinds.Add(new Mark(at % 4));
            }

            return ((IScored)this).Score(marks.Count + kinds.Count);
        }

        public int Score(int count) => Scores.Thrice(count);
    }

    readonly record struct Mark(int At);

    static class Scores
    {
        public static int Thrice(int value) => value * 3;
    }

    sealed class Spawner : Behaviour
    {
        public Node flash = null!;
        public List<Pick> picks = [];
        public Dictionary<string, Node> looks = [];
    }

    sealed class Pick
    {
        public Counted prefab = null!;
    }

    sealed class Rack
    {
        public List<Stamped> held = [];
    }

    sealed class Stamped : Behaviour
    {
        public int stamp;

        public int Stamp() => stamp * 2;
    }

    sealed class Shelf : Behaviour
    {
        public Labelled lone = null!;
        public List<Counted> row = [];
    }

    sealed class Labelled : Behaviour
    {
        public string text = "";
    }

    sealed class Counted : Behaviour
    {
        public int count;
    }

    sealed class Lister : Behaviour
    {
        public Cell template = null!;

        public int List(int count)
        {
            Func<int, int> twice = step => template.Twice(step);
            var sum = 0;
            for (var step = 1; step <= count; step++)
                sum += twice(step);
            return Sums.Half(sum * 3);
        }
    }

    static class Sums
    {
        public static int Half(int value) => value / 2;
    }

    abstract class Doubler : Behaviour
    {
        public int Twice(int value) => value * 2;
    }

    sealed class Cell : Doubler;
}
