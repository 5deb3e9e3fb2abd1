using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Gloamreach.Desktop.Platform.DisplayCheck;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// Under X11 raylib takes the process down when the display cannot give it OpenGL 3.3, so we ask for such a context first.
/// Elsewhere a refusal only leaves the window unopened, which the caller sees.
/// </summary>
static unsafe partial class OpenGlCheck
{
    const string Gl = "libGL.so.1";

    /// <summary>Where this system keeps OpenGL.</summary>
    public static string Library => OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : Gl;
    const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
    const int GlxMajorVersion = 0x2091, GlxMinorVersion = 0x2092, GlxProfileMask = 0x9126, GlxCoreProfileBit = 1;

    static readonly int[] FrameBuffer =
        [GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0];

    static readonly int[] Core33 = [GlxMajorVersion, 3, GlxMinorVersion, 3, GlxProfileMask, GlxCoreProfileBit, 0];

    static int refusal;

    // Asked once: the answer holds while the process runs, and asking loads the driver, which takes a while.
    static readonly Lazy<bool> Answer = new(Ask);

    public static bool IsAvailable => Answer.Value;

    /// <summary>Which step said no, for the message: a no that should have been a yes is otherwise hard to trace.</summary>
    public static string? Why { get; private set; }

    /// <summary>Asks on another thread, so that the answer is ready by the time the window opens.</summary>
    public static void AskAhead() => Task.Run(() => Answer.Value);

    static bool Ask()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!NativeLibrary.TryLoad(Gl, out var gl) || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out _))
            return No($"{Gl} could not be loaded");

        nint display = DisplayCheck.Connect();
        if (display == 0)
            return No("the display did not answer");
        try
        {
            return CanCreate(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static bool CanCreate(nint display)
    {
        nint* configs;
        int count;
        fixed (int* wanted = FrameBuffer)
            configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
        if (configs is null || count == 0)
            return No("the display offers no frame buffer to draw in");

        var create = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)
            ProcAddress("glXCreateContextAttribsARB"u8);
        nint context = 0;
        if (create is not null)
        {
            // Xlib's own handler ends the process on the error that a refusal raises.
            refusal = 0;
            var before = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Refuse);
            fixed (int* attributes = Core33)
                context = create(display, configs[0], 0, 1, attributes);
            XSync(display, 0);
            XSetErrorHandler(before);
        }

        XFree(configs);
        if (context != 0)
            glXDestroyContext(display, context);
        if (create is null)
            return No("the driver cannot make a context of a chosen version");
        return context != 0 && refusal == 0
            || No("the driver refused an OpenGL 3.3 context" + (refusal != 0 ? $", X error {refusal}" : ""));
    }

    static bool No(string why)
    {
        Why = why;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Refuse(nint display, nint error)
    {
        refusal = Math.Max(1, (int)((ErrorEvent*)error)->Code);
        return 0;
    }

    // Xlib's error event, as far as its code.
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource, Serial;
        public byte Code;
    }

    static nint ProcAddress(ReadOnlySpan<byte> name)
    {
        fixed (byte* text = name)
            return glXGetProcAddressARB(text);
    }

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);
}
