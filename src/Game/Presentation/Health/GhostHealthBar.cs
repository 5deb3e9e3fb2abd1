/*
 * A ghost walk event restarts the timer and shows the node; each unpaused frame then drains the
 * fill, and the node hides itself once the duration has passed.
 */
namespace Gloamreach.Game.Presentation.Health;

/// <summary>Counts down the champion's ghost walk, and is hidden the rest of the time.</summary>
public sealed class GhostHealthBar : Behaviour
{
    public Image fillBar = null!;
    public Slider? handle;

    float cooldownTimer, lastDuration;
    bool isPaused;

    public void GhostbarCooldown(float duration) => (lastDuration, cooldownTimer, Node.Active) = (duration, 0, true);

    public void PauseBar(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnGhostWalkActivated, GhostbarCooldown);
        Listen(Hub.Gameplay.OnGamePaused, PauseBar);
        // Hidden until the event subscribed to above shows it again.
        Node.Active = false;
    }

    protected override void EachFrame()
    {
        if (isPaused)
            return;

        cooldownTimer += Clock.Delta;
        // One second into a four second walk the fill is 1 - 0.25 = 0.75.
        fillBar.Fill = 1 - Maths.InverseLerp(0, lastDuration, cooldownTimer);
        handle?.SetQuietly(fillBar.Fill);
        Node.Active = cooldownTimer < lastDuration;
    }
}
