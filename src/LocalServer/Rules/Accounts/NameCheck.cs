using System.Globalization;
using System.Text;

namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// Whether a name shows what it holds, so that one player cannot pass for another on a board: no controls, no invisible or
/// direction-changing characters, no letters in compatibility dress, no heaps of marks, and no mixing of the scripts whose
/// letters look alike.
/// </summary>
static class NameCheck
{
    enum Script
    {
        None,
        Latin,
        Greek,
        Cyrillic,
    }

    public static bool IsClear(string name)
    {
        var (marks, scripts) = (0, new HashSet<Script>());
        var display = name.Split("||", 2)[^1];
        foreach (var rune in name.EnumerateRunes())
        {
            if (!IsVisible(rune))
                return false;

            marks = Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark ? marks + 1 : 0;
            if (marks > Tuning.MostMarksOnALetter)
                return false;
        }

        foreach (var rune in display.EnumerateRunes())
            scripts.Add(ScriptOf(rune.Value));

        scripts.Remove(Script.None);
        return scripts.Count <= 1;
    }

    static bool IsVisible(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.SpaceSeparator => rune.Value == ' ',
        _ => !IsIgnorable(rune.Value) && !IsCompatibilityForm(rune.Value),
    };

    /// <summary>Characters that draw as nothing although they are letters, marks or symbols.</summary>
    static bool IsIgnorable(int code) =>
        code is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164 or 0xFFA0
            or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>
    /// Letters and digits in another dress (full width, bold, circled, superscript, ligatures), which compatibility
    /// normalisation would turn into the plain ones that they pass for.
    /// </summary>
    static bool IsCompatibilityForm(int code) =>
        code is 0xAA or 0xB2 or 0xB3 or 0xB9 or 0xBA or 0x132 or 0x133 or 0x13F or 0x140 or 0x149 or 0x17F
            or (>= 0x1C4 and <= 0x1CC) or (>= 0x1F1 and <= 0x1F3) or (>= 0x2B0 and <= 0x2B8) or (>= 0x1D2C and <= 0x1D6A)
            or (>= 0x2070 and <= 0x218F) or (>= 0x2460 and <= 0x24FF) or (>= 0x3200 and <= 0x33FF)
            or (>= 0xFB00 and <= 0xFB4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x1D400 and <= 0x1D7FF)
            or (>= 0x1F100 and <= 0x1F1FF);

    static Script ScriptOf(int code) => code switch
    {
        (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= 0xC0 and <= 0x24F) or (>= 0x1E00 and <= 0x1EFF)
            or (>= 0x2C60 and <= 0x2C7F) or (>= 0xA720 and <= 0xA7FF) => code is 0xD7 or 0xF7 ? Script.None : Script.Latin,
        (>= 0x370 and <= 0x3FF) or (>= 0x1F00 and <= 0x1FFF) => Script.Greek,
        (>= 0x400 and <= 0x52F) or (>= 0x1C80 and <= 0x1C8F) or (>= 0x2DE0 and <= 0x2DFF) or (>= 0xA640 and <= 0xA69F)
            => Script.Cyrillic,
        _ => Script.None,
    };
}
