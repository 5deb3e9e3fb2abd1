namespace Gloamreach.Engine;

/// <summary>Ends a one-off effect: switches its node off, which returns a pooled one, or destroys it.</summary>
public sealed class Lifespan : Behaviour
{
    float left;

    public float Seconds = 1;
    public bool Destroys;

    protected override void WhenEnabled() => left = Seconds;

    protected override void EachFrame()
    {
        left -= Clock.Delta;
        if (left > 0)
            return;

        Node.Active = false;
        if (Destroys)
            Node.Destroy();
    }
}
