using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Gloamreach.Engine;

/// <summary>
/// Asks the processor to start fetching an object that a loop will reach shortly. A crowd's objects lie scattered over a heap
/// larger than the cache, and each visit would otherwise wait for memory in turn.
/// </summary>
public static class Prefetch
{
    /// <summary>
    /// The first four lines of the object's fields, which hold most of what a frame reads of a behaviour or node. A hint
    /// only: an object that a collection moves meanwhile is harmless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fields(object? target)
    {
        if (target is null || !Sse.IsSupported)
            return;
        var start = (byte*)Unsafe.AsPointer(ref Unsafe.AsRef(in Unsafe.As<Raw>(target).First));
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + 64);
        Sse.Prefetch0(start + 128);
        Sse.Prefetch0(start + 192);
    }

    /// <summary>Only the first line: the object's type and its first fields, which is all that a call needs at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Line(object? target)
    {
        if (target is not null && Sse.IsSupported)
            Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.AsRef(in Unsafe.As<Raw>(target).First)));
    }

    sealed class Raw
    {
        public readonly byte First = 0;
    }
}
