using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>
/// Gets an occasion's code ready before the player meets it, such as the menu's under the sign-in's fade or a fight's while
/// the run fades in: its first frames would otherwise compile that code on the main thread, while the player waits. What
/// an occasion needs is registered where it is written (<see cref="WarmAttribute"/>), in the caller's assembly and those
/// that it is built on; the caller adds the trees and content that it holds.
/// </summary>
public sealed class Warming
{
    /// <summary>What any page of widgets runs in its first frames and at its first click.</summary>
    public const string Pages = "pages";

    readonly Assembly caller;
    readonly Task<Selection> selecting;

    Warming(Assembly caller, string[] occasions)
    {
        this.caller = caller;
        selecting = Registry.Of(caller).Looking.ContinueWith(found => new Selection(found.Result, occasions),
            TaskScheduler.Default);
    }

    /// <summary>The occasions' registrations, which are looked for on another thread from the first call on.</summary>
    public static Warming For(Assembly caller, params string[] occasions) => new(caller, occasions);

    /// <summary>The registered methods that must run on the main thread, each in a frame of its own.</summary>
    public IReadOnlyList<Action> Rehearsals => selecting.Result.OnMain;

    /// <summary>Runs the registered methods that may run on any thread, beside each other on other threads.</summary>
    public Task RehearseAside() => selecting.ContinueWith(selected => Parallel.Invoke([.. selected.Result.Aside]),
        TaskScheduler.Default);

    /// <summary>
    /// Compiles on other threads the registered code, that of the trees' behaviours and of the templates that the trees,
    /// the registered content and the given content hold, with the templates' copiers, and what all that code calls.
    /// </summary>
    /// <param name="neighbours">
    /// Also what the caller's own behaviours in the trees call beside their code: the types in their namespaces, and the
    /// generic types that their fields hold.
    /// </param>
    public Task Compile(IEnumerable<Node?> roots, IEnumerable<object?>? content = null, bool neighbours = false)
    {
        var selected = selecting.Result;
        var ours = selected.Ours;
        var gathering = new Gathering(ours);
        foreach (var root in roots)
        {
            if (root is not null)
                gathering.Tree(root, isTemplate: false);
        }

        gathering.Types.UnionWith(selected.Types);
        foreach (var held in selected.Held)
            gathering.Content(held());
        foreach (var item in content ?? [])
            gathering.Content(item);

        var (types, copied, kinds) = (gathering.Types, gathering.Copied, gathering.Kinds);
        var compiling = Task.Run(() =>
        {
            Parallel.ForEach(types, Threads, type => Preparing.Type(type, ours));
            Parallel.ForEach(copied, Threads, FieldCopier.CompileAhead);
        });
        if (!neighbours)
            return compiling;
        var beside = Task.Run(() => Parallel.ForEach(Neighbours.Of(caller, kinds), Threads, type => Preparing.Type(type, ours)));
        return Task.WhenAll(compiling, beside);
    }

    // Half the cores, so that the main thread's loading frames and the drawing threads keep theirs.
    static ParallelOptions Threads => new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    /// <summary>An occasion's registrations by what is done with them, sorted out on another thread.</summary>
    sealed class Selection
    {
        public Selection(Registry.Found found, string[] occasions)
        {
            Ours = found.Ours;
            foreach (var (warm, member) in found.All)
            {
                if (!occasions.Contains(warm.Occasion))
                    continue;
                if (member is Type type)
                    Types.Add(type);
                else if (member is MethodInfo method)
                    (warm.AnyThread ? Aside : OnMain).Add(method.CreateDelegate<Action>());
                else if (member is PropertyInfo { GetMethod: { ReturnType.IsValueType: false } getter })
                    Held.Add(getter.CreateDelegate<Func<object?>>());
                else if (member is FieldInfo field)
                    Held.Add(() => field.GetValue(null));
            }
        }

        public IReadOnlySet<Assembly> Ours { get; }

        public List<Type> Types { get; } = [];

        /// <summary>
        /// The values of static fields and properties that hold templates, read through delegates, as reflection would
        /// compile a stub for each on the thread that reads it.
        /// </summary>
        public List<Func<object?>> Held { get; } = [];

        public List<Action> OnMain { get; } = [];

        public List<Action> Aside { get; } = [];
    }
}
