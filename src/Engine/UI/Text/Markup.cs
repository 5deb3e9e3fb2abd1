/*
 * Turns a string into styled letters for TextBlock, which then fills in each letter's X and Line
 * as it breaks lines. Read keeps the open bold and colour tags as it goes, and its local Apply
 * changes them.
 */
namespace Gloamreach.Engine.UI;

/// <summary>A character with its style, and its place once set.</summary>
record struct Letter(char Character, Font Font, Color? Color)
{
    public float X;
    public int Line;
}

/// <summary>Reads bold and colour tags. Any other angle bracket is plain text.</summary>
static class Markup
{
    static readonly Dictionary<string, string> named = new()
    {
        ["red"] = "#ff4d6a", ["green"] = "#57e3a1", ["blue"] = "#3f9bff", ["yellow"] = "#ffd96b",
        ["orange"] = "#ffab2e", ["purple"] = "#b261ff", ["white"] = "#ffffff", ["grey"] = "#9aa3b2",
    };

    public static void Read(ReadOnlySpan<char> text, Font font, bool tags, List<Letter> letters)
    {
        letters.Clear();
        Stack<Color>? colors = null;
        var bold = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // In "<b>hi" the bracket closes at 2, so Apply gets "b" and i lands on '>', which the
            // loop then steps past. If Apply refuses the tag, its '<' is added as a letter.
            if (tags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var length && Apply(text.Slice(i + 1, length - 1)))
                i += length;
            else if (text[i] != '\r')
                letters.Add(new(text[i], bold > 0 ? font.Bold : font, colors?.Count > 0 ? colors.Peek() : null));
        }

        bool Apply(ReadOnlySpan<char> tag)
        {
            // Bold is counted, so nested tags need as many closers; a stray closer stops at 0.
            if (tag is "b" or "/b")
                bold = Math.Max(0, bold + (tag is "b" ? 1 : -1));
            else if (tag is "/color")
                colors?.TryPop(out _);
            else if (tag.StartsWith("color=") && tag[6..].Trim('"').ToString() is var value &&
                     Color.TryParse(named.GetValueOrDefault(value, value), out var color))
                (colors ??= []).Push(color);
            else if (tag is "br")
                letters.Add(new('\n', font, null));
            else
                return false;
            return true;
        }
    }
}
