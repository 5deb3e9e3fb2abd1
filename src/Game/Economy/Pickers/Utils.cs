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

    /// <summary>Whether any occurrence was removed. The id is the callers' own, and plays no part.</summary>
    public static bool TryRemove<T>(ICollection<T>? collection, ulong lastId, T value) =>
        collection is not null && RemoveAny(collection, value) > 0;

    public static bool TryRemove<T>(IEnumerable<T>? sequence, T value) =>
        sequence is ICollection<T> { IsReadOnly: false } collection && TryRemove(collection, 0, value);

    /// <summary>Resets every trigger of the controller, and leaves its other parameters alone.</summary>
    public static void ResetTriggers(Animator? controller) => controller?.ResetTriggers();
}
