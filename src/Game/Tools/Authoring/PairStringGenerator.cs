using System.Text.RegularExpressions;

namespace Gloamreach.Game.Tools.Authoring;

/// <summary>Turns pasted lines of account ids into a bracketed list of quoted pairs, one for each line with two ids.</summary>
public sealed partial class PairStringGenerator
{
    public string rawInput = "";
    public string generatedOutput = "";

    public static bool IsValidAccountId(string? text) => text is not null && AccountId.IsMatch(text);

    public static string BuildArrayString(IReadOnlyList<string> pairs) =>
        $"[\n{string.Concat(pairs.Select((pair, i) => $"    \"{pair}\"{(i < pairs.Count - 1 ? "," : "")}\n"))}]";

    public string Generate() => string.IsNullOrWhiteSpace(rawInput) ? "" : generatedOutput = BuildArrayString(
    [
        .. from line in rawInput.Split('\n')
           let ids = line.Split(['|', '\t', ','], StringSplitOptions.TrimEntries).Where(IsValidAccountId).ToList()
           where ids.Count >= 2
           select $"{ids[0]},{ids[1]}",
    ]);

    [GeneratedRegex(@"^[A-Za-z0-9]{18,60}\z")]
    private static partial Regex AccountId { get; }
}
