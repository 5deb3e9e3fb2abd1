/*
 * Raises a signal when too little movement is reported for a time, and another when the player
 * moves again. EachFrame counts the time up, and HandleMovementListener sets it back after enough
 * movement or, once the player is away, counts towards the return. afkFired chooses between these
 * two counts, and a hazard director that turns idle while it is set makes the first signal go out
 * again.
 */
namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// Notices that the player has stopped playing, and that they are back. Movement is counted in seconds of walking.
/// </summary>
public sealed class AFKTracker : Behaviour
{
    const float RESET_COOLDOWN = 60, SQ_MOVEMENT_THRESHOLD = 6, AFK_STATE_DISTANCE_MAX = 3;

    public static Signal OnAfkDetected = new(), OnNoLongerAfkDetected = new();

    // A run starts with some credit, and the first return has to be convincing.
    float resetTime = -45, afkMovement = -10;
    float totalMovement;
    bool afkFired, isRaising;

    public void ResetAfkCheck() => (resetTime, totalMovement, afkFired) = (0, 0, false);

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Gameplay.OnPlayerPerformedMovement, HandleMovementListener);
        ListenWhileEnabled(Hub.Gameplay.OnPlayerDeath, () => Enabled = false);
        ListenWhileEnabled(HazardManager.OnAfterChangeState, HazardManager_OnAfterChangeState);
    }

    protected override void EachFrame()
    {
        resetTime += Unpaused.Delta;
        // From its start at -45 the count needs 105 seconds to reach 60; after a reset it needs
        // 60.
        if (afkFired || resetTime < RESET_COOLDOWN)
            return;

        afkFired = true;
        Raise();
    }

    void HandleMovementListener()
    {
        if (!afkFired)
        {
            totalMovement += Clock.StepSeconds;
            if (totalMovement > SQ_MOVEMENT_THRESHOLD)
                ResetAfkCheck();
            return;
        }

        afkMovement += Clock.StepSeconds;
        // Starting at -10, the first return takes over 13 seconds of movement, later ones over 3.
        if (afkMovement > AFK_STATE_DISTANCE_MAX)
        {
            afkMovement = 0;
            ResetAfkCheck();
            OnNoLongerAfkDetected.Invoke();
        }
    }

    void HazardManager_OnAfterChangeState(HazardManager director)
    {
        if (!afkFired || isRaising || director.State != HazardManager.HazardState.Idle)
            return;

        (resetTime, afkFired) = (0, false);
        Raise();
    }

    void Raise()
    {
        // Keeps a listener that turns the director idle from raising the signal again inside this
        // one.
        isRaising = true;
        OnAfkDetected.Invoke();
        isRaising = false;
    }
}
