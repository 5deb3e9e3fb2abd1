using System.Diagnostics;
using Gloamreach.Desktop;
using Raylib_cs;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// Frames kept to the rate that the game's own window keeps to, each timed from the end of the one before, as a player
/// sees them: a frame done early waits for its turn, and only one that overruns it shows.
/// </summary>
static class PacedFrames
{
    public static void Measure(Action frame, int frames, Report report)
    {
        var rate = GameWindow.PacedRate();
        Raylib.SetTargetFPS(rate);

        // The first paced frame still shows one that was not.
        frame();
        var times = new double[frames];
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }

        Raylib.SetTargetFPS(0);
        double fps = Math.Round(1000 / times.Average(), 1);
        Array.Sort(times);
        report["paced"] = new Dictionary<string, double>
        {
            ["rate"] = rate,
            ["fps"] = fps,
            ["frameMsP50"] = Math.Round(times[times.Length / 2], 2),
            ["frameMsP99"] = Math.Round(times[times.Length * 99 / 100], 2),
        };
    }
}
