/*
 * Turns the translation sheet into a key-to-text table for one language code, parsing the whole
 * text again on each call.
 */
using System.Text.RegularExpressions;

namespace Gloamreach.Game.App;

/// <summary>Reads the translations: a header of language codes, then a key and its texts on each line.</summary>
public sealed partial class CSVLoader(string csvFile)
{
    public const string AssetKey = "Localization/localization";

    /// <summary>
    /// A comma splits only when an even number of quotes follows it, so "a","x, y" gives two cells.
    /// </summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex CommaOutsideQuotes { get; }

    public static CSVLoader LoadCSV() => new(AssetStore.Get<string>(AssetKey));

    public Dictionary<string, string> GetDictionaryValues(string attributeID)
    {
        var lines = csvFile.Split('\n');
        var column = Array.FindIndex(lines[0].Split("\",\""), cell => cell.Contains(attributeID));
        Dictionary<string, string> table = [];
        foreach (var line in lines.Skip(1))
        {
            var cells = Array.ConvertAll(CommaOutsideQuotes.Split(line), cell => cell.TrimStart(' ', '"').TrimEnd('\r', '"'));
            // Column 0 holds the keys, so this test also rejects an unknown language (-1); short
            // lines drop out, and a repeated key keeps its first text.
            if (column > 0 && column < cells.Length)
                table.TryAdd(cells[0], cells[column]);
        }

        return table;
    }
}
