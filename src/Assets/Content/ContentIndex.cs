/*
 * Indexes content by class name, address and template key, once, when the class is first used.
 * Assets and plain records have a key each, while the behaviours on one template share a key made
 * of folder and name. ContentLibrary uses these lookups to register, build and stamp content. The
 * static fields are filled from top to bottom and later ones read earlier ones, so their order
 * matters.
 */
using Gloamreach.Tables;

namespace Gloamreach.Assets.Content;

/// <summary>What content there is: its classes, its rows and where each object is filed. It never changes.</summary>
public static class ContentIndex
{
    static readonly Dictionary<string, Type> Classes = typeof(ISpacetimeData).Assembly.GetExportedTypes()
        .Where(type => type.IsAssignableTo(typeof(ISpacetimeData)))
        .ToDictionary(type => type.Name);

    static readonly Dictionary<int, CatalogRow> Filed = CatalogRow.All().ToDictionary(entry => entry.address);

    /// <summary>
    /// Addresses must be unique across all the record classes together, or ToDictionary throws
    /// here.
    /// </summary>
    static readonly Dictionary<int, ContentRow> PlainRows = Classes.Values
        .Where(type => type.IsSubclassOf(typeof(SpacetimePOCO)))
        .SelectMany(type => PredefinedTables.Of(type.Name).Values)
        .ToDictionary(row => row.Address);

    /// <summary>
    /// Reads Filed through Entries and Classes through IsAsset, so it has to stay below both.
    /// </summary>
    static readonly ILookup<string, CatalogRow> Templates = Entries.Where(entry => !IsAsset(entry)).ToLookup(TemplateKey);

    /// <summary>Every asset and template behaviour.</summary>
    public static IEnumerable<CatalogRow> Entries => Filed.Values;

    public static IEnumerable<CatalogRow> Assets => Entries.Where(IsAsset);

    /// <summary>The rows of the plain records, which are not filed anywhere.</summary>
    public static IEnumerable<ContentRow> Records => PlainRows.Values;

    public static Type? ClassNamed(string name) => Classes.GetValueOrDefault(name);

    public static CatalogRow EntryOf(int address) => Filed[address];

    public static ContentRow RowOf(int address) =>
        PlainRows.GetValueOrDefault(address) ?? PredefinedTables.Of(Filed[address].type)[address];

    /// <summary>
    /// Matches the exact class name, so rows of derived classes are not included.
    /// </summary>
    public static IEnumerable<int> AddressesOf(string contentClass) =>
        Records.Concat(Entries).Where(row => row.Type == contentClass).Select(row => row.Address);

    /// <summary>The key in the asset store. All behaviours of one template share their template's.</summary>
    public static string KeyOf(int address) =>
        Filed.TryGetValue(address, out var entry) && !IsAsset(entry) ? TemplateKey(entry) : $"Content/{address}";

    internal static IEnumerable<CatalogRow> BehavioursOf(string templateKey) => Templates[templateKey];

    /// <summary>
    /// Gives the address of the template's first behaviour; any of them would do, since KeyOf maps
    /// them all to one key. The same name in two folders counts as two templates and throws.
    /// </summary>
    internal static int TemplateNamed(string prefabName) =>
        Templates.Select(rows => rows.First()).Where(entry => entry.assetName == prefabName).ToList() is [var only]
            ? only.address
            : throw new KeyNotFoundException($"Not exactly one template is named '{prefabName}'; use its Address.");

    static bool IsAsset(CatalogRow entry) => ClassNamed(entry.type)?.IsSubclassOf(typeof(SpacetimeClientData)) ?? false;

    static string TemplateKey(CatalogRow entry) => $"{entry.folder}/{entry.assetName}";
}
