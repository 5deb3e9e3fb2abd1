namespace Gloamreach.Game.Economy.Pickers;

/// <summary>Operations on the lists of names that authoring keeps.</summary>
public static class Utils
{
    public static bool ListsEqual(IReadOnlyList<string?> a, IReadOnlyList<string?> b) => a.SequenceEqual(b);

    /// <returns>How many occurrences were removed.</returns>
    public static int RemoveAny<T>(ICollection<T> collection, T value)
    {
        var removed = 0;
        while (collection.Remove(value))
            removed++;
        return removed;
    }

    public static bool TryRemove<T>(IEnumerable<T>? sequence, T value) =>
        sequence is ICollection<T> { IsReadOnly: false } collection && RemoveAny(collection, value) > 0;
}
