using System.Runtime;

namespace Gloamreach.Game.App;

/// <summary>
/// When the collector may stop the game: never while an allowance lasts, made after a full collection while the screen is
/// still covered, so that what came before is not paid for where the player sees it. The menu before the first run has
/// its allowance from the last tenth of the sign-in's fade, a run from its loading black. A run that outlasts its
/// allowance goes on with brief collections only; after a run, the collector does as it likes in the menu.
/// </summary>
public static class Collections
{
    /// <summary>
    /// What the menu or a run may allocate first. A run's music's samples come to 20 to 45 MB, and the rest to some 5 MB a
    /// minute, so this outlasts the longest runs played. Memory is taken only as it is used, and what the run left is
    /// collected after it, once the screen is black.
    /// </summary>
    const long Allowance = 256L << 20;

    public static void BeforeMenu() => CollectAndHold();

    public static void BeforeRun() => CollectAndHold();

    /// <summary>A game without a window has nobody to spare, and collects as it likes.</summary>
    static void CollectAndHold()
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
