namespace Gloamreach.Game.Menu.Frame;

/// <summary>Chapter numbers, up to 50.</summary>
public static class RomanNumeralConverter
{
    static readonly string[] Units = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"];
    static readonly string[] Tens = ["", "X", "XX", "XXX", "XL", "L"];

    public static string ConvertToRoman(int number) => number is < 0 or > 50 ? "NaN" : Tens[number / 10] + Units[number % 10];

    /// <summary>The heading of the arena at that index, which counts from 0.</summary>
    public static string Chapter(int index) => $"Chapter {ConvertToRoman(index + 1)}";
}
