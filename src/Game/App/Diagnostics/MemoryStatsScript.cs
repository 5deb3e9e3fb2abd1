namespace Gloamreach.Game.App;

/// <summary>Three memory counters, in megabytes.</summary>
public sealed class MemoryStatsScript : Behaviour
{
    public Label statsText = null!;

    protected override void EachFrame() => statsText.Text =
        $"Total Reserved Memory: {GC.GetGCMemoryInfo().TotalCommittedBytes * 1e-6f:0.0}\n" +
        $"GC Reserved Memory: {GC.GetTotalMemory(forceFullCollection: false) * 1e-6f:0.0}\n" +
        $"System Used Memory: {Environment.WorkingSet * 1e-6f:0.0}";
}
