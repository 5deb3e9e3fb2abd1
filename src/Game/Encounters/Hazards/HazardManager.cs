namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// Directs the arena's hazards, one at a time, through their steps. A wave's end and a boss's timer force one; an idle player
/// may meet one by chance.
/// </summary>
public sealed partial class HazardManager : SceneSingleton<HazardManager>
{
    const string Prefix = "[HazardManager] ";

    public static Signal<HazardManager> OnBeforeChangeState = new(), OnAfterChangeState = new();

    public float cooldownDuration = 60;

    IHazard? currentStep;
    double cooldownExpiry;

    public enum HazardState { Idle, Intro, Playing, Outro }

    public HazardState State { get; private set; }

    public HazardSO? SelectedHazard { get; private set; }

    public bool CooldownActive => !Clock.HasReached(cooldownExpiry);

    internal void OnStepComplete(HazardState completed)
    {
        Note($"Step '{completed}' complete. Interrupt pending: {interruptPending}");
        currentStep = null;
        if (completed == HazardState.Idle)
            Warn($"Unexpected step-complete in '{completed}'. Returning to Idle.");
        else if (interruptPending)
            FinishInterrupt(completed);
        else
            ChangeState(completed == HazardState.Outro ? HazardState.Idle : completed + 1);
    }

    protected override void WhenFirstCreated()
    {
        Listen(AFKTracker.OnAfkDetected, HandleWaveHazardLogic);
        Listen(AFKTracker.OnNoLongerAfkDetected, EndIdleHazard);
        Note("Initialised — waiting for wave events.");
    }

    // Its steps are noted at every idle check, which in a fight comes every minute.
    static void Note(string text) => SpacetimeDebug.Note(Prefix, text);

    static void Note(ref DebugText text) => SpacetimeDebug.Note(Prefix, ref text);

    static void Warn(string text) => SpacetimeDebug.LogWarning(Prefix + text);

    /// <param name="hazard">None leaves the choice to the campaign.</param>
    void Begin(HazardSO? hazard)
    {
        // A buffer that is still counting belongs to an older request, and would start its hazard over this one.
        buffer?.Stop();
        (SelectedHazard, queuedHazard, interruptPending) = (hazard, null, false);
        ChangeState(HazardState.Intro);
    }

    void ChangeState(HazardState next)
    {
        Note($"── {State} -> {next}");
        OnBeforeChangeState.Invoke(this);
        State = next;
        if (next == HazardState.Intro && !TryResolveHazard(lastTrigger))
        {
            ChangeState(HazardState.Idle);
            return;
        }

        if (next == HazardState.Idle)
            Rest();
        else
            TryPlayStep(next);
        OnAfterChangeState.Invoke(this);
    }

    void Rest()
    {
        (SelectedHazard, interruptPending, wasTriggeredByAfk) = (null, false, false);
        cooldownExpiry = Clock.Now + cooldownDuration;
        Note($"Idle. Cooldown set — next natural hazard eligible at T+{cooldownDuration}s.");
    }

    void TryPlayStep(HazardState state)
    {
        if (SelectedHazard!.TryGetStep(state, out var template))
        {
            Note($"Spawning step '{state}' — '{template.Node.Name}'.");
            currentStep = template.Copy();
            currentStep.Play(this);
            return;
        }

        Note(state switch
        {
            HazardState.Intro => "No Intro prefab — skipping to Playing.",
            HazardState.Playing => "No Playing prefab — aborting, returning to Idle.",
            _ => "No Outro prefab — hazard complete, returning to Idle.",
        });
        ChangeState(state == HazardState.Intro ? HazardState.Playing : HazardState.Idle);
    }
}
