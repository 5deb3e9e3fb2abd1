/*
 * Talks to the X server through libX11 to find a process's window and average its pixels. A caller
 * polls Find until it gives a window other than 0, then passes that to Brightness as often as it
 * likes. One display connection is opened with the object and closed by Dispose. Memory that Xlib
 * hands out is freed here by hand, in finally blocks where a return could skip it.
 */
using System.Runtime.InteropServices;

namespace Gloamreach.Playtest.Start;

/// <summary>Reads how bright a window on the display is, as a camera pointed at the screen would.</summary>
sealed unsafe partial class WindowPixels : IDisposable
{
    const int ZPixmap = 2, Stride = 4;
    const ulong AllPlanes = ~0UL, AnyPropertyType = 0;

    /// <summary>
    /// Null selects the display named by the environment; the result is 0 if it cannot be opened,
    /// and Find then reports no window.
    /// </summary>
    readonly nint display = XOpenDisplay(null);

    /// <summary>
    /// The window of that process whose title is the one given, or 0 while there is none. The display may be shared with
    /// other games, so a window is told by the process that says it owns it.
    /// </summary>
    public ulong Find(string title, int process)
    {
        ulong rootOut, parent;
        ulong* children;
        // Only the root's direct children are looked at, so the window must not sit inside a
        // window manager's frame.
        if (display == 0 || XQueryTree(display, XDefaultRootWindow(display), &rootOut, &parent, &children, out uint count) == 0)
            return 0;

        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (XFetchName(display, children[i], out nint name) == 0)
                    continue;
                // Copied into a managed string before Xlib's buffer is freed on the next line.
                var named = Marshal.PtrToStringUTF8(name);
                XFree(name);
                // A window that names no owner gives null, which equals no process number.
                if (named == title && OwnerOf(children[i]) == process)
                    return children[i];
            }

            return 0;
        }
        finally
        {
            XFree((nint)children);
        }
    }

    long? OwnerOf(ulong window)
    {
        // The u8 literal is followed by the zero byte that C expects. The last argument asks only
        // for an existing atom, so 0 means that no client has defined it.
        var pid = XInternAtom(display, "_NET_WM_PID"u8, 1);
        if (pid == 0 || XGetWindowProperty(display, window, pid, 0, 1, 0, AnyPropertyType, out _, out int format,
                out ulong items, out _, out nint value) != 0 || value == 0)
            return null;

        try
        {
            // Xlib delivers 32-bit property items as C longs, which are eight bytes on 64-bit
            // Linux, hence the ulong read.
            return format == 32 && items == 1 ? (long)*(ulong*)value : null;
        }
        finally
        {
            XFree(value);
        }
    }

    /// <summary>The mean brightness from 0 to 1 of every fourth pixel each way, or null if it cannot be read now.</summary>
    public double? Brightness(ulong window)
    {
        // Map state 2 is IsViewable. XGetImage on a window that is not viewable raises an X error,
        // which by default ends the process.
        if (XGetWindowAttributes(display, window, out var attributes) == 0 || attributes.MapState != 2)
            return null;

        var image = XGetImage(display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, AllPlanes, ZPixmap);
        if (image == null)
            return null;

        try
        {
            long sum = 0, samples = 0;
            for (int y = 0; y < image->Height; y += Stride)
            {
                // Rows may be padded, so each is found by BytesPerLine rather than width; the cast
                // to long keeps the product from overflowing.
                var row = (uint*)(image->Data + (long)y * image->BytesPerLine);
                // Adds the three colour bytes and ignores the top one. A white pixel adds 765,
                // which the final division turns into 1. A 1280x720 window yields 320 x 180 =
                // 57,600 samples.
                for (int x = 0; x < image->Width; x += Stride, samples++)
                    sum += ((row[x] >> 16) & 0xff) + ((row[x] >> 8) & 0xff) + (row[x] & 0xff);
            }

            return samples == 0 ? null : sum / (samples * 3 * 255.0);
        }
        finally
        {
            // Xlib offers this only as a C macro over the image's own function pointer; it frees
            // the pixel data as well.
            image->DestroyImage(image);
        }
    }

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
    }

    /// <summary>
    /// Mirrors the start of Xlib's XImage, so order and types must not change. Fields after
    /// DestroyImage can be left out because Xlib allocates the image and this code only reads it
    /// through a pointer.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public ulong RedMask, GreenMask, BlueMask;
        public nint ObjectData;
        public nint CreateImage;
        public delegate* unmanaged<Image*, int> DestroyImage;
    }

    /// <summary>
    /// Must match XWindowAttributes to its last field, used or not: Xlib fills memory allocated
    /// here and would write past the end of a shorter struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Attributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public ulong Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(
        nint display, ulong window, ulong* root, ulong* parent, ulong** children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, ulong window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XInternAtom(nint display, ReadOnlySpan<byte> name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, ulong window, ulong property, long offset, long length,
        int delete, ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter,
        out nint value);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, ulong window, out Attributes attributes);

    [LibraryImport("libX11.so.6")]
    private static partial Image* XGetImage(
        nint display, ulong window, int x, int y, uint width, uint height, ulong planes, int format);
}
