using System.Globalization;

namespace Gloamreach.Engine.UI;

/// <summary>
/// The texts of counts, each made once: a figure that changes at every hit or kill would otherwise be a new string each time.
/// </summary>
public static class Numerals
{
    const int Kept = 100_000;

    static readonly string?[] Texts = new string?[Kept];

    public static string Of(int count) => (uint)count < Kept
        ? Texts[count] ??= count.ToString(CultureInfo.InvariantCulture)
        : count.ToString(CultureInfo.InvariantCulture);
}
