using System.Globalization;
using System.Runtime.InteropServices;

namespace Gloamreach.Desktop.Platform;

/// <summary>
/// A processor that stands in for a graphics card starts a thread for every core, and each picture waits for all of them,
/// twice. The drawing thread and the server's then take cores from those threads, and a frame waits for whichever of them
/// is kept off its core longest, all the more when the machine runs anything else. Two cores are left to the game. Only
/// that rasteriser reads the variable, so a graphics card draws as before; a count that the player set is kept.
/// </summary>
static partial class RasteriserThreads
{
    const string Variable = "LP_NUM_THREADS";

    // On fewer cores, two fewer would cost the rasteriser more than a quarter of its threads.
    const int FewestCores = 8, LeftToGame = 2;
    const int KeepsSet = 0;

    static bool chosen;

    /// <summary>Call before anything loads OpenGL: the rasteriser counts its threads as it starts.</summary>
    public static void Choose()
    {
        if (chosen || !OperatingSystem.IsLinux())
            return;

        chosen = true;
        int cores = Environment.ProcessorCount;
        if (cores >= FewestCores)
            _ = setenv(Variable, (cores - LeftToGame).ToString(CultureInfo.InvariantCulture), KeepsSet);
    }

    // The runtime keeps its own copy of the environment, which the driver never sees.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
