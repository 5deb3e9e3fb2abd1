namespace Gloamreach.Game.Presentation.Effects;

/// <summary>
/// Swells an object a little and then shrinks it away over its last quarter second, and switches it off, back to its pool.
/// Its wait is in game time, which runs on through a pause.
/// </summary>
public sealed class ScaleToDestroy
{
    public const float scaleDuration = 0.25f;

    public readonly Node transform;
    public readonly float duration;
    public readonly Vector3 initScale;

    public ScaleToDestroy(Node trans, float dur)
    {
        (transform, duration, initScale) = (trans, dur, trans.LocalScale);
        trans.GetOrAdd<Shrinking>().Begin(this);
    }

    /// <summary>
    /// Kept on the pooled object and counted in the frame, not by a routine, since one is left wherever a shell lands.
    /// </summary>
    public sealed class Shrinking : Behaviour
    {
        Vector3 initScale;
        float waiting, timer;
        bool shrinking;

        public void Begin(ScaleToDestroy scaling) =>
            (initScale, waiting, shrinking, SkipsFrames) = (scaling.initScale, scaling.duration - scaleDuration, false, false);

        protected override void EachFrame()
        {
            if (!shrinking)
            {
                if ((waiting -= Clock.Delta) > 0)
                    return;
                (shrinking, timer) = (true, scaleDuration);
            }
            else if (timer <= 0)
            {
                // Waits for its next beginning, should its pool bring the object back without one.
                (shrinking, SkipsFrames, Node.Active) = (false, true, false);
                return;
            }

            timer -= Clock.Delta;
            var gone = 1 - MathF.Max(timer, 0) / scaleDuration;
            Node.LocalScale = initScale * (1 - (gone * gone * gone - gone * MathF.Sin(MathF.PI * gone)));
        }
    }
}
