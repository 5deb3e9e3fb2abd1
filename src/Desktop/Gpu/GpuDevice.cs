using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Gpu;

/// <summary>What does the drawing. Ask only while the window is open.</summary>
static partial class GpuDevice
{
    const string OpenGl = "libGL.so.1";
    const uint Renderer = 0x1F01;

    static bool? isSoftware;

    /// <summary>Whether the processor stands in for a graphics card, as it does on Linux when there is none.</summary>
    public static bool IsSoftware => isSoftware ??= OperatingSystem.IsLinux()
        && (!NativeLibrary.TryLoad(OpenGl, out _) || Name.Contains("llvmpipe") || Name.Contains("softpipe"));

    static string Name => Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "";

    /// <summary>Waits until all that was asked is drawn. A processor's swap waits for that anyway, so it costs it nothing.</summary>
    public static void Finish() => glFinish();

    [LibraryImport(OpenGl)]
    private static partial nint glGetString(uint name);

    [LibraryImport(OpenGl)]
    private static partial void glFinish();
}
