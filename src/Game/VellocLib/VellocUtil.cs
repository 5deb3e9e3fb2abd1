namespace VellocLib;

/// <summary>Arrays used as slots, where an empty slot holds null.</summary>
public static class VellocUtil
{
    /// <summary>Keep the array that this returns: a full one is replaced.</summary>
    public static T?[] Add<T>(T?[]? arr, T item) where T : class
    {
        arr ??= [];
        if (Array.IndexOf(arr, item) >= 0)
            return arr;

        var free = Array.IndexOf(arr, null);
        if (free < 0)
            return [.. arr, item];

        arr[free] = item;
        return arr;
    }

    public static bool Remove<T>(T?[]? arr, T? item) where T : class
    {
        var slot = arr is null || item is null ? -1 : Array.IndexOf(arr, item);
        if (slot >= 0)
            arr![slot] = null;
        return slot >= 0;
    }

    public static T[] Compact<T>(T?[]? arr) where T : class => [.. arr?.OfType<T>() ?? []];

    public static T? GetTarget<T>(WeakReference<T> reference) where T : class =>
        reference.TryGetTarget(out var target) ? target : null;
}
