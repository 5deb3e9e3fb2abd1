namespace Gloamreach.Game.Enemies;

/// <summary>
/// Something that a fight leaves standing on the floor. It freezes in a pause, and follows the endless floor's shifts.
/// </summary>
public class ArenaProp : Behaviour
{
    /// <summary>Unpaused seconds until it is destroyed; 0 leaves that to others.</summary>
    public float lifetime;

    Animator[] animators = [];

    // Joined once, since a pooled prop is switched on again and again.
    protected override void WhenCreated()
    {
        animators = [.. Node.GetAllInChildren<Animator>(includeInactive: true)];
        ListenWhileRunning(Hub.Gameplay.OnGamePaused, PauseAnimator);
        ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
    }

    protected override void WhenEnabled() => PauseAnimator(Hub.Gameplay.IsPaused);

    protected override void WhenStarted()
    {
        if (lifetime > 0)
            StartRoutine(Expire());
    }

    void PauseAnimator(bool paused)
    {
        foreach (var animator in animators)
            animator.Speed = paused ? 0 : 1;
    }

    void ForceReposition(Vector2 offset) => Node.ShiftBy(offset);

    IEnumerator<Wait> Expire()
    {
        yield return Unpaused.Seconds(lifetime);
        Node.Destroy();
    }
}
