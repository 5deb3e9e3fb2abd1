/*
 * Sorts battle passes into a new list through one stable helper, where a pass without a blueprint
 * has a null date and comes first, or last in reverse; it also climbs a type's bases to find an
 * instance field.
 */
using System.Reflection;

namespace VellocLib;

public enum Direction { Up, Down, Left, Right, Neutral }

/// <summary>Ordering of battle passes, in which equal dates keep their order, and a field look-up.</summary>
public static class Utils
{
    public static List<StBattlePass> SortByStartDate(IEnumerable<StBattlePass> passes, bool reverse = false) =>
        Sorted(passes, pass => pass.Blueprint?.UnixStartDate, reverse);

    public static List<StBattlePass> SortByEndDate(IEnumerable<StBattlePass> passes, bool reverse = false) =>
        Sorted(passes, pass => pass.Blueprint?.UnixEndDate, reverse);

    public static FieldInfo? GetFieldInHierarchy(Type? type, string fieldName)
    {
        // Reflection on a derived type does not return its bases' private fields, so each level is
        // asked for its own, and the most derived match wins.
        const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type is null ? null : type.GetField(fieldName, Own) ?? GetFieldInHierarchy(type.BaseType, fieldName);
    }

    static List<T> Sorted<T, TKey>(IEnumerable<T> items, Func<T, TKey> key, bool reverse) =>
        [.. reverse ? items.OrderByDescending(key) : items.OrderBy(key)];
}
