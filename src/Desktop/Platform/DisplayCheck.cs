using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// Opening a window without a display takes the process down, so we knock first: on a server, over a remote shell, or
/// in a session that has no desktop.
/// </summary>
static unsafe partial class DisplayCheck
{
    internal const string X11 = "libX11.so.6";
    const string Graphics = "/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics";
    const int Monitors = 80;
    const int Knocks = 20;
    static readonly TimeSpan KnockGap = TimeSpan.FromMilliseconds(25);

    // A display that has answered is not asked again when the window opens on it: each knock is a new connection to it.
    // One that has not is asked each time, as a tool may start one meanwhile.
    static bool answered;

    public static bool IsAvailable => answered || (answered = Ask());

    /// <summary>Under X11, which server the display that answered is: its vendor and release.</summary>
    public static string? Server { get; private set; }

    /// <summary>What to do about a missing display, on this system.</summary>
    public static string Advice => OperatingSystem.IsLinux() ? "Start it on a desktop, or set DISPLAY." : "Start it on a desktop.";

    static bool Ask()
    {
        try
        {
            return OperatingSystem.IsWindows() ? GetSystemMetrics(Monitors) > 0
                : OperatingSystem.IsMacOS() ? HasMacDisplay()
                : HasX11Display();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static bool HasX11Display()
    {
        if (!NativeLibrary.TryLoad(X11, out _))
            return false;

        nint display = Connect();
        if (display == 0)
            return false;

        Server = $"{Marshal.PtrToStringUTF8(XServerVendor(display))} {XVendorRelease(display)}";
        XCloseDisplay(display);
        return true;
    }

    /// <summary>
    /// A connection to the X display, or 0. A busy display turns a new client away now and then, its queue of waiting
    /// connections full, so one that is named is asked a few times before it counts as gone.
    /// </summary>
    internal static nint Connect()
    {
        nint display = XOpenDisplay(0);
        for (int knock = 1; display == 0 && knock < Knocks && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")); knock++)
        {
            Thread.Sleep(KnockGap);
            display = XOpenDisplay(0);
        }
        return display;
    }

    static bool HasMacDisplay()
    {
        uint count = 0;
        return CGGetActiveDisplayList(0, null, &count) == 0 && count > 0;
    }

    [LibraryImport(X11)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    internal static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XServerVendor(nint display);

    [LibraryImport(X11)]
    private static partial int XVendorRelease(nint display);

    [LibraryImport("user32")]
    private static partial int GetSystemMetrics(int index);

    [LibraryImport(Graphics)]
    private static partial int CGGetActiveDisplayList(uint room, uint* displays, uint* count);
}
