using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Gloamreach.Engine;

/// <summary>
/// Asks the processor to start fetching an object that a loop will reach shortly. A crowd's objects lie scattered over a heap
/// larger than the cache, and each visit would otherwise wait for memory in turn.
/// </summary>
static class Prefetch
{
    /// <summary>The first lines of the object's fields. A hint only: an object that a collection moves meanwhile is harmless.</summary>
    public static unsafe void Fields(object? target, int lines = 2)
    {
        if (target is null || !Sse.IsSupported)
            return;
        var start = (byte*)Unsafe.AsPointer(ref Unsafe.AsRef(in Unsafe.As<Raw>(target).First));
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * 64);
    }

    sealed class Raw
    {
        public readonly byte First = 0;
    }
}
