namespace Gloamreach.Desktop.Gpu;

/// <summary>A corner of a quad. What <paramref name="A"/> and <paramref name="B"/> mean is up to the shader.</summary>
readonly record struct Corner(Vector3 Position, Vector2 Uv, Vector4 Color, Vector4 A, Vector4 B);

/// <summary>Quads gathered over a frame and drawn together.</summary>
sealed unsafe class QuadStream
{
    const int QuadsPerDraw = 4096;

    readonly GpuMesh mesh;
    Corner[] corners = new Corner[1024];
    int count;

    public QuadStream()
    {
        ReadOnlySpan<ushort> quad = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[QuadsPerDraw * quad.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / quad.Length * 4 + quad[i % quad.Length]);

        mesh = GpuMesh.Streamed(QuadsPerDraw * 4 * sizeof(Corner), indices, [3, 2, 4, 4, 4]);
    }

    /// <summary>
    /// Grows a small stream once, so that the code that grows one is compiled before the first crowded screen, such as a
    /// full inventory, needs it.
    /// </summary>
    public static void Rehearse()
    {
        var probe = new Corner[1];
        Array.Resize(ref probe, 2);
    }

    /// <summary>Adds one corner; four in a row make a quad.</summary>
    public void Add(in Corner corner)
    {
        if (count == corners.Length)
            Array.Resize(ref corners, count * 2);

        corners[count++] = corner;
    }

    /// <summary>Adds the quad that reaches out from the centre by <paramref name="x"/> and <paramref name="y"/>.</summary>
    public void Add(in Corner centre, Vector3 x, Vector3 y, Vector2 uvReach)
    {
        foreach (var sign in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
            Add(centre with { Position = centre.Position + x * sign.X + y * sign.Y, Uv = centre.Uv + uvReach * sign });
    }

    public void Flush()
    {
        for (int first = 0; first < count; first += QuadsPerDraw * 4)
        {
            int length = Math.Min(count - first, QuadsPerDraw * 4);
            mesh.Write<Corner>(corners.AsSpan(first, length));
            mesh.Draw(indices: length / 4 * 6);
        }

        count = 0;
    }
}
