/*
 * Decides when a hazard begins and which one it is. AFK detection leads to HandleWaveHazardLogic,
 * which has ValidForHazard check the chance and the cooldown and then calls Begin without a
 * hazard; TryResolveHazard picks one as Intro is entered. ForceHazard skips those checks, settles
 * its choice first, and either begins at once or goes through InterruptFor. The flag
 * wasTriggeredByAfk records whether the player's return may end the hazard.
 */
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Encounters.Hazards;

// What starts a hazard, and which one.
public sealed partial class HazardManager
{
    HazardTriggers lastTrigger;
    bool wasTriggeredByAfk;

    static CampaignHazardSO? Hazards => GameStateController.CurrentCampaign?.Hazard;

    /// <summary>Starts a hazard whatever the chance and the cooldown, ending the one that runs.</summary>
    /// <param name="hazard">None leaves the choice to the campaign.</param>
    public static void ForceHazard(HazardTriggers trigger, HazardSO? hazard = null)
    {
        // When ChooseForced returns null, nothing is requested and a running hazard carries on.
        if (Instance is not { } director)
            Warn("ForceHazard called but no HazardManager instance exists.");
        else if ((hazard ?? ChooseForced(trigger)) is { } chosen)
            director.RequestForcedHazard(trigger, chosen);
    }

    static HazardSO? ChooseForced(HazardTriggers trigger)
    {
        if (Hazards is not { } hazards)
        {
            Warn("RequestForcedHazard called with null hazard and no campaign hazard available.");
            return null;
        }

        Warn("RequestForcedHazard called with a null hazard selecting one from campaign.");
        if (!hazards.TrySelectHazard(trigger, out var hazard))
            Warn("RequestForcedHazard: TrySelectHazard returned false no hazards for this map.");
        return hazard;
    }

    void RequestForcedHazard(HazardTriggers trigger, HazardSO hazard)
    {
        Note($"Forced hazard requested: '{hazard.hazardName}'");
        (lastTrigger, wasTriggeredByAfk) = (trigger, false);
        // Idle also covers the buffer after an interrupted outro; Begin then stops that countdown
        // and drops the hazard it had queued.
        if (State == HazardState.Idle)
            Begin(hazard);
        else
            InterruptFor(hazard);
    }

    void HandleWaveHazardLogic()
    {
        var wave = EnemySpawnManager.WaveCount;
        lastTrigger = HazardTriggers.AFK;
        Note($"Wave {wave} started. State: {State}");
        if (!ValidForHazard(wave, out var isBossWave))
            return;

        if (isBossWave)
            Note($"Boss wave {wave} — cooldown bypassed.");
        // Set before Begin: if no hazard can be resolved, Begin ends in Idle and Rest clears the
        // flag, whereas setting it afterwards would leave it raised with nothing running.
        wasTriggeredByAfk = true;
        Begin(hazard: null);
    }

    void EndIdleHazard()
    {
        if (!wasTriggeredByAfk)
            return;

        Note("Player returned from AFK. Stopping AFK-induced hazard.");
        wasTriggeredByAfk = false;
        BeginInterrupt(HazardExitReason.Forced);
    }

    bool ValidForHazard(int wave, out bool isBossWave)
    {
        isBossWave = EnemySpawnManager.IsBossWave(wave);
        if (State != HazardState.Idle)
        {
            Note($"Hazard already active ({State}) — ignoring wave {wave}.");
            return false;
        }

        if (GameStateController.CurrentCampaign is { } campaign)
            Note($"Current campaign: '{campaign.CampaignName}'");
        if (Hazards is not { } hazards)
        {
            Note("No CampaignHazardSO — skipping.");
            return false;
        }

        // With a chance of 0.3, a roll of 0.25 passes and 0.4 fails. If the roll passes with 20
        // seconds of cooldown left, an ordinary wave is refused and a boss wave goes ahead; the
        // boss wave still needs the roll and an idle director.
        var (chance, roll) = (hazards.GetSpawnChance(GameStateController.CurrentMode, isBossWave, wave), Dice.Value);
        var passes = roll <= chance;
        Note($"Wave {wave} | Chance: {chance:P0} | Roll: {roll:P0} | Boss: {isBossWave} | Pass: {passes}");
        if (!passes || isBossWave || !CooldownActive)
            return passes;

        Note($"RNG passed but cooldown active for {cooldownExpiry - Clock.Now:F1}s more — skipping.");
        return false;
    }

    bool TryResolveHazard(HazardTriggers trigger)
    {
        // Begin fills SelectedHazard for forced and queued requests, so the trigger matters only
        // when it is null. On false, ChangeState falls back to Idle.
        if (SelectedHazard is not null)
        {
            Note($"Using pre-assigned hazard: '{SelectedHazard.hazardName}'");
        }
        else if (Hazards?.TrySelectHazard(trigger, out var hazard) == true)
        {
            SelectedHazard = hazard;
            Note($"Hazard resolved: '{hazard.hazardName}'");
        }
        else
        {
            Warn(Hazards is null
                ? "TryResolveHazard: no campaign or CampaignHazardSO."
                : "TryResolveHazard: TrySelectHazard returned false.");
        }

        return SelectedHazard is not null;
    }
}
