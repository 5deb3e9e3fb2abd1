namespace Gloamreach.Engine;

/// <summary>A vertex, and the normal of the face that it is the last corner of; zero if it is no face's last.</summary>
public readonly record struct LitVertex(Vertex Vertex, Vector3 Face);

public static class LitCorners
{
    /// <summary>
    /// Turns each flat face, keeping its winding, so that its last corner is one that no other face ends on, and copies a
    /// vertex where none is left. Faces of rounded shading keep their corners, which are lit by their own normals.
    /// </summary>
    public static (LitVertex[] Vertices, ushort[] Indices) Of(Geometry geometry)
    {
        var vertices = geometry.Vertices;
        List<LitVertex> corners = [.. vertices.Select(vertex => new LitVertex(vertex, default))];
        var indices = (ushort[])geometry.Indices.Clone();
        var ends = new bool[vertices.Length];
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (vertices[c].Normal != Vector3.Zero)
                continue;

            var across = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
            var face = across == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(across);
            (a, b, c) = !ends[c] ? (a, b, c) : !ends[a] ? (b, c, a) : !ends[b] ? (c, a, b) : (a, b, Copy(c));
            if (c < ends.Length)
                ends[c] = true;

            corners[c] = corners[c] with { Face = face };
            (indices[i], indices[i + 1], indices[i + 2]) = ((ushort)a, (ushort)b, checked((ushort)c));
        }

        return ([.. corners], indices);

        int Copy(int vertex)
        {
            corners.Add(corners[vertex]);
            return corners.Count - 1;
        }
    }
}
