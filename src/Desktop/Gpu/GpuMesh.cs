using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>Indexed triangles on the graphics card. A vertex is floats, grouped into attributes of the given sizes.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int FloatType = 0x1406;

    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int indexCount;

    GpuMesh(void* vertices, int bytes, ReadOnlySpan<ushort> indices, ReadOnlySpan<int> layout)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(vertices, bytes, vertices == null);
        int stride = 0, offset = 0;
        foreach (int size in layout)
            stride += size * sizeof(float);

        for (uint i = 0; i < layout.Length; i++)
        {
            Rlgl.SetVertexAttribute(i, layout[(int)i], FloatType, false, stride, offset);
            Rlgl.EnableVertexAttribute(i);
            offset += layout[(int)i] * sizeof(float);
        }

        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);

        indexCount = indices.Length;
        Rlgl.DisableVertexArray();
    }

    public static GpuMesh Of(Geometry geometry)
    {
        fixed (Vertex* first = geometry.Vertices)
            return new GpuMesh(first, geometry.Vertices.Length * sizeof(Vertex), geometry.Indices, [3, 3, 4, 1]);
    }

    /// <summary>
    /// The same triangles, each lit at one corner of its own: the last, whose flat values it takes. A shaded vertex carries
    /// its face's normal in a fifth attribute; corners that two faces would share are copied.
    /// </summary>
    public static GpuMesh LitAtCorners(Geometry geometry)
    {
        var (corners, indices) = LitCorners.Of(geometry);
        fixed (LitVertex* first = corners)
            return new GpuMesh(first, corners.Length * sizeof(LitVertex), indices, [3, 3, 4, 1, 3]);
    }

    /// <summary>A mesh whose vertices are written anew for each drawing.</summary>
    public static GpuMesh Streamed(int bytes, ReadOnlySpan<ushort> indices, ReadOnlySpan<int> layout) =>
        new(null, bytes, indices, layout);

    public void Write<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        fixed (T* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(T), 0);
    }

    public void Draw(int instances = 1, int? indices = null)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElementsInstanced(0, indices ?? indexCount, null, instances);
        DrawCalls.Add(instances * ((indices ?? indexCount) / 3));
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
