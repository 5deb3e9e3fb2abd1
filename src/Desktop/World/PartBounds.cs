namespace Gloamreach.Desktop.World;

/// <summary>The box that holds each part of a mesh, in the mesh's own space, whichever of its geometries is drawn.</summary>
static class PartBounds
{
    /// <summary>A part without vertices has a box of negative size.</summary>
    public static Bounds[] Of(Engine.Mesh mesh)
    {
        int count = mesh.Geometry.Parts.Length;
        var (min, max) = (new Vector3[count], new Vector3[count]);
        min.AsSpan().Fill(new Vector3(float.MaxValue));
        max.AsSpan().Fill(new Vector3(float.MinValue));
        foreach (var geometry in (ReadOnlySpan<Geometry>)[mesh.Geometry, mesh.Plainer])
        {
            foreach (var vertex in geometry.Vertices)
            {
                int part = (int)vertex.Part;
                (min[part], max[part]) = (Vector3.Min(min[part], vertex.Position), Vector3.Max(max[part], vertex.Position));
            }
        }

        var bounds = new Bounds[count];
        for (int i = 0; i < count; i++)
            bounds[i] = min[i].X <= max[i].X ? Bounds.Between(min[i], max[i]) : new Bounds(default, new Vector3(-1));

        return bounds;
    }
}
