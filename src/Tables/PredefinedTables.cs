using System.Collections.Concurrent;
using System.Reflection;

namespace Gloamreach.Tables;

/// <summary>
/// The tables of <see cref="SpacetimeRows"/> by content class. These rows are read once and shared: do not change them.
/// </summary>
public static class PredefinedTables
{
    static readonly ConcurrentDictionary<string, Dictionary<int, ContentRow>> Tables = [];

    public static IEnumerable<ContentRow> All => typeof(SpacetimeRows).GetNestedTypes().SelectMany(Read);

    public static IReadOnlyDictionary<int, ContentRow> Of(string contentClass) => Tables.GetOrAdd(contentClass, name =>
    {
        var module = typeof(SpacetimeRows).GetNestedType((name.EndsWith("Asset") ? name[..^"Asset".Length] : name) + "Module");
        return module is null ? [] : Read(module).ToDictionary(row => row.Address);
    });

    static IEnumerable<ContentRow> Read(Type module) =>
        (IEnumerable<ContentRow>)module.GetMethods(BindingFlags.Public | BindingFlags.Static).Single().Invoke(null, null)!;
}
