using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Tables;

namespace Gloamreach.Assets.Content;

/// <summary>
/// Turns the predefined rows into registered content, and lets the rest of the assets add what rows cannot hold.
/// Nothing is built until the game asks for it.
/// </summary>
public static class ContentLibrary
{
    static readonly List<Action<ISpacetimeData>> Amendments = [];

    /// <summary>Comes before any call of <see cref="Amend"/>, which it starts afresh.</summary>
    public static void Register()
    {
        Amendments.Clear();
        foreach (var entry in ContentIndex.Assets)
            AssetStore.Register(ContentIndex.KeyOf(entry.address), () => Build(entry.address));
        foreach (var row in ContentIndex.Records)
            AssetStore.Register(ContentIndex.KeyOf(row.Address), () => Build(row.Address));
        AssetStore.Register(SpacetimeCollection.Key, BuildCollection);
        AssetStore.Register(MarketGroups.Key, () => new MarketGroups());

        ChampionContent.Register();
        CardContent.Register();
        ArenaContent.Register();
        EconomyContent.Register();
        QuestContent.Register();
    }

    /// <summary>
    /// Supplies the template that carries the behaviour at this Address. Once it is built, each of its behaviours that has a
    /// row is given that row's Address, name and numbers.
    /// </summary>
    public static void Template(int address, Func<Node> author)
    {
        var key = ContentIndex.KeyOf(address);
        AssetStore.Register(key, () => Stamp(author(), key));
    }

    /// <summary>The same by the template's name, for those whose name is not shared.</summary>
    public static void Template(string prefabName, Func<Node> author) => Template(ContentIndex.TemplateNamed(prefabName), author);

    /// <summary>Adds to every <typeparamref name="T"/> as it is built, after its row has been read.</summary>
    public static void Amend<T>(Action<T> amend) where T : ISpacetimeData => Amendments.Add(content =>
    {
        if (content is T match)
            amend(match);
    });

    /// <summary>Supplies a member of every <typeparamref name="T"/> that is built only when the member is read.</summary>
    public static void Attach<T>(string member, Func<T, Node?> author) where T : class, ISpacetimeData
    {
        foreach (var address in ContentIndex.AddressesOf(typeof(T).Name))
            AssetStore.Register(ContentKeys.Member(address, member), () => author(Get<T>(address))!);
    }

    /// <summary>An asset or a plain record, for use while other content is being authored.</summary>
    public static T Get<T>(int address) where T : class => AssetStore.Get<T>(ContentIndex.KeyOf(address));

    /// <summary>The same by the name of the asset, such as "Bonus Deck" or "Acid".</summary>
    public static T Get<T>(string assetName) where T : SpacetimeClientData =>
        Get<T>(ContentIndex.Assets.First(entry => entry.type == typeof(T).Name && entry.assetName == assetName).address);

    public static List<T> GetAll<T>() where T : class => [.. ContentIndex.AddressesOf(typeof(T).Name).Select(Get<T>)];

    /// <summary>The template of that name, or nothing when none was supplied.</summary>
    public static Node? FindTemplate(string prefabName) =>
        ContentKeys.Find<Node>(ContentIndex.KeyOf(ContentIndex.TemplateNamed(prefabName)));

    static ISpacetimeData Build(int address)
    {
        var row = ContentIndex.RowOf(address);
        var content = row is SpacetimeRows.ItemBaseModule.ItemBaseEntry item
            ? new ItemBase(item.itemName, item.itemID, item.itemQuality, item.itemSlot)
            : (ISpacetimeData)Activator.CreateInstance(ContentIndex.ClassNamed(row.Type)!)!;
        if (content is SpacetimeClientData asset)
            asset.AssetName = ContentIndex.EntryOf(address).assetName;
        return Complete(content, row);
    }

    static Node Stamp(Node template, string key)
    {
        var behaviours = template.GetAllInChildren<SpacetimeClientMonobehaviour>(includeInactive: true);
        foreach (var entry in ContentIndex.BehavioursOf(key))
        {
            var ofClass = behaviours.FindAll(behaviour => behaviour.GetType().Name == entry.type);
            if ((ofClass.Find(behaviour => behaviour.Node.Name == entry.displayName) ?? ofClass.FirstOrDefault()) is { } match)
                Complete(match, ContentIndex.RowOf(entry.address));
        }

        return template;
    }

    static ISpacetimeData Complete(ISpacetimeData content, ContentRow row)
    {
        RowReader.Fill(content, row);
        foreach (var amend in Amendments)
            amend(content);
        return content;
    }

    static SpacetimeCollection BuildCollection() => new()
    {
        lookUpPaths = [.. ContentIndex.Entries.Select(entry => entry.folder).Distinct()],
        spacetimeAssets = [.. ContentIndex.Entries.Select(entry => new SpacetimeCollection.CollectionData(
            entry.address, ContentIndex.KeyOf(entry.address), entry.assetName, entry.type, ContentIndex.ClassNamed(entry.type)))],
        spacetimePocos = [.. ContentIndex.Records.Select(row =>
            new SpacetimeCollection.PocoCollectionData(Get<SpacetimePOCO>(row.Address), row.Type))],
    };
}
