namespace Gloamreach.Desktop.Gpu;

/// <summary>The draw calls of the frame being drawn, and the triangles they send. Whoever issues one counts it.</summary>
static class DrawCalls
{
    public static int Count { get; set; }

    public static int Triangles { get; set; }

    public static void Add(int triangles)
    {
        Count++;
        Triangles += triangles;
    }
}
