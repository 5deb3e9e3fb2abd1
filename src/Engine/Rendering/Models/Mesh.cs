namespace Gloamreach.Engine;

/// <summary>A zero normal shades each face flat. The colour's fourth value is how much the vertex glows by itself.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Color, float Part);

/// <summary>A rigid piece of a mesh, which turns about its pivot. Parents come first; the first part is the root.</summary>
public readonly record struct Part(string Name, int Parent, Vector3 Pivot);

/// <summary>Triangles whose outside is the side that the cross product of their first two edges points to.</summary>
public sealed record Geometry(Vertex[] Vertices, ushort[] Indices, Part[] Parts)
{
    public Bounds Bounds { get; } = Bounds.Between(
        Vertices.Aggregate(Vertices.FirstOrDefault().Position, (min, vertex) => Vector3.Min(min, vertex.Position)),
        Vertices.Aggregate(Vertices.FirstOrDefault().Position, (max, vertex) => Vector3.Max(max, vertex.Position)));

    public int IndexOf(string part)
    {
        for (int i = 0; i < Parts.Length; i++)
        {
            if (Parts[i].Name == part)
                return i;
        }

        return -1;
    }
}

/// <summary>
/// Shared geometry, built when it is first needed. Renderers of one mesh are drawn together. It may also be built with
/// fewer triangles, for where a processor draws it small, fewer still for where it draws it a few dozen pixels across, and
/// as a sketch of simpler shapes for where it draws it smaller yet: there each triangle costs the same to send, however
/// few pixels it covers.
/// </summary>
public sealed class Mesh(
    Func<Geometry> build, Func<Geometry>? buildPlainer = null, Func<Geometry>? buildLeast = null,
    Func<Geometry>? buildSketch = null)
{
    readonly Built whole = new(build), plainer = new(buildPlainer ?? build), least = new(buildLeast ?? build),
        sketch = new(buildSketch ?? build);

    public Geometry Geometry => whole.Geometry;

    /// <summary>The same parts, in fewer triangles; the whole geometry if it has no plainer one.</summary>
    public Geometry Plainer => buildPlainer is null ? whole.Geometry : plainer.Geometry;

    /// <summary>The same parts, in fewer triangles than the plainer geometry; that if it has no least one.</summary>
    public Geometry Least => buildLeast is null ? Plainer : least.Geometry;

    /// <summary>The same parts, in simpler shapes than the least geometry; that if it has no sketch.</summary>
    public Geometry Sketch => buildSketch is null ? Least : sketch.Geometry;

    /// <summary>Starts building it on another thread, so that the frame that first draws it need not.</summary>
    public void BuildAhead()
    {
        whole.Ahead();
        if (!Display.DrawnByProcessor)
            return;

        if (buildPlainer is not null)
            plainer.Ahead();
        if (buildLeast is not null)
            least.Ahead();
        if (buildSketch is not null)
            sketch.Ahead();
    }

    sealed class Built(Func<Geometry> build)
    {
        Geometry? built;
        Task<Geometry>? ahead;

        // Another thread may be building one from this at the same time: the first to finish is the only one kept.
        public Geometry Geometry => built ?? Interlocked.CompareExchange(ref built, Build(), null) ?? built;

        public void Ahead()
        {
            if (built is null)
                ahead ??= Task.Run(build);
        }

        Geometry Build() => ahead?.GetAwaiter().GetResult() ?? build();
    }
}
