using System.Diagnostics;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// How fast one connection is read: a burst, then a steady rate. Frames beyond it wait their turn in the socket, so a client
/// that floods the server slows only itself, and none is refused.
/// </summary>
sealed class FrameRate
{
    double allowance = Tuning.FrameBurst;
    long last = Stopwatch.GetTimestamp();

    /// <summary>Takes one frame's allowance, or tells how long until there is one.</summary>
    public TimeSpan Take()
    {
        var now = Stopwatch.GetTimestamp();
        allowance = Math.Min(allowance + Stopwatch.GetElapsedTime(last, now).TotalSeconds * Tuning.FramesPerSecond, Tuning.FrameBurst);
        last = now;
        if (allowance >= 1)
        {
            allowance--;
            return TimeSpan.Zero;
        }

        return TimeSpan.FromSeconds((1 - allowance) / Tuning.FramesPerSecond);
    }

    /// <summary>Gives back an allowance that found no frame.</summary>
    public void Refund() => allowance = Math.Min(allowance + 1, Tuning.FrameBurst);
}
