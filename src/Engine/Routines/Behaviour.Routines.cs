namespace Gloamreach.Engine;

public abstract partial class Behaviour
{
    List<Routine>? routines;

    /// <summary>Runs the steps at once, as far as their first wait. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Start(new Routine(this, steps));

    /// <summary>
    /// Runs the steps in place of what the routine ran, as a new routine would, with no new routine made: for what
    /// starts over often, such as an effect that is applied again. A routine that another behaviour has stopped, or let
    /// go of, is taken over.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, Routine? again)
    {
        if (again is null || (again.Owner != this && again.IsRunning))
            return StartRoutine(steps);

        again.Stop();
        again.Use(steps, this);
        return Start(again);
    }

    /// <summary>A routine that waits that many game seconds and then acts.</summary>
    public Routine RunAfter(float seconds, Action action) => Start(new Routine(this, seconds, action));

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Room for that many routines at once, for a pooled copy made ahead to start them without garbage.</summary>
    protected void ExpectRoutines(int count) => (routines ??= []).EnsureCapacity(count);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    Routine Start(Routine routine)
    {
        if (!Node.ActiveInTree || IsDestroyed)
        {
            Log.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        routine.Begin();
        if (routine.IsRunning)
            RoutineScheduler.Add(routine);
        return routine;
    }
}
