using System.Diagnostics;

namespace Gloamreach.Playtest.Bench;

/// <summary>Draws and sounds a playthrough as it goes, and times its frames.</summary>
sealed class FrameWatch
{
    const int Listed = 5;

    readonly Playthrough game;
    readonly List<TimeSpan> frames = [], black = [], collections = [];
    readonly float[] sound = new float[2 * (int)(SoundClip.SampleRate * Clock.StepSeconds)];
    long start;
    int collectionsSeen = GC.CollectionCount(0);

    public FrameWatch(Playthrough game)
    {
        this.game = game;
        Mixer.HasDevice = true;
        game.Ticking += () => start = Stopwatch.GetTimestamp();
        game.Ticked += Finish;
    }

    /// <summary>Whatever first shows in a frame that is skipped is paid for in the next one that is drawn.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Whether the picture just drawn shows nothing but a black screen, whose frames nobody sees stall.</summary>
    public Func<bool> IsBlack { get; set; } = () => false;

    /// <summary>The longest frames since this was last asked, in milliseconds.</summary>
    public int[] TakeLongest() => Take(frames);

    /// <summary>The longest of the frames that <see cref="IsBlack"/> set aside.</summary>
    public int[] TakeLongestBlack() => Take(black);

    /// <summary>The longest pauses for collections since this was last asked, in milliseconds.</summary>
    public int[] TakeLongestCollections() => Take(collections);

    static int[] Take(List<TimeSpan> taken)
    {
        int[] longest = [.. taken.Select(frame => (int)frame.TotalMilliseconds).OrderDescending().Take(Listed)];
        taken.Clear();
        return longest;
    }

    void Finish()
    {
        if (Clock.FrameCount % DrawEvery == 0)
            game.Window.Draw();
        (IsBlack() ? black : frames).Add(Stopwatch.GetElapsedTime(start));
        Mixer.Mix(sound);

        // Only the latest collection's pause can be read, and a frame rarely holds two.
        if (GC.CollectionCount(0) is var count && count != collectionsSeen)
        {
            collectionsSeen = count;
            collections.Add(GC.GetGCMemoryInfo(GCKind.Any).PauseDurations[0]);
        }
    }
}
