/*
 * Checks that code and template copiers are compiled ahead of their first use. A test hands
 * Warming.Compile its trees or content, waits for the task, then runs the code for the first time
 * and compares the runtime's count of compiled methods before and after. The count must be read
 * before any assertion, since assertions may compile code of their own. Code that a test expects
 * to find compiled must not have been run by the test beforehand, or the count would prove
 * nothing.
 */
using System.Runtime;

namespace Gloamreach.Engine.Tests.Warming;

public class WarmingTests : EngineTest
{
    const string Occasion = "test", Other = "other";

    /// <summary>
    /// Qualified with Engine because the plain name would find this namespace first. It is bound to
    /// one occasion, so what is marked with Other stays outside it.
    /// </summary>
    static readonly Engine.Warming Warm = Engine.Warming.For(typeof(WarmingTests).Assembly, Occasion);

    /// <summary>
    /// Blocks the test's own thread until the task is done, for a minute at most, so that the code
    /// measured next runs on the thread whose count is read.
    /// </summary>
    static void Compiled(Task compiling) => Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));

    [Fact]
    public void ATreesCodeWithItsBaseClassesAndThatOfTheTemplatesItCopiesAreCompiledAheadSoThatTheirFirstRunCompilesNothing()
    {
        var page = new Node("Page").With(new Lister { template = new Node("Cell").With(new Cell()).Require<Cell>() });
        Compiled(Warm.Compile([page]));

        var lister = page.Require<Lister>();
        // Counts this thread alone, so methods that the runtime compiles again in the background
        // do not disturb the result.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var listed = lister.List(3);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Steps 1 to 3 doubled add up to 12, and 12 * 3 / 2 = 18. The value shows that the lambda,
        // the base class and the static helper were all run.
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
        Compiled(Warm.Compile([new Node("Shelf").With(shelf)]));

        // The copying itself, and a copier that was not made ahead, are compiled by a first copy of something else.
        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var (lone, listed) = (shelf.lone.Node.CopyDetached(), shelf.row[0].Node.CopyDetached());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // The copied values show that the copiers did their work, and did not merely add no
        // compiling.
        Assert.Equal(("lone", 3), (lone.Require<Labelled>().text, listed.Require<Counted>().count));
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void TemplatesThatABehaviourHoldsAsNodesOrInObjectsListsAndMapsAreCompiledAheadWithTheirCopiers()
    {
        // Holds templates in three ways: straight as a node, inside a plain object in a list, and
        // as a value in a map. None is a child in the tree, so they are reached only through the
        // fields.
        var spawner = new Spawner
        {
            flash = new Node("Flash").With(new Labelled { text = "flash" }),
            picks = [new Pick { prefab = new Node("Picked").With(new Counted { count = 3 }).Require<Counted>() }],
            looks = new() { ["look"] = new Node("Look").With(new Stamped { stamp = 7 }) },
        };
        Compiled(Warm.Compile([new Node("Spawner").With(spawner)]));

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
        Compiled(Warm.Compile([tally]));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var score = tally.Require<Tally>().Count(40);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Forty marks and four kinds make 44, and three times 44 is 132.
        Assert.Equal(132, score);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void TemplatesThatPlainContentHoldsAreCompiledAheadWithTheirCopiersSoThatTheirFirstCopiesCompileNothing()
    {
        var rack = new Rack { held = [new Node("Held").With(new Stamped { stamp = 7 }).Require<Stamped>()] };
        // There are no trees here, only content. The empty rack comes first, so having seen the
        // type once must not keep the second rack from being searched.
        Compiled(Warm.Compile([], [new Rack(), rack]));

        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var stamp = rack.held[0].Node.CopyDetached().Require<Stamped>().Stamp();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Twice the copied 7, so both the copier and the code of the copied behaviour have been
        // run.
        Assert.Equal(14, stamp);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void WhatIsRegisteredForTheOccasionIsCompiledAheadOrRehearsedAndWhatIsRegisteredForAnotherIsNot()
    {
        // With neither trees nor content, whatever is compiled ahead comes from the Warm marks
        // alone.
        Compiled(Warm.Compile([]));

        // The copying itself is compiled by a first copy of something else.
        var template = Shelved.Template.Node;
        new Node("Other").With(new Cell()).CopyDetached();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var (sum, stamp) = (Registered.Sum(4), template.CopyDetached().Require<Boxed>().count);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal((10, 5), (sum, stamp));
        Assert.Equal(0, compiled);

        before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Equal(10, RegisteredElsewhere.Sum(4));
        // The counterpart to the zeros: code of another occasion is compiled at its first call,
        // which also shows that the count notices such compiling.
        Assert.NotEqual(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);

        // The list is static, so it is emptied first to hold nothing but what the next steps add.
        Rehearsed.Clear();
        // These run on the calling thread and leave out the one marked AnyThread, which
        // RehearseAside then runs.
        Assert.All(Warm.Rehearsals, rehearsal => rehearsal());
        Assert.Equal(["here"], Rehearsed);
        Compiled(Warm.RehearseAside());
        Assert.Equal(["here", "aside"], Rehearsed);
    }

    [Fact]
    public void WhatIsFollowedIsTheCallersAssemblyAndThoseItIsBuiltOnButTheFrameworks()
    {
        var ours = Registry.Of(typeof(WarmingTests).Assembly).Ours;

        Assert.Contains(typeof(WarmingTests).Assembly, ours);
        Assert.Contains(typeof(Node).Assembly, ours);
        // The two types live in different framework assemblies, the core library and LINQ, so
        // leaving out the core library alone would not do.
        Assert.DoesNotContain(typeof(object).Assembly, ours);
        Assert.DoesNotContain(typeof(Enumerable).Assembly, ours);
    }

    static readonly List<string> Rehearsed = [];

    [Warm(Occasion)]
    static void Here() => Rehearsed.Add("here");

    [Warm(Occasion, AnyThread = true)]
    static void Aside()
    {
        // May run on another thread than the test's, and List does not guard itself against that.
        lock (Rehearsed)
            Rehearsed.Add("aside");
    }

    [Warm(Other)]
    static void Elsewhere() => Rehearsed.Add("elsewhere");

    /// <summary>
    /// On a class the mark covers its methods, so Sum needs none of its own. Sum(4) is 4 + 3 + 2 +
    /// 1 = 10.
    /// </summary>
    [Warm(Occasion)]
    static class Registered
    {
        public static int Sum(int count) => count == 0 ? 0 : count + Sum(count - 1);
    }

    [Warm(Other)]
    static class RegisteredElsewhere
    {
        public static int Sum(int count) => count == 0 ? 0 : count + Sum(count - 1);
    }

    // Copied by address, say, so that no tree holds it.
    static class Shelved
    {
        /// <summary>
        /// On a property the mark stands for the template it returns, whose copier is then made
        /// ahead.
        /// </summary>
        [Warm(Occasion)]
        public static Boxed Template { get; } = new Node("Boxed").With(new Boxed { count = 5 }).Require<Boxed>();
    }

    sealed class Boxed : Behaviour
    {
        public int count;
    }

    // Called through an interface, as a routine's steps are.
    interface IScored
    {
        int Score(int count);
    }

    /// <summary>
    /// Reaches its code by ways that are harder to follow than a plain call: generic collections
    /// over a struct, a default comparer and an interface.
    /// </summary>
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

            // The cast makes this a call through the interface, so following it means finding
            // Tally's own Score, and from there Thrice.
            return ((IScored)this).Score(marks.Count + kinds.Count);
        }

        public int Score(int count) => Scores.Thrice(count);
    }

    /// <summary>
    /// A struct, because the runtime shares one compiled body among reference types but needs
    /// separate code for a generic over each value type.
    /// </summary>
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
            // Twice is called only from this lambda, so it is found only if the bodies of
            // delegates are followed too.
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

    /// <summary>
    /// Holds the method apart from Cell, so that warming the template has to take in its base
    /// class.
    /// </summary>
    abstract class Doubler : Behaviour
    {
        public int Twice(int value) => value * 2;
    }

    sealed class Cell : Doubler;
}
