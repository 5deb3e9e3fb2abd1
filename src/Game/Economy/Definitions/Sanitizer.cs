using System.Globalization;
using System.Text;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>Reduces text to what the game's fonts can show.</summary>
public static class Sanitizer
{
    public static string SanitizePlayerName(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "Player";

        var printable = Decomposed(input, character => character is >= ' ' and <= '~').Trim();
        return printable.Length > 0 ? printable : "Anonymous";
    }

    /// <summary>Drops accents and keeps every script.</summary>
    public static string TextSanitizer(string? input) =>
        Decomposed(input ?? "", character => char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark)
            .Normalize(NormalizationForm.FormC)
            .Trim();

    static string Decomposed(string text, Func<char, bool> keep) => string.Concat(text.Normalize(NormalizationForm.FormD).Where(keep));
}
