/*
 * Each enabling starts a routine that eases the node from a share of its size at creation up to
 * that size.
 */
namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Grows its node to full size each time that it is switched on.</summary>
public sealed class Effect_OnEnableScale : Behaviour
{
    public float duration = 0.25f, effectStartPercent = 0.8f;
    public Ease easeType = Ease.OutBack;

    Vector3 initialScale;
    bool isPaused;

    public void PauseScaler(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnGamePaused, PauseScaler);
        initialScale = Node.LocalScale;
    }

    protected override void WhenEnabled() => StartRoutine(Grow());

    IEnumerator<Wait> Grow()
    {
        // A pause adds 0 to the timer, so the routine idles at its present scale; a duration of 0
        // skips straight to full size.
        for (var timer = 0f; timer < duration; timer += isPaused ? 0 : Clock.Delta)
        {
            Node.LocalScale = initialScale * float.Lerp(effectStartPercent, 1, easeType.Evaluate(timer / duration));
            yield return Wait.Frame;
        }

        Node.LocalScale = initialScale;
    }
}
