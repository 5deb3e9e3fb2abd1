using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>
/// Frames that a receiver has given back, kept by length for the sender's next frame of that length. A fight's calls, and
/// most answers to them, come in a few lengths, so a few of each cover the calls that wait for their commit at once.
/// As a peer chooses the lengths, at most <c>mostLengths × longestKept</c> bytes wait: each length keeps up to eight frames
/// within <c>longestKept</c> bytes, and a new length past the last takes the place of the one given back least recently.
/// </summary>
/// <param name="longestKept">Longer frames are left to the collector.</param>
/// <param name="mostLengths">How many lengths are kept at once.</param>
sealed class SpareFrames(int longestKept = 4096, int mostLengths = 16)
{
    const int MostOfALength = 8;

    // Which lengths are kept, and when one of each was last given back, counted in gives: the lock is for these alone, as
    // each length's pool holds its own.
    readonly Dictionary<int, (LockedPool<byte[]> Frames, long Given)> byLength = [];
    readonly Lock gate = new();
    long given;

    public byte[] Take(int length) => TryTake(length) ?? new byte[length];

    /// <summary>A spare of exactly that length, or null.</summary>
    public byte[]? TryTake(int length)
    {
        lock (gate)
            return byLength.TryGetValue(length, out var kept) ? kept.Frames.TryTake() : null;
    }

    /// <summary>
    /// The shortest spare longer than that length, up to the longest, or null: for a sender that tells its receiver how much
    /// of the frame it filled.
    /// </summary>
    public byte[]? TryTakeLonger(int length, int longest)
    {
        lock (gate)
        {
            var (shortest, from) = (int.MaxValue, (LockedPool<byte[]>?)null);
            foreach (var (kept, (frames, _)) in byLength)
            {
                if (kept > length && kept <= longest && kept < shortest && frames.Count > 0)
                    (shortest, from) = (kept, frames);
            }

            return from?.TryTake();
        }
    }

    /// <summary>Only for a frame that nothing reads again.</summary>
    public void Give(byte[] frame)
    {
        if (frame.Length > longestKept)
            return;

        LockedPool<byte[]> frames;
        lock (gate)
        {
            if (byLength.TryGetValue(frame.Length, out var kept))
                frames = kept.Frames;
            else
            {
                // Lengths that stopped coming would otherwise keep the room from those in use for the rest of the link's life.
                if (byLength.Count >= mostLengths)
                    byLength.Remove(LeastRecent());
                frames = new(Math.Clamp(longestKept / Math.Max(frame.Length, 1), 1, MostOfALength));
            }

            byLength[frame.Length] = (frames, ++given);
        }

        frames.Give(frame);
    }

    int LeastRecent()
    {
        var (oldest, least) = (0, long.MaxValue);
        foreach (var (length, (_, when)) in byLength)
        {
            if (when < least)
                (oldest, least) = (length, when);
        }

        return oldest;
    }
}
