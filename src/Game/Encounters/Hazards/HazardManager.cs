using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// Directs the arena's hazards, one at a time, through their steps. A wave's end and a boss's timer force one; an idle player
/// may meet one by chance.
/// </summary>
public sealed class HazardManager : SceneSingleton<HazardManager>
{
    public static Signal<HazardManager> OnBeforeChangeState = new(), OnAfterChangeState = new();

    public float cooldownDuration = 60, interruptBufferSeconds = 2;

    readonly List<EnemyParameters> livingBosses = [];
    HazardSO? queuedHazard;
    IHazard? currentStep;
    Routine? buffer;
    float cooldownExpiry;
    bool wasTriggeredByAfk, interruptPending;

    public enum HazardState { Idle, Intro, Playing, Outro }

    public HazardState State { get; private set; }

    public HazardSO? SelectedHazard { get; private set; }

    public bool CooldownActive => Clock.Time < cooldownExpiry;

    static CampaignHazardSO? Hazards => GameStateController.CurrentCampaign?.Hazard;

    /// <summary>Starts a hazard whatever the chance and the cooldown, ending the one that runs.</summary>
    /// <param name="hazard">None leaves the choice to the campaign.</param>
    public static void ForceHazard(HazardTriggers trigger, HazardSO? hazard = null)
    {
        if (Instance is not { } director)
            SpacetimeDebug.LogWarning("[HazardManager] ForceHazard called but no HazardManager instance exists.");
        else if ((hazard ?? Hazards?.SelectHazard(trigger)) is { } chosen)
            director.Force(chosen);
    }

    public static void StopHazard()
    {
        if (Instance is { } director)
            director.BeginInterrupt();
        else
            SpacetimeDebug.LogWarning("[HazardManager] StopHazard called but no HazardManager instance exists.");
    }

    public bool IsBossWithin(Vector3 point, float distance)
    {
        foreach (var boss in livingBosses)
        {
            if (boss.Exists() && boss.Node.ActiveInTree && Vector3.Distance(boss.Node.Position, point) < distance)
                return true;
        }

        return false;
    }

    internal void OnStepComplete()
    {
        SpacetimeDebug.Log($"[HazardManager] Step '{State}' complete. Interrupt pending: {interruptPending}");
        currentStep = null;
        if (interruptPending)
        {
            ChangeState(HazardState.Idle);
            StartBuffer();
        }
        else if (State != HazardState.Idle)
        {
            ChangeState(State == HazardState.Outro ? HazardState.Idle : State + 1);
        }
    }

    protected override void WhenFirstCreated()
    {
        Listen(AFKTracker.OnAfkDetected, RollForIdlePlayer);
        Listen(AFKTracker.OnNoLongerAfkDetected, EndIdleHazard);
        Listen(Hub.Gameplay.OnInformativeBossSpawned, livingBosses.Add);
        Listen(Hub.Gameplay.OnInformativeBossDeath, boss => livingBosses.RemoveAll(living => living == boss));
        Listen(Hub.Gameplay.OnSurvivorLevelOver, () => Interrupt(next: null));
    }

    void Force(HazardSO hazard)
    {
        SpacetimeDebug.Log($"[HazardManager] Forced hazard requested: '{hazard.hazardName}'");
        wasTriggeredByAfk = false;
        if (State == HazardState.Idle)
            Begin(hazard);
        else
            Interrupt(hazard);
    }

    void RollForIdlePlayer()
    {
        if (State != HazardState.Idle || Hazards is not { } hazards)
            return;

        var wave = EnemySpawnManager.WaveCount;
        var isBossWave = EnemySpawnManager.IsBossWave(wave);
        var (chance, roll) = (hazards.GetSpawnChance(GameStateController.CurrentMode, isBossWave), Dice.Value);
        var passes = roll <= chance;
        SpacetimeDebug.Log(
            $"[HazardManager] Wave {wave} | Chance: {chance:P0} | Roll: {roll:P0} | Boss: {isBossWave} | Pass: {passes}");
        if (passes && (isBossWave || !CooldownActive) && hazards.SelectHazard(HazardTriggers.AFK) is { } hazard)
        {
            wasTriggeredByAfk = true;
            Begin(hazard);
        }
    }

    void EndIdleHazard()
    {
        if (!wasTriggeredByAfk)
            return;

        SpacetimeDebug.Log("[HazardManager] Player returned from AFK. Stopping AFK-induced hazard.");
        wasTriggeredByAfk = false;
        BeginInterrupt();
    }

    // A buffer that is still counting belongs to an older request, and would start its hazard over this one.
    void Begin(HazardSO hazard)
    {
        buffer?.Stop();
        (SelectedHazard, queuedHazard, interruptPending) = (hazard, null, false);
        ChangeState(HazardState.Intro);
    }

    void Interrupt(HazardSO? next)
    {
        queuedHazard = next;
        BeginInterrupt();
    }

    void BeginInterrupt()
    {
        if (interruptPending || State == HazardState.Idle)
            return;

        interruptPending = true;
        if (State == HazardState.Outro)
            return;

        currentStep?.Stop();
        currentStep = null;
        if (SelectedHazard?.hazardPrefabOutro is null)
            StartBuffer();
        else
            ChangeState(HazardState.Outro);
    }

    void StartBuffer()
    {
        SpacetimeDebug.Log($"[HazardManager] Interrupt buffer: waiting {interruptBufferSeconds}s before starting queued hazard.");
        buffer?.Stop();
        buffer = RunAfter(interruptBufferSeconds, () =>
        {
            if (queuedHazard is { } next)
                Begin(next);
            else if (State != HazardState.Idle)
                ChangeState(HazardState.Idle);
        });
    }

    void ChangeState(HazardState next)
    {
        SpacetimeDebug.Log($"[HazardManager] ── {State} -> {next}");
        OnBeforeChangeState.Invoke(this);
        State = next;
        if (next == HazardState.Idle)
            (SelectedHazard, interruptPending, wasTriggeredByAfk, cooldownExpiry) =
                (null, false, false, Clock.Time + cooldownDuration);
        else if (SelectedHazard!.StepFor(next) is { } template)
            (currentStep = template.Copy()).Play(this);
        else
            ChangeState(next == HazardState.Intro ? HazardState.Playing : HazardState.Idle);
        OnAfterChangeState.Invoke(this);
    }
}
