namespace Gloamreach.Engine.UI;

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
/// <param name="Origin">For a glyph, where the pen stands, in pixels from the top left corner.</param>
public sealed record Bitmap(int Width, int Height, byte[] Pixels, Vector2 Origin = default);

/// <summary>Where a bitmap lies in the atlas, in pixels from the top left corner.</summary>
public readonly record struct Patch(int X, int Y, int Width, int Height, Vector2 Origin);

/// <summary>
/// Hands out room in the one texture from which all UI is drawn. Pictures and glyphs are painted when first needed, at the
/// size they have on screen; the renderer copies <see cref="Pending"/> into its texture. A frame's new pictures are given
/// room as they are met and painted together at its end, each on a thread of its own.
/// </summary>
public sealed class Atlas
{
    // Each patch keeps a texel of its own edge around it, so that filtering never reaches a neighbour.
    const int Skirt = 1;

    readonly Dictionary<Key, Patch> patches = [];
    readonly List<Gap> gaps = [];
    readonly List<Unpainted> unpainted = [];

    public Atlas() => Clear();

    /// <summary>A small window's pictures are small, and need little more than half the memory.</summary>
    public int Side { get; private set; }

    public List<(int X, int Y, Bitmap Bitmap)> Pending { get; } = [];

    /// <summary>Something found no room, and the frame must be drawn again after a <see cref="Clear"/>.</summary>
    public bool Overflowed { get; private set; }

    internal Patch White { get; private set; }

    public void Clear()
    {
        Side = Canvas.PixelsPerUnit < 0.75f ? 3072 : 4096;
        patches.Clear();
        gaps.Clear();
        gaps.Add(new(0, 0, Side, Side));
        Pending.Clear();
        unpainted.Clear();
        Overflowed = false;
        White = Store(new Bitmap(1, 1, [255, 255, 255, 255]));
    }

    internal Patch Get(Picture picture, int width, int height, float scale)
    {
        var key = new Key(picture, width, height, (int)(scale * 256), 0);
        if (patches.TryGetValue(key, out var patch))
            return patch;

        var bleed = picture.BleedPixels(scale);
        var (painted, at) = Room(width + 2 * bleed, height + 2 * bleed);
        if (at is { } corner)
            unpainted.Add(new(picture, width, height, scale, painted, corner));
        return patches[key] = painted;
    }

    /// <summary>Paints the pictures that were given room since the last call, on as many threads as there are of them.</summary>
    public void PaintUnpainted()
    {
        if (unpainted.Count == 0)
            return;

        var skirted = new Bitmap[unpainted.Count];
        Parallel.For(0, unpainted.Count, i => skirted[i] = WithSkirt(unpainted[i].Paint()));
        foreach (var (i, picture) in unpainted.Index())
            Pending.Add((picture.Corner.X, picture.Corner.Y, skirted[i]));
        unpainted.Clear();
    }

    /// <param name="phase">Thirds of a pixel that the pen stands to the right, which keeps small text evenly spaced.</param>
    internal Patch Get(Font font, char character, float size, float stroke, int phase)
    {
        var key = new Key(font, character, (int)(size * 4), (int)(stroke * 4), phase);
        return patches.TryGetValue(key, out var patch)
            ? patch
            : patches[key] = Store(font.Paint(character, size, stroke, phase / 3f));
    }

    Patch Store(Bitmap? bitmap)
    {
        if (bitmap is null)
            return default;

        var (patch, corner) = Room(bitmap.Width, bitmap.Height, bitmap.Origin);
        if (corner is var (x, y))
            Pending.Add((x, y, WithSkirt(bitmap)));
        return patch;
    }

    /// <summary>The patch for a bitmap of that size, and the corner of its skirt; none if it is empty or finds no room.</summary>
    (Patch Patch, (int X, int Y)? Corner) Room(int width, int height, Vector2 origin = default)
    {
        if (width == 0 || height == 0)
            return default;

        if (Reserve(width + 2 * Skirt, height + 2 * Skirt) is not var (x, y, _, _))
        {
            Overflowed = true;
            return default;
        }

        return (new(x + Skirt, y + Skirt, width, height, origin), (x, y));
    }

    /// <summary>Takes the corner of the smallest gap that is large enough, and leaves the rest of it as two gaps.</summary>
    Gap? Reserve(int width, int height)
    {
        Gap? best = null;
        foreach (var candidate in gaps)
        {
            if (candidate.Width >= width && candidate.Height >= height && (best is null || candidate.Texels < best.Value.Texels))
                best = candidate;
        }

        if (best is not { } gap)
            return null;

        // The cut runs the way that keeps the larger remainder whole.
        var keepsBeside = gap.Width - width > gap.Height - height;
        gaps.Remove(gap);
        gaps.Add(new(gap.X + width, gap.Y, gap.Width - width, keepsBeside ? gap.Height : height));
        gaps.Add(new(gap.X, gap.Y + height, keepsBeside ? width : gap.Width, gap.Height - height));
        return gap;
    }

    static Bitmap WithSkirt(Bitmap bitmap)
    {
        int width = bitmap.Width + 2, height = bitmap.Height + 2, stride = bitmap.Width * 4;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var from = bitmap.Pixels.AsSpan(Math.Clamp(y - 1, 0, bitmap.Height - 1) * stride, stride);
            var to = pixels.AsSpan(y * width * 4, width * 4);
            from[..4].CopyTo(to);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[^4..]);
        }

        return new(width, height, pixels);
    }

    readonly record struct Gap(int X, int Y, int Width, int Height)
    {
        public int Texels => Width * Height;
    }

    readonly record struct Key(object Source, int A, int B, int C, int D);

    readonly record struct Unpainted(Picture Picture, int Width, int Height, float Scale, Patch Patch, (int X, int Y) Corner)
    {
        public Bitmap Paint()
        {
            var bitmap = Picture.Painting(Width, Height, Scale);
            return bitmap.Width == Patch.Width && bitmap.Height == Patch.Height ? bitmap
                : throw new InvalidOperationException(
                    $"{Picture.GetType().Name} painted {bitmap.Width}x{bitmap.Height} pixels where {Patch.Width}x{Patch.Height} were asked.");
        }
    }
}
