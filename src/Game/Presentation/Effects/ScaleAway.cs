namespace Gloamreach.Game.Presentation.Effects;

/// <summary>
/// Switches a pooled object off after a time, when asked swelling and then shrinking it away over its last quarter second.
/// Counted in the frame, not by a routine, since one is left wherever a shell lands.
/// </summary>
public sealed class ScaleAway : Behaviour
{
    const float ScaleDuration = 0.25f;

    float waiting, gone;
    bool shrinks;
    Vector3 initScale;

    public void Begin(float seconds, bool shrink) =>
        (waiting, gone, shrinks) = (shrink ? seconds - ScaleDuration : seconds, -1, shrink);

    protected override void EachFrame()
    {
        if (gone < 0)
        {
            // The swell waits out a pause; a plain end does not.
            if ((waiting -= shrinks ? Unpaused.Delta : Clock.Delta) > 0)
                return;
            if (!shrinks)
            {
                Node.Active = false;
                return;
            }

            (gone, initScale) = (0, Node.LocalScale);
        }
        else if ((gone += Clock.Delta / ScaleDuration) >= 1)
        {
            Node.Active = false;
            return;
        }

        Node.LocalScale = initScale * (1 - (gone * gone * gone - gone * MathF.Sin(MathF.PI * gone)));
    }
}
