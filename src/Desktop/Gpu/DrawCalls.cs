namespace Gloamreach.Desktop.Gpu;

/// <summary>The draw calls of the frame being drawn. Whoever issues one counts it.</summary>
static class DrawCalls
{
    public static int Count { get; set; }
}
