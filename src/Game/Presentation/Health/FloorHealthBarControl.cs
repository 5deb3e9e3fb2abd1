namespace Gloamreach.Game.Presentation.Health;

/// <summary>The ring of life on the floor under an elite, with a pale stretch that trails each loss.</summary>
public sealed class FloorHealthBarControl : Behaviour
{
    public float duration = 0.6f;
    public Renderer ring = null!;

    float prevFillAmount = 1;
    float sinceChange;

    public void SetFillAmount(float amount)
    {
        if (amount != ring.Fill)
            (prevFillAmount, ring.Fill, sinceChange) = (ring.Fill, amount, 0);
    }

    protected override void EachFrame()
    {
        sinceChange += Clock.Delta;
        ring.Follow = Maths.Lerp(prevFillAmount, ring.Fill, sinceChange / duration);

        // It goes where the elite goes, but does not turn with it.
        Node.Rotation = Quaternion.Identity;
    }
}
