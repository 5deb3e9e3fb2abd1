using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>
/// The code that a scene's pages call beside their behaviours, which compiling the behaviours does not reach: the types
/// kept in the behaviours' namespaces, such as a store's lines of listings or a board's standings, and the generic types
/// made for the values that their fields hold, such as a dictionary by category, each made where it is first used.
/// </summary>
static class Neighbours
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Those of an assembly's kinds of behaviour. May run on any thread.</summary>
    public static HashSet<Type> Of(Assembly assembly, IEnumerable<Type> kinds)
    {
        var behaviours = kinds.Where(type => type.Assembly == assembly).ToHashSet();
        var namespaces = behaviours.Select(type => type.Namespace).ToHashSet();
        var helpers = assembly.GetTypes().Where(type => !type.IsNested && namespaces.Contains(type.Namespace)
            && !type.IsAssignableTo(typeof(Behaviour))).ToList();
        var fields = behaviours.Concat(helpers).SelectMany(type => type.GetFields(Declared));
        return [.. helpers, .. fields.SelectMany(field => Made(field.FieldType))];
    }

    // A delegate's code is the runtime's own, and cannot be compiled ahead.
    static IEnumerable<Type> Made(Type type) => type.IsConstructedGenericType && !type.ContainsGenericParameters
        ? type.GetGenericArguments().SelectMany(Made).Prepend(type).Where(made => !made.IsAssignableTo(typeof(Delegate)))
        : [];
}
