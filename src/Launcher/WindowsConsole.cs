using System.Runtime.InteropServices;

namespace Gloamreach.Launcher;

/// <summary>
/// On Windows the game is a windowed program, so that Explorer opens no console beside it. Started from a terminal, it
/// writes to that terminal, unless its output already goes somewhere.
/// </summary>
static partial class WindowsConsole
{
    const int StandardOutput = -11, ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0)
            AttachConsole(ParentProcess);
    }

    [DllImport("kernel32")]
    static extern nint GetStdHandle(int which);

    [DllImport("kernel32")]
    static extern bool AttachConsole(int process);
}
