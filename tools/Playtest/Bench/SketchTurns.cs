namespace Gloamreach.Playtest.Bench;

/// <summary>
/// Frames drawn in turns with and without the sketches of mobs seen smallest, so that both halves meet the same load; on a
/// shared machine, runs taken minutes apart differ by more than the sketches do.
/// </summary>
static class SketchTurns
{
    const int FramesATurn = 30, Turns = 40;

    public static void Measure(Playthrough game, Func<double> frame, Func<TimeSpan> threadTime, Report report)
    {
        var halves = new[] { new Half("withSketches"), new Half("withoutSketches") };
        for (var turn = 0; turn < Turns; turn++)
        {
            var half = halves[turn % 2];
            game.Window.Figures.WithholdsSketch = half == halves[1];

            // The first frames of a turn still show the other half's mesh on the previous frame's picture.
            frame();
            frame();
            var start = threadTime();
            for (var i = 0; i < FramesATurn; i++)
            {
                half.Times.Add(frame());
                half.Triangles += game.Window.Figures.Triangles;
                half.Scale += game.Window.Figures.PictureScale;
            }
            half.Thread += threadTime() - start;
        }

        game.Window.Figures.WithholdsSketch = false;
        foreach (var half in halves)
        {
            var times = half.Times.Order().ToArray();
            report[half.Name] = new Dictionary<string, double>
            {
                ["fps"] = Math.Round(1000 / times.Average(), 1),
                ["frameMsP50"] = Math.Round(times[times.Length / 2], 2),
                ["frameMsP99"] = Math.Round(times[times.Length * 99 / 100], 2),
                ["drawingThreadMsPerFrame"] = Math.Round(half.Thread.TotalMilliseconds / times.Length, 1),
                ["trianglesPerFrame"] = half.Triangles / times.Length,
                ["pictureScale"] = Math.Round(half.Scale / times.Length, 2),
            };
        }
    }

    sealed class Half(string name)
    {
        public string Name => name;
        public List<double> Times { get; } = [];
        public long Triangles;
        public double Scale;
        public TimeSpan Thread;
    }
}
