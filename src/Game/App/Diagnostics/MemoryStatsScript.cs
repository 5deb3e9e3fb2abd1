using System.Text;

namespace Gloamreach.Game.App;

/// <summary>Three memory counters, in megabytes, sampled only while it is enabled.</summary>
public sealed class MemoryStatsScript : Behaviour
{
    public Label statsText = null!;

    readonly List<MemoryRecorder> recorders = [];

    protected override void WhenEnabled() => recorders.AddRange(
    [
        new("Total Reserved Memory", () => GC.GetGCMemoryInfo().TotalCommittedBytes),
        new("GC Reserved Memory", () => GC.GetTotalMemory(forceFullCollection: false)),
        new("System Used Memory", () => Environment.WorkingSet),
    ]);

    protected override void WhenDisabled() => recorders.Clear();

    protected override void EachFrame()
    {
        var text = new StringBuilder(500);
        foreach (var recorder in recorders)
        {
            if (recorder.Sample() is > 0 and var bytes)
                text.Append($"{recorder.Name}: {bytes * 0.000001f}\n");
        }

        statsText.Text = text.ToString();
    }

    /// <summary>A counter that the platform does not keep reads as zero, and gives no line.</summary>
    sealed record MemoryRecorder(string Name, Func<long> Sample);
}
