using System.Diagnostics;
using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>
/// While on, how long each pass of the frames takes until it is drawn, added up by name, and how much processor time all
/// of the process's threads spent on it: a processor that draws splits a pass among many. Each pass then waits for the
/// drawing before it, which a frame otherwise need not do, so frames are slower while this is on.
/// </summary>
static class PassTimes
{
    static readonly Dictionary<string, double> spent = [], worked = [];
    static readonly Process process = Process.GetCurrentProcess();
    static long since;
    static TimeSpan workedSince;

    public static bool On { get; private set; }

    public static int Frames { get; private set; }

    /// <summary>Milliseconds for each pass, added up over <see cref="Frames"/>.</summary>
    public static IReadOnlyDictionary<string, double> Spent => spent;

    /// <summary>Milliseconds of processor time for each pass, added up over <see cref="Frames"/>.</summary>
    public static IReadOnlyDictionary<string, double> Worked => worked;

    public static void Start()
    {
        (On, Frames) = (true, 0);
        spent.Clear();
        worked.Clear();
    }

    public static void Stop() => On = false;

    public static void BeginFrame()
    {
        if (!On)
            return;

        Frames++;
        GpuDevice.Finish();
        since = Stopwatch.GetTimestamp();
        workedSince = ProcessorTime();
    }

    /// <summary>Waits for what was asked since the last pass ended, and books the time to this one.</summary>
    public static void End(string pass)
    {
        if (!On)
            return;

        Rlgl.DrawRenderBatchActive();
        GpuDevice.Finish();
        long now = Stopwatch.GetTimestamp();
        var work = ProcessorTime();
        spent[pass] = spent.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        worked[pass] = worked.GetValueOrDefault(pass) + (work - workedSince).TotalMilliseconds;
        (since, workedSince) = (now, work);
    }

    static TimeSpan ProcessorTime()
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }
}
