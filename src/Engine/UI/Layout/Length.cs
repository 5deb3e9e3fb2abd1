namespace Gloamreach.Engine.UI;

public enum Sizing
{
    /// <summary>Hugs the content along a row or column, and fills the room everywhere else.</summary>
    Auto,
    Fixed,
    Hug,

    /// <summary>Fills the room; along a row or column, takes a weighted share of what is left.</summary>
    Fill,
}

/// <summary>How a widget's width or height comes about. A plain number is a fixed length in canvas units.</summary>
public readonly record struct Length(Sizing Sizing, float Value = 0)
{
    public static Length Auto => default;

    public static Length Hug => new(Sizing.Hug);

    public static Length Fill(float weight = 1) => new(Sizing.Fill, weight);

    public static implicit operator Length(float units) => new(Sizing.Fixed, units);
}

/// <summary>The nine usual points of a rectangle, as shares of its size.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
