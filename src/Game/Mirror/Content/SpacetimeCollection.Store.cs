/*
 * Keeps the registry's tables and resolves an Address through them. Find looks among loaded
 * assets, then plain records; on a miss it gathers records for a SpacetimePOCO type, or loads the
 * catalog entry from AssetStore for other types. LoadAll does this for a whole type, Loaded lists
 * the result, and Release undoes one load. The tables are plain collections without locks, so
 * calls must not overlap on different threads.
 */
using Gloamreach.Game.Catalog;
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Mirror.Content;

public sealed partial class SpacetimeCollection
{
    public List<string> lookUpPaths = [];
    public List<CollectionData> spacetimeAssets = [];
    public List<PocoCollectionData> spacetimePocos = [];

    readonly Dictionary<int, ISpacetimeData> assetLookup = [];
    readonly Dictionary<int, ISpacetimeData> pocoLookup = [];
    readonly Dictionary<int, AssetHandle<object>> loadedHandles = [];
    readonly HashSet<Type> preloadedTypes = [];
    /// <summary>
    /// Null means not built yet. Entries added to spacetimeAssets after the first build stay unseen
    /// until this is reset.
    /// </summary>
    Dictionary<int, CollectionData>? addressToAssetDataMap;

    /// <summary>
    /// ToDictionary throws on a repeated key, so DistinctBy first keeps the earliest entry of an
    /// Address.
    /// </summary>
    Dictionary<int, CollectionData> Entries =>
        addressToAssetDataMap ??= spacetimeAssets.DistinctBy(entry => entry.address).ToDictionary(entry => entry.address);

    Dictionary<int, ISpacetimeData> Records
    {
        get
        {
            // An empty table counts as not built, so it is filled on first use and again after a
            // Clear.
            if (pocoLookup.Count == 0)
                BuildPocoLookupFromList();
            return pocoLookup;
        }
    }

    /// <summary>A template may carry several addressable behaviours, so the Address says which one is meant.</summary>
    static ISpacetimeData? ExtractSpacetimeData(object asset, CollectionData entry) => asset is Node template
        ? template.GetAllInChildren<ISpacetimeData>(includeInactive: true)
            .FirstOrDefault(data => data.GetAddress() == entry.address)
        : asset as ISpacetimeData;

    /// <param name="waits">Whether the caller awaits the content; only a caller that cannot wait resolves synchronously.</param>
    ISpacetimeData? Find(Type type, int address, bool waits = false)
    {
        var found = assetLookup.GetValueOrDefault(address) ?? Records.GetValueOrDefault(address);
        if (found is null && type.IsAssignableTo(typeof(SpacetimePOCO)))
        {
            ResolveAllPoco();
            found = pocoLookup.GetValueOrDefault(address);
        }
        else
        {
            found ??= ResolveAssetByAddress(type, address, waits);
        }

        // A hit of another type yields null: an Address cached as an ArenaMap is not returned to a
        // request for a CardAsset.
        return type.IsInstanceOfType(found) ? found : null;
    }

    ISpacetimeData? ResolveAssetByAddress(Type type, int address, bool waits = false)
    {
        // An entry with an empty guid has nothing to load and is treated like an unknown Address.
        if (!Entries.TryGetValue(address, out var entry) || entry.guid.Length == 0)
        {
            SpacetimeDebug.LogWarning(waits
                ? $"[SpacetimeCollection] Address {address} not present in addressToAssetDataMap."
                : $"[SpacetimeCollection] Address {address} not found in map during synchronous resolve.");
            return null;
        }

        if (!waits)
            SpacetimeDebug.Log(
                $"[SpacetimeCollection] Sync resolving address {address} (GUID: {entry.guid}, Name: {entry.assetName})");

        try
        {
            var handle = AssetStore.Load<object>(entry.guid);
            if (handle.Asset is null || ExtractSpacetimeData(handle.Asset, entry) is not { } data)
            {
                SpacetimeDebug.LogError($"[SpacetimeCollection] Failed to load '{entry.guid}' for address {address}");
                return null;
            }

            // Stored only after success, so a failed Address is tried again on the next request.
            // The handle is kept for Release.
            loadedHandles[address] = handle;
            return assetLookup[address] = data;
        }
        catch (Exception error)
        {
            SpacetimeDebug.LogError(
                $"[SpacetimeCollection] Get Exception for address {address} (Type: {type.Name}): " +
                $"{error.Message}\n{error.StackTrace}");
            return null;
        }
    }

