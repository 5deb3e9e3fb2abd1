using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Game.Mirror.Content;

/// <summary>
/// Turns an Address into content. Assets and template behaviours are loaded on demand and cached until their scene ends;
/// plain records are always there. All content is in memory, so the asynchronous forms complete at once.
/// </summary>
public sealed partial class SpacetimeCollection
{
    public const string Key = "SpacetimeSO/SpacetimeCollection";

    static readonly SpacetimeCollection Missing = new();

    public static SpacetimeCollection? Collect => ContentKeys.Find<SpacetimeCollection>(Key);

    /// <summary>The registry is rebuilt from the tables at every start, so it is never out of date.</summary>
    public static bool IsDirty => false;

    static SpacetimeCollection Current => Collect ?? Missing;

    public static void Dirty()
    {
    }

    public static void Resolve(bool tryRegenerateListInEditor = false) => Current.BuildPocoLookupFromList();

    /// <summary>Logs an error when an asset or behaviour is missing.</summary>
    public static T? Get<T>(int address) where T : class => (T?)Get(typeof(T), address);

    public static T? IOSGet<T>(int address) where T : class => Get<T>(address);

    public static object? Get(Type? type, int address)
    {
        var found = type is null ? null : Current.Find(type, address);
        if (found is null && type is not null && IsLoadable(type))
            SpacetimeDebug.LogError($"[SpacetimeCollection] Spacetime asset not found for address {address} of type {type.Name}");
        return found;
    }

    public static bool TryGet<T>(int address, [NotNullWhen(true)] out T? value) where T : class =>
        (value = (T?)Current.Find(typeof(T), address)) is not null;

    /// <summary>Completes with nothing for an Address that is 0, unknown or of another type.</summary>
    public static Task<T?> GetAsync<T>(int address, bool debugTrack = false) where T : class
    {
        var found = (T?)Current.Find(typeof(T), address, waits: true);
        if (found is null && debugTrack)
            Log.Info("H");
        return Task.FromResult(found);
    }

    /// <summary>Every <typeparamref name="T"/>, in the catalog's order.</summary>
    public static List<T> GetAll<T>() where T : class
    {
        Preload<T>();
        if (!Contains<T>(out var all))
            SpacetimeDebug.LogWarning("[SpacetimeCollection] No objects found matching " + typeof(T).FullName);
        return all;
    }

    public static Task<List<T>> GetAllAsync<T>() where T : class => Task.FromResult(GetAll<T>());

    public static void Preload<T>() where T : class => Current.LoadAll(typeof(T));

    /// <summary>Lists what is loaded already, and loads nothing more.</summary>
    public static bool Contains<T>(out List<T> list) where T : class => (list = [.. Current.Loaded().OfType<T>()]).Count > 0;

    public static void Add(ISpacetimeData? data)
    {
        if (data is not null && Collect is { } collect)
            (data is SpacetimePOCO ? collect.Records : collect.assetLookup)[data.GetAddress()] = data;
    }

    public static void Unload(int address) => Current.Release(address);

    public static void UnloadAll<T>()
    {
        foreach (var (address, asset) in Current.assetLookup)
            if (asset is T)
                Unload(address);
    }

    public static Task UnloadAll()
    {
        UnloadAll<ISpacetimeData>();

        // A scene change hides the pause; in the middle of a run it would be a hitch.
        if (Display.IsDrawn)
            GC.Collect();
        return Task.CompletedTask;
    }

    public static void Clear(bool clearSerializedDataInEditor = false)
    {
        UnloadAll().Forget();
        Current.pocoLookup.Clear();
        Current.addressToAssetDataMap = null;
    }

    static bool IsLoadable(Type type) =>
        type.IsAssignableTo(typeof(SpacetimeClientData)) || type.IsAssignableTo(typeof(Behaviour));
}
