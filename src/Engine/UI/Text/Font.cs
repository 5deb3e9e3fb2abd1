namespace Gloamreach.Engine.UI;

/// <summary>A typeface: its metrics, in multiples of the font size, and a way to paint a glyph.</summary>
public class Font
{
    /// <summary>Evenly spaced and invisible: what a label measures with until it is given a real font.</summary>
    public static readonly Font Blank = new();

    public virtual float LineHeight => 1.25f;

    public virtual float CapHeight => 0.7f;

    /// <summary>The face used inside a bold tag.</summary>
    public virtual Font Bold => this;

    public virtual float Advance(char character) => 0.5f;

    /// <summary>Paints a white glyph, grown on every side by the stroke. All arguments are in pixels.</summary>
    public virtual Bitmap? Paint(char character, float size, float stroke, float shift) => null;
}
