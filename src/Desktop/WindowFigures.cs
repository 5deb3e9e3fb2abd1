using Gloamreach.Desktop.Gpu;
using Gloamreach.Desktop.World;

namespace Gloamreach.Desktop;

/// <summary>How a window drew its last frame, for the tools that time it; and the switches that only a bench turns.</summary>
public sealed class WindowFigures
{
    readonly Func<PictureScale> scale;

    internal WindowFigures(Func<PictureScale> scale) => this.scale = scale;

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => Gpu.DrawCalls.Count;

    /// <summary>How many triangles the last frame's meshes sent.</summary>
    public int Triangles => Gpu.DrawCalls.Triangles;

    /// <summary>The share of the window's resolution that the world is drawn at.</summary>
    public float PictureScale => scale().Value;

    /// <summary>Whether the models seen small are drawn with fewer triangles, to keep up.</summary>
    public bool DrawsPlainer => scale().Plainer;

    /// <summary>Whether the models seen a few dozen pixels across are drawn with fewer still.</summary>
    public bool DrawsLeast => scale().Least;

    /// <summary>Whether the models seen smaller yet are drawn as sketches of simpler shapes.</summary>
    public bool DrawsSketch => scale().Sketch;

    /// <summary>Keeps those sketches back, for a bench that times frames with and without them in turn.</summary>
    public bool WithholdsSketch
    {
        get => scale().WithholdsSketch;
        set => scale().WithholdsSketch = value;
    }

    /// <summary>
    /// While on, each pass of a frame is drawn to the end before the next begins, and its time booked; see
    /// <see cref="PassMilliseconds"/>. That slows the frames, so time them with this off.
    /// </summary>
    public bool TimesPasses
    {
        get => PassTimes.On;
        set
        {
            if (value)
                PassTimes.Start();
            else
                PassTimes.Stop();
        }
    }

    /// <summary>A frame's mean time in each pass since <see cref="TimesPasses"/> was switched on, the longest first.</summary>
    public IEnumerable<(string Pass, double Milliseconds)> PassMilliseconds => PerFrame(PassTimes.Spent);

    /// <summary>Likewise, the processor time of all of the process's threads in each pass.</summary>
    public IEnumerable<(string Pass, double Milliseconds)> PassProcessorMilliseconds => PerFrame(PassTimes.Worked);

    static IEnumerable<(string Pass, double Milliseconds)> PerFrame(IReadOnlyDictionary<string, double> passes) =>
        passes.OrderByDescending(pass => pass.Value).Select(pass => (pass.Key, pass.Value / Math.Max(1, PassTimes.Frames)));
}
