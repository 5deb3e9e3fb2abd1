namespace Gloamreach.Engine.UI;

/// <summary>What a sprite shows. It can paint itself at any size, and so is sharp in any window.</summary>
public abstract class Picture
{
    static readonly Dictionary<string, Picture?> found = [];

    Sprite? sprite;
    Ahead? ahead;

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

    /// <summary>
    /// Paints a rectangle of the given pixels, with <see cref="BleedPixels"/> more on each side, exactly. Pictures met in
    /// the same frame are painted at once on other threads, so painting touches nothing that another picture may change.
    /// </summary>
    /// <param name="scale">Pixels per unit.</param>
    public abstract Bitmap Paint(int width, int height, float scale);

    public int BleedPixels(float scale) => (int)MathF.Ceiling(Bleed * scale);

    /// <summary>
    /// Paints it on the calling thread, at the size it has where it covers a window of that size. The first frame to show
    /// it there takes this painting rather than wait for one of its own.
    /// </summary>
    public void PaintAheadToCover(Vector2 window)
    {
        var scale = MathF.Min(window.X / Canvas.Reference.X, window.Y / Canvas.Reference.Y);
        var pixels = Vector2.Round(Vector2.Min(window, Limit * scale));
        ahead = new((int)pixels.X, (int)pixels.Y, scale, Paint((int)pixels.X, (int)pixels.Y, scale));
    }

    /// <summary>What was painted ahead at that size, else a painting made now; a busy machine may not have got to it yet.</summary>
    internal Bitmap Painting(int width, int height, float scale) =>
        Interlocked.Exchange(ref ahead, null) is { } early && (early.Width, early.Height, early.Scale) == (width, height, scale)
            ? early.Bitmap
            : Paint(width, height, scale);

    public static Picture? Of(Sprite sprite)
    {
        if (sprite.Picture is { } picture)
            return picture;
        return found.TryGetValue(sprite.Name, out var known) ? known : found[sprite.Name] = Finder(sprite.Name);
    }

    sealed record Ahead(int Width, int Height, float Scale, Bitmap Bitmap);
}
