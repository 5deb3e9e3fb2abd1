/*
 * Puts a procedure of its own in place of the window's, queues each left press and release in
 * Clicks.Heard, then hands every message on to the earlier procedure. Listen needs the window to
 * exist already, and returns false without a handle or if the swap yields no earlier procedure.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>Under Windows we hear each press and release in the window's own procedure, before it passes them on.</summary>
static unsafe partial class WindowsClicks
{
    const int Procedure = -4;
    const uint ButtonDown = 0x0201, ButtonUp = 0x0202;

    static nint passOn;

    public static bool Listen()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
            return false;

        passOn = SetWindowLongPtrW(window, Procedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Overhear);
        return passOn != 0;
    }

    [UnmanagedCallersOnly]
    static nint Overhear(nint window, uint message, nint wide, nint place)
    {
        // The low 16 bits hold x and the next 16 y, both signed: 0x0014FFFB gives (-5, 20).
        if (message is ButtonDown or ButtonUp)
            Clicks.Heard.Enqueue((new Vector2((short)place, (short)(place >> 16)), message == ButtonDown));

        return CallWindowProcW(passOn, window, message, wide, place);
    }

    [LibraryImport("user32")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wide, nint place);
}
