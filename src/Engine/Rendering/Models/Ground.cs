namespace Gloamreach.Engine;

/// <summary>A square image that is painted when it is first drawn: red, green, blue and alpha bytes, top row first.</summary>
public sealed class Painting(int size, Func<byte[]> paint)
{
    Task<byte[]>? ahead;

    public int Size => size;

    /// <summary>The picture's pixels. One painted ahead is handed over once, and not kept.</summary>
    public byte[] Paint() => Interlocked.Exchange(ref ahead, null)?.GetAwaiter().GetResult() ?? paint();

    /// <summary>Starts painting it on another thread, for a floor that is about to be shown.</summary>
    public void PaintAhead() => ahead ??= Task.Run(paint);

    public bool IsPaintedAhead => Volatile.Read(ref ahead) is { IsCompleted: true };
}

/// <summary>
/// A floor: a flat mesh under a painting that has its light and shadow painted in, with its top edge towards +z.
/// </summary>
public sealed class Ground : Renderer
{
    public Mesh? Mesh;
    public Painting? Painting;

    /// <summary>The side of the square, centred on the node, that the painting covers.</summary>
    public float Span = 1;

    public override Bounds LocalBounds => Mesh?.Geometry.Bounds ?? default;
}
