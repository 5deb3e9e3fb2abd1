namespace Gloamreach.Game.Catalog;

/// <summary>
/// A typed accessor for every asset and template behaviour, grouped by folder. The compiler writes them from
/// Tables/Data/Catalog.csv (see tools/CatalogGenerator).
/// </summary>
public static partial class Properties;
