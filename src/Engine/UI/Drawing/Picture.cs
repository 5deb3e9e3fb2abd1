namespace Gloamreach.Engine.UI;

/// <summary>What a sprite shows. It can paint itself at any size, and so is sharp in any window.</summary>
public abstract class Picture
{
    static readonly Dictionary<string, Picture?> found = [];

    Sprite? sprite;

    /// <summary>Finds the picture for a sprite that is only a name. The game's assets supply this.</summary>
    public static Func<string, Picture?> Finder { get; set; } = _ => null;

    /// <summary>The largest size it is painted at, in units. Beyond that it is stretched.</summary>
    public Vector2 Limit { get; init; } = new(640);

    /// <summary>Units along each side that are never stretched; 0 stretches the whole.</summary>
    public float Border { get; init; }

    /// <summary>Units that a shadow or glow reaches beyond the rectangle.</summary>
    public float Bleed { get; init; }

    /// <summary>Width over height, when that must be kept; else 0.</summary>
    public float Aspect { get; init; }

    /// <summary>It runs to its edges, as a portrait does, and so wants no margin in a frame.</summary>
    public bool FillsFrame { get; init; }

    /// <summary>Nothing is painted inside the border, so the middle need not be drawn.</summary>
    public bool Hollow { get; init; }

    public static implicit operator Sprite(Picture picture) =>
        picture.sprite ??= new(picture.GetType().Name) { Picture = picture };

    /// <summary>Paints a rectangle of the given pixels, with <see cref="BleedPixels"/> more on each side.</summary>
    /// <param name="scale">Pixels per unit.</param>
    public abstract Bitmap Paint(int width, int height, float scale);

    public int BleedPixels(float scale) => (int)MathF.Ceiling(Bleed * scale);

    public static Picture? Of(Sprite sprite)
    {
        if (sprite.Picture is { } picture)
            return picture;
        return found.TryGetValue(sprite.Name, out var known) ? known : found[sprite.Name] = Finder(sprite.Name);
    }
}
