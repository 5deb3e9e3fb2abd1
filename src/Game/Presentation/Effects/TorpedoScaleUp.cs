/*
 * The size found at creation is kept and zeroed, then regained evenly over 1 / scaleSpeed seconds.
 */
namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Grows its node from nothing, once.</summary>
public sealed class TorpedoScaleUp : Behaviour
{
    public float scaleSpeed = 1;

    Vector3 initScale;
    float scaleMe;

    protected override void WhenCreated() => (initScale, Node.LocalScale) = (Node.LocalScale, Vector3.Zero);

    protected override void EachFrame()
    {
        scaleMe = Maths.Clamp01(scaleMe + Clock.Delta * scaleSpeed);
        Node.LocalScale = initScale * scaleMe;
        // Stops the frames at full size; scaleMe stays 1, so enabling again replays nothing.
        Enabled = scaleMe < 1;
    }
}
