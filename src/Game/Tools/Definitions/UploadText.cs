using System.Globalization;
using Gloamreach.Game.Tools.Staff;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>
/// Writes the values of an upload. Nothing can be escaped, so a text that would shift the values after it is refused.
/// </summary>
static class UploadText
{
    public static string Of(params object?[] values) => string.Join(", ", values.Select(value => value switch
    {
        Verbatim written => written.Text,
        string text => Checked(text, ",\"[]<>"),
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        Enum member => member.ToString("D"),
        IEnumerable<int> list => ConsoleObject.IntListToString(list),
        IEnumerable<ISpacetimeData> records => ConsoleObject.IntListToString(Addresses(records)),
        ISpacetimeData record => record.GetAddress().ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    }));

    public static Verbatim Quoted(string text) => new($"\"{Checked(text, "\"")}\"");

    public static Verbatim Quoted(IEnumerable<int> list) => Quoted(string.Join(',', list));

    public static Verbatim Quoted(IEnumerable<ISpacetimeData> records) => Quoted(Addresses(records));

    public static Verbatim Lower(bool flag) => new(flag ? "true" : "false");

    static IEnumerable<int> Addresses(IEnumerable<ISpacetimeData> records) => records.Select(record => record.GetAddress());

    static string Checked(string text, string separators) =>
        text.AsSpan().ContainsAny(separators) ? throw new FormatException($"The text '{text}' holds one of {separators}") : text;

    public sealed record Verbatim(string Text);
}
