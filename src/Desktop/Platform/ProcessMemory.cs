using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>Memory that the process holds but no longer uses.</summary>
static partial class ProcessMemory
{
    /// <summary>Hands it back to the system, which takes a few frames' time.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint kept);
}
