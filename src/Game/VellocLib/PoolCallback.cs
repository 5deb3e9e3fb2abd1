namespace VellocLib;

/// <summary>Rides on every pooled instance, and returns it when its object is deactivated.</summary>
public sealed class PoolCallback : Behaviour
{
    Pool? pool;

    internal Behaviour Instance { get; private set; } = null!;

    internal bool IsWaiting { get; set; }

    internal PoolCallback SetData(Pool home, Behaviour instance)
    {
        (pool, Instance) = (home, instance);
        return this;
    }

    protected override void WhenDisabled() => pool?.Push(this);
}
