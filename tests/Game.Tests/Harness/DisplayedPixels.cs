using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloamreach.Game.Tests;

/// <summary>What the display itself shows in this process's window, read back from the X server.</summary>
static class DisplayedPixels
{
    const int ZPixmap = 2;
    const ulong AllPlanes = ulong.MaxValue;

    /// <summary>Each pixel as 0xRRGGBB, row by row from the top.</summary>
    public static uint[] Read(int width, int height)
    {
        // A title of its own finds this window among any others on the display.
        string title = $"shown-{Guid.NewGuid():N}";
        Raylib.SetWindowTitle(title);
        using var search = Process.Start(new ProcessStartInfo("xdotool", $"search --sync --name {title}") { RedirectStandardOutput = true })!;
        ulong window = ulong.Parse(search.StandardOutput.ReadLine()!);
        search.WaitForExit();

        nint display = XOpenDisplay(null);
        try
        {
            nint image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            Assert.NotEqual(0, image);
            var pixels = new uint[width * height];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                    pixels[y * width + x] = (uint)XGetPixel(image, x, y) & 0xffffff;
            }

            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    static extern int XDestroyImage(nint image);
}
