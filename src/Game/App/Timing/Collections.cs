using System.Runtime;

namespace Gloamreach.Game.App;

/// <summary>
/// When the collector may stop the game: as it likes in the menu, and in a run only briefly, after a full collection
/// made while the screen is still black, so that what setting the run up left behind is not paid for in play.
/// </summary>
public static class Collections
{
    public static void BeforeRun()
    {
        if (!Display.IsDrawn)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    public static void AfterRun() => GCSettings.LatencyMode = GCLatencyMode.Interactive;
}
