namespace Gloamreach.Game.Player.Skills.Gravik;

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
