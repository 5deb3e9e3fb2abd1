namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>
/// A projectile that flies on by itself once it is armed, holds still in a pause, and follows the endless floor's shifts.
/// </summary>
public abstract class SelfDrivenProjectile : Behaviour
{
    protected ulong attackerId;

    public virtual void ForceReposition(Vector2 newPos) => Node.ShiftBy(newPos);

    /// <summary>One unpaused physics step.</summary>
    protected abstract void Fly(float step);

    protected override void WhenCreated() => ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);

    protected sealed override void EachStep()
    {
        if (!Hub.Gameplay.IsPaused)
            Fly(Clock.Delta);
    }
}
