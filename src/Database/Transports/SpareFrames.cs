namespace Gloamreach.Database;

/// <summary>
/// Frames that a receiver has given back, kept by length for the sender's next frame of that length. A fight's calls, and
/// most answers to them, come in a few lengths, so a few of each cover the calls that wait for their commit at once.
/// Bounded in bytes, as a peer chooses the lengths.
/// </summary>
/// <param name="longestKept">Longer frames are left to the collector.</param>
/// <param name="mostBytes">How much may wait in all.</param>
sealed class SpareFrames(int longestKept = 4096, int mostBytes = 64 * 1024)
{
    const int MostOfALength = 8, MostEmptied = 16;

    readonly Dictionary<int, OfALength> byLength = [];

    // A length's frames that ran dry, for the next length given back: lengths come and go with every few messages.
    readonly Stack<OfALength> emptied = [];
    readonly Lock gate = new();
    int held;
    long given;

    public byte[] Take(int length) => TryTake(length) ?? new byte[length];

    /// <summary>A spare of exactly that length, or null.</summary>
    public byte[]? TryTake(int length)
    {
        lock (gate)
        {
            if (byLength.TryGetValue(length, out var spares) && spares.Frames.TryPop(out var frame))
            {
                held -= length;
                if (spares.Frames.Count == 0)
                    Drop(length, spares);
                return frame;
            }
        }

        return null;
    }

    /// <summary>
    /// The shortest spare longer than that length, up to the longest, or null: for a sender that tells its receiver how much
    /// of the frame it filled.
    /// </summary>
    public byte[]? TryTakeLonger(int length, int longest)
    {
        var shortest = 0;
        lock (gate)
        {
            foreach (var (kept, _) in byLength)
            {
                if (kept > length && kept <= longest && (shortest == 0 || kept < shortest))
                    shortest = kept;
            }
        }

        return shortest == 0 ? null : TryTake(shortest);
    }

    /// <summary>Only for a frame that nothing reads again.</summary>
    public void Give(byte[] frame)
    {
        if (frame.Length > longestKept)
            return;

        lock (gate)
        {
            // Lengths that stopped coming would otherwise keep the room from those still in use for the rest of the link's life.
            while (held + frame.Length > mostBytes && DropLeastRecent(frame.Length))
            {
            }

            if (held + frame.Length > mostBytes)
                return;

            if (!byLength.TryGetValue(frame.Length, out var spares))
                byLength[frame.Length] = spares = emptied.TryPop(out var dry) ? dry : new();
            spares.Given = ++given;
            if (spares.Frames.Count < MostOfALength)
            {
                spares.Frames.Push(frame);
                held += frame.Length;
            }
        }
    }

    bool DropLeastRecent(int besides)
    {
        var (oldest, least) = (0, long.MaxValue);
        foreach (var (length, spares) in byLength)
        {
            if (length != besides && spares.Given < least)
                (oldest, least) = (length, spares.Given);
        }

        if (least == long.MaxValue)
            return false;

        var dropped = byLength[oldest];
        held -= oldest * dropped.Frames.Count;
        dropped.Frames.Clear();
        Drop(oldest, dropped);
        return true;
    }

    void Drop(int length, OfALength spares)
    {
        byLength.Remove(length);
        if (emptied.Count < MostEmptied)
            emptied.Push(spares);
    }

    sealed class OfALength
    {
        public readonly Stack<byte[]> Frames = new(MostOfALength);

        /// <summary>When a frame of this length was last given back, counted in gives.</summary>
        public long Given;
    }
}
