using System.Runtime.InteropServices;
using Gloamreach.Desktop.Platform;

namespace Gloamreach.Desktop.Gpu;

/// <summary>What does the drawing. Ask only while the window is open.</summary>
static unsafe class GpuDevice
{
    const uint Renderer = 0x1F01;

    // What the renderers that stand in for a graphics card call themselves, on each system and under its emulators.
    static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "SwiftShader", "Software Renderer", "GDI Generic", "Basic Render Driver"];

    static bool? isSoftware;

    /// <summary>Whether the processor stands in for a graphics card.</summary>
    public static bool IsSoftware => isSoftware ??= Name is not { } name || SoftwareNames.Any(name.Contains);

    static string? Name
    {
        get
        {
            if (!NativeLibrary.TryLoad(OpenGlCheck.Library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var get))
                return null;
            return Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)get)(Renderer));
        }
    }
}
