namespace Gloamreach.Engine;

public abstract partial class Behaviour
{
    List<Routine>? routines;

    /// <summary>Runs the steps at once, as far as their first wait. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Node.ActiveInTree || IsDestroyed)
        {
            Log.Warning($"{this} is inactive and cannot start a routine.");
            return new Routine(this, null);
        }

        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        routine.Begin();
        if (routine.IsRunning)
            RoutineScheduler.Add(routine);
        return routine;
    }

    /// <summary>A routine that waits that many game seconds and then acts.</summary>
    public Routine RunAfter(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
