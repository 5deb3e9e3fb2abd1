using System.Runtime;

namespace Gloamreach.Game.App;

/// <summary>
/// When the collector may stop the game: as it likes in the menu, and in a run not at all while its allowance lasts,
/// after a full collection made while the screen is still black, so that what setting the run up left behind is not paid
/// for in play. Should a run outlast the allowance, it goes on with brief collections.
/// </summary>
public static class Collections
{
    /// <summary>Bytes that a run may allocate without a collection; a long fight allocates a few tens of megabytes.</summary>
    const long Allowance = 192L << 20;

    public static void BeforeRun()
    {
        if (!Display.IsDrawn)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;

        // The mode is set first, as the one to return to once the allowance is spent.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        GC.TryStartNoGCRegion(Allowance, disallowFullBlockingGC: true);
    }

    public static void AfterRun()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        GCSettings.LatencyMode = GCLatencyMode.Interactive;
    }
}
