using System.Runtime;

namespace Gloamreach.Playtest.Driver;

/// <summary>
/// When the main thread ran the game's own frame and compiled, rather than the server's step, which a player's game runs
/// on a thread of its own, or the playtest's code. Only parts that compiled are kept, which is seldom.
/// </summary>
public static class OwnFrames
{
    static readonly List<(DateTime From, DateTime To)> compiling = [];

    public static (TimeSpan Compiled, DateTime At) Begin() => (JitInfo.GetCompilationTime(currentThread: true), DateTime.UtcNow);

    public static void End((TimeSpan Compiled, DateTime At) begun)
    {
        if (JitInfo.GetCompilationTime(currentThread: true) == begun.Compiled)
            return;
        lock (compiling)
            compiling.Add((begun.At, DateTime.UtcNow));
    }

    public static bool Hold(DateTime at)
    {
        lock (compiling)
            return compiling.Exists(part => at >= part.From && at < part.To);
    }
}
