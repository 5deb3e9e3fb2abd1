using System.Globalization;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>Reduces text to what the game's fonts can show.</summary>
public static class Sanitizer
{
    // The game runs without the system's Unicode tables, so the runtime cannot take accented letters apart for us.
    const string Accented = "ÀÁÂÃÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜÝàáâãäåçèéêëìíîïñòóôõöùúûüýÿĀāĂăĄąĆćĈĉĊċČčĎďĒēĔĕĖėĘęĚěĜ"
        + "ĝĞğĠġĢģĤĥĨĩĪīĬĭĮįİĴĵĶķĹĺĻļĽľŃńŅņŇňŌōŎŏŐőŔŕŖŗŘřŚśŜŝŞşŠšŢţŤťŨũŪūŬŭŮůŰűŲųŴŵŶŷŸŹźŻżŽž";
    const string Plain = "AAAAAACEEEEIIIINOOOOOUUUUYaaaaaaceeeeiiiinooooouuuuyyAaAaAaCcCcCcCcDdEeEeEeEeEeG"
        + "gGgGgGgHhIiIiIiIiIJjKkLlLlLlNnNnNnOoOoOoRrRrRrSsSsSsSsTtTtUuUuUuUuUuUuWwYyYZzZzZz";

    public static string SanitizePlayerName(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "Player";

        var printable = Unaccented(input, character => character is >= ' ' and <= '~').Trim();
        return printable.Length > 0 ? printable : "Anonymous";
    }

    /// <summary>Drops accents and keeps every script.</summary>
    public static string TextSanitizer(string? input) =>
        Unaccented(input ?? "", character => char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark).Trim();

    static string Unaccented(string text, Func<char, bool> keep) =>
        string.Concat(text.Select(letter => Accented.IndexOf(letter) is >= 0 and var at ? Plain[at] : letter).Where(keep));
}
