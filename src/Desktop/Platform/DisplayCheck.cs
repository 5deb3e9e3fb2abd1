using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>Opening a window without a display takes the process down, so we knock first.</summary>
static partial class DisplayCheck
{
    internal const string X11 = "libX11.so.6";

    public static bool IsAvailable
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return true;

            if (!NativeLibrary.TryLoad(X11, out _))
                return false;

            nint display = XOpenDisplay(0);
            if (display != 0)
                XCloseDisplay(display);

            return display != 0;
        }
    }

    [LibraryImport(X11)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    internal static partial int XCloseDisplay(nint display);
}
