namespace Gloamreach.Game.Presentation.Effects;

/// <summary>
/// Swells an object a little and then shrinks it away over its last quarter second, and switches it off, back to its pool.
/// Kept on the pooled object and counted in the frame, not by a routine, since one is left wherever a shell lands.
/// </summary>
public sealed class ScaleToDestroy : Behaviour
{
    const float scaleDuration = 0.25f;

    public float duration;
    Vector3 initScale;
    float waiting, timer = -1;

    /// <summary>Shrinks the object away once that many seconds have passed, the pauses left out.</summary>
    public static ScaleToDestroy Begin(Node trans, float dur)
    {
        var scaling = trans.GetOrAdd<ScaleToDestroy>();
        (scaling.duration, scaling.initScale, scaling.waiting, scaling.timer) = (dur, trans.LocalScale, dur - scaleDuration, -1);
        scaling.Enabled = true;
        return scaling;
    }

    protected override void EachFrame()
    {
        if (timer < 0)
        {
            if ((waiting -= Unpaused.Delta) > 0)
                return;
            timer = scaleDuration;
        }

        if ((timer -= Clock.Delta) <= 0)
        {
            (Enabled, Node.Active) = (false, false);
            return;
        }

        var t = timer / scaleDuration;
        Node.LocalScale = initScale * (1 - ((1 - t) * (1 - t) * (1 - t) - (1 - t) * MathF.Sin(MathF.PI * (1 - t))));
    }
}
