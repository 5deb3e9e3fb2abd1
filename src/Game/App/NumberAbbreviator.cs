using System.Globalization;

namespace Gloamreach.Game.App;

/// <summary>Short texts for large amounts: 1.5k, 12m.</summary>
public static class NumberAbbreviator
{
    static readonly string[] Suffixes = ["", "k", "m", "b", "t", "q", "Q", "s", "S"];

    /// <param name="extraPlaces">0 keeps the number to three characters; otherwise it gets one decimal more than this.</param>
    public static string Abbreviate(double number, int extraPlaces = 0)
    {
        var group = 0;
        while (group < Suffixes.Length - 1 && Math.Abs(Round(number / Math.Pow(1000, group), extraPlaces)) >= 1000)
            group++;

        var text = Round(number / Math.Pow(1000, group), extraPlaces).ToString("0.##########", CultureInfo.InvariantCulture);
        if (extraPlaces == 0 && text.Length > 3)
            text = text[..3].TrimEnd('.');
        return text + Suffixes[group];
    }

    static double Round(double value, int extraPlaces) => extraPlaces == 0 && value >= 100
        ? Math.Round(value, MidpointRounding.ToEven)
        : Math.Round(value, extraPlaces + 1, MidpointRounding.AwayFromZero);
}
