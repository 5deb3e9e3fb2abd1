namespace Gloamreach.Database;

/// <summary>
/// Frames that a receiver has given back, kept by length for the sender's next frame of that length. A fight's calls come
/// in a few lengths, so a few of each cover the calls that wait for their commit at once. Bounded in bytes, as a peer
/// chooses the lengths.
/// </summary>
sealed class SpareFrames
{
    const int MostOfALength = 8;
    const int LongestKept = 4096;
    const int MostBytes = 64 * 1024;

    readonly Dictionary<int, Stack<byte[]>> byLength = [];
    readonly Lock gate = new();
    int held;

    public byte[] Take(int length)
    {
        lock (gate)
        {
            if (byLength.TryGetValue(length, out var spares) && spares.TryPop(out var frame))
            {
                held -= length;
                if (spares.Count == 0)
                    byLength.Remove(length);
                return frame;
            }
        }

        return new byte[length];
    }

    /// <summary>Only for a frame that nothing reads again.</summary>
    public void Give(byte[] frame)
    {
        if (frame.Length > LongestKept)
            return;

        lock (gate)
        {
            if (held + frame.Length > MostBytes)
                return;

            if (!byLength.TryGetValue(frame.Length, out var spares))
                byLength[frame.Length] = spares = new();
            if (spares.Count < MostOfALength)
            {
                spares.Push(frame);
                held += frame.Length;
            }
        }
    }
}