    void LoadAll(Type type)
    {
        // Marks the type before loading, so later calls skip the scan even if some entries failed.
        if (!preloadedTypes.Add(type))
            return;

        foreach (var entry in spacetimeAssets)
            if (entry.IsMatchingType(type) && !assetLookup.ContainsKey(entry.address))
                ResolveAssetByAddress(type, entry.address);
        if (type.IsAssignableTo(typeof(SpacetimePOCO)))
            ResolveAllPoco();
    }

    /// <summary>
    /// Catalog order comes first, then assets known only through Add, then records. With catalog 3,
    /// 1, 2, loaded 2 and 3, and added 9, the order is 3, 2, 9. The query is lazy, so copy it
    /// before changing the tables.
    /// </summary>
    IEnumerable<ISpacetimeData> Loaded() => Entries.Keys.Where(assetLookup.ContainsKey).Union(assetLookup.Keys)
        .Select(address => assetLookup[address])
        .Concat(Records.Values);

    void Release(int address)
    {
        // Assets that came through Add have no handle, so a missing one does not end the release.
        if (loadedHandles.Remove(address, out var handle))
            handle.Release();
        if (!assetLookup.Remove(address, out var asset))
            return;

        // Unmarks the types that this asset satisfies, base types included. Otherwise LoadAll
        // would return early and GetAll would miss the asset.
        preloadedTypes.RemoveWhere(type => type.IsInstanceOfType(asset));
        (asset as SpacetimeClientData)?.Release();
    }

    void BuildPocoLookupFromList()
    {
        pocoLookup.Clear();
        // The first record of an Address wins here.
        foreach (var entry in spacetimePocos)
            pocoLookup.TryAdd(entry.address, entry.poco);
    }

    /// <summary>For a registry that lists no plain records: gathers them from the assets that hold them.</summary>
    void ResolveAllPoco()
    {
        // Reading Records tries the plain list first, so gathering runs only when that gave
        // nothing.
        if (Records.Count > 0 || spacetimeAssets.Count == 0)
            return;

        SpacetimePOCO?[] records =
        [
            .. Properties.Game_Assets_Gear_Items.Item_Database?.Database ?? [],
            .. Properties.DataAssets.Character_Asset?.PlayerCharacters ?? [],
            .. GetAll<SurvivorEnemyTable>().SelectMany(table => table.Waves),
            .. GetAll<BattlePassData>().SelectMany(pass => pass.GetPassData().Values),
        ];
        // OfType drops null entries. Here the last record of an Address wins.
        foreach (var record in records.OfType<SpacetimePOCO>())
            pocoLookup[record.Address] = record;
    }

    /// <param name="guid">The key in the asset store. The behaviours of one template share it.</param>
    /// <param name="contentType">The class behind <paramref name="typeName"/>, when it is known.</param>
    public sealed record CollectionData(int address, string guid, string assetName, string typeName, Type? contentType)
    {
        public string assemblyQualifiedName => contentType?.AssemblyQualifiedName ?? "";

        /// <summary>
        /// Without a known class only the exact short name matches, so a request for a base type
        /// misses the entry.
        /// </summary>
        public bool IsMatchingType(Type requested) => contentType?.IsAssignableTo(requested) ?? typeName == requested.Name;
    }

    /// <param name="root">The name of the asset that holds the record.</param>
    public sealed record PocoCollectionData(SpacetimePOCO poco, string root)
    {
        /// <summary>
        /// Read from the record each time, but a later change does not move its key in pocoLookup.
        /// </summary>
        public int address => poco.Address;
        public string s_Address => address.ToString();
        public string type => poco.Type;
        public string name => poco.GetName();
    }
}
