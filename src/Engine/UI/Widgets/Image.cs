namespace Gloamreach.Engine.UI;

public enum FillStyle
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted sprite. With no sprite it draws nothing, unless it is <see cref="Plain"/>.</summary>
public class Image : Widget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Draws a rectangle of its colour when it has no sprite.</summary>
    public bool Plain { get; set; }

    /// <summary>Ignores the colour that the sprite brings with it.</summary>
    public bool Untinted { get; set; }

    /// <summary>How much larger than this rectangle its frame is, for a picture that fills its frame.</summary>
    public float FrameScale { get; set; } = 1;

    public bool Additive { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillStyle FillStyle { get; set; }

    /// <summary>The sprite that is drawn now.</summary>
    protected virtual Sprite? Look => Sprite;

    protected internal override void Draw(DrawList list, in Brush inherited, Vector2 size)
    {
        if (Fill <= 0 || Color.A <= 0)
            return;

        var brush = inherited with { Additive = Additive };
        var color = Look is null || Untinted ? Color : Color * Look.Tint;
        var area = Area.Of(size);
        Area part = FillStyle switch
        {
            FillStyle.FromRight => new(new(1 - Fill, 0), Vector2.One),
            FillStyle.FromBottom => new(Vector2.Zero, new(1, Fill)),
            FillStyle.FromTop => new(new(0, 1 - Fill), Vector2.One),
            _ => new(Vector2.Zero, new(Fill, 1)),
        };
        var filled = new Area(area.At(part.Min), area.At(part.Max));

        if (Look is null || Picture.Of(Look) is not { } picture)
        {
            if (Plain)
                list.Rectangle(brush, filled, Color);
        }
        else if (picture.FillsFrame && FrameScale != 1)
            list.Picture(brush, area.Inset(size.X * (1 - FrameScale) / 2), picture, color);
        else if (Fill < 1 && FillStyle is FillStyle.Clockwise or FillStyle.Anticlockwise)
            list.Sweep(brush, area, picture, color, FillStyle == FillStyle.Clockwise ? Fill : -Fill);
        else if (Fill == 1 || picture.Border > 0)
            list.Picture(brush, filled, picture, color);
        else
            list.Picture(brush, area, picture, color, part);
    }
}
