using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Engine;

/// <summary>
/// Content by key. Each asset is authored the first time it is asked for, and then kept; a template only until its scene has
/// ended and nothing else refers to it.
/// </summary>
public static class AssetStore
{
    static readonly Dictionary<string, Slot> Assets = [];

    public static IReadOnlyCollection<string> Keys => Assets.Keys;

    public static void Register(string key, Func<object> author)
    {
        if (!Assets.TryAdd(key, new Slot(author)))
            throw new InvalidOperationException($"Two assets have the key '{key}'.");
    }

    public static bool Contains(string key) => Assets.ContainsKey(key);

    /// <summary>The asset or, when that is a template and a behaviour is asked for, that behaviour of its root.</summary>
    public static bool TryGet<T>(string key, [NotNullWhen(true)] out T? asset) where T : class
    {
        var found = Assets.GetValueOrDefault(key)?.Value;
        asset = found as T ?? (found as Node)?.Get<T>();
        return asset is not null;
    }

    public static T Get<T>(string key) where T : class =>
        TryGet<T>(key, out var asset) ? asset : throw new KeyNotFoundException($"No {typeof(T).Name} has the key '{key}'.");

    /// <summary>Everything is in memory, so the handle is complete at once.</summary>
    public static AssetHandle<T> Load<T>(string key) where T : class => new(key, TryGet<T>(key, out var asset) ? asset : null);

    internal static void LetGoOfTemplates()
    {
        foreach (var slot in Assets.Values)
            slot.LetGo();
    }

    internal static void Reset() => Assets.Clear();

    sealed class Slot(Func<object> author)
    {
        object? held;
        WeakReference? loose;

        public object? Value => held ??= loose?.Target ?? author();

        public void LetGo()
        {
            if (held is Node)
                (loose, held) = (new WeakReference(held), null);
        }
    }
}

/// <summary>A holder's claim on an asset; empty when the key named none, and once released.</summary>
public sealed class AssetHandle<T>(string key, T? asset) where T : class
{
    public string Key => key;

    public T? Asset { get; private set; } = asset;

    public void Release() => Asset = null;
}
