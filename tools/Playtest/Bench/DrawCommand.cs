/*
 * Registers a console command that plays a crowded fight in a real window and writes its timings
 * into a report. The action hands the parsed options to the measuring method, which warms the game
 * up, times a fixed number of drawn frames and sums the window's figures after each. The optional
 * measurements come only after that, so what they switch on or slow down stays out of the main
 * numbers. The bare loop runs last, and the frame rates are then set against each other as ratios.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// <c>draw</c>: whole frames of the bench's fight, drawn at the window's first size, beside the bare loop of
/// <see cref="BareLoop"/> in the same window.
/// </summary>
static class DrawCommand
{
    /// <summary>
    /// Seconds of game time, not of real time: the warm-up divides them by the length of a step, so
    /// a step of 0.02 s would give 750 frames.
    /// </summary>
    const float WarmUpSeconds = 15;
    const int MeasuredFrames = 600, SettlingFrames = 250;

    public static Command Create()
    {
        var enemies = Launcher.CommandLine.Positive("--enemies", "How many mobs to keep alive", 150);
        var shot = new Option<string?>("--shot") { Description = "Save the last frame drawn here, as PNG", HelpName = "FILE" };
        var passes = new Option<bool>("--passes")
        {
            Description = "Then time each pass of more frames to its end, which slows them, and report the means of its time "
                + "and of the processor time that all threads spent on it",
        };
        var turns = new Option<bool>("--turns")
        {
            Description = "Then time more frames in turns of 30, with and without the sketches of mobs seen smallest, "
                + "and report each, so that both meet the same minutes of a shared machine",
        };
        var paced = new Option<bool>("--paced")
        {
            Description = "Then time more frames kept to the frame rate that the game's own window keeps to, each from the end "
                + "of the one before, as a player sees them",
        };
        var command = new Command("draw", "Times drawn frames of a crowded fight, and a bare loop that draws as many things.")
        {
            enemies, shot, passes, turns, paced,
        };
        // Without --shot its value is null and no picture is saved; the three switches are false
        // unless given.
        command.SetAction(parsed => Report.Of(
            new PlaythroughOptions { Window = true },
            (game, report) => Measure(game, parsed.GetValue(enemies), parsed.GetValue(shot),
                (parsed.GetValue(passes), parsed.GetValue(turns), parsed.GetValue(paced)), report)));
        return command;
    }

    static void Measure(Playthrough game, int enemies, string? shot, (bool Passes, bool Turns, bool Paced) then, Report report)
    {
        BenchCommand.Arm(game, enemies, packed: false);

        // The warm-up's last frames are all drawn, so that a processor that draws has settled its picture's scale.
        var warmUp = (int)(WarmUpSeconds / Clock.StepSeconds);
        // Before the settling frames only every tenth frame is drawn, which gets the fight going
        // sooner; the times returned here are dropped.
        for (var frame = 0; frame < warmUp; frame++)
            Frame(draw: frame % 10 == 0 || frame >= warmUp - SettlingFrames);

        var times = new double[MeasuredFrames];
        var process = Process.GetCurrentProcess();
        var (worked, drew) = (process.TotalProcessorTime, ThisThreadsTime());
        // Sums are long because 4 million triangles a frame over 600 frames make 2.4 billion, more
        // than an int holds.
        long triangles = 0, calls = 0;
        double scale = 0, plainer = 0, least = 0, sketch = 0;
        for (var frame = 0; frame < times.Length; frame++)
        {
            times[frame] = Frame(draw: true);
            triangles += game.Window.Figures.Triangles;
            calls += game.Window.Figures.DrawCalls;
            scale += game.Window.Figures.PictureScale;
            // Counted as 1 or 0, so that dividing by the frames gives a share: 150 such frames of
            // 600 report 0.25.
            plainer += game.Window.Figures.DrawsPlainer ? 1 : 0;
            least += game.Window.Figures.DrawsLeast ? 1 : 0;
            sketch += game.Window.Figures.DrawsSketch ? 1 : 0;
        }
        process.Refresh();
        // This covers all threads and the server's step too, which the frame times leave out, so
        // it can exceed the mean frame.
        report["processorMsPerFrame"] = Math.Round((process.TotalProcessorTime - worked).TotalMilliseconds / times.Length, 1);
        if (OperatingSystem.IsLinux())
            report["drawingThreadMsPerFrame"] = Math.Round((ThisThreadsTime() - drew).TotalMilliseconds / times.Length, 1);
        report["trianglesPerFrame"] = triangles / times.Length;
        report["drawCallsPerFrame"] = calls / times.Length;
        report["pictureScale"] = Math.Round(scale / times.Length, 2);
        report["plainerShare"] = Math.Round(plainer / times.Length, 2);
        report["leastShare"] = Math.Round(least / times.Length, 2);
        report["sketchShare"] = Math.Round(sketch / times.Length, 2);
        // Drawn once the processor times and figures are read, so that saving the picture adds to
        // neither.
        if (shot is not null)
            game.Window.Draw(shot);

        double fps = Math.Round(1000 / times.Average(), 1);
        // Sorted in place for the percentiles below: of 600 times, P50 is read at index 300 and
        // P99 at 594.
        Array.Sort(times);
        if (then.Passes)
        {
            game.Window.Figures.TimesPasses = true;
            for (var frame = 0; frame < MeasuredFrames / 2; frame++)
                Frame(draw: true);
            // Switched off again before the later measurements, which timing the passes would
            // slow.
            game.Window.Figures.TimesPasses = false;
            report["passMs"] = Rounded(game.Window.Figures.PassMilliseconds);
            report["passProcessorMs"] = Rounded(game.Window.Figures.PassProcessorMilliseconds);
        }

        if (then.Turns)
            SketchTurns.Measure(game, () => Frame(draw: true), ThisThreadsTime, report);
        // Here the time that Frame returns is dropped and the whole call is timed, the server's
        // step included.
        if (then.Paced)
            PacedFrames.Measure(() => Frame(draw: true), MeasuredFrames, report);

        // Paced frames lift their frame rate cap when done, so this loop runs without one.
        var (quads, spheres) = BareLoop.Measure(enemies, MeasuredFrames / 2);
        report["fps"] = fps;
        report["frameMsP50"] = Math.Round(times[times.Length / 2], 2);
        report["frameMsP99"] = Math.Round(times[times.Length * 99 / 100], 2);
        report["bareQuadsFps"] = quads;
        report["bareSpheresFps"] = spheres;
        // Below 1 the game is the slower: 60 frames a second against 240 gives 0.25.
        report["oursToQuads"] = Math.Round(fps / quads, 2);
        report["oursToSpheres"] = Math.Round(fps / spheres, 2);

        // The thread that asks for the drawing also sets up every triangle; with a processor that draws, it bounds the frame
        // on a quiet machine.
        static TimeSpan ThisThreadsTime()
        {
            // Counted from the state, which follows the name: the user's and the system's ticks.
            const int UserTicks = 11, SystemTicks = 12, TicksPerSecond = 100;
            if (!OperatingSystem.IsLinux())
                return TimeSpan.Zero;

            // The name stands in brackets and may hold spaces, so fields are counted only after
            // the last bracket: "7 (a b) S 1" leaves "S" at index 0.
            var fields = File.ReadAllText("/proc/thread-self/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var ticks = long.Parse(fields[UserTicks]) + long.Parse(fields[SystemTicks]);
            return TimeSpan.FromSeconds((double)ticks / TicksPerSecond);
        }

        static Dictionary<string, double> Rounded(IEnumerable<(string Pass, double Milliseconds)> passes) =>
            passes.ToDictionary(pass => pass.Pass, pass => Math.Round(pass.Milliseconds, 2));

        // As in the bench, the server's step is left out: in the game it has a thread of its own.
        double Frame(bool draw)
        {
            game.Server.Step();
            // The clock starts after the server's step, so topping up the crowd, the tick and any
            // drawing are what is timed.
            var start = Stopwatch.GetTimestamp();
            BenchCommand.KeepCrowd(enemies);
            game.Host.Tick();
            if (draw)
                game.Window.Draw();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
