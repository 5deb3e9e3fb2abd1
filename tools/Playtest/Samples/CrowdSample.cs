/*
 * Fills an arena with circling creatures, pictures it in three sizes, then times 200 frames and
 * reports their rate, processor time and draw calls. Create defers all of this to the command's
 * action, where Report.Of owns the Studio and takes it down. Gather can also be called alone on
 * another Studio.
 */
using System.CommandLine;
using System.Diagnostics;
using Gloamreach.Assets.Arenas;
using Gloamreach.Assets.Models.Mobs;
using Gloamreach.Assets.Shapes;
using Gloamreach.Playtest.Gallery;

namespace Gloamreach.Playtest.Samples;

/// <summary>A lit arena full of walking creatures, with nothing of the game behind it: the renderer's own yardstick.</summary>
public static class CrowdSample
{
    const int TimedFrames = 200;

    /// <summary>
    /// Crawler is listed twice, so it fills two of the seven places a walker's kind is picked from.
    /// </summary>
    static readonly Look[] Kinds =
    [
        TombMobs.Crawler, TombMobs.BigCrawler, TombMobs.Crawler, TombMobs.Beetle,
        TombMobs.Voidboi, TombMobs.Jelly, TombMobs.Voidgirl,
    ];

    public static Command Create()
    {
        var command = new Command("crowd", "Pictures 150 walking creatures in three window sizes, and times their drawing.")
        {
            Options.Out,
        };
        command.SetAction(parsed => Report.Of(
            new Studio(Display.DefaultSize), (studio, report) => Run(studio, parsed.GetRequiredValue(Options.Out), report)));
        return command;
    }

    /// <summary>Sets out the arena with so many creatures, all in view, and lets them get into their stride.</summary>
    public static void Gather(Studio studio, int count)
    {
        var centre = new Vector3(0, 0, 5);
        studio.Show(
        [
            ArenaLibrary.Build("The Hive"), Studio.CameraOn(centre, 55, 25, 32),
            .. Enumerable.Range(0, count).Select(i => Walker(Dice.Pick(Kinds), centre, i, count)),
        ]);
        studio.Host.Run(1);
    }

    static void Run(Studio studio, string folder, Report report)
    {
        Gather(studio, 150);
        studio.PictureInThreeSizes(folder, "crowd");

        // Timed only after the pictures, so at the 1280x720 they leave the window in. For example,
        // 200 frames in 2.5 s give 80 fps.
        var watch = Stopwatch.StartNew();
        // Counts the processor time of all the process's threads, so the figure per frame can
        // exceed the elapsed time per frame.
        var worked = Environment.CpuUsage.TotalTime;
        for (int frame = 0; frame < TimedFrames; frame++)
            studio.Window.Frame(Clock.StepSeconds);

        report["fps"] = Math.Round(TimedFrames / watch.Elapsed.TotalSeconds, 1);
        report["cpuMsPerFrame"] = Math.Round((Environment.CpuUsage.TotalTime - worked).TotalMilliseconds / TimedFrames, 1);
        report["drawCalls"] = studio.Window.Figures.DrawCalls;
    }

    static Node Walker(Look look, Vector3 centre, int index, int count)
    {
        const float GoldenAngle = 137.5f;
        // The golden angle with a square-root radius spreads walkers evenly over an ellipse: of
        // 150, index 37 lies at about 0.5 of the radius and the last at exactly 1.
        var place = Vector3.FromHeading(index * GoldenAngle) * MathF.Sqrt((index + 1f) / count) * new Vector3(11.5f, 0, 6.4f);
        // Set off from the parent's centre, so that turning the parent carries the body round a
        // circle of radius 0.6.
        var body = look.Create(out var renderer).At(-0.6f, 0, 0);
        renderer.Gesture = "Run";
        return new Node("Walker").At(centre + place).Angled(Dice.Range(0f, 360f)).With(new Circling()).Holding(body);
    }

    sealed class Circling : Behaviour
    {
        /// <summary>
        /// At 85 degrees a second a full round takes about 4.2 seconds.
        /// </summary>
        protected override void EachStep() => Node.Heading += 85 * Clock.Delta;
    }
}
