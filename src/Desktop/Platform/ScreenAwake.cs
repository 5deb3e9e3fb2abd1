using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// raylib has no call that keeps the display on, so each system is asked in its own way. Where none answers, the screen
/// sleeps as the system's settings say.
/// </summary>
static partial class ScreenAwake
{
    const uint Continuous = 0x80000000, DisplayRequired = 0x2, Utf8 = 0x08000100, AssertionOn = 255;
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const string IoKit = "/System/Library/Frameworks/IOKit.framework/IOKit";

    static bool kept;

    /// <summary>On the window's thread: Windows keeps the request for the thread that made it, and X11 needs its context.</summary>
    public static void Keep()
    {
        if (kept)
            return;
        try
        {
            kept = OperatingSystem.IsWindows() ? SetThreadExecutionState(Continuous | DisplayRequired) != 0
                : OperatingSystem.IsMacOS() ? KeepMacAwake()
                : OperatingSystem.IsLinux() && KeepX11Awake();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("[ScreenAwake] The screen may sleep: " + failure.Message);
        }
    }

    static bool KeepMacAwake()
    {
        var type = CFStringCreateWithCString(0, "PreventUserIdleDisplaySleep", Utf8);
        var reason = CFStringCreateWithCString(0, "Gloamreach", Utf8);
        return IOPMAssertionCreateWithName(type, AssertionOn, reason, out _) == 0;
    }

    // The suspension lasts as long as the connection that asked for it, which is the window's own.
    static bool KeepX11Awake()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out _) || glXGetCurrentDisplay() is not (not 0 and var display)
            || !NativeLibrary.TryLoad("libXss.so.1", out _))
            return false;
        XScreenSaverSuspend(display, 1);
        XFlush(display);
        return true;
    }

    [LibraryImport("kernel32")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport(CoreFoundation, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint CFStringCreateWithCString(nint allocator, string text, uint encoding);

    [LibraryImport(IoKit)]
    private static partial int IOPMAssertionCreateWithName(nint type, uint level, nint name, out uint id);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(nint display, int suspend);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
