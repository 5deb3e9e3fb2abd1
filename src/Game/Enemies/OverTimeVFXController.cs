namespace Gloamreach.Game.Enemies;

/// <summary>The look of a timed effect, such as burning or freezing, while it sits on an enemy.</summary>
public sealed class OverTimeVFXController : Behaviour
{
    public SoundClip[] sfx_Cast = [];

    Particles? mainSystem;

    public void StopEffect() => mainSystem?.Stop();

    public void KillEffect()
    {
        if (Node.ActiveInTree)
            Node.Destroy(0.1f);
    }

    /// <summary>
    /// Stops, and goes once its last particles have; a boss would otherwise collect one for every effect it outlived.
    /// </summary>
    public void FadeAway()
    {
        StopEffect();
        Node.Destroy(mainSystem?.Spray.Life ?? 0);
    }

    protected override void WhenCreated() => mainSystem = Node.GetInChildren<Particles>();

    protected override void WhenEnabled() => Sounds.Play(sfx_Cast);
}
