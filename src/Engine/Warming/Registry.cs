using System.Collections.Concurrent;
using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>
/// Every registration for warming in an assembly and those that it is built on, but the framework's, which are also the
/// assemblies whose calls warming follows. Looked for once in the process, on another thread.
/// </summary>
sealed class Registry
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Assembly, Registry> Made = [];

    readonly Task<(IReadOnlySet<Assembly>, List<(WarmAttribute, MemberInfo)>)> looking;

    Registry(Assembly caller) => looking = Task.Run(() => Look(caller));

    public static Registry Of(Assembly caller) => Made.GetOrAdd(caller, static caller => new(caller));

    public IReadOnlySet<Assembly> Ours => looking.Result.Item1;

    public IEnumerable<(WarmAttribute Warm, MemberInfo Member)> Entries => looking.Result.Item2;

    static (IReadOnlySet<Assembly>, List<(WarmAttribute, MemberInfo)>) Look(Assembly caller)
    {
        var ours = BuiltOn(caller);
        List<(WarmAttribute, MemberInfo)> entries = [];
        foreach (var type in ours.SelectMany(Types))
        {
            foreach (var member in type.GetMembers(Statics).Where(member => member is MethodInfo or FieldInfo or PropertyInfo)
                .Prepend(type))
            {
                foreach (var warm in member.GetCustomAttributes<WarmAttribute>(inherit: false))
                    entries.Add((warm, member));
            }
        }

        return (ours, entries);
    }

    static HashSet<Assembly> BuiltOn(Assembly caller)
    {
        HashSet<Assembly> ours = [];
        Stack<Assembly> next = new([caller]);
        while (next.TryPop(out var assembly))
        {
            if (IsFramework(assembly) || !ours.Add(assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (Load(name) is { } referenced)
                    next.Push(referenced);
            }
        }

        return ours;
    }

    // The framework's own code comes precompiled. Its assemblies are one product, that of the one that holds object.
    static bool IsFramework(Assembly assembly) => Product(assembly) is { } product && product == Product(typeof(object).Assembly);

    static string? Product(Assembly assembly) => assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;

    // A reference can name what is not shipped, such as a library that only the compiler reads.
    static Assembly? Load(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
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
