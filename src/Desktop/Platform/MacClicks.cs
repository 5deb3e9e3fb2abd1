using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// Under macOS we hear each press and release in the window's view, whose handlers we wrap. The view's class is shared by
/// every window, so it is wrapped once.
/// </summary>
static unsafe partial class MacClicks
{
    const string Runtime = "/usr/lib/libobjc.A.dylib";

    static delegate* unmanaged<nint, nint, nint, void> down, up;

    public static bool Listen()
    {
        if (down is not null)
            return true;

        var view = objc_getClass("GLFWContentView"u8);
        if (view == 0)
            return false;

        down = Wrap(view, "mouseDown:"u8, &Pressed);
        up = Wrap(view, "mouseUp:"u8, &Released);
        return down is not null && up is not null;
    }

    static delegate* unmanaged<nint, nint, nint, void> Wrap(
        nint type, ReadOnlySpan<byte> selector, delegate* unmanaged<nint, nint, nint, void> handler)
    {
        var method = class_getInstanceMethod(type, sel_registerName(selector));
        return method == 0 ? null : (delegate* unmanaged<nint, nint, nint, void>)method_setImplementation(method, (nint)handler);
    }

    // The pointer has not moved since the event, which reaches raylib only when its handler runs.
    [UnmanagedCallersOnly]
    static void Pressed(nint view, nint selector, nint happening)
    {
        Clicks.Heard.Enqueue((Raylib.GetMousePosition(), true));
        down(view, selector, happening);
    }

    [UnmanagedCallersOnly]
    static void Released(nint view, nint selector, nint happening)
    {
        Clicks.Heard.Enqueue((Raylib.GetMousePosition(), false));
        up(view, selector, happening);
    }

    [LibraryImport(Runtime)]
    private static partial nint objc_getClass(ReadOnlySpan<byte> name);

    [LibraryImport(Runtime)]
    private static partial nint sel_registerName(ReadOnlySpan<byte> name);

    [LibraryImport(Runtime)]
    private static partial nint class_getInstanceMethod(nint type, nint selector);

    [LibraryImport(Runtime)]
    private static partial nint method_setImplementation(nint method, nint implementation);
}
