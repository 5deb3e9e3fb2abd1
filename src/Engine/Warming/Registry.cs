using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Gloamreach.Engine;

/// <summary>
/// Every registration for warming in the program's own assemblies, which are also those whose calls warming follows: the
/// caller's, those that it is built on but the framework's, and those loaded that are built on any of them, such as the
/// one that gives the caller its content. Looked for once in the process, on another thread.
/// </summary>
sealed class Registry
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Assembly, Registry> Made = [];

    readonly Task<Found> looking;

    Registry(Assembly caller) => looking = Task.Run(() => Look(caller));

    public static Registry Of(Assembly caller) => Made.GetOrAdd(caller, static caller => new(caller));

    public Task<Found> Looking => looking;

    public IReadOnlySet<Assembly> Ours => looking.Result.Ours;

    public sealed record Found(IReadOnlySet<Assembly> Ours, List<Registration> All);

    public sealed record Registration(WarmAttribute Warm, MemberInfo Member);

    static Found Look(Assembly caller)
    {
        var ours = Own(caller);
        List<Registration> all = [];

        // Only what is built on the engine can register, and the compiler's own types, such as lambdas' closures, do not.
        var engine = typeof(WarmAttribute).Assembly.FullName;
        var registering = ours.Where(assembly => assembly.FullName == engine
            || assembly.GetReferencedAssemblies().Any(name => name.FullName == engine));
        foreach (var type in registering.SelectMany(Types).Where(type => !type.Name.StartsWith('<')))
        {
            foreach (var member in type.GetMembers(Statics).Where(member => member is MethodInfo or FieldInfo or PropertyInfo)
                .Prepend(type))
            {
                foreach (var warm in member.GetCustomAttributes<WarmAttribute>(inherit: false))
                    all.Add(new(warm, member));
            }
        }

        return new(ours, all);
    }

    static HashSet<Assembly> Own(Assembly caller)
    {
        // A test may load the game again in a context of its own, whose assemblies are another program's.
        var context = AssemblyLoadContext.GetLoadContext(caller)!;
        var ours = BuiltOn(caller, context);
        var names = ours.Select(assembly => assembly.FullName).ToHashSet();
        ours.UnionWith(context.Assemblies.Where(assembly => !assembly.IsDynamic
            && assembly.GetReferencedAssemblies().Any(name => names.Contains(name.FullName))));
        return ours;
    }

    static HashSet<Assembly> BuiltOn(Assembly caller, AssemblyLoadContext context)
    {
        HashSet<Assembly> ours = [];
        Stack<Assembly> next = new([caller]);
        while (next.TryPop(out var assembly))
        {
            if (IsFramework(assembly) || !ours.Add(assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (Load(context, name) is { } referenced)
                    next.Push(referenced);
            }
        }

        return ours;
    }

    // The framework's own code comes precompiled. Its assemblies are one product, that of the one that holds object.
    static bool IsFramework(Assembly assembly) => Product(assembly) is { } product && product == Product(typeof(object).Assembly);

    static string? Product(Assembly assembly) => assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;

    // A reference can name what is not shipped, such as a library that only the compiler reads.
    static Assembly? Load(AssemblyLoadContext context, AssemblyName name)
    {
        try
        {
            return context.LoadFromAssemblyName(name);
        }
        catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
