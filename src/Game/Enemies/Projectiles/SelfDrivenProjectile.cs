namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>
/// A projectile that flies on by itself once it is armed, holds still in a pause, and follows the endless floor's shifts.
/// </summary>
public abstract class SelfDrivenProjectile : Behaviour
{
    protected ulong attackerId;

    bool isPaused;

    public virtual void ForceReposition(Vector2 newPos) => Node.ShiftBy(newPos);

    public void PauseProjectile(bool state) => isPaused = state;

    /// <summary>One unpaused physics step.</summary>
    protected abstract void Fly(float step);

    protected override void WhenCreated()
    {
        ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
        ListenWhileRunning(Hub.Gameplay.OnGamePaused, PauseProjectile);
    }

    // A pooled shell sleeps through the signals of its time in the pool.
    protected override void WhenEnabled() => isPaused = Hub.Gameplay.IsPaused;

    protected sealed override void EachStep()
    {
        if (!isPaused)
            Fly(Clock.Delta);
    }
}
