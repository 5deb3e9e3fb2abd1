using System.Diagnostics;
using System.Runtime;

namespace Gloamreach.Playtest.Bench;

/// <summary>Draws and sounds a playthrough as it goes, and times its frames.</summary>
sealed class FrameWatch
{
    const int Listed = 5;
    static readonly GCKind[] Kinds = [GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background];

    readonly Playthrough game;
    readonly List<Frame> frames = [], black = [];
    readonly List<Collection> collections = [];
    readonly long[] seen = [.. Kinds.Select(kind => GC.GetGCMemoryInfo(kind).Index)];
    readonly float[] sound = new float[2 * (int)(SoundClip.SampleRate * Clock.StepSeconds)];
    long start;
    TimeSpan compiling, paused;
    int collectionsSeen = GC.CollectionCount(0) + GC.CollectionCount(2);

    public FrameWatch(Playthrough game)
    {
        this.game = game;
        Mixer.HasDevice = true;
        game.Ticking += () =>
            (start, compiling, paused) = (Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
        game.Ticked += Finish;
    }

    /// <summary>Whatever first shows in a frame that is skipped is paid for in the next one that is drawn.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Whether the picture just drawn shows nothing but a black screen, whose frames nobody sees stall.</summary>
    public Func<bool> IsBlack { get; set; } = () => false;

    /// <summary>Raised with each frame as it is timed.</summary>
    public event Action<Frame>? Timed;

    /// <summary>The longest frames since this was last asked.</summary>
    public Frame[] TakeLongest() => Take(frames);

    /// <summary>The longest of the frames that <see cref="IsBlack"/> set aside.</summary>
    public Frame[] TakeLongestBlack() => Take(black);

    /// <summary>The longest pauses for collections since this was last asked, each with its generation and kind.</summary>
    public Collection[] TakeLongestCollections() => Take(collections, collection => collection.Ms);

    /// <summary>A frame's milliseconds, and of those the ones spent drawing, compiling and paused for collections.</summary>
    public sealed record Frame(int Ms, int DrawMs, int JitMs, int GcMs);

    /// <summary>One collection's pause, the whole of it; a background one stops the game twice, briefly.</summary>
    public sealed record Collection(int Ms, int Generation, string Kind);

    Frame[] Take(List<Frame> taken) => Take(taken, frame => frame.Ms);

    static T[] Take<T>(List<T> taken, Func<T, int> ms)
    {
        T[] longest = [.. taken.OrderByDescending(ms).Take(Listed)];
        taken.Clear();
        return longest;
    }

    void Finish()
    {
        long drawing = Stopwatch.GetTimestamp();
        var own = OwnFrames.Begin();
        if (Clock.FrameCount % DrawEvery == 0)
            game.Window.Draw();
        OwnFrames.End(own);
        static int Ms(TimeSpan span) => (int)span.TotalMilliseconds;
        var frame = new Frame(Ms(Stopwatch.GetElapsedTime(start)), Ms(Stopwatch.GetElapsedTime(drawing)),
            Ms(JitInfo.GetCompilationTime(currentThread: true) - compiling), Ms(GC.GetTotalPauseDuration() - paused));
        (IsBlack() ? black : frames).Add(frame);
        Timed?.Invoke(frame);
        own = OwnFrames.Begin();
        Mixer.Mix(sound);
        OwnFrames.End(own);

        // Only the latest collection of each kind can be read, and a frame rarely holds two of one kind. Reading one
        // allocates, so it is read only after a collection.
        if (GC.CollectionCount(0) + GC.CollectionCount(2) is var count && count == collectionsSeen)
            return;
        collectionsSeen = count;
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            var info = GC.GetGCMemoryInfo(Kinds[kind]);
            if (info.Index == seen[kind])
                continue;
            seen[kind] = info.Index;
            var pause = info.PauseDurations[0] + info.PauseDurations[1];
            collections.Add(new((int)pause.TotalMilliseconds, info.Generation, Kinds[kind].ToString()));
        }
    }
}
