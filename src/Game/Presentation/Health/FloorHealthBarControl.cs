namespace Gloamreach.Game.Presentation.Health;

/// <summary>The ring of life on the floor under an elite, with a pale stretch that trails each loss.</summary>
public sealed class FloorHealthBarControl : Behaviour
{
    public float duration = 0.6f;
    public Renderer ring = null!;

    Node? targetEntity;
    float prevFillAmount = 1;
    float sinceChange;

    /// <summary>The ring is no child of the elite, so that it goes where the elite goes but does not turn with it.</summary>
    public void SetFloorBar(Node target) => targetEntity = target;

    public void SetFillAmount(float amount) => (prevFillAmount, ring.Fill, sinceChange) = (ring.Fill, amount, 0);

    protected override void EachStep()
    {
        if (targetEntity.Exists())
            Node.Position = targetEntity.Position;
    }

    protected override void EachFrame()
    {
        sinceChange += Clock.Delta;
        ring.Follow = Maths.Lerp(prevFillAmount, ring.Fill, Maths.Clamp01(sinceChange / duration));
    }
}
