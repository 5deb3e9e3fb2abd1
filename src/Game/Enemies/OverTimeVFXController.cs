namespace Gloamreach.Game.Enemies;

/// <summary>
/// The look of a timed effect, such as burning or freezing, while it sits on an enemy. Looks are pooled: one that is put away
/// is switched off, not destroyed, and waits for the next enemy that the effect reaches.
/// </summary>
public sealed class OverTimeVFXController : Behaviour
{
    public SoundClip[] sfx_Cast = [];

    Particles? mainSystem;
    Countdown putAway;

    public void StopEffect() => mainSystem?.Stop();

    public void KillEffect()
    {
        if (Node.ActiveInTree)
            putAway.Set(0.1f);
    }

    /// <summary>Stops, and goes once its last particles have.</summary>
    public void FadeAway()
    {
        StopEffect();
        putAway.Set(mainSystem?.Spray.Life ?? 0);
    }

    protected override void WhenCreated() => mainSystem = Node.GetInChildren<Particles>();

    // A wait left from the enemy it was last on must not end this showing.
    protected override void WhenEnabled()
    {
        putAway.Clear();
        Sounds.Play(sfx_Cast);
    }

    protected override void EachFrame()
    {
        if (putAway.Ends())
            Node.Active = false;
    }
}
