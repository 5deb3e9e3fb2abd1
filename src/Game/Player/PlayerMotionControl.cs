using Gloamreach.Game.Presentation.Controls;

namespace Gloamreach.Game.Player;

/// <summary>
/// Walks and turns the champion as the joystick says, and carries out the pushes and jumps that others ask for.
/// </summary>
public sealed class PlayerMotionControl : Behaviour
{
    const float KnockbackDecay = 7;
    const float WeakestKnockback = 1.5f;
    const float ShortestJumpSquared = 0.05f;

    public Camera playerCamera = null!;
    [Fresh] public PlayerEntity? mainEntity;

    ArenaJoystick? joystick;
    Quaternion cameraAdjustment = Quaternion.Identity;
    Vector3 lookInput;
    Vector3 positionOverride;

    /// <summary>A turn asked for by a skill, applied once; the identity when there is none.</summary>
    Quaternion rotationOverride = Quaternion.Identity;
    Vector3 knockbackDir;
    float knockbackForce;
    bool controlPaused;
    bool playerHasControl;

    /// <summary>Won or lost. A skill that was still playing cannot give control back after that.</summary>
    bool isRunOver;

    public bool PlayerHasControl => playerHasControl && !controlPaused;

    /// <summary>Where the joystick points on the ground, at full length however far it leans; zero when it is let go.</summary>
    public Vector3 Steering => (cameraAdjustment * (GetJoystick()?.Read() ?? default).OnGround).Normalized;

    public void SetPlayerEntity(PlayerEntity champion) => mainEntity = champion;

    public ArenaJoystick? GetJoystick() => joystick ??= ArenaJoystick.JoyStick;

    public void SetJoystick(ArenaJoystick stick) => joystick ??= stick;

    public void SetPlayerControl(bool state, string message) => playerHasControl = state && !isRunOver;

    public void EnableControl(string message) => SetPlayerControl(true, message);

    public void PlayerHasSpawned() => EnableControl("");

    public void DisableControl() => playerHasControl = false;

    public void PauseControler(bool paused) => controlPaused = paused;

    public void ApplyKnockbackEffect(float force, Vector3 direction) => (knockbackForce, knockbackDir) = (force, direction.Flat);

    /// <summary>A jump by that offset, through whatever lies between, at the next step.</summary>
    public void OverridePlayerPosition(Vector3 offset) => positionOverride = offset;

    public void OverridePlayerRotation(Quaternion rotation)
    {
        rotationOverride = rotation;
        mainEntity?.Node.Rotation = rotation;
    }

    /// <summary>The movement is driven by the physics step; an outside call has nothing left to do.</summary>
    public void DriveMovement()
    {
    }

    public void NewPlayerSpawn()
    {
    }

    public void ForceInfiniteMapReposition(Vector2 offset)
    {
        if (mainEntity?.Node is not { } body)
            return;
        body.ShiftBy(offset);
        SpacetimeMirror.UpdateTransform(body, mainEntity.entityId, body.Position);
    }

    protected override void WhenCreated()
    {
        cameraAdjustment = Quaternion.FromHeading(playerCamera.Node.Heading);
        Listen(Hub.Gameplay.OnGamePaused, PauseControler);
        Listen(Hub.Gameplay.OnPlayerSetControl, SetPlayerControl);
        Listen(Hub.Gameplay.OnPlayerPositionOverride, OverridePlayerPosition);
        Listen(Hub.Gameplay.OnPlayerRotationOverride, OverridePlayerRotation);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceInfiniteMapReposition);
        Listen(Hub.Gameplay.OnPlayerDeath, EndRun);
        Listen(Hub.Gameplay.OnSurvivorLevelOver, EndRun);
        Listen(ArenaJoystick.onJoyAdded, SetJoystick);
    }

    protected override void EachStep()
    {
        if (controlPaused || !mainEntity.Exists())
            return;

        var body = mainEntity.Node;
        if (positionOverride.LengthSquared() > ShortestJumpSquared)
        {
            body.Teleport(body.Position + positionOverride.Flat);
            positionOverride = Vector3.Zero;
        }

        if (!playerHasControl)
            return;

        var moveInput = Steering;
        if (moveInput == Vector3.Zero)
        {
            if (mainEntity.currentEnemyTarget?.Node.Position - body.Position is { } toTarget)
                lookInput = body.Forward.BlendedTo(toTarget.Flat.Normalized, mainEntity.RotationSpeed);
            Hub.Gameplay.OnPlayerStopedMovement.Invoke();
        }
        else
        {
            lookInput = moveInput;
            Hub.Gameplay.OnPlayerPerformedMovement.Invoke();
        }

        body.Position += (moveInput * mainEntity.WalkingSpeed + Knockback()) * Clock.Delta;
        if (Quaternion.Dot(rotationOverride, Quaternion.Identity) <= 0.999999f)
            (body.Rotation, rotationOverride) = (rotationOverride, Quaternion.Identity);

        // After the override, so that a turn asked for holds one step only while the champion has a facing of its own.
        if (lookInput != Vector3.Zero)
            body.Forward = lookInput;
        SpacetimeMirror.UpdateTransform(body, mainEntity.entityId, body.Position);
    }

    void EndRun()
    {
        isRunOver = true;
        DisableControl();
    }

    Vector3 Knockback()
    {
        if (knockbackForce <= 0)
            return Vector3.Zero;

        knockbackForce -= KnockbackDecay * Clock.Delta;
        var push = knockbackDir * knockbackForce;
        if (knockbackForce < WeakestKnockback)
            knockbackForce = 0;
        return push;
    }
}
