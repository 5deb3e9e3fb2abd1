/*
 * Builds identifiers by replacing what a name may not contain, and gives types and members their
 * spelling in generated code.
 */
using System.Text.RegularExpressions;

namespace Gloamreach.Game.Catalog;

/// <summary>Turns content names and paths into identifiers. The catalog's generator compiles this file too.</summary>
public static class NameSanitizer
{
    static readonly Regex Separators = new(@"[\W_]+");

    static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(float)] = "float",
        [typeof(int)] = "int",
        [typeof(bool)] = "bool",
        [typeof(string)] = "string",
        [typeof(ulong)] = "ulong",
    };

    public static string SanitizeName(string? input)
    {
        // Apostrophes vanish instead of separating, and a run of other symbols becomes one
        // underscore: "Bo's Axe (2)" gives "Bos_Axe_2_".
        var name = string.IsNullOrWhiteSpace(input) ? "" : Separators.Replace(input!.Replace("'", ""), "_");
        return name.Length == 0 ? "_InvalidName" : char.IsDigit(name[0]) ? "_" + name : name;
    }

    /// <summary>The last two folders of an asset's path, as one identifier.</summary>
    public static string GetTruncatedClassName(string path)
    {
        var parts = path.Replace("Assets/Resources/", "").Split('/', '\\');
        // The file name is dropped: "Assets/Resources/UI/Icons/Gold.png" gives "UI_Icons". With
        // fewer than three parts the skip count is zero or negative and skips nothing.
        return SanitizeName(string.Join("_", parts.Take(parts.Length - 1).Skip(parts.Length - 3)));
    }

    public static string GetFriendlyTypeName(Type type) => Keywords.TryGetValue(type, out var keyword) ? keyword : type.Name;

    public static string ToCamelCase(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);
}
