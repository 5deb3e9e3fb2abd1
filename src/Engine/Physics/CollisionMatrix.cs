namespace Gloamreach.Engine;

/// <summary>Which layers block and touch which. Queries do not consult it: they bring their own mask.</summary>
public sealed class CollisionMatrix
{
    readonly LayerMask[] partners = new LayerMask[32];

    public static CollisionMatrix Everything()
    {
        var matrix = new CollisionMatrix();
        Array.Fill(matrix.partners, LayerMask.All);
        return matrix;
    }

    public LayerMask this[int layer] => partners[layer];

    /// <summary>Goes up at every change, so that the step knows when to read the matrix again.</summary>
    internal int Version { get; private set; }

    /// <summary>Lets a layer meet the others, and them meet it.</summary>
    public CollisionMatrix Allow(int layer, params ReadOnlySpan<int> others)
    {
        Version++;
        partners[layer] |= LayerMask.Of(others);
        foreach (var other in others)
            partners[other] |= LayerMask.Of(layer);
        return this;
    }
}
