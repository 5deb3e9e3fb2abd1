namespace Gloamreach.Engine;

/// <summary>Destructions that wait for the end of a frame.</summary>
static class Graveyard
{
    // Nodes and behaviours rather than actions, as a delegate for each destruction was garbage at every kill.
    static readonly Timetable<object> Pending = new();

    public static void Add(Node doomed, float delay) => Pending.Add(doomed, Clock.FrameTime + Math.Max(delay, 0));

    public static void Add(Behaviour doomed) => Pending.Add(doomed, Clock.FrameTime);

    public static void Bury()
    {
        while (Pending.TryTake(Clock.FrameTime, out var doomed))
        {
            if (doomed is Node node)
                node.DestroyNow();
            else
                ((Behaviour)doomed).RemoveNow();
        }
    }

    public static void Reset() => Pending.Clear();
}
