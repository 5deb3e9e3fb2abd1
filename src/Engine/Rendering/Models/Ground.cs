namespace Gloamreach.Engine;

/// <summary>A square image that is painted when it is first drawn: red, green, blue and alpha bytes, top row first.</summary>
public sealed class Painting(int size, Func<byte[]> paint)
{
    public int Size => size;

    public byte[] Paint() => paint();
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
