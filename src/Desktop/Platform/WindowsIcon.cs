using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// The window takes a generic icon on Windows unless it is given one, so it is given the icon that the program carries,
/// for its title bar and the taskbar.
/// </summary>
static partial class WindowsIcon
{
    // The build stores the program's icon under the number that Windows gives an application's own.
    const nint Resource = 32512;
    const uint Icon = 1, SetIcon = 0x80;
    const int Large = 1, Small = 0, LargeSide = 11, SmallSide = 49;

    public static unsafe void Apply()
    {
        if (!OperatingSystem.IsWindows())
            return;

        var window = (nint)Raylib.GetWindowHandle();
        var program = GetModuleHandleW(0);
        foreach (var (size, side) in new[] { (Large, LargeSide), (Small, SmallSide) })
        {
            var icon = LoadImageW(program, Resource, Icon, GetSystemMetrics(side), GetSystemMetrics(side + 1), 0);
            if (icon != 0)
                SendMessageW(window, SetIcon, size, icon);
        }
    }

    [LibraryImport("kernel32")]
    private static partial nint GetModuleHandleW(nint name);

    [LibraryImport("user32")]
    private static partial nint LoadImageW(nint module, nint name, uint type, int width, int height, uint flags);

    [LibraryImport("user32")]
    private static partial int GetSystemMetrics(int index);

    [LibraryImport("user32")]
    private static partial nint SendMessageW(nint window, uint message, nint wide, nint place);
}
