/*
 * Hooks Xlib's decoding of button events, so that left presses and releases are queued in
 * Clicks.Heard while they are read, before the earlier decoder turns them into ordinary events.
 * Listen takes the display from the current GLX context, so it must run on the thread that holds
 * one.
 */
using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>Under X11 we hear each press and release as it comes off the window's connection.</summary>
static unsafe partial class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    static delegate* unmanaged<nint, nint, WireEvent*, int> decode;

    public static bool Listen()
    {
        // Loading is tried first, since calling into a missing library would throw rather than let
        // this return false.
        if (!NativeLibrary.TryLoad("libGL.so.1", out _)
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
        // The type's top bit marks an event sent by another client, so it is masked off: 0x84
        // still counts as a press, 4.
        if (wire->Button == LeftButton)
            Clicks.Heard.Enqueue((new Vector2(wire->X, wire->Y), (wire->Type & 0x7f) == ButtonPress));

        return decode(display, decoded, wire);
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, WireEvent*, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, nint, WireEvent*, int> decoder);

    /// <summary>
    /// Laid out as the X protocol sends a button event; this x and y are relative to the window.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
