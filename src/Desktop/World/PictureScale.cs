using Gloamreach.Desktop.Gpu;

namespace Gloamreach.Desktop.World;

/// <summary>
/// The share of the window's resolution that the world is drawn at. A processor that stands in for a graphics card draws
/// it smaller while drawing runs long, so that a crowd still moves smoothly; a graphics card always draws it whole. Before
/// it gives up any resolution, it draws the models seen small plainer, then those seen a few dozen pixels across with least
/// triangles, and then those seen smaller yet as sketches, which show far less; it takes them back last.
/// </summary>
sealed class PictureScale
{
    // A rasteriser of only two threads still overruns the budget at 0.6 with a crowd; the smoothing's filtered enlargement
    // keeps half the resolution each way from looking blocky.
    const float Lowest = 0.5f, Step = 0.05f;
    const int JudgedFrames = 20;

    // Drawing may take this much of a frame at 60 a second, which leaves the rest to the game. A step up costs about a
    // sixth more, so the scale only rises well below the budget, and does not swing. When most frames are far over it, the
    // scale falls at once by as much as the pixels alone would explain, so that a fight that has just begun is not slow for
    // seconds; a single long frame, which says nothing of the pixels, moves it by a step at most.
    const double BudgetSeconds = 0.012, RoomSeconds = 0.0095;

    readonly bool adapts = GpuDevice.IsSoftware;
    readonly double[] judged = new double[JudgedFrames];
    int frames;

    public float Value { get; private set; } = 1;

    /// <summary>Whether models seen small are drawn with fewer triangles.</summary>
    public bool Plainer { get; private set; }

    /// <summary>Whether models seen a few dozen pixels across are drawn with fewer still.</summary>
    public bool Least { get; private set; }

    /// <summary>Whether models seen smaller yet are drawn as sketches of simpler shapes.</summary>
    public bool Sketch => sketched && !WithholdsSketch;

    /// <summary>Keeps the sketches back even when drawing runs long, so that a bench can time the frame without them.</summary>
    public bool WithholdsSketch { get; set; }

    bool sketched;

    public void Spent(TimeSpan drawing)
    {
        if (!adapts)
            return;

        judged[frames] = drawing.TotalSeconds;
        if (++frames < JudgedFrames)
            return;

        frames = 0;
        double mean = judged.Average();
        Array.Sort(judged);
        double typical = judged[JudgedFrames / 2];
        if (mean > BudgetSeconds && !Plainer)
            Plainer = true;
        else if (mean > BudgetSeconds && !Least)
            Least = true;
        else if (mean > BudgetSeconds && !sketched)
            sketched = true;
        else if (mean > BudgetSeconds)
            Value = MathF.Max(Lowest, MathF.Min(Value - Step, Value * MathF.Sqrt((float)(BudgetSeconds / typical))));
        else if (mean < RoomSeconds && Value < 1)
            Value = MathF.Min(1, Value + Step);
        else if (mean < RoomSeconds && sketched)
            sketched = false;
        else if (mean < RoomSeconds && Least)
            Least = false;
        else if (mean < RoomSeconds)
            Plainer = false;
    }
}
