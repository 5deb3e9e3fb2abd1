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
    static delegate* unmanaged<void> finish, flush;

    /// <summary>Whether the processor stands in for a graphics card.</summary>
    public static bool IsSoftware => isSoftware ??= Name is not { } name || SoftwareNames.Any(name.Contains);

    /// <summary>Waits until all that was asked is drawn. A processor's swap waits for that anyway, so it costs it nothing.</summary>
    public static void Finish() => Call(ref finish, "glFinish");

    /// <summary>Starts drawing all that was asked, without waiting for it.</summary>
    public static void Flush() => Call(ref flush, "glFlush");

    static void Call(ref delegate* unmanaged<void> entry, string name)
    {
        if (entry is null)
            entry = (delegate* unmanaged<void>)Export(name);
        if (entry is not null)
            entry();
    }

    static string? Name => Export("glGetString") is not 0 and var get
        ? Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)get)(Renderer))
        : null;

    // Each system keeps OpenGL in a library of its own name.
    static nint Export(string name) =>
        NativeLibrary.TryLoad(OpenGlCheck.Library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var address)
            ? address
            : 0;
}
