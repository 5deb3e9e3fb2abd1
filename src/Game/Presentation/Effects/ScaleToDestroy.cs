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
    float waiting, timer;
    bool shrinking;

    /// <summary>Has the object gone that many seconds from now, shrinking over the last quarter; pauses hold the wait.</summary>
    public static ScaleToDestroy Begin(Node trans, float dur)
    {
        var scaling = trans.GetOrAdd<ScaleToDestroy>();
        (scaling.duration, scaling.initScale) = (dur, trans.LocalScale);
        (scaling.waiting, scaling.shrinking) = (dur - scaleDuration, false);
        return scaling;
    }

    protected override void EachFrame()
    {
        if (!shrinking)
        {
            if ((waiting -= Unpaused.Delta) > 0)
                return;
            (shrinking, timer) = (true, scaleDuration);
        }
        else if (timer <= 0)
        {
            // Waits for its next beginning, should its pool bring the object back without one.
            (shrinking, waiting, Node.Active) = (false, float.PositiveInfinity, false);
            return;
        }

        timer -= Clock.Delta;
        var gone = 1 - MathF.Max(timer, 0) / scaleDuration;
        Node.LocalScale = initScale * (1 - (gone * gone * gone - gone * MathF.Sin(MathF.PI * gone)));
    }
}
