using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamreach.LocalServer.Staff;

/// <summary>
/// A staff command: <c>category : target &lt;values&gt;</c>. Commas part the values, except inside quotes or square brackets.
/// </summary>
sealed partial record CommandLine(string Category, string Target, IReadOnlyList<string> Values)
{
    public static CommandLine Parse(string line)
    {
        var parts = Shape.Match(line);
        Refusal.Unless(parts.Success, "A command reads: category : target <values>.");
        return new(
            parts.Groups[1].Value.ToLowerInvariant(), parts.Groups[2].Value.ToLowerInvariant(), Split(parts.Groups[3].Value));
    }

    public static T Parse<T>(string value) where T : IParsable<T> =>
        T.TryParse(value, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : throw new Refusal($"'{value}' is not a valid {typeof(T).Name}.");

    /// <summary>A value that was left out is empty.</summary>
    public string Text(int index) => Exact(index).Trim();

    /// <summary>Keeps the blanks at the end, which are part of some names.</summary>
    public string Exact(int index) => Values.ElementAtOrDefault(index)?.Trim('"') ?? "";

    public int Int(int index) => Parse<int>(Text(index));

    public ulong Id(int index) => Parse<ulong>(Text(index));

    public List<int> Integers(int index) =>
        [.. Text(index).Trim('[', ']').Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Parse<int>)];

    static List<string> Split(string text)
    {
        // Whoever types the brackets themselves sends two pairs.
        if (text.Trim() is ['<', .. var inner, '>'])
            text = inner;

        var values = new List<string>();
        var (start, inQuotes, inList) = (0, false, false);
        for (var i = 0; i < text.Length; i++)
        {
            inQuotes ^= text[i] == '"';
            inList = !inQuotes && text[i] is '[' or ']' ? text[i] == '[' : inList;
            if (text[i] != ',' || inQuotes || inList)
                continue;

            values.Add(text[start..i].TrimStart());
            start = i + 1;
        }

        return [.. values, text[start..].TrimStart()];
    }

    [GeneratedRegex(@"^\s*(\w+)\s*:\s*(\w+)\s*<(.*)>\s*$", RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex Shape { get; }
}
