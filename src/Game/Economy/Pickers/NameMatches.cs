/*
 * Gives the pickers their shared sources of names and one way to build suggestion text. Sorted
 * drops repeats, orders the names and passes them to InOrder, which filters them with Matches and
 * joins what is left, or returns None.
 */
using Gloamreach.Game.Catalog;

namespace Gloamreach.Game.Economy.Pickers;

/// <summary>The names that pickers search, and the completion lists that they show.</summary>
static class NameMatches
{
    public const string None = "<No Matches>";

    public static ItemsDatabase Items => Properties.Game_Assets_Gear_Items.Item_Database!;

    public static PlayerCharacterAsset Roster => Properties.DataAssets.Character_Asset!;

    public static bool Matches(string name, string typed) => name.Contains(typed, StringComparison.OrdinalIgnoreCase);

    public static string InOrder(IEnumerable<string> names, string typed) =>
        string.Join(", ", names.Where(name => name.Length > 0 && Matches(name, typed)).DefaultIfEmpty(None));

    /// <summary>
    /// The blank check comes first because every name contains an empty text. Names "Ring", "Iron"
    /// and "iron" with "r" typed give "Iron, Ring".
    /// </summary>
    public static string Sorted(IEnumerable<string> names, string typed) => string.IsNullOrWhiteSpace(typed)
        ? None
        : InOrder(names.Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.OrdinalIgnoreCase), typed);
}
