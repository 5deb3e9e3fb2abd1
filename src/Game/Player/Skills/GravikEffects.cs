namespace Gloamreach.Game.Player.Skills;

/// <summary>A thread of blood from a victim to the champion.</summary>
public sealed class Gravik_DrainLine : Behaviour
{
    public Node glow = null!;
    public Line line = null!;
    public float duration = 1;

    public void StartDrainLine(Node target, Node player)
    {
        StartRoutine(PlayDrainLine(target, player));
        Node.Destroy(duration + 0.05f);
    }

    IEnumerator<Wait> PlayDrainLine(Node target, Node player)
    {
        for (var left = duration; left > 0 && target.ActiveInTree; left -= Clock.Delta)
        {
            glow.Position = target.DrawnPosition + 0.5f * Vector3.Up;
            line.Span(glow.Position, player.DrawnPosition + 1.5f * Vector3.Up);
            line.Opacity = left / duration;
            yield return Wait.Frame;
        }

        Node.Active = false;
    }
}

/// <summary>Swells its renderer and changes its colour each time it is shown.</summary>
public sealed class GravikScaleEffect : Behaviour
{
    const float duration = 0.3f;

    public Color start = Color.White, end = Color.White;

    /// <summary>As a multiple of its authored size.</summary>
    public float endScale = 2;

    float startScale;

    protected override void WhenCreated() => startScale = Node.LocalScale.X;

    protected override void WhenEnabled() => StartRoutine(Grow(Node.Require<Renderer>()));

    IEnumerator<Wait> Grow(Renderer rend)
    {
        for (var timer = 0f; timer < duration + Clock.Delta; timer += Clock.Delta)
        {
            rend.Tint = Color.Lerp(start, end, timer / duration);
            Node.LocalScale = new Vector3(startScale * Maths.Lerp(1, endScale, timer / duration));
            yield return Wait.Frame;
        }
    }
}

/// <summary>Sounds an attack effect each time it is shown.</summary>
public sealed class GravikAttackAudioControler : Behaviour
{
    public SoundClip[] attackRoundRobin = [];

    public void PlayAttackSound() => Sounds.Play(attackRoundRobin);

    protected override void WhenEnabled() => PlayAttackSound();
}
