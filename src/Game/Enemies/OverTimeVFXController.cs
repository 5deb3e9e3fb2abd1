namespace Gloamreach.Game.Enemies;

/// <summary>
/// The look of a timed effect, such as burning or freezing, while it sits on an enemy. The enemy keeps it for the next time
/// the effect is applied, so it is put away when it ends, not destroyed.
/// </summary>
public sealed class OverTimeVFXController : Behaviour
{
    public SoundClip[] sfx_Cast = [];

    Particles? mainSystem;
    Countdown putAway;

    /// <summary>Starts the look again, over any particles that it still lets fade.</summary>
    public void Show()
    {
        putAway.Clear();
        if (!Node.Active)
        {
            Node.Active = true;
            return;
        }

        mainSystem?.Play();
        Sounds.Play(sfx_Cast);
    }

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

    public void PutAway()
    {
        putAway.Clear();
        Node.Active = false;
    }

    protected override void WhenCreated() => mainSystem = Node.GetInChildren<Particles>();

    protected override void WhenEnabled() => Sounds.Play(sfx_Cast);

    protected override void EachFrame()
    {
        if (putAway.Ends())
            Node.Active = false;
    }
}
