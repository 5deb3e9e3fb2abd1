namespace Gloamreach.Game.Presentation.Health;

/// <summary>Counts down the champion's ghost walk, and is hidden the rest of the time.</summary>
public sealed class GhostHealthBar : Behaviour
{
    public Image fillBar = null!;
    public Slider? handle;

    float cooldownTimer, lastDuration;

    public void GhostbarCooldown(float duration) => (lastDuration, cooldownTimer, Node.Active) = (duration, 0, true);

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnGhostWalkActivated, GhostbarCooldown);
        Node.Active = false;
    }

    protected override void EachFrame()
    {
        cooldownTimer += Unpaused.Delta;
        fillBar.Fill = 1 - Maths.InverseLerp(0, lastDuration, cooldownTimer);
        handle?.SetQuietly(fillBar.Fill);
        Node.Active = cooldownTimer < lastDuration;
    }
}
