/*
 * Declares the hub's signals about the player's champion: its life, its protection and its
 * control. The hub only passes them on, so whoever raises a signal decides when, and listeners
 * join with += on Hub.Gameplay. Since the hub belongs to its scene, listeners must join again in
 * the next one.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.App;

public sealed partial class GameplayEventSystem
{
    // Life and death
    public Signal<PlayerEntity> OnPlayerSet = new();
    public Signal OnPlayerAnimationSpawned = new();
    public Signal OnPlayerAttemptDeath = new();
    public Signal OnPlayerDeath = new();
    public Signal OnPlayerStatsAltered = new();
    /// <summary>
    /// Both values are whole numbers, so the compiler will not catch a swap: 30 life of 100 is sent
    /// as 30, 100.
    /// </summary>
    public Signal<int, int> OnPlayerHealthChanged = new(); // current, maximum
    public Signal<float> OnPlayerDrainedHealth = new();
    public Signal<bool> OnPlayerInvulnerable = new();
    public Signal<float> OnGhostWalkActivated = new(); // seconds
    public Signal<Node> OnPlayerDamagedFromSource = new();
    public Signal OnPlayerDodgedDamage = new();
    public Signal OnPlayerShieldDamage = new();
    public Signal OnPlayerGainedShield = new();

    // Control
    public Signal<bool, string> OnPlayerSetControl = new(); // whether it may be steered, and why
    /// <summary>
    /// Separate from OnDashActivated: raising one does not raise the other, so a listener must
    /// choose between the press and the dash itself.
    /// </summary>
    public Signal OnControlerDashPressed = new();
    public Signal OnControlerDashSecondaryPressed = new();
    public Signal OnControlerSkillPressed = new();
    public Signal<Vector3> OnControlerSkillHeld = new();
    public Signal OnDashActivated = new();
    public Signal OnSkillActivated = new();
    public Signal OnForceStopDash = new();
    public Signal OnPlayerPerformedMovement = new();
    public Signal OnPlayerStopedMovement = new();
    public Signal<Vector3> OnPlayerPositionOverride = new();
    public Signal<Quaternion> OnPlayerRotationOverride = new();
    public Signal TeleportCameraToPlayer = new();
}
