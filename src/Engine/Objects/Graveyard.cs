namespace Gloamreach.Engine;

/// <summary>Destructions that wait for the end of a frame.</summary>
static class Graveyard
{
    static readonly Timetable<Action> Pending = new();

    public static void Add(Action destroy, float delay) => Pending.Add(destroy, Clock.FrameTime + Math.Max(delay, 0));

    public static void Bury()
    {
        while (Pending.TryTake(Clock.FrameTime, out var destroy))
            destroy();
    }

    public static void Reset() => Pending.Clear();
}
