namespace Gloamreach.Engine.UI;

/// <summary>Text. What does not fit first shrinks, then ends in an ellipsis: it never spills out of its rectangle.</summary>
public class Label : Widget
{
    const char Ellipsis = '…';

    readonly TextBlock block = new();
    (Vector2 Room, float Wanted, float Size) fitted;

    // A count is shown without a text made of it, until somebody asks for the text.
    [Authored] string text = "";
    [Authored] int count, whole = -1;
    [Authored] bool counting, clock;

    public string Text
    {
        get
        {
            if (counting)
                (text, counting) = (clock ? Numerals.Clock(count) : whole >= 0 ? Numerals.Share(count, whole) : Numerals.Of(count), false);
            return text;
        }
        set => (text, counting) = (value, false);
    }

    public Font Font { get; set; } = Font.Blank;

    public float FontSize { get; set; } = 28;

    /// <summary>How far the text may shrink to fit.</summary>
    public float MinFontSize { get; set; } = 20;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits in the rectangle; x also aligns the lines.</summary>
    public Vector2 TextAlign { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>Whether bold and colour tags are read. Switch it off for anything a player wrote.</summary>
    public bool ReadsMarkup { get; set; } = true;

    /// <summary>The outline's thickness, as a share of the font size.</summary>
    public float Outline { get; set; }

    /// <summary>How far the shadow falls, as a share of the font size.</summary>
    public float Shadow { get; set; }

    /// <summary>The colour of outline and shadow.</summary>
    public Color Shade { get; set; } = new(0, 0, 0, 0.6f);

    /// <summary>Whether the text is cut short even at its smallest size.</summary>
    public bool IsCutShort => Size is var room && !Fits(room, Fit(room));

    /// <summary>Shows a count, such as a run's kills, that changes too often for a new text at each change.</summary>
    public void ShowCount(int value) => (count, whole, counting, clock) = (value, -1, true, false);

    /// <summary>Shows a count out of a whole, such as life, "40/120", as a count is shown.</summary>
    public void ShowShare(int value, int of) => (count, whole, counting, clock) = (value, of, true, false);

    /// <summary>Shows seconds as hours, minutes and seconds, as a count is shown.</summary>
    public void ShowClock(int seconds) => (count, whole, counting, clock) = (seconds, -1, true, true);

    protected override float ContentWidth() => Read().NaturalWidth * FontSize;

    protected override float ContentHeight(float width)
    {
        Break(width, FontSize);
        return block.Lines * Font.LineHeight * FontSize;
    }

    protected internal override void Draw(DrawList list, in Brush brush, Vector2 size)
    {
        if ((!counting && string.IsNullOrEmpty(text)) || brush.Misses(Area.Of(size), FontSize))
            return;

        var fontSize = Fit(size);
        Break(size.X, fontSize);
        if (Shadow > 0)
            DrawPass(list, brush, size, fontSize, Outline, Shadow, Shade);
        if (Outline > 0)
            DrawPass(list, brush, size, fontSize, Outline, 0, Shade);
        DrawPass(list, brush, size, fontSize, 0, 0, null);
    }

    TextBlock Read()
    {
        if (counting ? block.Read(count, whole, clock, Font) : block.Read(text ?? "", Font, ReadsMarkup))
            fitted = default;
        return block;
    }

    void Break(float width, float fontSize) => Read().Break(Wraps ? width / fontSize : float.PositiveInfinity);

    // The first line needs room only for its capitals, so a short label is not shrunk by a snug rectangle.
    int LinesThatFit(float height, float fontSize) =>
        1 + (int)MathF.Max(0, (height / fontSize - MathF.Min(1, Font.LineHeight)) / Font.LineHeight + 0.01f);

    bool Fits(Vector2 room, float fontSize)
    {
        Break(room.X, fontSize);
        return block.Width * fontSize <= room.X + 0.5f && block.Lines <= LinesThatFit(room.Y, fontSize);
    }

    float Fit(Vector2 room)
    {
        Read();
        if (fitted.Room == room && fitted.Wanted == FontSize)
            return fitted.Size;

        var size = FontSize;
        while (size - 1 >= MinFontSize && (!Fits(room, size) || block.SplitWord))
            size--;
        fitted = (room, FontSize, size);
        return size;
    }

    void DrawPass(DrawList list, in Brush brush, Vector2 room, float fontSize, float stroke, float drop, Color? shade)
    {
        var lines = Math.Min(block.Lines, LinesThatFit(room.Y, fontSize));
        float lineHeight = Font.LineHeight * fontSize, width = room.X / fontSize;
        var top = (room.Y - lines * lineHeight) * TextAlign.Y + lines * lineHeight;
        var cutLine = -1;
        foreach (var letter in block.Letters)
        {
            if (letter.Line >= lines)
                break;
            if (letter.Line == cutLine)
                continue;

            var (character, lineWidth) = (letter.Character, block.LineWidth(letter.Line));
            var end = letter.X + letter.Font.Advance(character);
            var isLast = letter.Line == lines - 1 && lines < block.Lines;
            if ((isLast || lineWidth > width + 0.5f / fontSize) &&
                (end + letter.Font.Advance(Ellipsis) > width || (isLast && letter.X >= lineWidth)))
                (character, cutLine) = (Ellipsis, letter.Line);
            if (character is ' ' or '\n')
                continue;

            var pen = new Vector2(
                (MathF.Max(0, width - lineWidth) * TextAlign.X + letter.X) * fontSize,
                top - (letter.Line + 0.5f) * lineHeight - (Font.CapHeight / 2 + drop) * fontSize);
            var color = shade ?? letter.Color ?? Color with { A = 1 };
            list.Glyph(brush, pen, letter.Font, character, fontSize, stroke * fontSize, color with { A = color.A * Color.A });
        }
    }
}
