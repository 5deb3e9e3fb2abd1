/*
 * Crossfades the three images of a dot and scales it, so that the chosen image ends opaque and the
 * other two transparent.
 */
namespace Gloamreach.Game.Presentation.Results;

/// <summary>The dot of one page: still to come, current, or read.</summary>
public sealed class ProgressDot : Behaviour
{
    const float RestingScale = 0.8f;

    public Image active = null!, inactive = null!, read = null!;
    public float duration = 0.25f;

    public void ActivateDot() => Become(active, 1);

    public void DeactivateDot() => Become(inactive, RestingScale);

    public void ReadDot() => Become(read, RestingScale);

    protected override void WhenCreated() => (active.Alpha, read.Alpha, Node.LocalScale) = (0, 0, new(RestingScale));

    void Become(Image look, float scale)
    {
        // Tweens left from an earlier change would go on writing the same scale and alphas, so
        // they are cancelled and the new ones start from what is on show.
        Tween.Cancel(Node);
        Tween.Scale(Node, new(scale), duration);
        foreach (var image in (Image[])[active, inactive, read])
            Tween.Value(Node, image.Alpha, image == look ? 1 : 0, duration, alpha => image.Alpha = alpha);
    }
}
