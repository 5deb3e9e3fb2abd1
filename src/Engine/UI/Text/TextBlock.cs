using System.Runtime.InteropServices;

namespace Gloamreach.Engine.UI;

/// <summary>A text broken into lines. Lengths are in multiples of the font size, so one reading serves every size.</summary>
sealed class TextBlock
{
    const float Slack = 0.01f;

    readonly List<Letter> letters = [];
    readonly List<float> lineWidths = [];
    (string? Text, int Count, Font? Font, bool Tags) read;
    bool clock;
    int whole = -1;
    float brokenAt = -1;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public int Lines => lineWidths.Count;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float NaturalWidth { get; private set; }

    public float Width { get; private set; }

    /// <summary>A word was too long for a line of its own, and had to be split.</summary>
    public bool SplitWord { get; private set; }

    public float LineWidth(int line) => lineWidths[line];

    /// <summary>Returns whether the text differs from the one held.</summary>
    public bool Read(string text, Font font, bool tags)
    {
        if (read == (text, 0, font, tags))
            return false;

        read = (text, 0, font, tags);
        Lay(text, font, tags);
        return true;
    }

    /// <summary>Reads a count's figures, a share's of a whole (from 0) or a clock's, with no text made of them.</summary>
    public bool Read(int count, int whole, bool asClock, Font font)
    {
        if (read == (null, count, font, false) && clock == asClock && this.whole == whole)
            return false;

        (read, clock, this.whole) = ((null, count, font, false), asClock, whole);
        Span<char> figures = stackalloc char[Numerals.Longest];
        var length = asClock ? Numerals.WriteClock(count, figures)
            : whole >= 0 ? Numerals.WriteShare(count, whole, figures)
            : Numerals.Write(count, figures);
        Lay(figures[..length], font, tags: false);
        return true;
    }

    void Lay(ReadOnlySpan<char> text, Font font, bool tags)
    {
        Markup.Read(text, font, tags, letters);
        brokenAt = -1;
        Break(float.PositiveInfinity);
        NaturalWidth = Width;
    }

    public void Break(float limit)
    {
        if (brokenAt == limit)
            return;

        brokenAt = limit;
        lineWidths.Clear();
        (Width, SplitWord) = (0, false);
        var all = Letters;
        float x = 0, inked = 0, inkedBeforeSpace = 0;
        var lastSpace = -1;
        for (var i = 0; i < all.Length; i++)
        {
            ref var letter = ref all[i];
            var advance = letter.Font.Advance(letter.Character);
            (letter.X, letter.Line) = (x, Lines);
            if (letter.Character == '\n')
                EndLine(inked);
            else if (letter.Character == ' ')
                (lastSpace, inkedBeforeSpace, x) = (i, inked, x + advance);
            else if (x + advance <= limit + Slack || x == 0)
                inked = x += advance;
            else
            {
                SplitWord |= lastSpace < 0;
                (i, inked) = lastSpace < 0 ? (i - 1, inked) : (lastSpace, inkedBeforeSpace);
                EndLine(inked);
            }
        }

        EndLine(inked);

        void EndLine(float width)
        {
            lineWidths.Add(width);
            Width = MathF.Max(Width, width);
            (x, inked, lastSpace) = (0, 0, -1);
        }
    }
}
