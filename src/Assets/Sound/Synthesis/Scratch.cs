using System.Runtime.InteropServices;

namespace Gloamreach.Assets.Sound.Synthesis;

/// <summary>
/// Samples being worked on, held outside the collected heap and let go of at once: a song's notes and tape come to a
/// hundred megabytes or more, made while a run plays, which as garbage would soon call for a collection.
/// </summary>
sealed unsafe class Scratch : IDisposable
{
    float* start;

    public Scratch(int length)
    {
        start = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        Length = length;
    }

    public int Length { get; }

    public Span<float> Span => start is null ? throw new ObjectDisposedException(nameof(Scratch)) : new(start, Length);

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
