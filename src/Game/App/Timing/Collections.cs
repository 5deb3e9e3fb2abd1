using System.Runtime;

namespace Gloamreach.Game.App;

/// <summary>
/// When the collector may stop the game: as it likes in the menu, and in a run not at all while an allowance lasts, made
/// after a full collection while the screen is still black, so that what setting the run up left behind is not paid for
/// in play. A run that outlasts the allowance goes on with brief collections only.
/// </summary>
public static class Collections
{
    /// <summary>
    /// What a run may allocate first. Its music's samples come to 20 to 45 MB, and the rest to some 5 MB a minute, so
    /// this outlasts the longest runs played. Memory is taken only as it is used, and what the run left is collected
    /// after it, once the screen is black.
    /// </summary>
    const long Allowance = 256L << 20;

    public static void BeforeRun()
    {
        if (!Display.IsDrawn)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;

        // The mode is set first, as the one that the collector returns to once the allowance is spent.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        try
        {
            GC.TryStartNoGCRegion(Allowance, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose young generation is smaller than the allowance gives none.
        }
    }

    public static void AfterRun()
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection that someone asked for has ended the allowance already.
        }

        GCSettings.LatencyMode = GCLatencyMode.Interactive;
    }
}
