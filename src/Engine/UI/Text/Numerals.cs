using System.Globalization;

namespace Gloamreach.Engine.UI;

/// <summary>
/// The texts of counts, each made once: a figure that changes at every hit or kill would otherwise be a new string each time.
/// </summary>
public static class Numerals
{
    /// <summary>Room for any count's figures, any share's or any clock's.</summary>
    public const int Longest = 24;

    const int Kept = 100_000;

    static readonly string?[] Texts = new string?[Kept];

    public static string Of(int count) => (uint)count < Kept
        ? Texts[count] ??= count.ToString(CultureInfo.InvariantCulture)
        : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds as h:mm:ss.</summary>
    public static string Clock(int seconds)
    {
        Span<char> figures = stackalloc char[Longest];
        return new string(figures[..WriteClock(seconds, figures)]);
    }

    /// <summary>A count out of a whole, as "40/120".</summary>
    public static string Share(int count, int whole)
    {
        Span<char> figures = stackalloc char[Longest];
        return new string(figures[..WriteShare(count, whole, figures)]);
    }

    public static int WriteShare(int count, int whole, Span<char> into)
    {
        into.TryWrite(CultureInfo.InvariantCulture, $"{count}/{whole}", out var length);
        return length;
    }

    public static int Write(int count, Span<char> into)
    {
        count.TryFormat(into, out var length, provider: CultureInfo.InvariantCulture);
        return length;
    }

    public static int WriteClock(int seconds, Span<char> into)
    {
        into.TryWrite(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}", out var length);
        return length;
    }
}
