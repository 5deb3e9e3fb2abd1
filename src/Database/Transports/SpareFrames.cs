namespace Gloamreach.Database;

/// <summary>
/// Frames that a receiver has given back, kept by length for the sender's next frame of that length. A fight's calls come
/// in a few lengths, so a few of each cover the calls that wait for their commit at once.
/// </summary>
sealed class SpareFrames
{
    const int MostOfALength = 8;
    const int MostLengths = 64;

    readonly Dictionary<int, Stack<byte[]>> byLength = [];
    readonly Lock gate = new();

    public byte[] Take(int length)
    {
        lock (gate)
        {
            if (byLength.TryGetValue(length, out var spares) && spares.TryPop(out var frame))
                return frame;
        }

        return new byte[length];
    }

    /// <summary>Only for a frame that nothing reads again.</summary>
    public void Give(byte[] frame)
    {
        lock (gate)
        {
            if (!byLength.TryGetValue(frame.Length, out var spares))
            {
                if (byLength.Count >= MostLengths)
                    return;

                byLength[frame.Length] = spares = new();
            }

            if (spares.Count < MostOfALength)
                spares.Push(frame);
        }
    }
}
