namespace Gloamreach.Desktop.World;

/// <summary>The box that holds each part of a mesh, in the mesh's own space.</summary>
static class PartBounds
{
    // A plainer geometry turns the same hoops with fewer sides, so its corners may reach a little past the whole one's box.
    const float Slack = 1.1f;

    /// <summary>A part without vertices has a box of negative size.</summary>
    public static Bounds[] Of(Engine.Mesh mesh)
    {
        var geometry = mesh.Geometry;
        int count = geometry.Parts.Length;
        var (min, max) = (new Vector3[count], new Vector3[count]);
        min.AsSpan().Fill(new Vector3(float.MaxValue));
        max.AsSpan().Fill(new Vector3(float.MinValue));
        foreach (var vertex in geometry.Vertices)
        {
            int part = (int)vertex.Part;
            (min[part], max[part]) = (Vector3.Min(min[part], vertex.Position), Vector3.Max(max[part], vertex.Position));
        }

        var bounds = new Bounds[count];
        for (int i = 0; i < count; i++)
        {
            bounds[i] = min[i].X <= max[i].X
                ? Bounds.Between(min[i], max[i]) with { Extents = (max[i] - min[i]) / 2 * Slack }
                : new Bounds(default, new Vector3(-1));
        }

        return bounds;
    }
}
