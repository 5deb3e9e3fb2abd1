using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// raylib keeps only a button's latest state, and so loses a click that is quicker than a frame, as a touchpad's tap is.
/// Under X11 we hear each press and release as it comes off the window's connection.
/// </summary>
static unsafe partial class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    static delegate* unmanaged<nint, nint, WireEvent*, int> decode;

    /// <summary>The left button's changes, each with its place in the window, oldest first.</summary>
    public static Queue<(Vector2 At, bool Held)> Heard { get; } = [];

    /// <summary>Whether it could; if not, the button has to be polled.</summary>
    public static bool Listen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out _)
            || glXGetCurrentDisplay() is not (not 0 and var display))
            return false;

        // Xlib decodes both kinds with one and the same function.
        decode = XESetWireToEvent(display, ButtonPress, &Overhear);
        XESetWireToEvent(display, ButtonRelease, &Overhear);
        return true;
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, nint decoded, WireEvent* wire)
    {
        if (wire->Button == LeftButton)
            Heard.Enqueue((new Vector2(wire->X, wire->Y), (wire->Type & 0x7f) == ButtonPress));

        return decode(display, decoded, wire);
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, WireEvent*, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, nint, WireEvent*, int> decoder);

    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
