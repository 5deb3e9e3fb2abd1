namespace Gloamreach.Tables;

/// <summary>
/// Where one asset or template behaviour is filed and what it is called there. The catalog's accessors are generated from
/// these rows. Plain records (items, champions, effectors, waves, weeks) have none.
/// </summary>
public sealed record CatalogRow : PlainRow
{
    public string folder = "";

    /// <summary>The name of the asset, or of the template that carries the behaviour.</summary>
    public string assetName = "";

    /// <summary>The text that the Address was first hashed from. A renamed object keeps its old Address.</summary>
    public string displayName = "";

    public static List<CatalogRow> All() => DataFile.Read<CatalogRow>(typeof(CatalogRow).Assembly, "Catalog");
}
