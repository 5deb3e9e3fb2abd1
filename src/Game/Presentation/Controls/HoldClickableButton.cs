/*
 * Follows a press from PointerDown to its end and reports it through events. EachFrame times the
 * hold and aims once it is long enough, and PointerUp then picks the click or the hold event. A
 * pause, being disabled or losing the pointer cancels the press instead. ToggleHoldingButton
 * resets the flag and the time together, so a new press starts from zero.
 */
namespace Gloamreach.Game.Presentation.Controls;

/// <summary>
/// Tells a tap from a hold, and turns a held pointer's drag into an aim along the ground. Its key is always a tap.
/// </summary>
public sealed class HoldClickableButton : Behaviour, IPressable
{
    public float _minHoldDuration = 0.18f;
    public Key? key;

    /// <summary>The field turns towards the drag, and the pointer follows it as far as the field's edge.</summary>
    public Widget targetingField = null!, targetPoint = null!;

    /// <summary>
    /// Control starts as false, so presses are refused until OnPlayerSetControl grants it.
    /// </summary>
    bool _isHoldingButton, playerHasControl;
    float _elapsedTime;

    public event Action? OnClicked, OnHoldClicked, OnStartHold, OnForceCancel;

    public event Action<Vector3>? OnBeingHeld;

    /// <summary>While it is not, a press neither fires nor aims.</summary>
    [Fresh] public bool IsOpen { get; set; } = true;

    bool AcceptsPress => IsOpen && playerHasControl && !Hub.Gameplay.IsPaused;

    public void Click() => OnClicked?.Invoke();

    public void HoldClick()
    {
        ToggleHoldingButton(false);
        OnHoldClicked?.Invoke();
    }

    public void ToggleHoldingButton(bool holding)
    {
        (_isHoldingButton, _elapsedTime) = (holding, 0);
        targetingField.Shown = targetPoint.Shown = false;
    }

    public void PointerDown(Vector2 point) => ToggleHoldingButton(AcceptsPress);

    public void PointerUp(Vector2 point)
    {
        if (!_isHoldingButton)
            return;

        // Chosen before the reset below, which sets the time to 0 and would turn every release
        // into a click. At 0.18, a press of 0.1 seconds is a click and one of 0.3 a hold.
        var released = _elapsedTime < _minHoldDuration ? OnClicked : OnHoldClicked;
        ToggleHoldingButton(false);
        released?.Invoke();
    }

    public void SetPlayerControl(bool state, string message) => playerHasControl = state;

    /// <summary>
    /// The argument is ignored, so resuming cancels a hold just as pausing does.
    /// </summary>
    public void ForceStopSkillTargeting(bool paused) => Cancel();

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnGamePaused, ForceStopSkillTargeting);
        Listen(Hub.Gameplay.OnPlayerSetControl, SetPlayerControl);
    }

    protected override void WhenDisabled() => Cancel();

    protected override void EachFrame()
    {
        if (key is { } shortcut && Input.WasPressed(shortcut) && !UiInput.IsTyping && AcceptsPress)
            Click();
        if (!_isHoldingButton)
            return;

        // The frame of the release is spared, so that PointerUp can still finish the hold.
        if (!Input.PointerHeld && !Input.PointerReleased)
            Cancel();
        else if ((_elapsedTime += Clock.Delta) > _minHoldDuration)
            Aim();
    }

    void Aim()
    {
        targetingField.Shown = targetPoint.Shown = true;
        // Raised in each frame of the aim, not just the first, so listeners must bear repeats.
        OnStartHold?.Invoke();
        var (center, range) = (targetingField.ScreenPosition, targetingField.Size.X / 2 * Canvas.PixelsPerUnit);
        var drag = (Input.PointerPosition - center).LimitedTo(range);
        targetingField.Angle = -drag.OnGround.Heading;
        targetPoint.MoveTo(center + drag);
        // The length runs from 0 at the centre to 1 at the edge, and the camera's heading turns a
        // screen direction into one on the ground.
        OnBeingHeld?.Invoke((drag / range).OnGround.Turned(Camera.Main?.Node.Heading ?? 0));
    }

    void Cancel()
    {
        if (!_isHoldingButton)
            return;

        ToggleHoldingButton(false);
        OnForceCancel?.Invoke();
    }
}
