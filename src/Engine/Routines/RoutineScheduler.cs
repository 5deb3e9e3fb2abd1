namespace Gloamreach.Engine;

/// <summary>Resumes routines, oldest first, at the three points of a frame where they can wait.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> Running = [];

    public static void Add(Routine routine)
    {
        if (!routine.Scheduled)
            Running.Add(routine);
        routine.Scheduled = true;
    }

    public static void Resume(WaitKind phase)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            // Most wait for the next frame, and are passed over at the other points without a call.
            if (Running[i].MayResumeAt(phase))
                Running[i].Resume(phase);
        }
        if (phase == WaitKind.EndOfFrame)
            Running.RemoveAll(static routine => !(routine.Scheduled = routine.IsRunning));
    }

    public static void Reset()
    {
        foreach (var routine in Running)
            routine.Scheduled = false;
        Running.Clear();
    }
}
