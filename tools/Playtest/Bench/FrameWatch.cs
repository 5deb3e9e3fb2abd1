using System.Diagnostics;

namespace Gloamreach.Playtest.Bench;

/// <summary>Draws and sounds a playthrough as it goes, and times its frames.</summary>
sealed class FrameWatch
{
    const int Listed = 5;

    readonly Playthrough game;
    readonly List<TimeSpan> frames = [];
    readonly float[] sound = new float[2 * (int)(SoundClip.SampleRate * Clock.StepSeconds)];
    long start;

    public FrameWatch(Playthrough game)
    {
        this.game = game;
        Mixer.HasDevice = true;
        game.Ticking += () => start = Stopwatch.GetTimestamp();
        game.Ticked += Finish;
    }

    /// <summary>Whatever first shows in a frame that is skipped is paid for in the next one that is drawn.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>The longest frames since this was last asked, in milliseconds.</summary>
    public int[] TakeLongest()
    {
        int[] longest = [.. frames.Select(frame => (int)frame.TotalMilliseconds).OrderDescending().Take(Listed)];
        frames.Clear();
        return longest;
    }

    void Finish()
    {
        if (Clock.FrameCount % DrawEvery == 0)
            game.Window.Draw();
        frames.Add(Stopwatch.GetElapsedTime(start));
        Mixer.Mix(sound);
    }
}
