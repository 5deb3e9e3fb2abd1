/*
 * Cuts a running hazard short and, after a buffer, starts the queued one if there is one.
 * BeginInterrupt raises interruptPending, which makes OnStepComplete hand the finished outro to
 * FinishInterrupt instead of following the normal step order. With an outro, the buffer runs in
 * Idle; without one, State stays at the stopped step until EndBuffer.
 */
namespace Gloamreach.Game.Encounters.Hazards;

// Ending a hazard early: through its outro if it has one, and with a breath before the next.
public sealed partial class HazardManager
{
    public float interruptBufferSeconds = 2;

    HazardSO? queuedHazard;
    Routine? buffer;
    bool interruptPending;

    public enum HazardExitReason { Natural, Interrupted, Forced }

    public static void StopHazard()
    {
        if (Instance is { } director)
            director.BeginInterrupt(HazardExitReason.Forced);
        else
            Warn("StopHazard called but no HazardManager instance exists.");
    }

    void InterruptFor(HazardSO? next)
    {
        // Queued before the call, because BeginInterrupt returns early while an interrupt is
        // pending; the newest request then replaces the older one.
        queuedHazard = next;
        BeginInterrupt(HazardExitReason.Forced);
    }

    void BeginInterrupt(HazardExitReason reason)
    {
        if (interruptPending)
            Note("Interrupt already in progress — overwriting queued hazard only.");
        if (interruptPending || State == HazardState.Idle)
            return;

        Note($"Beginning interrupt ({reason}). Current step: {State}");
        interruptPending = true;
        // A running outro is left to finish, and the pending flag alone brings it to
        // FinishInterrupt.
        if (State == HazardState.Outro)
            return;

        if (SelectedHazard!.hazardPrefabOutro is null)
        {
            Note("Interrupt: no Outro — stopping current step and starting buffer.");
            StopCurrentStep();
            StartBuffer();
        }
        else
        {
            Note("Interrupt: skipping to Outro for clean exit.");
            StopCurrentStep();
            ChangeState(HazardState.Outro);
        }
    }

    void FinishInterrupt(HazardState completed)
    {
        Note($"Interrupted hazard step '{completed}' finished — cleaning up and starting buffer.");
        ChangeState(HazardState.Idle);

        // An idle player may have been given a hazard on the way.
        if (State == HazardState.Idle)
            StartBuffer();
    }

    void StopCurrentStep()
    {
        Note("Force-stopping current step.");
        // Stop removes the step without reporting to OnStepComplete, so the caller must move the
        // sequence on itself.
        currentStep?.Stop();
        currentStep = null;
    }

    void StartBuffer()
    {
        Note($"Interrupt buffer: waiting {interruptBufferSeconds}s before starting queued hazard.");
        buffer?.Stop();
        buffer = RunAfter(interruptBufferSeconds, EndBuffer);
    }

    void EndBuffer()
    {
        // Begin goes straight to Intro, so when no outro ran, Rest is skipped and no new cooldown
        // is set.
        if (queuedHazard is { } next)
        {
            Note($"Interrupt buffer complete — starting queued hazard '{next.hazardName}'.");
            Begin(next);
            return;
        }

        Note("Interrupt buffer complete — no queued hazard, staying Idle.");
        if (State != HazardState.Idle)
            ChangeState(HazardState.Idle);
    }
}
