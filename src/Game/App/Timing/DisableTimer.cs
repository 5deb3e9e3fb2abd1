namespace Gloamreach.Game.App;

/// <summary>Switches its node off a while after each activation.</summary>
public sealed class DisableTimer : Behaviour
{
    public float life = 1;
    public bool isPausable;

    float age;

    protected override void WhenEnabled() => age = 0;

    protected override void EachFrame()
    {
        if (age >= life)
            Node.Active = false;
        else
            age += isPausable ? Unpaused.Delta : Clock.Delta;
    }
}
